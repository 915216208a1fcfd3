namespace SevenKeys.Tests.Desktop;

/// <summary>
/// The collections of tests that run programs in processes of their own and touch nothing of this process: each runs
/// its tests one at a time, and beside the assembly's collection of in-process tests.
/// </summary>
public static class OwnProcessCollections
{
    /// <summary>The desktop program in a real window: one at a time, so the windows do not crowd the display.</summary>
    public const string DESKTOP_WINDOWS = "Desktop program windows";
    /// <summary>The whole game in a window, the longest window test: in a collection of its own, so that it runs beside
    /// the shorter window tests rather than after them.</summary>
    public const string WHOLE_GAME_WINDOW = "Desktop program window of the whole game";
    /// <summary>The published build: made and started by its own tests.</summary>
    public const string PUBLISHED_BUILD = "Published build";
}
