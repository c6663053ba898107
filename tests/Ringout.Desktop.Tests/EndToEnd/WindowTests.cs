namespace Ringout.Desktop.Tests.EndToEnd;

public class WindowTests
{
    [XvfbFact]
    public void The_game_opens_its_portrait_window_and_draws_the_running_scene()
    {
        var folder = TempFolder.Create();
        var shot = Path.Combine(folder, "first-second.png");

        var outcome = GameProcess.Run(new Dictionary<string, string>
        {
            ["RINGOUT_DATA_DIR"] = Path.Combine(folder, "data"),
            ["RINGOUT_SCREENSHOT"] = shot,
            ["RINGOUT_SCREENSHOT_FRAME"] = "60",
        });

        Assert.True(outcome.ExitCode == 0, $"exit code {outcome.ExitCode}: {outcome.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));
        Assert.True(image.Pixels.Distinct().Count() >= 3, "the window shows one flat colour");
    }
}
