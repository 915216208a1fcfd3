using System.Runtime.InteropServices;

namespace SevenKeys.Engine;

/// <summary>
/// Tells a regular file from the other things a name in the file system can stand for: a named pipe, a device or a
/// socket. Opening a named pipe to read waits until something writes into it, and none of them has a length, so the
/// game must know before it opens a save or records file. The runtime reports no file types, so on Linux and macOS
/// the C library is asked (statx(2) and stat(2), whose answers have one layout on every processor of that system).
/// A link is followed, as opening the name would. Windows keeps such things out of the file system's folders.
/// </summary>
internal static class FileKind
{
    const int S_IFMT = 0xF000, S_IFIFO = 0x1000, S_IFCHR = 0x2000, S_IFBLK = 0x6000, S_IFSOCK = 0xC000;

    /// <summary>What stands at the path when it is there but is not a regular file or a folder ("a named pipe", "a
    /// device", "a socket"); null for a regular file, a folder, a missing name, or where the system cannot tell.</summary>
    public static string NotAFile(string path)
    {
        int? mode = null;
        try
        {
            if (OperatingSystem.IsLinux()) mode = Linux.Mode(path);
            else if (OperatingSystem.IsMacOS()) mode = MacOS.Mode(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the call: such files are then opened like any other.
        }
        return (mode & S_IFMT) switch
        {
            S_IFIFO => "a named pipe",
            S_IFCHR or S_IFBLK => "a device",
            S_IFSOCK => "a socket",
            _ => null,
        };
    }

    static class Linux
    {
        const string LIBC = "libc.so.6";
        const int AT_FDCWD = -100;
        const uint STATX_TYPE = 0x1;
        /// <summary>The size of struct statx, and where its 16-bit stx_mode lies in it.</summary>
        const int STATX_BYTES = 256, STX_MODE_OFFSET = 28;

        [DllImport(LIBC, SetLastError = true)]
        static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

        public static int? Mode(string path)
        {
            var buffer = new byte[STATX_BYTES];
            if (statx(AT_FDCWD, path, 0, STATX_TYPE, buffer) != 0) return null;
            return BitConverter.ToUInt16(buffer, STX_MODE_OFFSET);
        }
    }

    static class MacOS
    {
        const string LIBC = "libc";
        /// <summary>The size of the 64-bit-inode struct stat, and where its 16-bit st_mode lies in it.</summary>
        const int STAT_BYTES = 144, ST_MODE_OFFSET = 4;

        // Intel builds name the 64-bit-inode call apart; on Apple processors it is the only one.
        [DllImport(LIBC, EntryPoint = "stat$INODE64", SetLastError = true)]
        static extern int stat_x64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

        [DllImport(LIBC, EntryPoint = "stat", SetLastError = true)]
        static extern int stat_arm64([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] buffer);

        public static int? Mode(string path)
        {
            var buffer = new byte[STAT_BYTES];
            int result = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? stat_x64(path, buffer) : stat_arm64(path, buffer);
            if (result != 0) return null;
            return BitConverter.ToUInt16(buffer, ST_MODE_OFFSET);
        }
    }
}
