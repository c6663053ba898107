using Ringout.Game.Arena;

namespace Ringout.Game.Tests.Arena;

public sealed class LevelFilesTests : IDisposable
{
    private readonly string _original = LevelFiles.Folder;
    private readonly string _folder = GameWorld.TempFolder();

    public LevelFilesTests() => LevelFiles.Folder = _folder;

    public void Dispose() => LevelFiles.Folder = _original;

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
        Assert.Equal(FloorSurface.Ground, layout.floor[0].surface);
        Assert.Equal(1f, layout.floor[0].depth);
        Assert.Equal(3, layout.spawnPoints.Length);
        Assert.Empty(layout.fences);
    }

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
    public void A_broken_file_is_refused_naming_the_file_and_the_problem(string json, string problem)
    {
        var error = Refused(json);
        Assert.Contains("Level99_TEST.json", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Too_few_spawn_points_away_from_a_start_are_refused_rather_than_drawn_for_ever()
    {
        var error = Refused(Good.Replace("\"botCount\": 2", "\"botCount\": 4"));
        Assert.Contains("only 3 spawn points lie 2.5 or farther from player start 0", error.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var error = Assert.Throws<InvalidDataException>(() => LevelFiles.Load("Level98_NONE", 2.5f));
        Assert.Contains("Level98_NONE.json does not exist", error.Message);
    }
}
