using Ringout.Engine.Scenes;

namespace Ringout.Game.Flow;

/// <summary>
/// Chooses and loads the level scene to play. Levels are first played in list order, one per won round; after
/// the last one they are drawn from a pool holding every level once per pass, never one of the six most recent.
/// </summary>
public sealed class LevelSelector : Component
{
    public const int RecentLevelsKept = 6;

    public string[] levelsNames = Array.Empty<string>();
    public Profile profile = null!;

    /// <summary>The current level's scene name after its first "_" ("Level11_CITY_01" gives "CITY_01").</summary>
    public string currentLevelName
    {
        get
        {
            var name = CurrentSceneName;
            int underscore = name.IndexOf('_');
            return underscore < 0 ? name : name[(underscore + 1)..];
        }
    }

    public int currentLevelNumber => profile.completedLevelsTotal + 1;

    /// <summary>A stored index outside the list (say, after the list was shortened) plays the first level.</summary>
    private string CurrentSceneName
    {
        get
        {
            int index = profile.currentLevelIndex;
            return index >= 0 && index < levelsNames.Length ? levelsNames[index] : levelsNames[0];
        }
    }

    public void LoadCurrentLevel()
    {
        var forced = GameSettings.instance.levelName.ToString();
        if (forced.Length > 0 && forced.ToLowerInvariant() != "none")
        {
            LoadTargetLevel(forced);
            return;
        }
        Loop.Scenes.Load(CurrentSceneName);
    }

    /// <summary>Loads the first listed scene whose name contains the text; nothing when none does.</summary>
    public void LoadTargetLevel(string text)
    {
        foreach (var name in levelsNames)
        {
            if (!name.Contains(text, StringComparison.Ordinal)) continue;
            Loop.Scenes.Load(name);
            return;
        }
    }

    /// <summary>Records the win of the current level and chooses the next level and environment.</summary>
    public void SelectNextLevel()
    {
        var wonLevel = currentLevelName;
        profile.SetLevelsTotalAt(wonLevel, profile.GetLevelsTotalAt(wonLevel) + 1);
        var recent = profile.GetLastLevels();

        int next;
        if (profile.maxLevelIndex < levelsNames.Length - 1)
        {
            next = profile.maxLevelIndex + 1;
            profile.maxLevelIndex = next;
            profile.currentLevelIndex = next;
            profile.levelsPool = "";
        }
        else
        {
            next = DrawFromPool(recent);
            profile.currentLevelIndex = next;
            profile.activeEnvironment = profile.arenasLoop == 2 || Random.Value <= 0.5f
                ? Environments.Sky
                : Environments.Water;
        }

        recent.AddFirst(next);
        while (recent.Count > RecentLevelsKept) recent.RemoveLast();
        profile.SetLastLevels(recent);
        profile.completedLevelsTotal += 1;
    }

    private int DrawFromPool(LinkedList<int> recent)
    {
        if (profile.levelsPool.Length == 0)
        {
            profile.levelsPool = string.Join(",", levelsNames);
            profile.arenasLoop += 1;
        }
        var pool = profile.levelsPool.Split(',').ToList();

        int drawn;
        int index;
        if (pool.Any(name => IsEligible(name, recent)))
        {
            do
            {
                drawn = Random.Range(0, pool.Count);
                index = Array.IndexOf(levelsNames, pool[drawn]);
            } while (index < 0 || recent.Contains(index));
        }
        else
        {
            // Every entry is recent or unknown: an unbounded redraw would hang, so take the first listed one,
            // and drop names the list no longer holds so that the pass can end.
            pool.RemoveAll(name => Array.IndexOf(levelsNames, name) < 0);
            drawn = pool.Count > 0 ? 0 : -1;
            index = drawn < 0 ? 0 : Array.IndexOf(levelsNames, pool[drawn]);
        }

        if (drawn >= 0) pool.RemoveAt(drawn);
        profile.levelsPool = string.Join(",", pool);
        return index;
    }

    private bool IsEligible(string name, LinkedList<int> recent)
    {
        int index = Array.IndexOf(levelsNames, name);
        return index >= 0 && !recent.Contains(index);
    }
}
