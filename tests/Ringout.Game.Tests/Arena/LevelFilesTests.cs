/*
 * Checks how level files are read: defaults for what is left out, and a refusal that names the
 * file and the problem for what is broken. LevelFiles.Folder is static, so the constructor points
 * it at a temporary folder and Dispose puts it back; xUnit makes a new instance for each test,
 * which wraps each in that pair. Tests write one JSON file into the folder and load it by name,
 * and Refused does both for a file that must fail.
 */
using Ringout.Game.Arena;
using Ringout.Game.Flow;

namespace Ringout.Game.Tests.Arena;

public sealed class LevelFilesTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folder from before the
    /// redirect.
    /// </summary>
    private readonly string _original = LevelFiles.Folder;
    private readonly string _folder = GameWorld.TempFolder();

    public LevelFilesTests() => LevelFiles.Folder = _folder;

    /// <summary>
    /// Left pointing at the temporary folder, the static would make later tests that load the
    /// shipped levels fail.
    /// </summary>
    public void Dispose() => LevelFiles.Folder = _original;

    /// <summary>
    /// The spawn points lie 6, 4.24 and 4.24 from the start at (0, -3), so all three are outside
    /// the radius of 2.5 and two bots fit. Other tests break this balance by changing the bot count
    /// or the radius.
    /// </summary>
    private const string Good = """
        {
          "botCount": 2,
          "floor": [{"shape": "Round", "center": [0, 0], "size": [10, 10]}],
          "playerStarts": [[0, -3]],
          "spawnPoints": [[0, 3], [3, 0], [-3, 0]]
        }
        """;

    private InvalidDataException Refused(string json)
    {
        File.WriteAllText(Path.Combine(_folder, "Level99_TEST.json"), json);
        return Assert.Throws<InvalidDataException>(() => LevelFiles.Load("Level99_TEST", 2.5f));
    }

    [Fact]
    public void A_good_file_reads_with_its_defaults()
    {
        File.WriteAllText(Path.Combine(_folder, "Level99_TEST.json"), Good);
        var layout = LevelFiles.Load("Level99_TEST", 2.5f);
        Assert.Equal(2, layout.botCount);
        Assert.Equal(FloorShape.Round, layout.floor[0].shape);
        // Surface, depth and fences are not in the file, so these values are the defaults.
        Assert.Equal(FloorSurface.Ground, layout.floor[0].surface);
        Assert.Equal(1f, layout.floor[0].depth);
        Assert.Equal(3, layout.spawnPoints.Length);
        Assert.Empty(layout.fences);
    }

    /// <summary>
    /// Each case is meant to fail on the one problem its text names. A 4 by 4 floor without a
    /// centre spans -2 to 2, so [0, 9] and [5, 5] lie off it while [0, 0] is on it. The value 1e30
    /// still fits in a float, so it is the limit of 50 that refuses it, not a parsing error or a
    /// check for infinity.
    /// </summary>
    [Theory]
    [InlineData("{ \"botCount\": 2, ", "is not a valid level")]
    [InlineData("{ \"bots\": 2 }", "bots")]
    [InlineData("{ \"floor\": [{\"shape\": \"Star\"}] }", "is not a valid level")]
    [InlineData("{ \"botCount\": 1, \"playerStarts\": [[0, 0]] }", "no floor pieces")]
    [InlineData("{ \"floor\": [{\"size\": [0, 4]}], \"playerStarts\": [[0, 0]] }", "floor piece 0 has size")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}] }", "no player start points")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 9]] }", "player start 0 at [0, 9] is not on the floor")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"spawnPoints\": [[5, 5]] }", "spawn point 0 at [5, 5] is not on the floor")]
    [InlineData("{ \"environment\": \"Sky\", \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]] }", "neither \"sky\" nor \"water\"")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"fences\": [{\"from\": [1, 1], \"to\": [1, 1]}] }", "fence 0 starts and ends")]
    [InlineData("{ \"floor\": null, \"playerStarts\": [[0, 0]] }", "floor is null")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}, null], \"playerStarts\": [[0, 0]] }", "floor[1] is null")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": null }", "playerStarts is null")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"spawnPoints\": null }", "spawnPoints is null")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"fences\": [null] }", "fences[0] is null")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"fenceGroups\": [{\"fences\": null}] }", "fenceGroups[0].fences is null")]
    [InlineData("{ \"floor\": [{\"size\": [1e30, 1e30]}], \"playerStarts\": [[0, 0]] }", "floor piece 0 has size [1E+30, 1E+30] and depth 1; both must be above zero and at most 50")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4], \"depth\": 1e30}], \"playerStarts\": [[0, 0]] }", "at most 50")]
    [InlineData("{ \"floor\": [{\"center\": [0, 1e30], \"size\": [4, 4]}], \"playerStarts\": [[0, 0]] }", "floor piece 0 has its center at [0, 1E+30], farther than 50")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"fences\": [{\"from\": [1, 1], \"to\": [1e30, 1]}] }", "fence 0 runs from [1, 1] to [1E+30, 1], farther than 50")]
    [InlineData("{ \"floor\": [{\"size\": [4, 4]}], \"playerStarts\": [[0, 0]], \"obstacles\": [{\"size\": [1, 1e30, 1]}] }", "obstacle 0 has size [1, 1E+30, 1]")]
    public void A_broken_file_is_refused_naming_the_file_and_the_problem(string json, string problem)
    {
        var error = Refused(json);
        Assert.Contains("Level99_TEST.json", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Too_few_spawn_points_away_from_a_start_are_refused_rather_than_drawn_for_ever()
    {
        // Four bots need four distant points and the file has three. The replaced text must match
        // Good exactly, spaces included; otherwise the file stays valid and nothing is thrown.
        var error = Refused(Good.Replace("\"botCount\": 2", "\"botCount\": 4"));
        Assert.Contains("only 3 spawn points lie 2.5 or farther from player start 0", error.Message);
    }

    [Fact]
    public void A_safe_radius_too_large_for_a_good_level_is_blamed_on_the_setting()
    {
        File.WriteAllText(Path.Combine(_folder, "Level99_TEST.json"), Good);
        // The same file loads with a radius of 2.5. At 100 none of its points is far enough away,
        // so the message has to open with the settings file and name the level file only after it.
        var error = Assert.Throws<InvalidDataException>(() => LevelFiles.Load("Level99_TEST", 100f));
        Assert.StartsWith($"GameSettings file {GameSettingsFile.PathOf()}: userCharacterSafeRadius 100 is too large for level file ", error.Message);
        Assert.Contains("Level99_TEST.json: only 0 spawn points lie 100 or farther", error.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        // Nothing was written under this name, so the load meets a missing file and must report it
        // with the same exception type as a broken one.
        var error = Assert.Throws<InvalidDataException>(() => LevelFiles.Load("Level98_NONE", 2.5f));
        Assert.Contains("Level98_NONE.json does not exist", error.Message);
    }
}
