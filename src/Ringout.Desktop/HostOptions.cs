using System.Globalization;

namespace Ringout.Desktop;

/// <summary>Development and test switches read from the environment.</summary>
public sealed record HostOptions(string? ScreenshotPath, IReadOnlyList<int> ScreenshotFrames, ClickScript? Clicks)
{
    public const int DefaultScreenshotFrame = 60;

    /// <summary>RINGOUT_SCREENSHOT=&lt;path.png&gt;, RINGOUT_SCREENSHOT_FRAME=&lt;n&gt; or &lt;n,m,...&gt;,
    /// RINGOUT_CLICKS="frame:x,y;frame:x,y&gt;frame:x,y;..." (clicks and drags, see <see cref="ClickScript"/>).</summary>
    public static HostOptions FromEnvironment(Func<string, string?> variable)
    {
        var path = variable("RINGOUT_SCREENSHOT");
        var frameText = variable("RINGOUT_SCREENSHOT_FRAME");
        var frames = string.IsNullOrWhiteSpace(frameText) ? [DefaultScreenshotFrame] : ParseFrames(frameText);
        if (!string.IsNullOrWhiteSpace(path) && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new FormatException($"RINGOUT_SCREENSHOT '{path}' must name a .png file.");
        var clicks = variable("RINGOUT_CLICKS");
        return new HostOptions(
            string.IsNullOrWhiteSpace(path) ? null : Path.GetFullPath(path),
            frames,
            string.IsNullOrWhiteSpace(clicks) ? null : ClickScript.Parse(clicks));
    }

    /// <summary>Where the screenshot of a frame goes, or null for a frame without one. With several frames each
    /// file takes its frame's number: shot.png becomes shot-0120.png.</summary>
    public string? ScreenshotPathAt(int frame)
    {
        if (ScreenshotPath is null || !ScreenshotFrames.Contains(frame)) return null;
        if (ScreenshotFrames.Count == 1) return ScreenshotPath;
        return Path.ChangeExtension(ScreenshotPath, null) + $"-{frame:D4}.png";
    }

    /// <summary>The frame of the last screenshot, after which the run ends.</summary>
    public int LastScreenshotFrame => ScreenshotFrames.Max();

    private static int[] ParseFrames(string text)
    {
        var frames = new SortedSet<int>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 1)
                throw new FormatException($"RINGOUT_SCREENSHOT_FRAME '{text}' is not a frame number from 1, or a list of them.");
            frames.Add(frame);
        }
        return frames.ToArray();
    }
}
