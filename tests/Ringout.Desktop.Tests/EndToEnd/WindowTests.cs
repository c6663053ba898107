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
        // A lit scene shades its surfaces; a flat background with the overlay alone has a handful of colours.
        Assert.True(image.Pixels.Distinct().Count() >= 32, "the window shows no lit scene");
        Assert.True(HasLightPixels(image, 0, 0, 200, 22), "no scene name at the top left");
    }

    private static bool HasLightPixels(PngImage image, int left, int top, int width, int height)
    {
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                uint p = image.At(x, y);
                if ((p >> 24) > 225 && ((p >> 16) & 0xFF) > 225 && ((p >> 8) & 0xFF) > 225) return true;
            }
        return false;
    }
}
