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

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows() || (Console.IsOutputRedirected && Console.IsErrorRedirected)) return;
        AttachConsole(ATTACH_PARENT_PROCESS);
    }

    [DllImport("kernel32.dll", SetLastError = true)]
    static extern bool AttachConsole(int processId);
}
