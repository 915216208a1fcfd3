/*
 * Paints prop images from the colours of one biome. Tall and Wide choose a painter by the biome's
 * colour name, with the banner and the chest as the fallback for names they don't list, while
 * Railing keeps one shape and only swaps wood for steel. Each painter fills a new image from back
 * to front, and later strokes overwrite earlier ones, so the order of the loops is part of the
 * picture. Only the broken column and the straw bale read the seeded noise; the other props are
 * fixed shapes that vary by palette alone.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The larger props of the built worlds that fill the outdoor slots of trees, bushes and fences: a broken column, a
/// dresser with plates or a hanging banner (two tiles by three), a straw bale, barrels or a chest (two by one) and a
/// railing (left end, middle, right end).
/// </summary>
public sealed class FurniturePainter
{
    readonly InteriorBiome biome;
    readonly BiomeColors c;
    readonly HashNoise noise;

    public FurniturePainter(InteriorBiome biome)
    {
        this.biome = biome;
        c = biome.colors;
        // The column's specks and moss and the bale's straw all come from this noise, so changing
        // the offset redraws them together.
        noise = new HashNoise(c.seed + 5);
    }

    /// <summary>The tall prop, 32 x 48, standing on its bottom edge.</summary>
    public PixelImage Tall() => c.name switch
    {
        "prison" or "roofs" => BrokenColumn(),
        "kitchen" => Dresser(),
        _ => Banner(),
    };

    /// <summary>The wide prop, 32 x 16.</summary>
    public PixelImage Wide() => c.name switch
    {
        "prison" => StrawBale(),
        "kitchen" or "roofs" => Barrels(),
        _ => Chest(),
    };

    /// <summary>
    /// Shaft, moss, plinth and chunk are laid down in that order. The moss covers columns 6 to 25
    /// and stops at row 39, so the outline at columns 5 and 26 survives and the plinth starts clear
    /// at row 40.
    /// </summary>
    PixelImage BrokenColumn()
    {
        var img = new PixelImage(32, 48);
        // Jagged broken top: the shaft's height at each column.
        int[] top = { 0, 0, 0, 0, 0, 14, 12, 11, 13, 10, 8, 9, 7, 6, 8, 9, 7, 5, 6, 8, 10, 9, 11, 13, 12, 14, 15, 0, 0, 0, 0, 0 };
        // Exactly the columns with a real height in the table, from 14 at x = 5 to 15 at x = 26,
        // with the peak at row 5 for x = 17. The zeros on either side only keep the index equal to
        // x; a wider loop would draw them as full-height stone.
        for (int x = 5; x <= 26; x++)
            for (int y = top[x]; y < 40; y++)
            {
                bool edge = x == 5 || x == 26 || y == top[x];
                // Runs from 0 at the left edge to 1 at the right, so inside the outline columns 6
                // to 9 are light, 10 to 20 mid and 21 to 25 dark.
                float u = (x - 5) / 21f;
                Rgba col = edge ? c.stoneOutline : u < 0.2f ? c.stoneLight : u > 0.75f ? c.stoneDark : c.stoneMid;
                // Fluting: darker grooves down the shaft.
                if (!edge && (x - 5) % 5 == 0) col = c.stoneDark;
                // Comes after the fluting so that the lit rim under the break runs unbroken across
                // the grooves; the specks below may still darken it.
                if (!edge && y == top[x] + 1) col = c.stoneLight;
                if (!edge && noise.At(x, y) > 0.93f) col = c.stoneDark;
                img[x, y] = col;
            }
        // Moss creeping up from the base.
        for (int x = 6; x < 26; x++)
            for (int y = 34 - (int)(noise.At(x, 9) * 6); y < 40; y++) img[x, y] = noise.At(x, y + 50) > 0.5f ? c.topMid : c.topDark;
        // Plinth.
        for (int x = 2; x < 30; x++)
            for (int y = 40; y < 48; y++)
            {
                bool edge = x == 2 || x == 29 || y == 40 || y == 47;
                img[x, y] = edge ? c.stoneOutline : y == 41 ? c.stoneLight : x > 24 ? c.stoneDark : c.stoneMid;
            }
        // A fallen chunk at its foot.
        img.Paint(24, 41, new[] { "..ooo.", ".o778o", "o7889o", "oooooo" }, c.PropPalette());
        return img;
    }

    PixelImage Dresser()
    {
        var img = new PixelImage(32, 48);
        for (int y = 2; y < 48; y++)
            for (int x = 1; x < 31; x++)
            {
                bool edge = x == 1 || x == 30 || y == 2 || y == 47;
                Rgba col = edge ? c.woodOutline : x < 4 ? c.woodLight : x > 27 ? c.woodDark : c.woodMid;
                // Two recesses, rows 5 to 13 and 16 to 24. The boards at rows 14 and 25 close them
                // from below, and row 15 is the dark line under the upper board.
                bool shelfBack = x >= 4 && x <= 27 && (y >= 5 && y < 14 || y >= 16 && y < 25);
                if (shelfBack) col = c.woodDark;
                if (x >= 4 && x <= 27 && (y == 14 || y == 25)) col = c.woodLight;
                if (x >= 4 && x <= 27 && y == 15) col = c.woodOutline;
                img[x, y] = col;
            }
        // Crown moulding.
        for (int x = 0; x < 32; x++) { img[x, 0] = c.woodOutline; img[x, 1] = c.woodLight; img[x, 2] = c.woodOutline; }
        // Plates standing on the upper shelf, cups and a jug on the lower one.
        for (int p = 0; p < 3; p++) Disc(img, 8 + p * 8, 10, 4, c.white, c.flowerCMid, c.ink);
        var pal = c.PropPalette();
        img.Paint(5, 18, new[] { "oooo", "owwo", "owto", "oooo" }, pal);
        img.Paint(11, 18, new[] { "oooo", "owwo", "owto", "oooo" }, pal);
        img.Paint(18, 16, new[] { ".oo..", "ojjo.", "ojjko", "ojjko", "oooo." }, pal);
        img.Paint(23, 19, new[] { "ooo", "oao", "ooo" }, pal);
        // Two doors below with knobs.
        for (int y = 28; y < 45; y++)
            for (int x = 4; x < 28; x++)
            {
                // Columns 15 and 16 are the stiles where the doors meet, leaving panels at 5 to 14
                // and 17 to 26.
                bool frame = y == 28 || y == 44 || x == 4 || x == 15 || x == 16 || x == 27;
                img[x, y] = frame ? c.woodOutline : (x == 5 || x == 17 || y == 29) ? c.woodLight : c.woodMid;
            }
        // Mirrored about the middle at 15.5, and set after the door loop, which would otherwise
        // paint over them.
        img[13, 36] = c.steelLight; img[18, 36] = c.steelLight;
        return img;
    }

    PixelImage Banner()
    {
        var img = new PixelImage(32, 48);
        Rgba red = c.flowerAMid, redLight = c.flowerALight, redDark = c.flowerADark, gold = c.flowerBMid, goldLight = c.flowerBLight;
        // Pole and cross bar.
        for (int y = 0; y < 48; y++) { img[15, y] = c.woodOutline; img[16, y] = gold; img[17, y] = c.woodOutline; }
        for (int x = 4; x < 28; x++) { img[x, 3] = c.woodOutline; img[x, 4] = goldLight; img[x, 5] = c.woodOutline; }
        // Cloth with a swallowtail and a gold crown emblem.
        for (int y = 6; y < 38; y++)
            for (int x = 6; x < 26; x++)
            {
                // Positive from row 31 on, where the swallowtail begins.
                int notch = y - 30;
                // Skipped pixels keep what is already there, so the pole shows through the cut. It
                // widens by 1.2 pixels a side per row: row 31 loses columns 15 and 16, row 37
                // loses 8 to 23.
                if (notch > 0 && Math.Abs(x - 15.5f) < notch * 1.2f) continue;
                bool edge = x == 6 || x == 25 || y == 37 || (notch > 0 && Math.Abs(x - 15.5f) < notch * 1.2f + 1.2f);
                img[x, y] = edge ? c.ink : x == 7 || x == 8 ? gold : x == 23 || x == 24 ? gold : x < 12 ? redLight : x > 20 ? redDark : red;
            }
        img.Paint(10, 12, new[]
        {
            "o..o..o..o..",
            "odoodoodoodo",
            "oddddddddddo",
            "oeddeddeddeo",
            "oeeeeeeeeeeo",
            "oooooooooooo",
        }, c.PropPalette());
        // Base foot.
        for (int x = 9; x < 23; x++) for (int y = 44; y < 48; y++) img[x, y] = y == 44 || y == 47 || x == 9 || x == 22 ? c.ink : y == 45 ? c.stoneLight : c.stoneMid;
        return img;
    }

    /// <summary>
    /// The loose straws stand in every third column. That step flips x between odd and even, so
    /// they alternate between rows 2 and 3, just above the bale's top outline at row 4.
    /// </summary>
    PixelImage StrawBale()
    {
        var img = new PixelImage(32, 16);
        for (int y = 4; y < 16; y++)
            for (int x = 1; x < 31; x++)
            {
                bool edge = x == 1 || x == 30 || y == 4 || y == 15;
                // The second test reads the same noise five columns to the right, which gives
                // pixels that failed the first test another value to split mid from dark.
                Rgba col = edge ? c.ink : noise.At(x, y) > 0.6f ? c.flowerBLight : noise.At(x + 5, y) > 0.5f ? c.flowerBMid : c.flowerBDark;
                if (!edge && (x == 9 || x == 22)) col = c.woodDark;
                img[x, y] = col;
            }
        // Loose straws on top.
        for (int x = 3; x < 29; x += 3) img[x, 3 - (x % 2)] = c.flowerBMid;
        return img;
    }

    PixelImage Barrels()
    {
        var img = new PixelImage(32, 16);
        void Barrel(int ox, int w, int top)
        {
            for (int y = top; y < 16; y++)
                for (int x = 0; x < w; x++)
                {
                    // Pixel centre across the barrel on a scale of -1 to 1; for a width of 14 the
                    // outermost columns lie at about -0.93 and 0.93.
                    float u = (x + 0.5f) / w * 2 - 1;
                    // A parabola that is 1 at half height and 0.85 at the top row. In the tall
                    // barrel this drops the outermost column on rows 1 to 3 and 14 to 15, which
                    // rounds the silhouette.
                    float bulge = 1 - 0.15f * MathF.Pow((y - top - (16 - top) / 2f) / ((16 - top) / 2f), 2);
                    if (MathF.Abs(u) > bulge) continue;
                    // One pixel is 2 / w wide on this scale, so the side outline stays one pixel
                    // thick along the curve.
                    bool edge = MathF.Abs(u) > bulge - 2f / w || y == top || y == 15;
                    bool hoop = (y - top) == 2 || (16 - y) == 3;
                    Rgba col = edge ? c.woodOutline : hoop ? c.steelMid : u < -0.4f ? c.woodLight : u > 0.4f ? c.woodDark : c.woodMid;
                    if (!edge && !hoop && (x % 4 == 0)) col = c.woodDark;
                    img[ox + x, y] = col;
                }
        }
        Barrel(1, 14, 1);
        Barrel(16, 14, 4);
        return img;
    }

    PixelImage Chest()
    {
        var img = new PixelImage(32, 16);
        for (int y = 3; y < 16; y++)
            for (int x = 3; x < 29; x++)
            {
                // Row 8 counts as an edge too: it is the seam between lid and body, and the bands
                // change from light to mid there.
                bool edge = x == 3 || x == 28 || y == 3 || y == 15 || y == 8;
                bool band = x == 8 || x == 9 || x == 22 || x == 23;
                img[x, y] = edge ? c.woodOutline : band ? (y < 8 ? c.flowerBLight : c.flowerBMid) : y == 4 ? c.woodLight : x > 25 ? c.woodDark : c.woodMid;
            }
        // Drawn last, from row 7, so that the lock plate straddles the seam.
        img.Paint(14, 7, new[] { "oooo", "oedo", "oefo", "oooo" }, c.PropPalette());
        return img;
    }

    /// <summary>A railing piece, 16 x 16: 0 left end, 1 middle, 2 right end.</summary>
    public PixelImage Railing(int piece)
    {
        var img = new PixelImage(16, 16);
        bool wooden = c.name == "kitchen";
        Rgba light = wooden ? c.woodLight : c.steelLight, mid = wooden ? c.woodMid : c.steelMid, dark = wooden ? c.woodDark : c.steelDark, outline = wooden ? c.woodOutline : c.steelOutline;
        // Rails run to the tile's border wherever another piece joins and stop at the post on an
        // open end: column 3 on the left piece, column 12 on the right.
        int from = piece == 0 ? 3 : 0, to = piece == 2 ? 13 : 16;
        for (int x = from; x < to; x++)
        {
            img[x, 5] = outline; img[x, 6] = light; img[x, 7] = outline;
            img[x, 12] = outline; img[x, 13] = mid; img[x, 14] = outline;
        }
        // Each bar also paints the column on either side of it, so positions must stay within 1 to
        // 14.
        int[] bars = piece == 0 ? new[] { 3, 9 } : piece == 2 ? new[] { 5, 11 } : new[] { 2, 8, 14 };
        foreach (int bx in bars)
            for (int y = 4; y < 16; y++)
            {
                img[bx - 1, y] = outline; img[bx, y] = y == 4 ? light : mid; img[bx + 1, y] = outline;
            }
        // Finials on the end posts.
        if (piece != 1)
        {
            // Must match the outer bar of the end piece, 3 or 11, since the finial fills rows 1 to
            // 3 directly above the bar's top at row 4.
            int px = piece == 0 ? 3 : 11;
            img[px, 1] = outline; img[px - 1, 2] = outline; img[px, 2] = light; img[px + 1, 2] = outline; img[px, 3] = dark;
        }
        return img;
    }

    static void Disc(PixelImage img, int cx, int cy, int r, Rgba face, Rgba rim, Rgba outline)
    {
        for (int y = cy - r; y <= cy + r; y++)
            for (int x = cx - r; x <= cx + r; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                // The extra 0.3 gives the disc flat sides instead of single-pixel tips: with r =
                // 4, the offset (1, 4) at distance 4.12 is kept and (2, 4) at 4.47 is not.
                if (d > r + 0.3f) continue;
                // With r = 4 the face reaches to distance 2, the rim to 3.3, and the outline takes
                // the rest.
                img[x, y] = d > r - 0.7f ? outline : d > r - 2f ? rim : face;
            }
    }
}
