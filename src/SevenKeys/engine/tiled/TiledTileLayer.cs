namespace SevenKeys.Engine.Tiled;

/// <summary>
/// A grid of gids, row by row from the top left. Each gid keeps Tiled's flip flags in its top bits; 0 is an empty cell.
/// </summary>
public sealed class TiledTileLayer : TiledLayer
{
    public const uint FLIPPED_HORIZONTALLY_FLAG = 0x80000000u;
    public const uint FLIPPED_VERTICALLY_FLAG = 0x40000000u;
    public const uint FLIPPED_DIAGONALLY_FLAG = 0x20000000u;
    /// <summary>Only used by hexagonal maps, but stripped with the others so a stray bit never breaks a lookup.</summary>
    public const uint ROTATED_HEXAGONAL_120_FLAG = 0x10000000u;
    const uint ALL_FLAGS = FLIPPED_HORIZONTALLY_FLAG | FLIPPED_VERTICALLY_FLAG | FLIPPED_DIAGONALLY_FLAG | ROTATED_HEXAGONAL_120_FLAG;

    internal IReadOnlyList<TiledTileset> mapTilesets;

    public int width { get; internal set; }
    public int height { get; internal set; }
    /// <summary>width * height gids with flags, index x + y * width.</summary>
    public uint[] gids { get; internal set; }

    public static uint StripFlags(uint gid) => gid & ~ALL_FLAGS;

    /// <summary>The gid at a cell, flags included.</summary>
    public uint GidAt(int x, int y) => gids[x + y * width];

    /// <summary>The gid at a cell without its flip flags: 0 for an empty cell.</summary>
    public uint TileGidAt(int x, int y) => StripFlags(GidAt(x, y));

    public bool IsFlippedHorizontally(int x, int y) => (GidAt(x, y) & FLIPPED_HORIZONTALLY_FLAG) != 0;
    public bool IsFlippedVertically(int x, int y) => (GidAt(x, y) & FLIPPED_VERTICALLY_FLAG) != 0;
    /// <summary>Swapped x and y axes (with the other flips this gives the 90 degree rotations).</summary>
    public bool IsFlippedDiagonally(int x, int y) => (GidAt(x, y) & FLIPPED_DIAGONALLY_FLAG) != 0;

    /// <summary>The tileset of the tile at a cell, or null for an empty cell.</summary>
    public TiledTileset TilesetAt(int x, int y) => TiledMap.FindTileset(mapTilesets, GidAt(x, y));

    /// <summary>The tile's id inside its tileset, or -1 for an empty cell.</summary>
    public int LocalTileIdAt(int x, int y)
    {
        var tileset = TilesetAt(x, y);
        return tileset == null ? -1 : (int)(TileGidAt(x, y) - tileset.firstGid);
    }
}
