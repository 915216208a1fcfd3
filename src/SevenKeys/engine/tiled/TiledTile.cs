namespace SevenKeys.Engine.Tiled;

/// <summary>The data a tileset gives one of its tiles: a type, properties, and for image collections its own image.</summary>
public sealed class TiledTile
{
    /// <summary>The id inside the tileset.</summary>
    public int id { get; internal set; }
    /// <summary>Read from "type" or, from newer editors, "class"; "" when none.</summary>
    public string type { get; internal set; } = "";
    public TiledProperties properties { get; internal set; } = TiledProperties.empty;
    /// <summary>Resolved image of a tile in an image collection tileset, otherwise null.</summary>
    public string imagePath { get; internal set; }
}
