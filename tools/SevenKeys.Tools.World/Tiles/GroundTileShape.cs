namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The outline of one ground autotile: which of its pixels, and of the ring just past its sides, are ground. The mask
/// says which neighbours are ground too (1 above, 2 right, 4 below, 8 left); an open corner, where neither neighbour
/// beside it is ground, is rounded by cutting <c>cornerCut[row]</c> pixels from each row, counted from the corner.
/// </summary>
public sealed class GroundTileShape
{
    public const int UP = 1, RIGHT = 2, DOWN = 4, LEFT = 8;
    const int SIZE = 16;

    public readonly bool up, right, down, left;
    readonly int[] cornerCut;

    public GroundTileShape(int mask, int[] cornerCut)
    {
        up = (mask & UP) != 0;
        right = (mask & RIGHT) != 0;
        down = (mask & DOWN) != 0;
        left = (mask & LEFT) != 0;
        this.cornerCut = cornerCut;
    }

    public bool Solid(int x, int y)
    {
        if (y < 0 && !up) return false;
        if (y >= SIZE && !down) return false;
        if (x < 0 && !left) return false;
        if (x >= SIZE && !right) return false;
        if (x < 0 || y < 0 || x >= SIZE || y >= SIZE) return true;
        if (!up && !left && Cut(x, y)) return false;
        if (!up && !right && Cut(SIZE - 1 - x, y)) return false;
        if (!down && !left && Cut(x, SIZE - 1 - y)) return false;
        if (!down && !right && Cut(SIZE - 1 - x, SIZE - 1 - y)) return false;
        return true;
    }

    bool Cut(int x, int y) => y < cornerCut.Length && x < cornerCut[y];
}
