namespace SevenKeys.Tools.Stages;

/// <summary>A custom property of a map, layer or object, as Tiled stores it.</summary>
public readonly record struct MapProperty(string name, string type, object value)
{
    public static MapProperty Text(string name, string value) => new(name, "string", value);
    public static MapProperty Flag(string name, bool value) => new(name, "bool", value);
    public static MapProperty Number(string name, int value) => new(name, "int", value);
    public static MapProperty Decimal(string name, float value) => new(name, "float", value);
    /// <summary>A colour as Tiled writes it, "#AARRGGBB".</summary>
    public static MapProperty ColorValue(string name, string argb) => new(name, "color", argb);
}

/// <summary>A tile layer: one gid per cell, row by row from the top (0 is no tile).</summary>
public sealed class TileLayer
{
    public string name;
    public uint[] gids;
    /// <summary>A hidden layer starts inactive in the game.</summary>
    public bool visible = true;
    public readonly List<MapProperty> properties = new();

    public string Property(string key) =>
        properties.FirstOrDefault(p => p.name == key).value?.ToString();

    public bool isCollider => properties.Any(p => p.name == "collider" && p.value is true);
}

/// <summary>An object of the "Objects" layer, in Tiled's pixel coordinates (y grows downward).</summary>
public sealed class MapObject
{
    public int id;
    public string name;
    public string type;
    public float x, y, width, height;
    public bool point;
    public readonly List<MapProperty> properties = new();
}

/// <summary>A finished stage map, ready to be written as Tiled JSON, drawn or checked.</summary>
public sealed class StageMap
{
    public const int TILE_PIXELS = 16;

    public string sceneName;
    public int width, height;
    /// <summary>The external tileset, relative to the map's folder.</summary>
    public string tilesetSource;
    public string tilesetName;
    public readonly List<MapProperty> properties = new();
    public readonly List<TileLayer> layers = new();
    public readonly List<MapObject> objects = new();

    public TileLayer Layer(string name) => layers.FirstOrDefault(l => l.name == name);
}
