namespace SevenKeys.Engine.Tiled;

/// <summary>A single picture drawn as a layer, such as a backdrop.</summary>
public sealed class TiledImageLayer : TiledLayer
{
    /// <summary>Resolved against the map's folder; null when the layer has no image.</summary>
    public string imagePath { get; internal set; }
    public bool repeatX { get; internal set; }
    public bool repeatY { get; internal set; }
}
