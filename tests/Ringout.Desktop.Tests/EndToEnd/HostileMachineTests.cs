/*
 * Runs the real game where something it needs is missing: OpenGL on the display, or a folder to
 * save progress in. The first must end the run with status 2 and advice; the second must only cost
 * a single warning while the game plays on and draws. Both go through GameProcess, which supplies
 * the virtual display and returns the exit code and output.
 */
namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>The game on a machine that fails it: it says what is wrong, plays on where it can and never crashes.</summary>
[Collection(GameWindowCollection.Name)]
public class HostileMachineTests
{
    [XvfbFact]
    public void Without_OpenGL_on_the_display_the_game_exits_with_status_2_and_says_how_to_run_it()
    {
        var folder = TempFolder.Create();

        var outcome = GameProcess.Run(new Dictionary<string, string> { ["RINGOUT_DATA_DIR"] = folder },
            server: "-extension GLX " + GameProcess.DefaultServer);

        Assert.True(outcome.ExitCode == 2, $"exit code {outcome.ExitCode}: {outcome.Output}");
        Assert.Contains("has no OpenGL support", outcome.Output);
        Assert.Contains("bash scripts/play.sh", outcome.Output);
    }

    [XvfbTheory]
    [InlineData("a file where the folder should be", "is a file, not a folder")]
    [InlineData("a home folder that does not exist", "Set RINGOUT_DATA_DIR")]
    public void Without_a_usable_data_folder_the_game_plays_and_says_once_why_progress_cannot_be_saved(string situation, string expected)
    {
        var folder = TempFolder.Create();
        var inTheWay = Path.Combine(folder, "ringout-data");
        File.WriteAllText(inTheWay, "a file, not a folder");
        // Only the situation's opening words choose the setup. The second case empties both folder
        // variables and points HOME at a folder that was not created.
        var environment = situation.StartsWith("a file", StringComparison.Ordinal)
            ? new Dictionary<string, string> { ["RINGOUT_DATA_DIR"] = inTheWay }
            : new Dictionary<string, string>
            {
                ["RINGOUT_DATA_DIR"] = "",
                ["XDG_DATA_HOME"] = "",
                ["HOME"] = Path.Combine(folder, "no-such-home"),
            };
        // The screenshot ends the run by itself at frame 30 and proves that drawing went on.
        environment["RINGOUT_SCREENSHOT"] = Path.Combine(folder, "shot.png");
        environment["RINGOUT_SCREENSHOT_FRAME"] = "30";

        // Starting in the temporary folder makes data written to a relative path show up as .local
        // there, which is checked below.
        var outcome = GameProcess.Run(environment, workingDirectory: folder);

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Output}");
        var warning = Assert.Single(outcome.Output.Split('\n'), line => line.Contains("Progress cannot be saved"));
        Assert.Contains(expected, warning);
        Assert.False(Directory.Exists(Path.Combine(folder, ".local")), "the data went below the working folder");
        Assert.True(File.Exists(Path.Combine(folder, "shot.png")), "the game drew no frame");
    }
}
