using System.Runtime.InteropServices;

namespace Ringout.Engine.Storage;

/// <summary>The few C library calls that .NET's file API does not offer: flushing a folder and an exclusive hard link.</summary>
internal static class UnixCalls
{
    public const int ReadOnly = 0;
    public const int AlreadyExists = 17;

    [DllImport("libc", SetLastError = true)]
    public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    public static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    public static extern int close(int descriptor);

    [DllImport("libc", SetLastError = true)]
    public static extern int link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
