using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The breakable props (each cracked, as things a strike can break), the quest box and the lift platforms as one 8 x 4
/// tileset of 16-pixel tiles (the game cuts it by these positions): row 0 crate, crate, barrel, barrel, vase, vase, hay, hay; row 1 ice, ice, snowy crate, snowy
/// crate; the quest box whole at columns 0-1 and broken at 2-3 of rows 2-3; the wooden lift (left, middle, right) at
/// columns 4-6 of row 2 and the stone lift below it.
/// </summary>
public sealed class PropTilesPainter
{
    /// <summary>
    /// The drawings are laid out for 16 pixels: the tables in Vase and Snow hold 16 entries, so a
    /// larger T would index past their end.
    /// </summary>
    const int T = 16, COLUMNS = 8, ROWS = 4;

    static readonly Rgba INK = Rgba.Hex(0x22161A);
    static readonly Rgba WOOD_LIGHT = Rgba.Hex(0xD89A58), WOOD = Rgba.Hex(0xB0703A), WOOD_DARK = Rgba.Hex(0x7A4522), WOOD_DEEP = Rgba.Hex(0x52301A);
    static readonly Rgba IRON_LIGHT = Rgba.Hex(0xA8B0BC), IRON = Rgba.Hex(0x6E7684), IRON_DARK = Rgba.Hex(0x3E4450);
    static readonly Rgba CLAY_LIGHT = Rgba.Hex(0xF0A070), CLAY = Rgba.Hex(0xC86A40), CLAY_DARK = Rgba.Hex(0x8A3E26);
    static readonly Rgba HAY_LIGHT = Rgba.Hex(0xFCE68A), HAY = Rgba.Hex(0xE2BC52), HAY_DARK = Rgba.Hex(0xA88230), TWINE = Rgba.Hex(0x8A4E2A);
    static readonly Rgba ICE_LIGHT = Rgba.Hex(0xEAFBFF), ICE = Rgba.Hex(0xA6DCF2), ICE_DARK = Rgba.Hex(0x5E9EC8), ICE_DEEP = Rgba.Hex(0x3A6E9A);
    static readonly Rgba SNOW = Rgba.Hex(0xF6FAFF), SNOW_SHADE = Rgba.Hex(0xC6D4EA);
    static readonly Rgba GOLD_LIGHT = Rgba.Hex(0xFFF0A0), GOLD = Rgba.Hex(0xF2C440), GOLD_DARK = Rgba.Hex(0xA87820);
    static readonly Rgba STONE_LIGHT = Rgba.Hex(0xB4B2BE), STONE = Rgba.Hex(0x84828E), STONE_DARK = Rgba.Hex(0x55535E);
    static readonly Rgba RUNE = Rgba.Hex(0x8EE8FF);

    readonly HashNoise noise = new(0x5EED9);

    public PixelImage Paint()
    {
        var image = new PixelImage(T * COLUMNS, T * ROWS);
        Crate(image, 0, 0, 0);
        Crate(image, 1, 0, 1);
        Barrel(image, 2, 0, 0);
        Barrel(image, 3, 0, 1);
        Vase(image, 4, 0, 0);
        Vase(image, 5, 0, 1);
        Hay(image, 6, 0, 0);
        Hay(image, 7, 0, 1);
        Ice(image, 0, 1, 0);
        Ice(image, 1, 1, 1);
        Crate(image, 2, 1, 0);
        Snow(image, 2, 1);
        Crate(image, 3, 1, 1);
        Snow(image, 3, 1);
        // Everything a strike breaks shows cracks, so it never reads as the scenery crates and jars of the tilesets.
        // (Across a crate's brace, not along it.)
        Crack(image, 0, 0, 1, INK, WOOD_LIGHT);
        Crack(image, 1, 0, 0, INK, WOOD_LIGHT);
        Crack(image, 2, 0, 0, INK, WOOD_LIGHT);
        Crack(image, 3, 0, 1, INK, WOOD_LIGHT);
        Crack(image, 4, 0, 0, INK, CLAY_LIGHT);
        Crack(image, 5, 0, 1, INK, CLAY_LIGHT);
        Crack(image, 0, 1, 0, ICE_DEEP, ICE_LIGHT);
        Crack(image, 1, 1, 1, ICE_DEEP, ICE_LIGHT);
        Crack(image, 2, 1, 1, INK, WOOD_LIGHT);
        Crack(image, 3, 1, 0, INK, WOOD_LIGHT);
        QuestBox(image, 0, 2);
        BrokenQuestBox(image, 2 * T, 2 * T);
        WoodLift(image, 4, 2);
        StoneLift(image, 4, 3);
        return image;
    }

