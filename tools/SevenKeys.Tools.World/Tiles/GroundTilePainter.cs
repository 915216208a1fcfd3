using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Paints the sixteen ground autotiles. The mask says which neighbours are ground too (see <see cref="GroundTileShape"/>).
/// Open sides get an outline and shading, open corners are rounded, and an open top carries the grass (or trimmed hedge)
/// cover.
/// </summary>
public sealed class GroundTilePainter
{
    const int SIZE = 16;
    const int GRASS_DEPTH = 4;
    const int HEDGE_DEPTH = 8;
    /// <summary>Pixels cut from each row of a rounded corner, from the corner inwards.</summary>
    static readonly int[] CORNER_CUT = { 4, 2, 1, 1 };
    /// <summary>Extra grass length per column, so the grass edge hangs down unevenly (repeats every tile).</summary>
    static readonly int[] GRASS_FRINGE = { 1, 2, 1, 0, 1, 1, 2, 3, 1, 0, 1, 2, 1, 1, 0, 1 };
    /// <summary>Columns where the grass top dips one pixel, giving a tufted silhouette.</summary>
    static readonly bool[] GRASS_DIP = { false, false, true, false, false, false, false, true, false, false, false, false, true, false, false, false };

    readonly BiomeColors c;
    readonly SoilTexture soil;

    public GroundTilePainter(BiomeColors colors)
    {
        c = colors;
        soil = new SoilTexture(colors);
    }

    public void Paint(PixelImage image, int ox, int oy, int mask)
    {
        var shape = new GroundTileShape(mask, CORNER_CUT);
        bool up = shape.up, right = shape.right, down = shape.down, left = shape.left;
        bool GrassDip(int x, int y) => !up && !c.hedgeTop && y == 0 && x > 0 && x < SIZE - 1 && GRASS_DIP[x];
        bool Solid(int x, int y) => shape.Solid(x, y) && !GrassDip(x, y);

        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                if (!Solid(x, y)) continue;
                int topY = 0;
                while (topY < SIZE && !Solid(x, topY)) topY++;
                bool edge = !Solid(x - 1, y) || !Solid(x + 1, y) || !Solid(x, y - 1) || !Solid(x, y + 1);
                int depth = y - topY;
                int coverDepth = c.hedgeTop ? HEDGE_DEPTH : GRASS_DEPTH + GRASS_FRINGE[x];
                bool cover = !up && depth < coverDepth;
                uint colour;
                if (cover)
                    colour = edge ? c.topOutline : CoverColour(x, y, depth, coverDepth, left, right);
                else if (edge)
                    colour = c.soilOutline;
                else
                    colour = SoilColour(x, y, depth, coverDepth, up, right, down, left, Solid);
                image[ox + x, oy + y] = colour;
            }
    }

    uint CoverColour(int x, int y, int depth, int coverDepth, bool left, bool right)
    {
        if (c.hedgeTop) return HedgeColour(x, y, depth, coverDepth, left, right);
        if (depth <= 1) return (x + y) % 5 == 0 ? c.topLight : c.topHighlight;
        if (depth == coverDepth - 1) return c.topDark;
        if (!left && x <= 1) return c.topLight;
        if (!right && x >= SIZE - 2) return c.topDark;
        return soil.Noise(x, y) > 0.8f ? c.topLight : c.topMid;
    }

    /// <summary>
    /// Leafy clumps: every pixel belongs to the nearest of a jittered grid of leaf centres and is lit by where it sits
    /// on that leaf (upper left light, lower right dark); the bottom is a crisp trimmed line.
    /// </summary>
    uint HedgeColour(int x, int y, int depth, int coverDepth, bool left, bool right)
    {
        if (depth == coverDepth - 1) return c.topOutline;
        if (depth == coverDepth - 2) return (x % 3 == 0) ? c.topMid : c.topDark;
        float best = float.MaxValue, bdx = 0, bdy = 0;
        for (int gy = -1; gy <= 3; gy++)
            for (int gx = -1; gx <= 5; gx++)
            {
                int cellX = ((gx % 4) + 4) % 4;
                float px = gx * 4 + 1.5f + soil.Noise(cellX * 3, gy * 5 + 1) * 2f;
                float py = gy * 3 + 1f + soil.Noise(cellX * 3 + 1, gy * 5 + 2) * 1.5f;
                float dx = x - px, dy = y - py;
                float d = dx * dx + dy * dy * 1.6f;
                if (d < best) { best = d; bdx = dx; bdy = dy; }
            }
        float side = bdx + bdy * 1.4f;
        Rgba shade = side < -1.6f ? c.topHighlight : side < 0f ? c.topLight : side < 1.8f ? c.topMid : c.topDark;
        if (depth == 1 && shade == c.topDark) shade = c.topMid;
        if (!left && x <= 1 && shade == c.topDark) shade = c.topMid;
        if (!right && x >= SIZE - 2 && shade != c.topDark) shade = shade == c.topHighlight ? c.topMid : c.topDark;
        if (soil.Noise(x + 40, y) > 0.95f && depth > 1 && depth < coverDepth - 3) shade = c.flowerALight;
        return shade;
    }

    uint SoilColour(int x, int y, int depth, int coverDepth, bool up, bool right, bool down, bool left, Func<int, int, bool> solid)
    {
        Rgba baseColour = soil.At(x, y);
        if (!up && depth < coverDepth + 2) return depth == coverDepth ? c.soilDeep : c.soilDark;
        if (!left && !solid(x - 2, y)) return c.soilLight;
        if (!right && !solid(x + 2, y)) return c.soilDark;
        if (!down && !solid(x, y + 2)) return c.soilDeep;
        if (!down && !solid(x, y + 3) && (x + y) % 2 == 0) return c.soilDark;
        return baseColour;
    }
}
