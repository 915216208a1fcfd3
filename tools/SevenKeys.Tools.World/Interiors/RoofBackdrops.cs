using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The three parallax layers of the prison roofs: the moonlit night sky, a far town of pitched roofs with smoking
/// chimneys and a few lit dormers, and close slate roofs whose ridges and chimney stacks pass in front. Every row of
/// houses wraps at the picture's width, so each layer tiles.
/// </summary>
public static class RoofBackdrops
{
    const int W = InteriorBackdrops.WIDTH, H = InteriorBackdrops.HEIGHT;

    /// <summary>One house of a row: its centre, half its width, the height of its eaves and the pitch of its roof.</summary>
    readonly record struct House(int centre, int halfWidth, int eaves, float pitch, int chimney);

    public static PixelImage[] Roofs()
    {
        var d = new InteriorBackdrops(857);
        var noise = new HashNoise(859);
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x0C1020)), (90, Rgba.Hex(0x161E38)), (170, Rgba.Hex(0x243052)), (240, Rgba.Hex(0x36406A)), (270, Rgba.Hex(0x444C74))).Paint(sky);
        d.Stars(sky, 170, 0.005f, Rgba.Hex(0xE8ECF8), Rgba.Hex(0x8890B8));
        InteriorBackdrops.Moon(sky, 96, 52, 16, Rgba.Hex(0xF4EEDA), Rgba.Hex(0xCCC4AE), Rgba.Hex(0x8890B8));

        var far = new PixelImage(W, H);
        Row(far, noise, 0, 8, 150, 40, 0.55f,
            Rgba.Hex(0x3A4466), Rgba.Hex(0x2C3452), Rgba.Hex(0x232A44), Rgba.Hex(0x4C5678), Rgba.Hex(0xE8B060), Rgba.Hex(0x5A6284));

        var near = new PixelImage(W, H);
        Row(near, noise, 100, 4, 214, 70, 0.5f,
            Rgba.Hex(0x2C3044), Rgba.Hex(0x20232F), Rgba.Hex(0x171922), Rgba.Hex(0x4A5068), Rgba.Hex(0xF0C070), Rgba.Hex(0x6A6E82));
        return new[] { sky, far, near };
    }

    /// <summary>
    /// A row of houses: slate roofs in courses, a lit ridge line, a brick chimney with a cap and a wisp of smoke on
    /// most of them, and the wall below the eaves with a lit window here and there.
    /// </summary>
    static void Row(PixelImage layer, HashNoise noise, int seed, int count, int eaves, int halfWidth, float pitch,
        Rgba slate, Rgba slateDark, Rgba wall, Rgba ridge, Rgba window, Rgba smoke)
    {
        int spacing = W / count;
        var houses = new List<House>();
        for (int i = 0; i < count; i++)
        {
            int cx = i * spacing + spacing / 2 + (int)((noise.At(seed + i, 1) - 0.5f) * spacing * 0.5f);
            int hw = halfWidth + (int)(noise.At(seed + i, 2) * halfWidth * 0.4f);
            int e = eaves + (int)((noise.At(seed + i, 3) - 0.5f) * 24);
            int chimney = noise.At(seed + i, 4) > 0.2f ? (int)((noise.At(seed + i, 5) - 0.5f) * hw) : int.MinValue;
            houses.Add(new House(cx, hw, e, pitch + noise.At(seed + i, 6) * 0.2f, chimney));
        }
        // Back to front by height, so lower houses stand in front of the taller ones behind them.
        foreach (var h in houses.OrderBy(h => h.eaves))
        {
            int ridgeY = h.eaves - (int)(h.halfWidth * h.pitch);
            // The chimney stands behind the roof's slope, so the roof is painted over its foot.
            if (h.chimney != int.MinValue)
            {
                int chx = h.centre + h.chimney, top = ridgeY - 10;
                for (int y = top; y < h.eaves; y++)
                    for (int dx = -5; dx <= 5; dx++)
                    {
                        int x = InteriorBackdrops.Wrap(chx + dx);
                        bool cap = y < top + 3 && Math.Abs(dx) <= 5;
                        if (!cap && Math.Abs(dx) > 4) continue;
                        bool mortar = (y - top) % 4 == 3 || ((y - top) / 4 % 2 == 0 ? (dx + 8) % 5 == 0 : (dx + 10) % 5 == 2);
                        layer[x, y] = cap ? ridge : dx <= -3 ? Rgba.Hex(0x8A4A3A) : mortar ? Rgba.Hex(0x3A2020) : Rgba.Hex(0x6A3A30);
                    }
                // A thin wisp of smoke drifting to the right.
                for (int k = 0; k < 26; k++)
                {
                    int sx = chx + k / 3 + (int)(MathF.Sin(k * 0.5f) * 2), sy = top - 2 - k;
                    for (int r = -1; r <= 1; r++)
                        if (sy > 0 && Dither.Second(sx + r, sy, 0.6f - k / 50f)) layer[InteriorBackdrops.Wrap(sx + r), sy] = smoke;
                }
            }
            for (int dx = -h.halfWidth; dx <= h.halfWidth; dx++)
            {
                int x = InteriorBackdrops.Wrap(h.centre + dx);
                int roofTop = ridgeY + (int)(Math.Abs(dx) * h.pitch);
                for (int y = roofTop; y < H; y++)
                {
                    Rgba col;
                    if (y < h.eaves)
                    {
                        // Courses of slates, every other one offset, darker on the side away from the moon.
                        int course = (y - ridgeY) / 4;
                        bool seam = (y - ridgeY) % 4 == 3 || (dx + course * 3 + 64) % 7 == 0;
                        col = y - roofTop < 1 ? ridge : dx > 0 ? (seam ? slateDark.Lerp(wall, 0.5f) : slateDark) : seam ? slateDark : slate;
                    }
                    else col = y == h.eaves ? slateDark : wall;
                    layer[x, y] = col;
                }
            }
            // A lit window or two under the eaves.
            for (int k = -1; k <= 1; k += 2)
                if (noise.At(h.centre + k, seed + 7) > 0.45f)
                {
                    int wx = h.centre + k * h.halfWidth / 2, wy = h.eaves + 10;
                    for (int y = wy; y < wy + 8 && y < H; y++)
                        for (int dx = 0; dx < 5; dx++) layer[InteriorBackdrops.Wrap(wx + dx), y] = dx == 2 || y == wy + 4 ? wall : window;
                }
        }
    }
}