    static void Box(PixelImage img, int x, int y, int w, int h, Rgba c) => img.Fill(x, y, w, h, c);

    /// <summary>A jagged crack across the tile, dark with a lit lip beside it, forking once; mirrored in variant 1.</summary>
    static void Crack(PixelImage img, int col, int row, int variant, Rgba dark, Rgba lip)
    {
        (int i, int j)[] path = { (4, 3), (5, 4), (5, 5), (6, 6), (7, 7), (7, 8), (8, 9), (9, 10), (9, 11), (10, 12) };
        (int i, int j)[] fork = { (7, 8), (6, 9), (5, 10), (5, 11) };
        foreach (var (i, j) in path.Concat(fork))
        {
            int px = col * T + (variant == 0 ? i : T - 1 - i), py = row * T + j;
            if (img[px, py] == 0) continue;
            img[px, py] = dark;
            int side = col * T + (variant == 0 ? i + 1 : T - 2 - i);
            if (img[side, py] != 0 && img[side, py] != dark) img[side, py] = lip;
        }
    }

    void Crate(PixelImage img, int col, int row, int variant)
    {
        int x = col * T, y = row * T;
        Box(img, x, y, T, T, INK);
        Box(img, x + 1, y + 1, T - 2, T - 2, WOOD_DARK);
        // Planks with grain, a frame and one diagonal brace.
        for (int j = 2; j < T - 2; j++)
            for (int i = 2; i < T - 2; i++)
            {
                // Seams fall on rows 5, 9 and 13, leaving planks three rows high.
                bool seam = (j - 2) % 4 == 3;
                float n = noise.At(x + i + variant * 31, y + j);
                img[x + i, y + j] = seam ? WOOD_DEEP : n > 0.8f ? WOOD_LIGHT : n < 0.15f ? WOOD_DARK : WOOD;
            }
        // The brace runs down to the right for variant 0 and down to the left for variant 1. Its
        // shadow sits one row lower, and the Min holds it to row 13, off the bottom frame.
        for (int k = 0; k < T - 4; k++)
        {
            int i = variant == 0 ? 2 + k : T - 3 - k;
            img[x + i, y + 2 + k] = WOOD_LIGHT;
            img[x + i, y + 3 + Math.Min(k, T - 6)] = WOOD_DARK;
        }
        Box(img, x + 1, y + 1, T - 2, 1, WOOD_LIGHT);
        Box(img, x + 1, y + T - 2, T - 2, 1, WOOD_DEEP);
        foreach (var (i, j) in new[] { (2, 2), (T - 3, 2), (2, T - 3), (T - 3, T - 3) }) img[x + i, y + j] = IRON_LIGHT;
    }

