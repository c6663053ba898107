/*
 * Fills a Config with character materials and victory-based ranks, both derived from the two
 * tables here. Fill is the entry point and replaces those arrays on each call, with BuildLadder
 * working out the upper bound of each level from the next start.
 */
using Ringout.Engine.Rendering;
using Ringout.Game.Flow;

namespace Ringout.Game.Content;

/// <summary>The authored configuration every level scene carries: character colours and the rank ladder.</summary>
public static class ConfigContent
{
    /// <summary>
    /// Both material arrays are built in this order, so one index selects matching water and sky
    /// shades.
    /// </summary>
    private static readonly (string Name, string Water, string Sky)[] Colors =
    {
        ("Red", "#E5484D", "#F2707A"),
        ("Blue", "#3E7BFA", "#6FA2FF"),
        ("Green", "#3DBE5B", "#6AD987"),
        ("Yellow", "#F5C542", "#FFD96B"),
        ("Purple", "#9C5BF5", "#B98BFF"),
        ("Orange", "#F5863D", "#FFA66B"),
        ("Pink", "#F25FB0", "#FF8CCB"),
        ("Teal", "#22B8B0", "#52D6CF"),
    };

    /// <summary>Each rank has three levels; the last level of the last rank has no upper bound.</summary>
    private static readonly (string Name, int[] LevelStarts)[] Ladder =
    {
        ("Rookie", new[] { 0, 2, 4 }),
        ("Brawler", new[] { 6, 10, 14 }),
        ("Bouncer", new[] { 18, 25, 32 }),
        ("Champion", new[] { 40, 55, 70 }),
        ("Legend", new[] { 90, 120, 160 }),
    };

    public static void Fill(Config config)
    {
        config.characterColors = Colors.Select(c => new Material(c.Name, Color.FromHex(c.Water))).ToArray();
        config.characterSkyColors = Colors.Select(c => new Material(c.Name + " Sky", Color.FromHex(c.Sky))).ToArray();
        config.ranks = BuildLadder();
    }

    private static Rank[] BuildLadder()
    {
        // The starts are flattened across ranks so that a rank's last level can see where the next
        // rank begins. They must rise strictly, or a level's maximum would fall below its minimum.
        var starts = Ladder.SelectMany(r => r.LevelStarts).ToArray();
        var ranks = new List<Rank>();
        int k = 0;
        foreach (var (name, levelStarts) in Ladder)
        {
            var levels = new RankLevel[levelStarts.Length];
            for (int i = 0; i < levels.Length; i++, k++)
            {
                // Here k runs on across ranks: Rookie gets 0-1, 2-3 and 4-5, because Brawler
                // starts at 6.
                int max = k + 1 < starts.Length ? starts[k + 1] - 1 : int.MaxValue;
                levels[i] = new RankLevel { minVictories = starts[k], maxVictories = max };
            }
            ranks.Add(new Rank { name = name, levels = levels });
        }
        return ranks.ToArray();
    }
}
