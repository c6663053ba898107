namespace Ringout.Desktop.Tests.EndToEnd;

/// <summary>A table of cases that run the game in a virtual X display; skipped where xvfb-run is not installed.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (GameProcess.XvfbRun is null) Skip = XvfbFactAttribute.NoXvfb;
    }
}