    void Barrel(PixelImage img, int col, int row, int variant)
    {
        int x = col * T, y = row * T;
        for (int j = 0; j < T; j++)
        {
            // Bulging sides: narrower at the top and bottom rims.
            int inset = j < 2 || j > T - 3 ? 2 : j < 4 || j > T - 5 ? 1 : 0;
            // The inset is 2 on rows 0-1 and 14-15, 1 on rows 2-3 and 12-13, and 0 between. Pixels
            // outside it are not written, and the hoops below depend on that.
            for (int i = inset; i < T - inset; i++)
            {
                bool edge = i == inset || i == T - 1 - inset || j == 0 || j == T - 1;
                // Counted from the inset, so the seams shift with the bulge: columns 4, 8 and 12
                // at full width, 6 and 10 at the rims.
                int stave = (i - inset) % 4;
                Rgba c = stave == 0 ? WOOD_DEEP : i < T / 2 - 2 ? WOOD_LIGHT : i > T / 2 + 3 ? WOOD_DARK : WOOD;
                if (noise.At(x + i + variant * 17, y + j) > 0.9f) c = WOOD_DARK;
                img[x + i, y + j] = edge ? INK : c;
            }
        }
        // Iron goes only on pixels that are painted and not outline, so a hoop follows the
        // barrel's width: columns 2 to 13 on row 3, 1 to 14 on row 7.
        foreach (int hoop in variant == 0 ? new[] { 3, 11 } : new[] { 2, 7, 12 })
            for (int i = 1; i < T - 1; i++)
                if ((img[x + i, y + hoop] >> 24) != 0 && img[x + i, y + hoop] != INK)
                    img[x + i, y + hoop] = i < 6 ? IRON_LIGHT : i > 11 ? IRON_DARK : IRON;
    }

    void Vase(PixelImage img, int col, int row, int variant)
    {
        int x = col * T, y = row * T;
        // Half-widths from the top row down: a rim, a neck, a round belly and a foot.
        int[] half = variant == 0
            ? new[] { 4, 4, 3, 3, 4, 5, 6, 7, 7, 7, 7, 6, 6, 5, 4, 4 }
            : new[] { 3, 3, 2, 2, 3, 5, 6, 6, 7, 7, 6, 6, 5, 4, 3, 4 };
        // A half-width of 4 fills columns 4 to 11, outline included; the widest, 7, fills 1 to 14.
        for (int j = 0; j < T; j++)
            for (int i = 8 - half[j]; i < 8 + half[j]; i++)
            {
                bool edge = i == 8 - half[j] || i == 7 + half[j] || j == 0 || j == T - 1;
                Rgba c = i < 6 ? CLAY_LIGHT : i > 10 ? CLAY_DARK : CLAY;
                if (j == 8 || j == 9) c = variant == 0 ? CLAY_DARK : GOLD_DARK;
                if (j == 1) c = CLAY_DARK;
                img[x + i, y + j] = edge ? INK : c;
            }
        img[x + 5, y + 6] = CLAY_LIGHT.Lerp(Rgba.Hex(0xFFFFFF), 0.5f);
        img[x + 5, y + 7] = CLAY_LIGHT.Lerp(Rgba.Hex(0xFFFFFF), 0.5f);
    }

    void Hay(PixelImage img, int col, int row, int variant)
    {
        int x = col * T, y = row * T;
        // Starts at row 1, so row 0 holds only the loose straws: columns 1, 4, 7, 10 and 13, each
        // one further right for variant 1.
        for (int j = 1; j < T; j++)
            for (int i = 0; i < T; i++)
            {
                bool edge = i == 0 || i == T - 1 || j == 1 || j == T - 1;
                // Halving j gives each pair of rows one noise value, so the flecks stand two
                // pixels tall, like straw.
                float n = noise.At(x + i * 3 + variant, y + j / 2);
                Rgba c = n > 0.66f ? HAY_LIGHT : n < 0.25f ? HAY_DARK : HAY;
                img[x + i, y + j] = edge ? HAY_DARK.Lerp(INK, 0.5f) : c;
            }
        // Loose straws over the top edge, and two twine bands.
        for (int i = 1; i < T - 1; i += 3) img[x + i + variant, y] = HAY_LIGHT;
        foreach (int band in new[] { 4, 11 })
            for (int j = 2; j < T - 1; j++) img[x + band, y + j] = TWINE;
    }

