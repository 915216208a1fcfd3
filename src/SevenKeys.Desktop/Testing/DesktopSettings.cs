namespace SevenKeys.Desktop.Testing;

/// <summary>A frame number and the PNG file to save the drawn picture of that frame to.</summary>
public readonly record struct ScreenshotRequest(int frame, string path);

/// <summary>
/// The developer and test settings of the desktop program, read from environment variables. The game itself has no
/// configuration file or command line; these exist so that automated runs can pick a save folder, a first scene,
/// recorded input, screenshots and when to stop.
/// </summary>
public sealed class DesktopSettings
{
    public const string DATA_VARIABLE = "SEVENKEYS_DATA";
    public const string SCENE_VARIABLE = "SEVENKEYS_SCENE";
    public const string REPLAY_VARIABLE = "SEVENKEYS_REPLAY";
    public const string SCREENSHOTS_VARIABLE = "SEVENKEYS_SCREENSHOTS";
    public const string QUIT_AFTER_VARIABLE = "SEVENKEYS_QUIT_AFTER";
    public const string UNPACED_VARIABLE = "SEVENKEYS_UNPACED";
    public const string DEVELOPER_VARIABLE = "SEVENKEYS_DEVELOPER";
    public const string CONTENT_VARIABLE = "SEVENKEYS_CONTENT";
    public const string START_AT_VARIABLE = "SEVENKEYS_START_AT";

    /// <summary>The save folder, or null for the player's own one.</summary>
    public string persistentDataFolder;
    /// <summary>The scene to start in, or null for the game's first scene.</summary>
    public string startScene;
    /// <summary>An input replay file played instead of the devices, or null.</summary>
    public string replayPath;
    public readonly List<ScreenshotRequest> screenshots = new();
    /// <summary>The frame after which the program quits, or 0 to run until the window is closed.</summary>
    public int quitAfterFrame;
    /// <summary>While a replay plays, frames are not held to the display's rate but run as fast as they are drawn
    /// (each is still one fixed step), so that a long replay takes less real time.</summary>
    public bool unpaced;
    /// <summary>The developer keys of the game are live: set to anything but "0".</summary>
    public bool developerSwitches;
    /// <summary>The content folder to play from (made absolute), or null for the one next to the program: a
    /// designer points it at the repository's own, whose files the game then watches with the developer switch.</summary>
    public string contentFolder;
    /// <summary>With the developer switch, where the player's feet stand at the start of the first scene, a stage
    /// ("x,y" in tiles, y up from the map's bottom left); null for the map's own start.</summary>
    public System.Numerics.Vector2? startAt;

    public static DesktopSettings FromEnvironment() => Parse(Environment.GetEnvironmentVariable);

    /// <summary>Reads the settings through a lookup of variable names (null or empty: not set).</summary>
    public static DesktopSettings Parse(Func<string, string> variable)
    {
        var s = new DesktopSettings
        {
            persistentDataFolder = NullIfEmpty(variable(DATA_VARIABLE)),
            startScene = NullIfEmpty(variable(SCENE_VARIABLE)),
            replayPath = NullIfEmpty(variable(REPLAY_VARIABLE)),
            unpaced = NullIfEmpty(variable(UNPACED_VARIABLE)) != null,
            developerSwitches = NullIfEmpty(variable(DEVELOPER_VARIABLE)) is { } developer && developer.Trim() != "0",
            contentFolder = NullIfEmpty(variable(CONTENT_VARIABLE)) is { } folder ? Path.GetFullPath(folder.Trim()) : null,
        };
        string place = NullIfEmpty(variable(START_AT_VARIABLE));
        if (place != null && s.developerSwitches) s.startAt = ParsePlace(place);
        string quit = NullIfEmpty(variable(QUIT_AFTER_VARIABLE));
        if (quit != null)
        {
            if (!int.TryParse(quit.Trim(), out s.quitAfterFrame) || s.quitAfterFrame < 0)
                throw new FormatException($"{QUIT_AFTER_VARIABLE}: \"{quit}\" is not a frame number");
        }
        string shots = NullIfEmpty(variable(SCREENSHOTS_VARIABLE));
        if (shots != null)
            foreach (var entry in shots.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                s.screenshots.Add(ParseScreenshot(entry));
        return s;
    }

    static System.Numerics.Vector2 ParsePlace(string text)
    {
        var parts = text.Split(',', StringSplitOptions.TrimEntries);
        var style = System.Globalization.NumberStyles.Float;
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (parts.Length != 2 || !float.TryParse(parts[0], style, culture, out float x) || !float.TryParse(parts[1], style, culture, out float y)
            || !float.IsFinite(x) || !float.IsFinite(y))
            throw new FormatException($"{START_AT_VARIABLE}: \"{text}\" is not x,y (tiles, such as 40,5)");
        return new System.Numerics.Vector2(x, y);
    }

    // "frame:path"; the path may hold colons of its own (a Windows drive), so only the first colon separates.
    static ScreenshotRequest ParseScreenshot(string entry)
    {
        int colon = entry.IndexOf(':');
        if (colon <= 0 || colon == entry.Length - 1 || !int.TryParse(entry[..colon].Trim(), out int frame) || frame < 1)
            throw new FormatException($"{SCREENSHOTS_VARIABLE}: \"{entry}\" is not frame:path");
        return new ScreenshotRequest(frame, entry[(colon + 1)..].Trim());
    }

    static string NullIfEmpty(string value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
