namespace SevenKeys.Engine.Tiled;

/// <summary>The value types of Tiled's custom properties.</summary>
public enum TiledPropertyType
{
    String,
    Int,
    Float,
    Bool,
    Color,
    /// <summary>A file path, resolved against the folder of the map or tileset that holds it.</summary>
    File,
    /// <summary>The id of an object on the same map (0 for none).</summary>
    Object,
    /// <summary>A custom class value: its members are a nested bag.</summary>
    Class,
}
