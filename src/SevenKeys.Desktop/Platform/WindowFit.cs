using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Where the window of a new run opens: the size and monitor it was left with, when that monitor is still there and
/// the size still fits on it (and is no smaller than the game's picture); otherwise nothing, and the window opens at
/// its default size.
/// </summary>
public static class WindowFit
{
    /// <param name="monitors">Each monitor's width and height, by index.</param>
    public static WindowPlacement Choose(WindowPlacement stored, IReadOnlyList<(int width, int height)> monitors)
    {
        if (stored == null || stored.monitor < 0 || stored.monitor >= monitors.Count) return null;
        var (mw, mh) = monitors[stored.monitor];
        if (stored.width > mw || stored.height > mh) return null;
        if (stored.width < Letterbox.VIRTUAL_WIDTH || stored.height < Letterbox.VIRTUAL_HEIGHT) return null;
        return stored;
    }
}
