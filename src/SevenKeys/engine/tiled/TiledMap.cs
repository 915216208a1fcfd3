namespace SevenKeys.Engine.Tiled;

/// <summary>A stage map as the level designer saved it from Tiled: size, tilesets and layers in drawing order.</summary>
public sealed class TiledMap
{
    public string filePath { get; internal set; }
    /// <summary>Size in tiles.</summary>
    public int width { get; internal set; }
    public int height { get; internal set; }
    /// <summary>Size of one map cell in pixels.</summary>
    public int tileWidth { get; internal set; }
    public int tileHeight { get; internal set; }
    /// <summary>Always "orthogonal": other orientations are refused when reading.</summary>
    public string orientation { get; internal set; }
    public TiledProperties properties { get; internal set; } = TiledProperties.empty;
    /// <summary>Sorted by first gid.</summary>
    public IReadOnlyList<TiledTileset> tilesets { get; internal set; }
    /// <summary>Every tile, object and image layer in drawing order, group layers replaced by their children.</summary>
    public IReadOnlyList<TiledLayer> layers { get; internal set; }

    /// <summary>The tileset that holds a gid (flip flags are ignored), or null for the empty gid 0 or an unknown one.</summary>
    public TiledTileset FindTileset(uint gid) => FindTileset(tilesets, gid);

    /// <summary>The first layer whose name or group path ("Group/Layer") is the given one, or null.</summary>
    public TiledLayer FindLayer(string nameOrPath)
    {
        foreach (var layer in layers)
            if (layer.name == nameOrPath || layer.path == nameOrPath) return layer;
        return null;
    }

    internal static TiledTileset FindTileset(IReadOnlyList<TiledTileset> sorted, uint gid)
    {
        gid = TiledTileLayer.StripFlags(gid);
        if (gid == 0) return null;
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            var tileset = sorted[i];
            if (tileset.firstGid <= gid) return tileset.Contains(gid) ? tileset : null;
        }
        return null;
    }
}
