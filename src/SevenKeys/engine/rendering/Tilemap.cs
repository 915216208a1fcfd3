using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>One tileset image used by a tilemap: the tile numbers from <see cref="firstGid"/> on are cut from it.</summary>
public sealed class TileSheet
{
    public int firstGid;
    public int tileCount;
    public int columns;
    public int tileWidth = 16, tileHeight = 16, margin, spacing;
    public Texture texture;

    public bool Contains(int gid) => gid >= firstGid && gid < firstGid + tileCount;
}

/// <summary>
/// A grid of tiles, its rows counted from the top like the map editor's. The object's position is the lower-left corner
/// of the bottom row; each cell is one world unit.
/// </summary>
public sealed class Tilemap : Component
{
    public const uint FLIP_H = 0x80000000, FLIP_V = 0x40000000, FLIP_D = 0x20000000;
    const uint FLAGS = FLIP_H | FLIP_V | FLIP_D | 0x10000000;
    /// <summary>The most cells a tilemap may have (256 MiB of tile numbers): a larger size is a mistake, not a map.</summary>
    public const long MAX_CELLS = 1 << 26;

    public int width, height;
    /// <summary>Tile numbers row by row from the top, with the map editor's flip flags in the top bits; 0 is empty.</summary>
    public uint[] tiles = Array.Empty<uint>();
    public readonly List<TileSheet> sheets = new();
    public Color color = Color.White;

    public void Resize(int w, int h)
    {
        if (w < 0 || h < 0 || (long)w * h > MAX_CELLS)
            throw new ArgumentOutOfRangeException(nameof(w), $"a tilemap of {w} x {h} cells is not possible (at most {MAX_CELLS} cells)");
        width = w;
        height = h;
        tiles = new uint[w * h];
    }

    public bool HasTile(int x, int row) => x >= 0 && row >= 0 && x < width && row < height && (tiles[row * width + x] & ~FLAGS) != 0;

    public uint GetTile(int x, int row) => x >= 0 && row >= 0 && x < width && row < height ? tiles[row * width + x] : 0;

    public void SetTile(int x, int row, uint gid) => tiles[row * width + x] = gid;

    public static int TileId(uint gid) => (int)(gid & ~FLAGS);

    public TileSheet SheetFor(int gid)
    {
        for (int i = sheets.Count - 1; i >= 0; i--)
            if (gid >= sheets[i].firstGid) return sheets[i];
        return null;
    }

    /// <summary>The lower-left corner of a cell relative to the tilemap's object.</summary>
    public Vector2 CellToLocal(int x, int row) => new(x, height - 1 - row);

    public int tileCount
    {
        get
        {
            int n = 0;
            foreach (var t in tiles) if ((t & ~FLAGS) != 0) n++;
            return n;
        }
    }
}

/// <summary>Draws the tilemap on its object; switching it off hides the tiles and keeps their collision.</summary>
public sealed class TilemapRenderer : Component
{
    public int sortingOrder;
}
