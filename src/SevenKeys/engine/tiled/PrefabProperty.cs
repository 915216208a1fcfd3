namespace SevenKeys.Engine.Tiled;

/// <summary>
/// A custom property that a prefab or the tile-layer builder reads itself: its name, its Tiled type and the value it
/// takes when a map leaves it out. Declared beside the registration, so the builder and the editor's project file
/// share one list; a declared property sets no fields.
/// </summary>
public sealed record PrefabProperty(string name, TiledPropertyType type, object value)
{
    public static PrefabProperty String(string name, string value = "") => new(name, TiledPropertyType.String, value);
    public static PrefabProperty Float(string name, float value = 0) => new(name, TiledPropertyType.Float, value);
    public static PrefabProperty Int(string name, int value = 0) => new(name, TiledPropertyType.Int, value);
    public static PrefabProperty Bool(string name, bool value = false) => new(name, TiledPropertyType.Bool, value);
    public static PrefabProperty Colour(string name, Color value) => new(name, TiledPropertyType.Color, value);
    /// <summary>A pointer at another object of the map (none by default).</summary>
    public static PrefabProperty Object(string name) => new(name, TiledPropertyType.Object, 0);
}
