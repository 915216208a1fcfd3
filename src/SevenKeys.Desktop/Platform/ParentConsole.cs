using System.Runtime.InteropServices;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// The Windows program is a windowed one, so it starts with no console of its own: before it prints a line (an answer
/// to --version or --help, or why it cannot start) it joins the console of the terminal it was started from, when
/// there is one. Output already sent to a file or a pipe stays there. Nothing happens elsewhere, or when started from
/// Explorer. It never joins while the game plays, so closing the terminal does not end the game.
/// </summary>
public static class ParentConsole
{
    const int ATTACH_PARENT_PROCESS = -1;
    const int STD_OUTPUT_HANDLE = -11, STD_ERROR_HANDLE = -12;
    const uint FILE_TYPE_UNKNOWN = 0;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        // A windowed program started from a terminal gets no standard handles at all; redirected ones are kept.
        if (Usable(GetStdHandle(STD_OUTPUT_HANDLE)) && Usable(GetStdHandle(STD_ERROR_HANDLE))) return;
        AttachConsole(ATTACH_PARENT_PROCESS);
    }

    static bool Usable(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1) && GetFileType(handle) != FILE_TYPE_UNKNOWN;

    [DllImport("kernel32.dll", SetLastError = true)]
    static extern bool AttachConsole(int processId);

    [DllImport("kernel32.dll")]
    static extern IntPtr GetStdHandle(int which);

    [DllImport("kernel32.dll")]
    static extern uint GetFileType(IntPtr handle);
}
