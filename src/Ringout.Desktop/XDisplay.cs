using System.Runtime.InteropServices;

namespace Ringout.Desktop;

/// <summary>Tells whether an X display can be opened; Raylib crashes the process inside InitWindow without one.</summary>
public static partial class XDisplay
{
    public const string HowToRun =
        "Ringout needs an X display. Without a screen, run it under a virtual one:\n" +
        "  xvfb-run -a -s \"-screen 0 1024x768x24\" dotnet run --project src/Ringout.Desktop";

    /// <summary>True when DISPLAY is set and a connection to it opens; otherwise <paramref name="problem"/> says why.</summary>
    public static bool IsReachable(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "DISPLAY is not set.";
            return false;
        }
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
            {
                problem = $"the X display '{display}' cannot be reached.";
                return false;
            }
            XCloseDisplay(connection);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X client library (libX11) cannot be loaded: {e.Message}";
            return false;
        }
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
