namespace SevenKeys.Engine.Tiled;

/// <summary>One custom property. Only the field that matches <see cref="type"/> carries the value.</summary>
public sealed class TiledProperty
{
    public string name { get; internal set; }
    public TiledPropertyType type { get; internal set; }
    /// <summary>String and file values (a file value is the resolved path).</summary>
    public string stringValue { get; internal set; }
    /// <summary>Int, float and object values.</summary>
    public double numberValue { get; internal set; }
    public bool boolValue { get; internal set; }
    public TiledColor colorValue { get; internal set; }
    /// <summary>Members of a class value.</summary>
    public TiledProperties classValue { get; internal set; }

    public override string ToString() => type switch
    {
        TiledPropertyType.Bool => $"{name}={boolValue}",
        TiledPropertyType.Int or TiledPropertyType.Float or TiledPropertyType.Object => $"{name}={numberValue}",
        TiledPropertyType.Color => $"{name}=#{colorValue.argb:x8}",
        TiledPropertyType.Class => $"{name}={{{classValue.count} members}}",
        _ => $"{name}={stringValue}",
    };
}
