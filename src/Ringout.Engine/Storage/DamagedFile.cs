using System.Globalization;

namespace Ringout.Engine.Storage;

/// <summary>Keeps a file that cannot be read beside itself under a new name, so a new one can take its place.</summary>
public static class DamagedFile
{
    /// <summary>Renames the file or folder at <paramref name="path"/>; returns the name it now has.</summary>
    public static string SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (int n = 2; Path.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        if (Directory.Exists(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }
}
