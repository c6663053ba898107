namespace Ringout.Engine.Storage;

/// <summary>The user's data folder for the game: RINGOUT_DATA_DIR, else $XDG_DATA_HOME/ringout, else
/// $HOME/.local/share/ringout. It is always an absolute path.</summary>
public static class DataFolder
{
    public const string OverrideVariable = "RINGOUT_DATA_DIR";

    /// <summary>The folder, or null with <paramref name="problem"/> saying why none can be used.</summary>
    public static string? Resolve(Func<string, string?> variable, out string problem)
    {
        problem = "";
        var overridden = variable(OverrideVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        // A relative XDG_DATA_HOME is invalid and ignored, as the XDG rules say.
        var xdg = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(Path.GetFullPath(xdg), "ringout");
        var home = variable("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home))
            return Path.Combine(Path.GetFullPath(home), ".local", "share", "ringout");
        problem = string.IsNullOrEmpty(home) ? "HOME is not set"
            : !Path.IsPathRooted(home) ? $"HOME '{home}' is not an absolute path"
            : $"the home folder '{home}' does not exist";
        if (!string.IsNullOrEmpty(xdg)) problem += $", and XDG_DATA_HOME '{xdg}' is not an absolute path";
        return null;
    }

    /// <summary>Creates the folder if needed, readable by its owner only where the system allows.</summary>
    public static string Ensure(string folder)
    {
        if (!Directory.Exists(folder))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return folder;
    }
}
