using System.Runtime.InteropServices;

namespace SevenKeys.Engine;

/// <summary>
/// Flushes a folder's own list of names to the disk, so that a file just renamed into it keeps its new name through a
/// power cut. On Linux and macOS that is fsync(2) of the folder; the runtime offers no way to open a folder, so the C
/// library is called directly. Windows commits renames itself.
/// </summary>
internal static class FolderFlush
{
    const int O_RDONLY = 0;

    /// <summary>True when the folder was flushed (or needs no flushing here); false when it could not be.</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsLinux()) return Flush(folder, Linux.open, Linux.fsync, Linux.close);
        if (OperatingSystem.IsMacOS()) return Flush(folder, MacOS.open, MacOS.fsync, MacOS.close);
        return true;
    }

    static bool Flush(string folder, Func<string, int, int> open, Func<int, int> fsync, Func<int, int> close)
    {
        int descriptor = open(folder, O_RDONLY);
        if (descriptor < 0) return false;
        bool flushed = fsync(descriptor) == 0;
        close(descriptor);
        return flushed;
    }

    static class Linux
    {
        const string LIBC = "libc.so.6";
        [DllImport(LIBC, SetLastError = true)] internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport(LIBC, SetLastError = true)] internal static extern int fsync(int descriptor);
        [DllImport(LIBC, SetLastError = true)] internal static extern int close(int descriptor);
    }

    static class MacOS
    {
        const string LIBC = "libSystem.dylib";
        [DllImport(LIBC, SetLastError = true)] internal static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        [DllImport(LIBC, SetLastError = true)] internal static extern int fsync(int descriptor);
        [DllImport(LIBC, SetLastError = true)] internal static extern int close(int descriptor);
    }
}
