/*
 * Checks how the level selector turns stored progress into a scene to load, and how a win moves
 * that progress on. Wins first walk the level list in order; after its end, levels are drawn from
 * a stored pool of names that shrinks with the draws and steers clear of recent levels. Selecting
 * the next level changes the profile, while loading is a separate call that queues a scene, so the
 * tests can inspect both without entering the new level. Tests that touch static state put it back
 * in a finally block.
 */
using Ringout.Engine.Loop;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Flow;

public class LevelSelectorTests
{
    /// <summary>
    /// Loads the first level directly, so start-up does not run and the log stays as it was. The
    /// profile returned is the one the selector itself holds, so changes to it steer the selector.
    /// </summary>
    private static (GameLoop Loop, LevelSelector Selector, Profile Profile) Level(int seed = 1)
    {
        var loop = GameWorld.Create(seed);
        loop.LoadNow("Level01_ARENA");
        var selector = loop.ActiveScene.FindComponent<LevelSelector>()!;
        return (loop, selector, selector.profile);
    }

    /// <summary>
    /// Reads the queued scene name without running a frame, so the active scene and its selector
    /// stay usable for further calls.
    /// </summary>
    private static string? Loaded(GameLoop loop, LevelSelector selector)
    {
        selector.LoadCurrentLevel();
        return loop.Scenes.PendingLoad;
    }

    [Fact]
    public void Start_up_loads_the_stored_level_and_switches_the_log_off()
    {
        var loop = GameWorld.Create();
        // The stored index counts from zero, so 4 means the fifth level, Level05_EIGHT.
        loop.Preferences.SetInt("CUR_LEVEL", 4);
        try
        {
            loop.LoadNow(GameScenes.Startup);
            Assert.False(Log.Enabled);
            loop.Frame(1 / 60f);
            Assert.Equal("Level05_EIGHT", loop.ActiveScene.Name);
        }
        finally
        {
            Log.Enabled = true;
        }
    }

    [Fact]
    public void Fourteen_wins_walk_the_list_then_the_first_pool_pass_is_sky_and_avoids_recent_levels()
    {
        var (loop, selector, profile) = Level();
        Assert.Equal(14, GameScenes.LevelNames.Length);
        // Starts at index 0 and stops after thirteen wins at index 13, the last entry, with the
        // load checked before each win.
        for (int win = 0; win < 13; win++)
        {
            Assert.Equal(GameScenes.LevelNames[win], Loaded(loop, selector));
            selector.SelectNextLevel();
            Assert.Equal(win + 1, profile.currentLevelIndex);
            Assert.Equal("water", profile.activeEnvironment);
        }
        // Newest first and cut to six: the wins entered levels 1 to 13, of which 13 down to 8
        // remain.
        Assert.Equal(new[] { 13, 12, 11, 10, 9, 8 }, profile.GetLastLevels());
        Assert.Equal(1, profile.GetLevelsTotalAt("ARENA"));

        // The fourteenth win leaves the end of the list, which starts loop 2 and the first draw
        // from the pool.
        selector.SelectNextLevel();

        Assert.Equal(2, profile.arenasLoop);
        Assert.Equal("sky", profile.activeEnvironment);
        // Levels 8 to 13 are recent, so the draw must come from 0 to 7; taking it out of the
        // fourteen names leaves thirteen.
        Assert.InRange(profile.currentLevelIndex, 0, 7);
        Assert.Equal(13, profile.levelsPool.Split(',').Length);
        Assert.DoesNotContain(GameScenes.LevelNames[profile.currentLevelIndex], profile.levelsPool.Split(','));
        Assert.Equal(14, profile.completedLevelsTotal);
        Assert.Equal(15, selector.currentLevelNumber);
    }

