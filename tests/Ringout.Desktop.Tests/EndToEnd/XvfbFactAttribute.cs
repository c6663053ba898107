namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>A test that runs the game in a virtual X display; skipped where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public const string NoXvfb = "xvfb-run is not installed (Debian package xvfb), so the game's window cannot be opened here.";

    public XvfbFactAttribute()
    {
        if (GameProcess.XvfbRun is null) Skip = NoXvfb;
    }
}
