namespace SevenKeys.Tools.Stages;

/// <summary>
/// Dresses the real ground with decorations that have no collision: trees, bushes, fences, flowers, grass, rocks and
/// mushrooms on top, vines under ledges. Placement is random from a seed taken from the stage's name, so every run
/// gives the same stage. Traps and plants keep a free cell around them so they stay readable; falling ground gets
/// nothing, since decorations would hang in the air once it drops.
/// </summary>
public sealed class Decorator
{
    const float TREE_CHANCE = 0.06f;
    const int TREE_SPACING = 7;
    const float BUSH_CHANCE = 0.07f;
    const float FENCE_CHANCE = 0.025f;
    const float SMALL_CHANCE = 0.42f;
    const float GRASS_IN_FRONT_CHANCE = 0.5f;
    const float VINE_CHANCE = 0.35f;

    const int TREE_TOP_LEFT = 50, TREE_MIDDLE_LEFT = 66, TREE_BOTTOM_LEFT = 82;
    const int BUSH_LEFT = 48, BUSH_RIGHT = 49;
    const int FENCE_LEFT = 43, FENCE_MIDDLE = 44, FENCE_RIGHT = 45;
    const int SIGN_POST = 46;
    const int VINES = 47;
    const int HINT_FLOWER = 36;
    const int TALL_GRASS = 33;
    static readonly int[] SMALL = { 32, 32, 33, 33, 34, 34, 35, 36, 37, 38, 39, 40, 41, 42 };

    readonly StageGrid grid;
    readonly Random random;
    readonly bool[,] taken;
    public readonly int[,] back;
    public readonly int[,] front;

    public Decorator(StageGrid grid, string seedName)
    {
        this.grid = grid;
        random = new Random(StableSeed(seedName));
        taken = new bool[grid.width, grid.height];
        back = new int[grid.width, grid.height];
        front = new int[grid.width, grid.height];
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++) { back[x, y] = -1; front[x, y] = -1; }
    }

    public void Decorate()
    {
        PlaceMarkers();
        int lastTree = -TREE_SPACING;
        for (int x = 0; x < grid.width; x++)
        {
            for (int y = 1; y < grid.height; y++)
            {
                if (!IsSurface(x, y)) continue;
                if (x - lastTree >= TREE_SPACING && Fits(x, y, 2, 3) && Roll(TREE_CHANCE))
                {
                    Put(back, x, y - 2, TREE_TOP_LEFT, TREE_TOP_LEFT + 1);
                    Put(back, x, y - 1, TREE_MIDDLE_LEFT, TREE_MIDDLE_LEFT + 1);
                    Put(back, x, y, TREE_BOTTOM_LEFT, TREE_BOTTOM_LEFT + 1);
                    lastTree = x;
                }
                else if (Fits(x, y, 2, 1) && Roll(BUSH_CHANCE)) Put(back, x, y, BUSH_LEFT, BUSH_RIGHT);
                else if (Fits(x, y, 4, 1) && Roll(FENCE_CHANCE)) Put(back, x, y, FENCE_LEFT, FENCE_MIDDLE, FENCE_MIDDLE, FENCE_RIGHT);
                else if (Fits(x, y, 1, 1) && Roll(SMALL_CHANCE))
                {
                    int id = SMALL[random.Next(SMALL.Length)];
                    Put(id == TALL_GRASS && Roll(GRASS_IN_FRONT_CHANCE) ? front : back, x, y, id);
                }
            }
            for (int y = 1; y + 1 < grid.height; y++)
                if (grid[x, y - 1].kind == CellKind.Earth && IsFree(x, y) && grid[x, y + 1].kind == CellKind.Empty && Roll(VINE_CHANCE))
                    Put(back, x, y, VINES);
        }
    }

    void PlaceMarkers()
    {
        for (int x = 0; x < grid.width; x++)
            for (int y = 0; y < grid.height; y++)
            {
                var kind = grid[x, y].kind;
                if (kind == CellKind.Sign) Put(back, x, y, SIGN_POST);
                else if (kind == CellKind.HintFlower) Put(back, x, y, HINT_FLOWER);
                if (KeepsClear(kind)) TakeAround(x, y);
            }
    }

    /// <summary>Traps, plants and what the player must find or use keep the cells around them free of decorations.</summary>
    static bool KeepsClear(CellKind kind) =>
        kind is CellKind.Spike or CellKind.PlantPurple or CellKind.PlantOrange or CellKind.SpikeObject
            or CellKind.Finish or CellKind.Player or CellKind.Unlock or CellKind.Sign or CellKind.Key or CellKind.Tutorial
            or CellKind.Prop or CellKind.QuestBox or CellKind.Lift or CellKind.SceneryFirst or CellKind.ScenerySecond;

    void TakeAround(int x, int y)
    {
        for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
                if (grid.Inside(x + dx, y + dy)) taken[x + dx, y + dy] = true;
    }

    bool IsSurface(int x, int y) => IsFree(x, y) && grid[x, y + 1].kind == CellKind.Earth;

    bool IsFree(int x, int y) => grid.Inside(x, y) && !taken[x, y] && grid[x, y].kind == CellKind.Empty;

    /// <summary>A block w wide and h tall with its bottom-left at (x, y) is free and stands on ground all along.</summary>
    bool Fits(int x, int y, int w, int h)
    {
        for (int i = 0; i < w; i++)
        {
            if (!IsSurface(x + i, y)) return false;
            for (int j = 1; j < h; j++)
                if (!IsFree(x + i, y - j)) return false;
        }
        return true;
    }

    void Put(int[,] layer, int x, int y, params int[] ids)
    {
        for (int i = 0; i < ids.Length; i++)
        {
            layer[x + i, y] = ids[i];
            taken[x + i, y] = true;
        }
    }

    bool Roll(float chance) => random.NextDouble() < chance;

    /// <summary>FNV-1a of the name: a seed that, unlike string hash codes, is the same in every process.</summary>
    static int StableSeed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) { h ^= c; h *= 16777619; }
        return (int)(h & 0x7fffffff);
    }
}