    void Ice(PixelImage img, int col, int row, int variant)
    {
        int x = col * T, y = row * T;
        for (int j = 0; j < T; j++)
            for (int i = 0; i < T; i++)
            {
                bool edge = i == 0 || j == 0 || i == T - 1 || j == T - 1;
                // Inside the edge this runs from 2 / 32 at the top left to 28 / 32 at the bottom
                // right, so the ice darkens along the diagonal.
                float depth = (i + j) / (2f * T);
                Rgba c = ICE.Lerp(ICE_DARK, depth);
                img[x + i, y + j] = edge ? ICE_DEEP : c;
            }
        // Glints along the top-left and a crack.
        for (int k = 1; k < 6; k++) { img[x + k, y + 1] = ICE_LIGHT; img[x + 1, y + k] = ICE_LIGHT; }
        // The crack drifts left one column every four rows and jogs right on every third row: with
        // 10 it starts at column 11 on row 3 and ends at column 8 on row 11.
        int cx = variant == 0 ? 10 : 6;
        for (int j = 3; j < 12; j++) img[x + cx + (j % 3 == 0 ? 1 : 0) - j / 4, y + j] = ICE_LIGHT;
        img[x + 12, y + 12] = ICE_LIGHT;
    }

    static void Snow(PixelImage img, int col, int row)
    {
        int x = col * T, y = row * T;
        int[] depth = { 4, 4, 3, 3, 4, 5, 4, 3, 3, 3, 4, 4, 3, 3, 4, 4 };
        for (int i = 0; i < T; i++)
            for (int j = 0; j < depth[i]; j++)
                img[x + i, y + j] = j == depth[i] - 1 ? SNOW_SHADE : SNOW;
    }

    /// <summary>An iron-bound chest with a golden sun seal, 32 x 32: heavier than any crate, and plainly special.</summary>
    static void QuestBox(PixelImage img, int col, int row)
    {
        int x = col * T, y = row * T, s = 2 * T;
        Box(img, x, y + 2, s, s - 2, INK);
        Box(img, x + 1, y + 3, s - 2, s - 4, WOOD_DARK);
        for (int j = 4; j < s - 2; j++)
            for (int i = 2; i < s - 2; i++)
                img[x + i, y + j] = (j - 4) % 6 == 5 ? WOOD_DEEP : i < 8 ? WOOD : WOOD_DARK.Lerp(WOOD, 0.6f);
        // Lid line, iron corners and bands.
        Box(img, x + 1, y + 11, s - 2, 2, IRON_DARK);
        Box(img, x + 1, y + 11, s - 2, 1, IRON);
        // Columns 5-6 and 25-26 mirror each other. The bands come after the lid line so that they
        // run across it.
        foreach (int bx in new[] { 5, s - 7 })
        {
            Box(img, bx + x, y + 3, 2, s - 4, IRON);
            Box(img, bx + x, y + 3, 1, s - 4, IRON_LIGHT);
        }
        foreach (var (i, j) in new[] { (1, 3), (s - 4, 3), (1, s - 4), (s - 4, s - 4) }) Box(img, x + i, y + j, 3, 3, IRON_DARK);
        // The sun seal.
        int cx = x + s / 2, cy = y + 18;
        for (int j = -5; j <= 5; j++)
            for (int i = -5; i <= 5; i++)
            {
                // Squared distance from the centre: up to 2 is the bright 3 x 3 core, up to 9 the
                // gold disc. From there to 25 only axes and diagonals are painted, giving rays two
                // pixels long straight out and one pixel on the diagonals.
                int d = i * i + j * j;
                if (d <= 9) img[cx + i, cy + j] = d <= 2 ? GOLD_LIGHT : GOLD;
                else if (d <= 25 && (i == 0 || j == 0 || Math.Abs(i) == Math.Abs(j))) img[cx + i, cy + j] = GOLD_DARK;
            }
        Box(img, cx - 1, cy + 6, 3, 3, GOLD_DARK);
        img[cx, cy + 7] = INK;
    }

