using System.Runtime.InteropServices;

namespace Ringout.Engine.Storage;

/// <summary>Writes a whole file aside and renames it over the old one, so a crash or a failed write leaves the old
/// or the new file, never half of one.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> bytes) => Publish(path, bytes, replace: true);

    /// <summary>Writes the file only where none is yet; false, with the one already there untouched, otherwise.</summary>
    public static bool TryCreate(string path, ReadOnlySpan<byte> bytes) => Publish(path, bytes, replace: false);

    private static bool Publish(string path, ReadOnlySpan<byte> bytes, bool replace)
    {
        // A name of its own for each write: two games on one folder never write into each other's file.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (replace) File.Move(temp, path, overwrite: true);
            else
            {
                bool created = CreateFrom(temp, path);
                // The new file has a name of its own now, or is not wanted.
                DeleteQuietly(temp);
                if (!created) return false;
            }
        }
        catch
        {
            DeleteQuietly(temp);
            throw;
        }
        FlushFolder(Path.GetDirectoryName(path)!);
        return true;
    }

    /// <summary>Gives the temporary file the name <paramref name="path"/> unless that name is taken.</summary>
    private static bool CreateFrom(string temp, string path)
    {
        // A hard link fails at once where the name is taken, so two games making the same file cannot both win;
        // File.Move looks first and renames after. It still serves file systems without hard links.
        if (!OperatingSystem.IsWindows())
        {
            if (UnixCalls.link(temp, path) == 0) return true;
            if (Marshal.GetLastPInvokeError() == UnixCalls.AlreadyExists) return false;
        }
        try
        {
            File.Move(temp, path, overwrite: false);
            return true;
        }
        catch (IOException) when (Path.Exists(path))
        {
            return false;
        }
    }

    /// <summary>Best effort: the file itself is on disk already, and some file systems cannot flush a folder.</summary>
    private static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int descriptor = UnixCalls.open(folder, UnixCalls.ReadOnly);
        if (descriptor < 0) return;
        UnixCalls.fsync(descriptor);
        UnixCalls.close(descriptor);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that cannot be removed is harmless beside the real one.
        }
    }
}
