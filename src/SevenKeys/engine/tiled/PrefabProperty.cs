namespace SevenKeys.Engine.Tiled;

/// <summary>
/// A custom property that a prefab or the tile-layer builder reads itself: its name, its Tiled type and the value it
/// takes when a map leaves it out. Declared beside the registration, so the builder and the editor's project file
/// share one list; a declared property sets no fields. A text with a fixed set of choices names its set
/// (<see cref="choiceSet"/>), which the editor offers as a list and the loader holds a map to.
/// </summary>
public sealed record PrefabProperty(string name, TiledPropertyType type, object value)
{
    /// <summary>The name of the set of choices (an enum in the editor), or null for a free value.</summary>
    public string choiceSet { get; init; }
    /// <summary>The values a choice may take; empty for a free value.</summary>
    public IReadOnlyList<string> choices { get; init; } = [];

    public static PrefabProperty String(string name, string value = "") => new(name, TiledPropertyType.String, value);
    public static PrefabProperty Float(string name, float value = 0) => new(name, TiledPropertyType.Float, value);
    public static PrefabProperty Int(string name, int value = 0) => new(name, TiledPropertyType.Int, value);
    public static PrefabProperty Bool(string name, bool value = false) => new(name, TiledPropertyType.Bool, value);
    public static PrefabProperty Colour(string name, Color value) => new(name, TiledPropertyType.Color, value);
    /// <summary>A pointer at another object of the map (none by default).</summary>
    public static PrefabProperty Object(string name) => new(name, TiledPropertyType.Object, 0);

    /// <summary>A text that is one of a fixed set of choices; the default is the first unless given.</summary>
    public static PrefabProperty Choice(string name, string choiceSet, IReadOnlyList<string> choices, string value = null) =>
        new(name, TiledPropertyType.String, value ?? choices[0]) { choiceSet = choiceSet, choices = choices };
}
