namespace Ringout.Engine.Storage;

/// <summary>Why a write to the data folder failed and what the player can do about it, in the player's words.</summary>
public sealed record StorageFailure(string Reason, string Remedy)
{
    // Linux error numbers, which .NET passes on as the HResult of an IOException there.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int QuotaExceeded = 122;
    private const string Elsewhere = "set " + DataFolder.OverrideVariable + " to another folder";

    public static StorageFailure Of(Exception e, string folder)
    {
        if (FileInTheWay(folder) is { } file) return new($"{file} is a file, not a folder", $"move that file away or {Elsewhere}");
        if (e is UnauthorizedAccessException) return new("the game may not write there", $"make the folder writable or {Elsewhere}");
        return e.HResult switch
        {
            NoSpace or QuotaExceeded => new("the disk is full", "free some disk space"),
            ReadOnlyFileSystem => new("it is on a read-only file system", Elsewhere),
            _ => new(e.Message.TrimEnd('.'), $"make the folder writable or {Elsewhere}"),
        };
    }

    /// <summary>The folder itself, or the nearest of its parents that exists, when that is a file.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var path = folder; path is not null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path)) return path;
            if (Directory.Exists(path)) return null;
        }
        return null;
    }
}
