using System.Globalization;

namespace Ringout.Desktop;

/// <summary>Development and test switches read from the environment.</summary>
public sealed record HostOptions(string? ScreenshotPath, int ScreenshotFrame, ClickScript? Clicks)
{
    public const int DefaultScreenshotFrame = 60;

    /// <summary>RINGOUT_SCREENSHOT=&lt;path.png&gt;, RINGOUT_SCREENSHOT_FRAME=&lt;n&gt;, RINGOUT_CLICKS="frame:x,y;frame:x,y&gt;frame:x,y;..."
    /// (clicks and drags, see <see cref="ClickScript"/>).</summary>
    public static HostOptions FromEnvironment(Func<string, string?> variable)
    {
        var path = variable("RINGOUT_SCREENSHOT");
        var frameText = variable("RINGOUT_SCREENSHOT_FRAME");
        int frame = DefaultScreenshotFrame;
        if (!string.IsNullOrWhiteSpace(frameText)
            && (!int.TryParse(frameText, NumberStyles.Integer, CultureInfo.InvariantCulture, out frame) || frame < 1))
            throw new FormatException($"RINGOUT_SCREENSHOT_FRAME '{frameText}' is not a frame number from 1.");
        if (!string.IsNullOrWhiteSpace(path) && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"RINGOUT_SCREENSHOT '{path}' must name a .png file.");
        var clicks = variable("RINGOUT_CLICKS");
        return new HostOptions(
            string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path),
            frame,
            string.IsNullOrWhiteSpace(clicks) ? null : ClickScript.Parse(clicks));
    }
}
