namespace SevenKeys.Tools.Stages;

/// <summary>
/// Picks the tile of every layout cell from its neighbours. Ground uses the 16-tile neighbour mask of the tileset's
/// first row; falling ground counts as ground for its neighbours and they for it, so deceptive ground looks exactly
/// like the real thing. Hidden walls fit in with the ground around them, while the visible ground ignores them.
/// </summary>
public sealed class Autotiler
{
    // Tile ids in the tileset (gid = id + 1).
    const int FILL = 15;
    const int FILL_VARIANT_FIRST = 16;
    const int FILL_VARIANT_COUNT = 4;
    const int FILL_VARIANT_ONE_IN = 6;
    const int SPIKE_UP = 20, SPIKE_DOWN = 21, SPIKE_LEFT = 22, SPIKE_RIGHT = 23;
    const int PLANK_LEFT = 24, PLANK_MIDDLE = 25, PLANK_RIGHT = 26, PLANK_SINGLE = 27;
    const int STONE_SINGLE = 28, STONE_LEFT = 29, STONE_MIDDLE = 30, STONE_RIGHT = 31;

    readonly StageGrid grid;

    public Autotiler(StageGrid grid) => this.grid = grid;

    public int TileId(int x, int y)
    {
        var cell = grid[x, y];
        return cell.kind switch
        {
            CellKind.Earth or CellKind.Falling or CellKind.FallingDelayed => EarthId(x, y, c => IsVisibleEarth(c)),
            CellKind.HiddenWall => EarthId(x, y, c => IsVisibleEarth(c) || c.kind == CellKind.HiddenWall && c.group == cell.group),
            CellKind.SecretPlatform => EarthId(x, y, c => c.kind == CellKind.SecretPlatform),
            CellKind.SceneryFirst or CellKind.ScenerySecond => EarthId(x, y, c => c.kind == cell.kind || IsVisibleEarth(c)),
            CellKind.Plank or CellKind.FallingPlankDelayed => RowId(x, y, IsPlank, PLANK_SINGLE, PLANK_LEFT, PLANK_MIDDLE, PLANK_RIGHT),
            CellKind.Stone => RowId(x, y, c => c.kind == CellKind.Stone, STONE_SINGLE, STONE_LEFT, STONE_MIDDLE, STONE_RIGHT),
            CellKind.Spike => cell.glyph switch { 'v' => SPIKE_DOWN, '<' => SPIKE_LEFT, '>' => SPIKE_RIGHT, _ => SPIKE_UP },
            CellKind.HiddenSpike => HiddenSpikeId(x, y),
            _ => throw new ArgumentException($"no tile for {cell.kind} at ({x}, {y})"),
        };
    }

    static bool IsVisibleEarth(Cell c) => c.kind is CellKind.Earth or CellKind.Falling or CellKind.FallingDelayed;

    /// <summary>A cell drawn over with ground: a secret room, or a key standing beside one.</summary>
    public bool IsCovered(int x, int y)
    {
        bool Room(int cx, int cy) => grid[cx, cy].kind == CellKind.SecretRoom;
        return Room(x, y) || grid[x, y].kind == CellKind.Key && (Room(x - 1, y) || Room(x + 1, y));
    }

    /// <summary>The ground tile that covers a secret room's cell, fitted to the ground around it.</summary>
    public int CoverId(int x, int y) => EarthId(x, y, IsVisibleEarth);

    static bool IsPlank(Cell c) => c.kind is CellKind.Plank or CellKind.FallingPlankDelayed;

    int EarthId(int x, int y, Func<Cell, bool> isGround)
    {
        // The map's left, right and bottom edges count as ground, so floors run off the edges cleanly.
        // Covered cells count as ground for every ground tile, so a secret room does not show at its edges.
        bool Ground(int cx, int cy) => cx < 0 || cx >= grid.width || cy >= grid.height || cy >= 0 && (isGround(grid[cx, cy]) || IsCovered(cx, cy));
        int id = (Ground(x, y - 1) ? 1 : 0) + (Ground(x + 1, y) ? 2 : 0) + (Ground(x, y + 1) ? 4 : 0) + (Ground(x - 1, y) ? 8 : 0);
        if (id == FILL && Ground(x, y - 2))
        {
            uint h = CellHash(x, y);
            if (h % FILL_VARIANT_ONE_IN == 0) id = FILL_VARIANT_FIRST + (int)(h / FILL_VARIANT_ONE_IN % FILL_VARIANT_COUNT);
        }
        return id;
    }

    int RowId(int x, int y, Func<Cell, bool> same, int single, int left, int middle, int right)
    {
        bool l = same(grid[x - 1, y]), r = same(grid[x + 1, y]);
        return l && r ? middle : r ? left : l ? right : single;
    }

    int HiddenSpikeId(int x, int y)
    {
        bool Solid(int cx, int cy) => IsVisibleEarth(grid[cx, cy]) || grid[cx, cy].kind is CellKind.Stone or CellKind.Plank;
        if (Solid(x, y - 1) && !Solid(x, y + 1)) return SPIKE_DOWN;
        if (Solid(x - 1, y) && !Solid(x + 1, y) && !Solid(x, y + 1)) return SPIKE_RIGHT;
        if (Solid(x + 1, y) && !Solid(x - 1, y) && !Solid(x, y + 1)) return SPIKE_LEFT;
        return SPIKE_UP;
    }

    /// <summary>A fixed scramble of the cell position, so fill variations are the same on every run.</summary>
    public static uint CellHash(int x, int y)
    {
        uint h = (uint)x * 73856093u ^ (uint)y * 19349663u;
        h ^= h >> 13;
        h *= 0x5bd1e995u;
        h ^= h >> 15;
        return h;
    }
}
