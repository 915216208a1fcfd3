namespace SevenKeys.Tests.Campaign;

/// <summary>
/// Which lines of the game's debug log tell of something gone wrong: a fault the engine contained, the game's own
/// "Fix me" line, a content file missing or unreadable, a scene load to a scene outside the build, a map refused, a
/// save that failed, the window library's errors, and the last-resort stop. Notes a fresh data folder or a silent
/// machine is expected to write (a save file not there yet, no audio device) are not errors.
/// </summary>
internal static class LogErrors
{
    static readonly string[] Marks =
    {
        "Fault in ",
        "Fix me. Something is wrong",
        " is missing",
        " could not be read",
        " could not be written",
        "is not in the build",
        "TiledMapException",
        "Cannot open save file",
        "Cannot write save file",
        "Cannot read save file",
        "Cannot save the default",
        "Raylib error",
        "Raylib fatal",
        "The game stopped on an error",
        "names no operation of a component of",
    };

    public static bool IsError(string line) => Marks.Any(m => line.Contains(m, StringComparison.Ordinal));

    public static List<string> In(IEnumerable<string> lines) => lines.Where(IsError).ToList();
}
