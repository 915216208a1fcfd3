using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Checks a stage map the way the game takes it: first the game reads the map and builds the stage from it (a map it
/// cannot build gives the loader's own message and nothing more, for every later fault would follow from that one),
/// then every rule of <see cref="MapRules"/> runs on the map and the built stage. The check command and the tests call
/// this one class.
/// </summary>
public sealed class MapCheck(Func<GameOptions, SevenKeysGame> newGame, string contentRoot)
{
    string ReplayFolder => Path.Combine(contentRoot, "replays");

    /// <summary>Every fault of the scene's map, one line each naming the map; none when it is sound.</summary>
    /// <param name="detours">The headers of the scene's recorded detours, when the caller has read them already.</param>
    public List<string> Failures(string scene, IReadOnlyList<RouteHeader> detours = null) => Failures(scene, detours, out _);

    /// <param name="built">Whether the game built the stage: when not, the one fault is the loader's message.</param>
    public List<string> Failures(string scene, IReadOnlyList<RouteHeader> detours, out bool built)
    {
        built = false;
        string file = $"{scene}.tmj";
        TiledMap map;
        try { map = TiledMapReader.Read(Path.Combine(contentRoot, "maps", file)); }
        catch (Exception e) when (e is TiledMapException or IOException or FormatException) { return [Named(file, e.Message)]; }

        using var play = new StagePlay(newGame, contentRoot, scene);
        if (play.loadFault != null) return [Named(file, play.loadFault.Message)];
        built = true;
        var stage = new StageMap
        {
            scene = scene, map = map, contentRoot = contentRoot, detours = detours ?? DetoursOf(scene),
            built = play.game.engine.Scenes.activeScene, engine = play.game.engine,
        };
        return MapRules.On.SelectMany(rule => rule.faults(stage)).ToList();
    }

    /// <summary>The loader's own message, which names the map by its path; led by the map's name when it names
    /// another file (a tileset).</summary>
    static string Named(string file, string message) =>
        message.Contains(file, StringComparison.Ordinal) ? message : $"{file}: {message}";

    /// <summary>The headers of the scene's recorded detours.</summary>
    public List<RouteHeader> DetoursOf(string scene) =>
        Directory.Exists(ReplayFolder)
            ? Directory.GetFiles(ReplayFolder, scene + "_*.txt").Order(StringComparer.Ordinal).Select(RouteHeader.ReadReplay).ToList()
            : [];
}
