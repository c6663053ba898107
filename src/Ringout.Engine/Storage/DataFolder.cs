namespace Ringout.Engine.Storage;

/// <summary>The user's data folder for the game: RINGOUT_DATA_DIR, else $XDG_DATA_HOME/ringout, else ~/.local/share/ringout.</summary>
public static class DataFolder
{
    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable("RINGOUT_DATA_DIR");
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "ringout");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "ringout");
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
