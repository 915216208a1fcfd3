using System.Runtime.InteropServices;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Tells whether a window can be opened at all. On Linux the window library talks to an X server and crashes, rather
/// than failing, when it cannot reach one; so the display is opened once here first. The probe's connection is kept
/// until the window library has its own (<see cref="Release"/>): a virtual display whose last client leaves resets
/// itself, and a connection made during that reset fails, which would crash the window library after all.
/// </summary>
public static partial class DisplayProbe
{
    const string X11_LIBRARY = "libX11.so.6";

    static IntPtr held;

    public static bool CanOpenWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            Release();
            held = display;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Closes the probe's connection to the display, once the window is open (or failed to open).</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    [LibraryImport(X11_LIBRARY)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11_LIBRARY)]
    private static partial int XCloseDisplay(IntPtr display);
}