    [Fact]
    public void A_pool_pass_draws_every_level_once_and_later_passes_mix_environments()
    {
        var (_, selector, profile) = Level(seed: 5);
        // Thirteen wins reach the last listed level, so the next win makes the first pool draw.
        for (int i = 0; i < 13; i++) selector.SelectNextLevel();

        var drawn = new List<int>();
        for (int i = 0; i < 14; i++)
        {
            selector.SelectNextLevel();
            drawn.Add(profile.currentLevelIndex);
            Assert.Equal("sky", profile.activeEnvironment);
            Assert.True(profile.GetLastLevels().Count <= 6);
            Assert.Equal(profile.currentLevelIndex, profile.GetLastLevels().First());
        }
        // Sorted, fourteen draws equal 0 to 13, which rules out both repeats and omissions.
        Assert.Equal(Enumerable.Range(0, 14), drawn.Order());
        Assert.Equal("", profile.levelsPool);

        var environments = new List<string>();
        // Two more passes of fourteen draws, which take the loop count from 2 to 4.
        for (int i = 0; i < 28; i++)
        {
            // Read before the win, because the drawn level itself goes to the front of this list.
            var recent = profile.GetLastLevels();
            selector.SelectNextLevel();
            Assert.DoesNotContain(profile.currentLevelIndex, recent);
            environments.Add(profile.activeEnvironment);
        }
        Assert.Equal(4, profile.arenasLoop);
        Assert.Contains("sky", environments);
        Assert.Contains("water", environments);
    }

    [Fact]
    public void A_forced_level_loads_whatever_the_profile_says_while_wins_still_advance()
    {
        var (loop, selector, profile) = Level();
        // The settings instance is shared between tests, so the forced level has to be cleared at
        // the end even if an assertion fails.
        var settings = GameSettings.instance;
        try
        {
            settings.levelName = LevelChoice.Level05_EIGHT;
            Assert.Equal("Level05_EIGHT", Loaded(loop, selector));
            selector.SelectNextLevel();
            Assert.Equal(1, profile.currentLevelIndex);
            // The profile now points at index 1, the second level, yet the forced name is still
            // what loads.
            Assert.Equal("Level05_EIGHT", Loaded(loop, selector));
        }
        finally
        {
            settings.levelName = LevelChoice.none;
        }
    }

    [Theory]
    [InlineData("Level11_CITY_01", "CITY_01")]
    [InlineData("Lobby", "Lobby")]
    public void The_level_name_is_the_scene_name_after_its_first_underscore(string sceneName, string levelName)
    {
        var (_, selector, _) = Level();
        // A one-entry list makes index 0 of a new profile resolve to the given name. Later
        // underscores survive, as in CITY_01, and a name without one is returned whole.
        selector.levelsNames = new[] { sceneName };
        Assert.Equal(levelName, selector.currentLevelName);
    }

    [Fact]
    public void A_stored_index_outside_the_list_plays_the_first_level()
    {
        var (loop, selector, profile) = Level();
        // The list has fourteen entries, so 40 lies past its end and -3 before its start; both
        // fall back to entry 0.
        profile.currentLevelIndex = 40;
        Assert.Equal("Level01_ARENA", Loaded(loop, selector));
        profile.currentLevelIndex = -3;
        Assert.Equal("Level01_ARENA", Loaded(loop, selector));
    }

    [Fact]
    public void An_unknown_target_loads_nothing()
    {
        var (loop, selector, _) = Level();
        // Matching is case-sensitive: the lower-case name finds nothing, while the short name CUBE
        // finds Level03_CUBE.
        selector.LoadTargetLevel("level03_cube");
        Assert.Null(loop.Scenes.PendingLoad);
        selector.LoadTargetLevel("CUBE");
        Assert.Equal("Level03_CUBE", loop.Scenes.PendingLoad);
    }

    [Fact]
    public void A_pool_of_only_recent_or_unknown_names_takes_the_first_listed_one_instead_of_hanging()
    {
        var (_, selector, profile) = Level();
        // Together these values put the selector past the ordered walk, so the next win draws from
        // the pool below.
        profile.maxLevelIndex = 13;
        profile.arenasLoop = 3;
        profile.SetLastLevels(new[] { 2, 5, 7 });
        profile.levelsPool = "Gone_LEVEL,Level06_PLUS,Level03_CUBE";

        selector.SelectNextLevel();

        // Gone_LEVEL is not in the level list and both other names are recent, so the first listed
        // one, Level06_PLUS at index 5, is taken. The unknown name leaves the pool too.
        Assert.Equal(5, profile.currentLevelIndex);
        Assert.Equal("Level03_CUBE", profile.levelsPool);

        // With no listed name at all, the selector settles on index 0 and empties the pool.
        profile.levelsPool = "Gone_LEVEL";
        selector.SelectNextLevel();
        Assert.Equal(0, profile.currentLevelIndex);
        Assert.Equal("", profile.levelsPool);
    }
}