    /// <summary>What is left of the quest box: split planks and a bent band on the ground, the seal lying loose.</summary>
    void BrokenQuestBox(PixelImage img, int x, int y)
    {
        int s = 2 * T;
        // Two leaning plank halves and a low heap.
        for (int k = 0; k < 12; k++)
        {
            // Whole-number division makes the lean: over twelve rows the left plank moves from
            // column 2 to 5 and the right one from 25 back to 23, so they tilt towards each other.
            Box(img, x + 2 + k / 3, y + 14 + k, 4, 1, k % 3 == 0 ? WOOD_DEEP : WOOD);
            Box(img, x + s - 7 - k / 4, y + 16 + k, 4, 1, k % 3 == 0 ? WOOD_DEEP : WOOD_DARK);
        }
        for (int j = 0; j < 6; j++)
            for (int i = 4; i < s - 4; i++)
            {
                float n = noise.At(x + i, y + j);
                // Gaps in the top row give the heap a ragged edge, and whatever was painted there
                // before shows through.
                if (j == 0 && n < 0.5f) continue;
                img[x + i, y + s - 6 + j] = n > 0.7f ? WOOD_LIGHT : n < 0.3f ? WOOD_DEEP : WOOD;
            }
        // The band lies on row 25 and dips one row at columns 7, 14 and 21, which makes it look
        // bent.
        for (int i = 6; i < s - 8; i++) img[x + i, y + s - 7 + (i % 7 == 0 ? 1 : 0)] = IRON;
        Box(img, x + s / 2 - 2, y + s - 9, 5, 3, GOLD);
        img[x + s / 2, y + s - 8] = GOLD_LIGHT;
        for (int i = 1; i < s - 1; i++) img[x + i, y + s - 1] = INK;
    }

    static void WoodLift(PixelImage img, int col, int row)
    {
        for (int part = 0; part < 3; part++)
        {
            int x = (col + part) * T, y = row * T;
            // Deck planks on top, a truss under them.
            Box(img, x, y, T, 6, INK);
            Box(img, x, y + 1, T, 4, WOOD);
            Box(img, x, y + 1, T, 1, WOOD_LIGHT);
            for (int i = 3; i < T; i += 5) Box(img, x + i, y + 1, 1, 4, WOOD_DEEP);
            // Two beams cross as an X, three columns over for every two rows down. The loop
            // reaches row 15, but the bottom beam then covers rows 14 and 15.
            for (int k = 0; k < 10; k++)
            {
                img[x + (k * 3) / 2, y + 6 + k] = WOOD_DARK;
                img[x + T - 1 - (k * 3) / 2, y + 6 + k] = WOOD_DARK;
            }
            Box(img, x, y + T - 2, T, 2, WOOD_DEEP);
            if (part == 0) Box(img, x, y, 2, T, IRON_DARK);
            if (part == 2) Box(img, x + T - 2, y, 2, T, IRON_DARK);
            img[x + 4, y + 3] = IRON_LIGHT;
            img[x + 11, y + 3] = IRON_LIGHT;
        }
    }

    static void StoneLift(PixelImage img, int col, int row)
    {
        for (int part = 0; part < 3; part++)
        {
            int x = (col + part) * T, y = row * T;
            // The stone fills rows 1 to 11, so this ink stays visible as a line on rows 0 and 12.
            Box(img, x, y, T, T - 3, INK);
            Box(img, x, y + 1, T, T - 5, STONE);
            Box(img, x, y + 1, T, 2, STONE_LIGHT);
            Box(img, x, y + T - 5, T, 1, STONE_DARK);
            // Only the left edge of the second and third slabs is darkened, so each joint is one
            // pixel wide and the platform's outer ends have none.
            if (part != 0) Box(img, x, y + 1, 1, T - 5, STONE_DARK);
            if (part == 1)
            {
                // A glowing rune in the middle slab tells that this stone moves.
                foreach (var (i, j) in new[] { (7, 4), (8, 4), (6, 5), (9, 5), (7, 6), (8, 6), (7, 7), (8, 7), (6, 8), (9, 8) })
                    img[x + i, y + j] = RUNE;
            }
            for (int i = 2; i < T - 2; i += 4) img[x + i, y + T - 3] = STONE_DARK;
        }
    }
}
