namespace SevenKeys.Engine.Tiled;

/// <summary>
/// A tileset used by a map: either embedded in the map or read from an external .tsj file. Tiles of the map refer to it
/// by gids from <see cref="firstGid"/> on.
/// </summary>
public sealed class TiledTileset
{
    internal Dictionary<int, TiledTile> tilesById;

    public uint firstGid { get; internal set; }
    public string name { get; internal set; }
    /// <summary>The external .tsj file, or null for a tileset embedded in the map.</summary>
    public string sourcePath { get; internal set; }
    /// <summary>The atlas image, resolved against the map's or the .tsj file's folder; null for an image collection.</summary>
    public string imagePath { get; internal set; }
    public int imageWidth { get; internal set; }
    public int imageHeight { get; internal set; }
    public int tileWidth { get; internal set; }
    public int tileHeight { get; internal set; }
    public int columns { get; internal set; }
    public int tileCount { get; internal set; }
    public int margin { get; internal set; }
    public int spacing { get; internal set; }
    public TiledProperties properties { get; internal set; } = TiledProperties.empty;
    /// <summary>The tiles that carry a type, properties or an image of their own.</summary>
    public IReadOnlyCollection<TiledTile> tiles => tilesById.Values;

    /// <summary>One past the highest local id, so the tileset holds gids firstGid to firstGid + idLimit - 1.</summary>
    internal int idLimit;

    public bool Contains(uint gid)
    {
        gid = TiledTileLayer.StripFlags(gid);
        return gid >= firstGid && gid - firstGid < (uint)idLimit;
    }

    /// <summary>The extra data of a tile by its local id, or null when it has none.</summary>
    public TiledTile GetTile(int localId) => tilesById.TryGetValue(localId, out var tile) ? tile : null;

    /// <summary>The tile's type, or "" when it has none.</summary>
    public string GetTileType(int localId) => GetTile(localId)?.type ?? "";

    public TiledProperties GetTileProperties(int localId) => GetTile(localId)?.properties ?? TiledProperties.empty;

    /// <summary>The top left pixel of a tile in the atlas image, counting margin and spacing.</summary>
    public (int x, int y) AtlasPosition(int localId)
    {
        int perRow = Math.Max(columns, 1);
        return (margin + localId % perRow * (tileWidth + spacing), margin + localId / perRow * (tileHeight + spacing));
    }

    public override string ToString() => $"tileset \"{name}\" (firstgid {firstGid})";
}
