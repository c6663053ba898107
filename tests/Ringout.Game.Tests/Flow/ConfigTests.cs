/*
 * Checks how Config turns victory counts into ranks and levels, and how it picks character
 * colours. Make creates a Config in a scene, lets the test fill it and returns it; the tests use
 * small made-up tables for the rules and ConfigContent.Fill for the authored data.
 */
using Ringout.Engine.Rendering;
using Ringout.Engine.Scenes;
using Ringout.Game.Content;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Flow;

public class ConfigTests
{
    private static Config Make(Action<Config> fill)
    {
        Config config = null!;
        var loop = GameWorld.Create();
        loop.Scenes.Register("config", scene => fill(config = scene.CreateObject("config").AddComponent<Config>()));
        loop.LoadNow("config");
        return config;
    }

    /// <summary>
    /// The bounds are inclusive and join without gaps: 0-2, 3-5, 6-9, and from 10 upwards. The last
    /// level sets no maximum and relies on the default to admit large counts such as 1000.
    /// </summary>
    private static Config TwoRanks() => Make(c => c.ranks = new[]
    {
        new Rank { name = "First", levels = new[] { new RankLevel { minVictories = 0, maxVictories = 2 }, new RankLevel { minVictories = 3, maxVictories = 5 } } },
        new Rank { name = "Second", levels = new[] { new RankLevel { minVictories = 6, maxVictories = 9 }, new RankLevel { minVictories = 10 } } },
    });

    /// <summary>
    /// Levels count from 1 within their own rank: 4 victories fall in 3-5, the second level of
    /// First, while 6 starts Second at level 1 again.
    /// </summary>
    [Theory]
    [InlineData(0, "First", 1)]
    [InlineData(4, "First", 2)]
    [InlineData(6, "Second", 1)]
    [InlineData(1000, "Second", 2)]
    public void The_ladder_gives_the_rank_and_level_of_a_victory_count(int victories, string rank, int level)
    {
        var config = TwoRanks();
        Assert.Equal(rank, config.GetRankName(victories));
        Assert.Equal(level, config.GetRankLevel(victories));
    }

    [Fact]
    public void Counts_outside_the_ladder_and_unnamed_ranks_are_undefined()
    {
        Assert.Equal("Undefined", TwoRanks().GetRankName(-1));
        // A null name has to be set explicitly, because a new Rank already carries the name
        // "rank".
        var unnamed = Make(c => c.ranks = new[] { new Rank { name = null, levels = new[] { new RankLevel() } } });
        Assert.Equal("Undefined", unnamed.GetRankName(3));
        Assert.Equal("rank", new Rank().name);
    }

    /// <summary>
    /// The comparison is case-sensitive and everything else falls back to the water list, so "Sky"
    /// and an empty string both give water-2 for index 2.
    /// </summary>
    [Theory]
    [InlineData("sky", "sky-2")]
    [InlineData("water", "water-2")]
    [InlineData("Sky", "water-2")]
    [InlineData("", "water-2")]
    public void Only_the_exact_word_sky_picks_the_sky_colours(string environment, string expected)
    {
        var config = Make(c =>
        {
            c.characterColors = Enumerable.Range(0, 3).Select(i => new Material($"water-{i}", Color.White)).ToArray();
            c.characterSkyColors = Enumerable.Range(0, 3).Select(i => new Material($"sky-{i}", Color.White)).ToArray();
        });
        Assert.Equal(expected, config.GetCharacterColorAt(2, environment).Name);
    }

    [Fact]
    public void The_authored_ladder_covers_every_count_and_the_colour_lists_are_parallel()
    {
        var config = Make(ConfigContent.Fill);
        // The largest int is added to prove that the top level is open-ended and not merely higher
        // than 499.
        foreach (var victories in Enumerable.Range(0, 500).Append(int.MaxValue))
        {
            Assert.NotEqual("Undefined", config.GetRankName(victories));
            Assert.True(config.GetRankLevel(victories) >= 1);
        }
        // One index serves both lists, chosen by environment, so a shorter list would leave some
        // index without a colour.
        Assert.Equal(config.characterColors.Length, config.characterSkyColors.Length);
        Assert.True(config.characterColorsTotal >= 2);
    }
}
