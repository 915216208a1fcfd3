using System.Globalization;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// One stage map as the map rules see it: the map as the game reads it, its objects, the stage the game built from it,
/// the recorded detours beside it and the content folder it lives in. Objects are named in Tiled's terms: their type,
/// id and place in the map's pixels, y down.
/// </summary>
public sealed class StageMap
{
    public const float T = 16f;

    public required string scene { get; init; }
    public required TiledMap map { get; init; }
    public required string contentRoot { get; init; }
    /// <summary>The headers of the stage's recorded detours.</summary>
    public required IReadOnlyList<RouteHeader> detours { get; init; }
    /// <summary>The stage scene as the game built it, and the engine it runs in; null when only the map's data is
    /// checked.</summary>
    public Scene built { get; init; }
    public GameEngine engine { get; init; }

    public string file => $"{scene}.tmj";

    List<TiledObject> all;
    public IReadOnlyList<TiledObject> objects => all ??= map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).ToList();

    public IEnumerable<TiledObject> OfType(string type) => objects.Where(o => o.type == type);

    /// <summary>"the Finish (object 11 at 2360, 160)": how a fault names an object, as Tiled shows it.</summary>
    public static string Name(TiledObject o) =>
        string.Create(CultureInfo.InvariantCulture, $"the {o.type} (object {o.id} at {o.x:0.#}, {o.y:0.#})");

    /// <summary>The ground tileset: the one from gid 1.</summary>
    public TiledTileset ground => map.tilesets.FirstOrDefault(t => t.firstGid == 1);

    /// <summary>Whether a tileset is the pictures objects are placed with (tilesets/objects.tsj), not ground.</summary>
    public bool IsObjectPictures(TiledTileset tileset) =>
        tileset.sourcePath != null && Path.GetFileName(tileset.sourcePath) == OBJECT_PICTURES;

    const string OBJECT_PICTURES = "objects.tsj";

    /// <summary>A fault line of this map.</summary>
    public string Fault(string what) => $"{file}: {what}";

    /// <summary>Whether a scene of that name is there to load: the main menu, a stage map or a scene file.</summary>
    public bool SceneExists(string name) =>
        name == Stage.StageCatalogue.MAIN_MENU
        || File.Exists(Path.Combine(contentRoot, "maps", $"{name}.tmj"))
        || File.Exists(Path.Combine(contentRoot, "scenes", $"{name}.tmj"));
}

/// <summary>
/// One rule every stage map keeps: its name (what it holds) and the faults it finds, one line each. A rule that is not
/// <paramref name="on"/> is written down but not applied yet (the maps do not hold it yet).
/// </summary>
public sealed record MapRule(string name, Func<StageMap, IEnumerable<string>> faults, bool on = true)
{
    public override string ToString() => name;
}
