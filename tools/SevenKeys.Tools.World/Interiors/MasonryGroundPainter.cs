using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The sixteen ground autotiles of a built world: courses of bricks or dressed blocks with mortar between them, open
/// sides outlined and shaded, open corners rounded like the outdoor ground, and an open top finished with moss,
/// floorboards or flagstones. The mask says which neighbours are ground too (see <see cref="GroundTileShape"/>).
/// </summary>
public sealed class MasonryGroundPainter
{
    const int SIZE = 16;
    const int MOSS_DEPTH = 3;
    const int BOARD_DEPTH = 5;
    const int FLAG_DEPTH = 5;
    const int RIDGE_DEPTH = 5;
    static readonly int[] CORNER_CUT = { 3, 1, 1 };
    /// <summary>How far the moss hangs down below the ledge, per column (repeats every tile).</summary>
    static readonly int[] MOSS_FRINGE = { 1, 2, 0, 0, 1, 3, 1, 0, 0, 1, 2, 0, 1, 0, 2, 1 };

    readonly InteriorBiome biome;
    readonly HashNoise noise;

    public MasonryGroundPainter(InteriorBiome biome)
    {
        this.biome = biome;
        noise = new HashNoise(biome.colors.seed);
    }

    int CoverDepth(int x) => biome.cover switch
    {
        TopCover.Moss => MOSS_DEPTH + MOSS_FRINGE[x],
        TopCover.Floorboards => BOARD_DEPTH,
        TopCover.RidgeTiles => RIDGE_DEPTH,
        _ => FLAG_DEPTH,
    };

    public void Paint(PixelImage image, int ox, int oy, int mask)
    {
        var c = biome.colors;
        var shape = new GroundTileShape(mask, CORNER_CUT);
        bool up = shape.up, right = shape.right, down = shape.down, left = shape.left;

        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                if (!shape.Solid(x, y)) continue;
                bool edge = !shape.Solid(x - 1, y) || !shape.Solid(x + 1, y) || !shape.Solid(x, y - 1) || !shape.Solid(x, y + 1);
                bool cover = !up && y < CoverDepth(x);
                uint colour;
                if (cover) colour = edge ? c.topOutline : CoverColour(x, y, left, right);
                else if (edge) colour = c.soilOutline;
                else colour = Masonry(x, y, up, right, down, left, shape.Solid);
                image[ox + x, oy + y] = colour;
            }
    }

    uint CoverColour(int x, int y, bool left, bool right)
    {
        var c = biome.colors;
        int depth = CoverDepth(x);
        switch (biome.cover)
        {
            case TopCover.Moss:
                if (y == 0) return (x * 7 % 5 == 0) ? c.topLight : c.topHighlight;
                if (y == depth - 1) return c.topDark;
                return noise.At(x, y) > 0.7f ? c.topLight : c.topMid;
            case TopCover.Floorboards:
                // Boards run along the floor; a seam every eight pixels, nail heads beside the seams.
                if (y == 0) return c.topHighlight;
                if (y == depth - 1) return c.topDark;
                if (x == 7 || (!left && x == 0)) return c.topOutline;
                if ((x == 1 || x == 9) && y == 2) return c.topDark;
                return y == 1 ? c.topLight : noise.At(x, y + 30) > 0.8f ? c.topLight : c.topMid;
            case TopCover.RidgeTiles:
                // Round clay ridge tiles laid end to end, each eight pixels long, lit along their crown.
                int u = x % 8;
                if (y == 0) return u is 0 or 7 ? c.topMid : c.topHighlight;
                if (y == depth - 1) return c.topOutline;
                if (u == 7) return c.topDark;
                return y == 1 ? c.topLight : u < 2 ? c.topLight : c.topMid;
            default:
                // Polished flags with a gilt band under them.
                if (y == 0) return c.topHighlight;
                if (y == depth - 1) return c.topOutline;
                if (y == depth - 2) return (x % 4 == 1) ? biome.stainLight : c.topDark;
                if (x == 0 && left || x == 15 && right) return c.topMid;
                return y == 1 ? c.topHighlight : c.topLight;
        }
    }

    uint Masonry(int x, int y, bool up, bool right, bool down, bool left, Func<int, int, bool> solid)
    {
        var c = biome.colors;
        int bw = biome.brickWidth, ch = biome.courseHeight;
        int course = y / ch;
        int shifted = x + (course % 2) * (bw / 2);
        int bx = shifted % bw, by = y % ch, brick = shifted / bw + course * 7;
        if (!up && y < CoverDepth(x) + 1) return c.soilDeep;
        if (!left && !solid(x - 2, y)) return c.soilLight;
        if (!right && !solid(x + 2, y)) return c.soilDark;
        if (!down && !solid(x, y + 2)) return c.soilDeep;
        if (by == ch - 1 || bx == bw - 1) return MortarColour();
        if (by == 0 || bx == 0) return c.soilLight;
        if (by == ch - 2 || bx == bw - 2) return c.soilDark;
        float tone = noise.At(brick, 3);
        Rgba face = tone < 0.3f ? c.soilDark : tone > 0.8f ? c.soilLight : c.soilMid;
        return noise.At(x + 16 * course, y) > 0.88f ? c.soilDark : face;
    }

    Rgba MortarColour() => biome.colors.soilDeep;
}
