/*
 * Paints one 16 x 16 brick tile into a larger image at a given offset. Paint walks the pixels and
 * asks BrickColour for each, which decides in order of priority: outline, mortar, lit edge, shaded
 * edge, then noise speckle. Moss goes on last because it overwrites the top outline.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Stone brick blocks for walls: three courses of bricks in running bond, outlined on top and bottom, and on the
/// open sides of the piece (single, left, middle, right).
/// </summary>
public sealed class BrickTilePainter
{
    const int SIZE = 16;
    const int COURSE = 5;
    const float MOSS_CHANCE = 0.55f;

    readonly BiomeColors c;
    readonly HashNoise noise;

    public BrickTilePainter(BiomeColors colors)
    {
        c = colors;
        noise = new HashNoise(colors.seed + 101);
    }

    /// <summary>0 single, 1 left, 2 middle, 3 right.</summary>
    public void Paint(PixelImage image, int ox, int oy, int piece)
    {
        bool openLeft = piece == 0 || piece == 1, openRight = piece == 0 || piece == 3;
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                bool cornerCut = (y == 0 || y == SIZE - 1) && ((x == 0 && openLeft) || (x == SIZE - 1 && openRight));
                // A skipped corner keeps whatever the image held, which rounds the open ends.
                if (cornerCut) continue;
                image[ox + x, oy + y] = BrickColour(x, y, openLeft, openRight, piece);
            }
        if (!c.hedgeTop) PaintMoss(image, ox, oy, piece);
    }

    uint BrickColour(int x, int y, bool openLeft, bool openRight, int piece)
    {
        if (y == 0 || y == SIZE - 1) return c.brickOutline;
        if (x == 0 && openLeft) return c.brickOutline;
        if (x == SIZE - 1 && openRight) return c.brickOutline;
        // Rows 1 to 14 hold three courses of four brick rows, with mortar at y = 5 and 10; the
        // bottom outline takes the place of a third joint.
        int row = y - 1;
        if (row % COURSE == COURSE - 1) return c.brickMortar;
        int course = row / COURSE;
        // The half-brick shift puts upright joints at x = 7 and 15 in even courses, and at 3 and
        // 11 in the odd one.
        int offset = course % 2 == 0 ? 0 : 4;
        int bx = (x + offset) % 8;
        if (bx == 7) return c.brickMortar;
        int by = row % COURSE;
        float n = noise.At(x + piece * 16, y);
        if (by == 0 || bx == 0 || (x == 1 && openLeft)) return n > 0.85f ? c.brickMid : c.brickLight;
        if (by == COURSE - 2 || bx == 6) return c.brickDark;
        if (n < 0.12f) return c.brickDark;
        if (n > 0.9f) return c.brickLight;
        return c.brickMid;
    }

    /// <summary>Moss creeping over the top edge and into the upper joints.</summary>
    void PaintMoss(PixelImage image, int ox, int oy, int piece)
    {
        var mossDark = c.moss.Lerp(c.topOutline, 0.45f);
        for (int x = 1; x < SIZE - 1; x++)
        {
            // Row 99 lies outside the tile, so moss does not follow the brick speckle.
            float n = noise.At(x + piece * 16, 99);
            if (n > MOSS_CHANCE) continue;
            image[ox + x, oy] = mossDark;
            image[ox + x, oy + 1] = c.moss;
            if (n < 0.2f) image[ox + x, oy + 2] = mossDark;
        }
    }
}
