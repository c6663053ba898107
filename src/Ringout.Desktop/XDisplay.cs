/*
 * Probes for a usable X display by calling libX11 and libGL directly, so that a missing one
 * becomes a message instead of a native crash. CanOpenWindow runs its checks from cheapest to
 * deepest, each relying on the one before: platform, DISPLAY, connection, GLX. The first failure
 * ends the probe with its reason, and the test connection is closed before the method returns.
 */
using System.Runtime.InteropServices;

namespace Ringout.Desktop;

/// <summary>Tells whether the window can open; Raylib crashes the process inside InitWindow without an X display
/// or without OpenGL on it.</summary>
public static partial class XDisplay
{
    public const string HowToRun =
        "Ringout needs an X display with OpenGL (GLX). Without one, run it under a virtual display:\n" +
        "  xvfb-run -a -s \"-screen 0 1024x768x24\" bash scripts/play.sh";

    /// <summary>True when DISPLAY is set, a connection to it opens and its server offers GLX; otherwise
    /// <paramref name="problem"/> says why.</summary>
    public static bool CanOpenWindow(out string problem)
    {
        problem = "";
        // Other systems pass unprobed, so the native imports below are never called there.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            problem = "DISPLAY is not set.";
            return false;
        }
        IntPtr connection;
        try
        {
            // A null name makes Xlib read DISPLAY itself. The library is loaded at this first
            // call, so a missing libX11 surfaces here as an exception, not at startup.
            connection = XOpenDisplay(null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the X client library (libX11) cannot be loaded: {e.Message}";
            return false;
        }
        // Xlib reports failure by a null pointer, which must not reach the GLX query or
        // XCloseDisplay.
        if (connection == IntPtr.Zero)
        {
            problem = $"the X display '{display}' cannot be reached.";
            return false;
        }
        try
        {
            if (glXQueryExtension(connection, out _, out _) == 0)
            {
                problem = $"the X display '{display}' has no OpenGL support (its server lacks the GLX extension).";
                return false;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            problem = $"the OpenGL library (libGL) cannot be loaded: {e.Message}";
            return false;
        }
        finally
        {
            // Runs on the early returns above too, so a failed GLX check leaks no connection.
            XCloseDisplay(connection);
        }
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libGL.so.1")]
    private static partial int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
}
