/*
 * Starts the built game on deliberately damaged content and checks that it ends with status 1 and
 * one readable line. Each case copies the build output into a temporary folder, swaps one piece of
 * text in one content file, and runs that copy through GameProcess with its own data folder. The
 * wanted message must name the damaged file and the field or piece at fault, and no output line
 * may look like a stack trace.
 */
namespace Ringout.Desktop.Tests.EndToEnd;

[Collection(GameWindowCollection.Name)]
public class DamagedContentTests
{
    /// <summary>A copy of the built game whose content can be damaged without touching the one other tests run.</summary>
    private static string CopyOfGame(string folder)
    {
        var copy = Path.Combine(folder, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            // Relative paths keep the folder tree, so content/levels/a.json lands in
            // game/content/levels/a.json.
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // This overload throws when the target exists, so the folder passed in must not
            // already hold a copy.
            File.Copy(file, target);
        }
        return copy;
    }

    [XvfbTheory]
    [InlineData("levels/Level01_ARENA.json", "\"playerStarts\": [[0, -2.5], [2.6, -1.2], [-2.6, -1.2]]", "\"playerStarts\": null",
        "Level01_ARENA.json: playerStarts is null")]
    [InlineData("levels/Level01_ARENA.json", "\"size\": [12, 12]", "\"size\": [1e30, 1e30]", "Level01_ARENA.json: floor piece 0 has size")]
    [InlineData("resources/GameSettings.json", "\"userCharacterInitialKickPower\": 10.0", "\"userCharacterInitialKickPower\": 3e38",
        "GameSettings.json: userCharacterInitialKickPower holds 3E+38")]
    [InlineData("resources/GameSettings.json", "\"userCharacterSafeRadius\": 2.5", "\"userCharacterSafeRadius\": 1000",
        "GameSettings.json: userCharacterSafeRadius 1000 is too large for level file")]
    public void Content_the_game_cannot_play_ends_it_with_one_line_naming_the_file_and_the_field(
        string file, string from, string to, string problem)
    {
        var folder = TempFolder.Create();
        var game = CopyOfGame(folder);
        var path = Path.Combine(game, "content", file);
        var text = File.ReadAllText(path);
        // Replace changes nothing when the text is absent, so a reworded content file fails here
        // instead of running undamaged.
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));

        var outcome = GameProcess.Run(new Dictionary<string, string> { ["RINGOUT_DATA_DIR"] = Path.Combine(folder, "data") }, game);

        Assert.True(outcome.ExitCode == 1, $"exit code {outcome.ExitCode}: {outcome.Output}");
        // Other lines may warn of unrelated things, such as a busy advertising port; none is a stack trace.
        var lines = outcome.Output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line may hold the message; printing it twice fails too.
        Assert.Single(lines, line => line.Contains(problem));
        Assert.DoesNotContain(lines, line => line.StartsWith("at ") || line.Contains("Exception"));
    }
}
