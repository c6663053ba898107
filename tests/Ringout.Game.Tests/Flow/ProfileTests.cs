/*
 * Pins down what the profile reads from and writes to the preferences store: defaults, text
 * formats, rejected values and persistence. A level scene supplies the profile component, and the
 * tests compare it with the raw keys of the same loop's store, or with a second loop opened on the
 * same data folder. Keys and formats matter here, because changing them would orphan progress that
 * players have already saved.
 */
using Ringout.Engine.Loop;
using Ringout.Engine.Storage;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Flow;

public class ProfileTests
{
    private static Profile LevelProfile(GameLoop loop)
    {
        loop.LoadNow("Level01_ARENA");
        return loop.ActiveScene.FindComponent<Profile>()!;
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var profile = LevelProfile(GameWorld.Create());
        Assert.Equal(0, profile.currentLevelIndex);
        Assert.Equal(0, profile.maxLevelIndex);
        Assert.Equal(1, profile.arenasLoop);
        Assert.Equal("water", profile.activeEnvironment);
        Assert.Equal(0, profile.completedLevelsTotal);
        Assert.Equal(0, profile.victoriesTotal);
        Assert.Equal(0, profile.playerColor);
        Assert.Equal("Nickname", profile.playerName);
        Assert.Equal("", profile.levelsPool);
        Assert.Equal("", profile.previousRank);
        Assert.Equal(0, profile.previousRankLevel);
        Assert.Empty(profile.GetLastLevels());
        Assert.Equal(0, profile.GetLevelsTotalAt("ARENA"));
    }

    [Theory]
    [InlineData(new[] { 5, 0, 12 }, "5,0,12")]
    [InlineData(new int[0], "")]
    public void Recent_levels_are_stored_as_comma_separated_decimals(int[] levels, string stored)
    {
        var loop = GameWorld.Create();
        var profile = LevelProfile(loop);
        profile.SetLastLevels(levels);
        // The "?" fallback tells a stored empty string from a missing key, so the empty array must
        // really be written.
        Assert.Equal(stored, loop.Preferences.GetString("LAST_LEVELS", "?"));
        Assert.Equal(levels, profile.GetLastLevels());
    }

    [Theory]
    [InlineData("3,x,4")]
    [InlineData("3,,4")]
    [InlineData(" 3")]
    public void A_corrupt_recent_levels_value_reads_as_an_empty_list(string stored)
    {
        var loop = GameWorld.Create();
        loop.Preferences.SetString("LAST_LEVELS", stored);
        // One bad entry discards the whole list: "3,x,4" does not yield 3 and 4, and a leading
        // space is enough to reject a number.
        Assert.Empty(LevelProfile(loop).GetLastLevels());
    }

    [Fact]
    public void A_colour_outside_the_list_is_ignored()
    {
        var profile = LevelProfile(GameWorld.Create());
        int total = profile.config!.characterColorsTotal;
        // The highest valid index is total - 1. The next two writes fall just outside either end
        // and must leave it in place.
        profile.playerColor = total - 1;
        profile.playerColor = total;
        profile.playerColor = -1;
        Assert.Equal(total - 1, profile.playerColor);
    }

    [Fact]
    public void Values_are_read_and_written_through_the_store_without_caching()
    {
        // Sharing this folder is what lets the second loop below see the first one's values.
        var folder = GameWorld.TempFolder();
        var loop = GameWorld.Create(dataFolder: folder);
        var profile = LevelProfile(loop);
        profile.playerName = "";
        profile.SetLevelsTotalAt("CITY_01", 3);
        profile.victoriesTotal = 4;
        // A stored empty name is kept and does not turn back into the default "Nickname".
        Assert.Equal("", profile.playerName);
        // The per-level key is the short level name followed by "_T".
        Assert.Equal(3, loop.Preferences.GetInt("CITY_01_T", 0));

        var again = LevelProfile(GameWorld.Create(dataFolder: folder));
        Assert.Equal("", again.playerName);
        Assert.Equal(3, again.GetLevelsTotalAt("CITY_01"));
        Assert.Equal(4, again.victoriesTotal);
        // A store opened without a game or a scene sees the value too, so it has reached the
        // folder.
        Assert.Equal(4, new PreferencesStore(folder).GetInt("VICTORIES", 0));
    }

    [Fact]
    public void The_rank_follows_the_victories_alone()
    {
        var profile = LevelProfile(GameWorld.Create());
        // Rank and level are compared as a pair, so a change in either one counts. IncreaseRank by
        // itself leaves the pair alone; raising the victories changes it.
        var before = (profile.rank, profile.rankLevel);
        profile.IncreaseRank();
        Assert.Equal(before, (profile.rank, profile.rankLevel));
        profile.victoriesTotal = 1000;
        Assert.NotEqual(before, (profile.rank, profile.rankLevel));
    }
}
