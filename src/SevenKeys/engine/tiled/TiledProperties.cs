namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The custom properties of a map, layer, tileset, tile or object, by name. The getters return the given default when a
/// property is missing or holds another type (an int property also answers <see cref="GetFloat"/>).
/// </summary>
public sealed class TiledProperties
{
    /// <summary>The shared bag of everything that has no properties.</summary>
    public static readonly TiledProperties empty = new(0);

    readonly Dictionary<string, TiledProperty> byName;

    internal TiledProperties(int capacity) => byName = new Dictionary<string, TiledProperty>(capacity, StringComparer.Ordinal);

    public int count => byName.Count;
    public IEnumerable<TiledProperty> all => byName.Values;

    internal void Set(TiledProperty property) => byName[property.name] = property;

    public bool Contains(string name) => byName.ContainsKey(name);

    public bool TryGet(string name, out TiledProperty property) => byName.TryGetValue(name, out property);

    public string GetString(string name, string defaultValue = null) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.String ? p.stringValue : defaultValue;

    public int GetInt(string name, int defaultValue = 0) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.Int ? (int)p.numberValue : defaultValue;

    public float GetFloat(string name, float defaultValue = 0f) =>
        TryGet(name, out var p) && p.type is TiledPropertyType.Float or TiledPropertyType.Int ? (float)p.numberValue : defaultValue;

    public bool GetBool(string name, bool defaultValue = false) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.Bool ? p.boolValue : defaultValue;

    public TiledColor GetColor(string name, TiledColor defaultValue = default) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.Color ? p.colorValue : defaultValue;

    /// <summary>A file property's path, resolved against the folder of the file that holds it.</summary>
    public string GetFile(string name, string defaultValue = null) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.File ? p.stringValue : defaultValue;

    /// <summary>The id of the object an object property points at; 0 means none.</summary>
    public int GetObject(string name, int defaultValue = 0) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.Object ? (int)p.numberValue : defaultValue;

    public TiledProperties GetClass(string name) =>
        TryGet(name, out var p) && p.type == TiledPropertyType.Class ? p.classValue : empty;

    /// <summary>
    /// These properties on top of an enclosing group's: a child's own value wins over the group's. Shares a bag when
    /// the other one is empty.
    /// </summary>
    internal TiledProperties Over(TiledProperties parent)
    {
        if (parent.count == 0) return this;
        if (count == 0) return parent;
        var merged = new TiledProperties(parent.count + count);
        foreach (var p in parent.byName.Values) merged.Set(p);
        foreach (var p in byName.Values) merged.Set(p);
        return merged;
    }
}
