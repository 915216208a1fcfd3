using System.Runtime.InteropServices;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Tells whether a window can be opened at all. On Linux the window library talks to an X server and crashes, rather
/// than failing, when it cannot reach one; so the display is opened once here first and closed again.
/// </summary>
public static partial class DisplayProbe
{
    const string X11_LIBRARY = "libX11.so.6";

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(X11_LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11_LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);
}
