/*
 * Paints the garden's dusk scene as three separate pictures: an opaque sky, a hedge wall, and a
 * trellis layer with a flower bed. The last two leave open areas for the layers behind. Each
 * public method starts a new picture and needs no other to have run; the only state they share is
 * the fixed-seed noise. Within a method the order of drawing matters, because a later write
 * replaces an earlier one. Shapes that can cross a side edge wrap their x, so the picture
 * continues from right to left.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>The three parallax layers of the garden chapter: dusk sky, hedge walls with arches, trellises with flowers.</summary>
public sealed class GardenBackgrounds
{
    /// <summary>
    /// Must equal Ridge.PERIOD and divide evenly by ARCH_COUNT, TRELLIS_COUNT and the leaf cell
    /// width, or a seam appears where the layer repeats.
    /// </summary>
    public const int WIDTH = 480;
    public const int HEIGHT = 270;
    const int ARCH_COUNT = 3;
    const int TRELLIS_COUNT = 2;
    const float STAR_CHANCE = 0.0035f;

    /// <summary>
    /// Shared by all layers. Callers add offsets such as 500, 900 or 2000 to a coordinate so that
    /// their patterns do not coincide.
    /// </summary>
    readonly HashNoise noise = new(733);

    public PixelImage Sky()
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        new SkyPainter((0, Rgba.Hex(0x241C48)), (60, Rgba.Hex(0x3A2A62)), (115, Rgba.Hex(0x5E3C7C)), (165, Rgba.Hex(0x9A4E82)),
            (205, Rgba.Hex(0xD06A7C)), (240, Rgba.Hex(0xF09A6C)), (270, Rgba.Hex(0xFFC87E))).Paint(sky);
        for (int y = 0; y < 120; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float n = noise.At(x, y);
                // Stars thin out downwards: the threshold is 0.0049 in row 0 and about 0.0014 in
                // row 119, and only noise at or below it leaves a star.
                if (n > STAR_CHANCE * (1.4f - y / 120f)) continue;
                sky[x, y] = noise.At(x + 1, y) > 0.5f ? Rgba.Hex(0xFFF4D8) : Rgba.Hex(0xC8C0F0);
                // Some stars get a four-pixel glow. The test on y keeps the pixel above the star
                // inside the picture.
                if (noise.At(x, y + 1) > 0.8f && y > 1)
                {
                    var glow = Rgba.Hex(0x8A7CC0);
                    sky[x - 1, y] = glow; sky[x + 1, y] = glow; sky[x, y - 1] = glow; sky[x, y + 1] = glow;
                }
            }
        PaintSun(sky, 352, 150, 20);
        // Painted after the sun, so that the bank around y 184 lies across the lower edge of its
        // glow.
        var clouds = new CloudPainter(Rgba.Hex(0xFFB49A), Rgba.Hex(0xB0608A), Rgba.Hex(0x7E4A7E), true);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(60, 150, 40, 6), new(95, 146, 26, 7), new(130, 152, 30, 5) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(300, 184, 46, 5), new(340, 180, 30, 6), new(380, 186, 28, 4) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(210, 112, 24, 4), new(232, 109, 16, 5), new(250, 113, 18, 3) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(450, 128, 30, 5), new(478, 125, 20, 6) });
        return sky;
    }

    /// <summary>A low sun with a dithered glow ring, sinking towards the horizon.</summary>
    static void PaintSun(PixelImage sky, int cx, int cy, int r)
    {
        Rgba core = Rgba.Hex(0xFFF0C0), rim = Rgba.Hex(0xFFD890);
        for (int y = cy - r * 2; y <= cy + r * 2; y++)
            for (int x = cx - r * 2; x <= cx + r * 2; x++)
            {
                // Solid core, two-pixel rim, then a halo out to 1.7 radii. For r = 20 the share of
                // tinted pixels falls from 0.55 at the rim to 0.05 at distance 34.
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                if (d <= r - 2) sky[x, y] = core;
                else if (d <= r) sky[x, y] = rim;
                else if (d <= r * 1.7f && Dither.Second(x, y, 0.55f - (d - r) / (r * 1.4f)))
                    sky[x, y] = new Rgba(sky[x, y]).Lerp(rim, 0.35f);
            }
    }

    /// <summary>A trimmed hedge wall with round-topped arches and topiary balls, seen against the dusk.</summary>
    public PixelImage Hedges()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba rim = Rgba.Hex(0x9C8090), light = Rgba.Hex(0x56725E), mid = Rgba.Hex(0x405A4C), dark = Rgba.Hex(0x2E443C);
        Rgba lawnLight = Rgba.Hex(0x7A8A6A), lawn = Rgba.Hex(0x66785C);
        const int TOP = 142, ARCH_HALF = 22, ARCH_TOP = 162, LAWN = 214;
        // 480 / 3 gives 160 pixels per arch, which puts the arch centres at x 80, 240 and 400.
        int spacing = WIDTH / ARCH_COUNT;
        for (int y = TOP; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                // Distance from the centre of the nearest arch, from -80 to 79.
                int ax = (x % spacing) - spacing / 2;
                // Upper half of a circle: the opening starts at row 162 in the middle and at 184
                // for ax = 22. Max keeps the root's argument from going negative beyond the arch.
                float archY = ARCH_TOP + ARCH_HALF - MathF.Sqrt(Math.Max(0, ARCH_HALF * ARCH_HALF - ax * ax));
                bool inArch = Math.Abs(ax) < ARCH_HALF && y >= archY;
                if (inArch)
                {
                    // Through the arch: a strip of far lawn under the open sky.
                    if (y >= LAWN) layer[x, y] = y == LAWN ? lawnLight : Dither.Second(x, y, (y - LAWN) / 50f) ? mid : lawn;
                    continue;
                }
                // Pixels inside the arch have already been skipped, so this leaves only a band two
                // pixels wide around the opening.
                bool archRim = Math.Abs(ax) < ARCH_HALF + 2 && y >= archY - 2 && y < HEIGHT;
                // The smooth noise shifts whole patches by up to 0.35 either way, so that some
                // stretches of hedge look lighter or darker than the leaf pattern alone would.
                float side = LeafSide(x, y) + (noise.Smooth(x, y + 500, 12, WIDTH) - 0.5f) * 0.7f;
                Rgba colour = y - TOP < 1 ? rim : y - TOP < 3 ? light : side < -0.9f ? light : side > 0.9f ? dark : mid;
                if (archRim) colour = ax < 0 ? dark : light;
                layer[x, y] = colour;
            }
        // Topiary balls on short stems, one above every pillar between the arches.
        for (int i = 0; i < ARCH_COUNT; i++)
        {
            // The centres fall at x 0, 160 and 320, midway between arches. The loop below runs
            // down to TOP so that the stem meets the hedge.
            int cx = i * spacing, cy = TOP - 16, r = 11;
            for (int y = cy - r; y <= TOP; y++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    // The first ball is centred on x 0, so its left half has to land at the right
                    // edge.
                    int px = (x % WIDTH + WIDTH) % WIDTH;
                    float dx = x - cx, dy = y - cy;
                    if (dx * dx + dy * dy <= r * r)
                    {
                        // Shading by diagonal position: negative towards the upper left, positive
                        // towards the lower right, about 1.4 at the extremes.
                        float side = (dx + dy) / r;
                        layer[px, y] = side < -0.9f ? rim : side < -0.2f ? light : side > 0.6f ? dark : mid;
                    }
                    else if (Math.Abs(dx) <= 1 && y > cy) layer[px, y] = dark;
                }
        }
        return layer;
    }

    /// <summary>
    /// Leaf clusters: each pixel belongs to the nearest of a jittered grid of leaf centres; negative on the lit upper left
    /// of its leaf, positive on the shaded lower right. The grid wraps with the picture's width.
    /// </summary>
    float LeafSide(int x, int y)
    {
        // 480 / 6 gives 80 whole cells per row; a cell width that does not divide WIDTH would
        // break the wrap.
        const int CELL_X = 6, CELL_Y = 5, CELLS = WIDTH / CELL_X;
        int gx0 = x / CELL_X, gy0 = y / CELL_Y;
        float best = float.MaxValue, side = 0;
        for (int gy = gy0 - 1; gy <= gy0 + 1; gy++)
            for (int gx = gx0 - 1; gx <= gx0 + 1; gx++)
            {
                // Only the noise lookup uses the wrapped column. The position keeps the unwrapped
                // gx, so a leaf beyond the edge is still measured at its true distance.
                int wrapped = ((gx % CELLS) + CELLS) % CELLS;
                float px = gx * CELL_X + noise.At(wrapped, gy + 2000) * CELL_X;
                float py = gy * CELL_Y + noise.At(wrapped + 999, gy + 2000) * CELL_Y;
                float dx = x - px, dy = y - py, d = dx * dx + dy * dy * 1.4f;
                // A pixel 3 right of and 2 below its leaf centre gives (3 + 2.6) / 3 = 1.87, which
                // Hedges paints dark because it exceeds 0.9.
                if (d < best) { best = d; side = (dx + dy * 1.3f) / 3f; }
            }
        return side;
    }

    /// <summary>Arched trellis panels wound with flowering vines, and a bed of tall flowers along the bottom; open elsewhere.</summary>
    public PixelImage Trellis()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba woodLight = Rgba.Hex(0x7E5E66), wood = Rgba.Hex(0x5C4450), woodDark = Rgba.Hex(0x40303A);
        Rgba[] blooms = { Rgba.Hex(0xE8689A), Rgba.Hex(0xF2C262), Rgba.Hex(0xF0E6F4), Rgba.Hex(0xB482E4) };
        const int PANEL_W = 96, PANEL_TOP = 92, SLAT_GAP = 10, ARCH_RISE = 20;
        int spacing = WIDTH / TRELLIS_COUNT;
        for (int p = 0; p < TRELLIS_COUNT; p++)
        {
            // The panels cover x 50 to 145 and x 290 to 385.
            int left = p * spacing + 50;
            float half = PANEL_W / 2f;
            for (int y = PANEL_TOP - ARCH_RISE; y < HEIGHT; y++)
                for (int x = left; x < left + PANEL_W; x++)
                {
                    int lx = x - left, ly = y - PANEL_TOP;
                    // The top rail is an arch: its height above the panel top follows a flattened circle.
                    float u = (lx + 0.5f - half) / half;
                    // Close to -20 in the middle of the panel and about -3 at its outer columns,
                    // where u is nearly 1 in size.
                    float archY = -ARCH_RISE * MathF.Sqrt(Math.Max(0f, 1 - u * u));
                    if (ly < archY) continue;
                    bool post = lx < 5 || lx >= PANEL_W - 5;
                    bool rail = ly < archY + 4;
                    // Two sets of diagonals crossing each other. Adding 400 keeps lx - ly
                    // positive, since a negative remainder would pass the < 2 test and fill the
                    // gaps; as a multiple of SLAT_GAP it does not shift the pattern.
                    bool slat = ((lx + ly + 400) % SLAT_GAP < 2) || ((lx - ly + 400) % SLAT_GAP < 2);
                    if (!(post || rail || slat)) continue;
                    // Posts win over the rail and the rail over slats, each with a light first
                    // edge and a dark last one.
                    Rgba c = post ? (lx == 0 || lx == PANEL_W - 5 ? woodLight : lx == 4 || lx == PANEL_W - 1 ? woodDark : wood)
                        : rail ? (ly < archY + 1 ? woodLight : ly >= archY + 3 ? woodDark : wood)
                        : ((lx + ly + 400) % SLAT_GAP == 0 ? woodLight : woodDark);
                    layer[x % WIDTH, y] = c;
                }
            // Drawn after the wood so that the vines lie over it. The seed is v alone, so both
            // panels carry the same vines, 240 pixels apart.
            for (int v = 0; v < 4; v++)
                PaintVine(layer, left + 8 + v * 26, PANEL_TOP - 8 - (v % 2) * 10, v, blooms);
        }
        PaintFlowerBed(layer, blooms);
        return layer;
    }

    /// <summary>A vine winding up from the bottom with paired leaves and roses along it.</summary>
    void PaintVine(PixelImage layer, float baseX, int top, int seed, Rgba[] blooms)
    {
        Rgba vine = Rgba.Hex(0x2A4436), leafLight = Rgba.Hex(0x4E7A56), leaf = Rgba.Hex(0x36583E);
        for (int y = HEIGHT - 1; y > top; y--)
        {
            int x = (int)(baseX + MathF.Sin(y * 0.08f + seed * 1.7f) * 7);
            layer[x % WIDTH, y] = vine;
            layer[(x + 1) % WIDTH, y] = vine;
            // A leaf also writes row y + 1. For seeds 0 to 3 the remainder in the bottom row, 269,
            // is 5 or 2, so no leaf starts there and leaves the picture.
            if ((y + seed * 3) % 6 == 0)
            {
                int side = ((y + seed * 3) / 6) % 2 == 0 ? -1 : 1;
                for (int k = 1; k <= 3; k++)
                {
                    // The vine is two pixels wide, x and x + 1, so a right-hand leaf starts at x +
                    // 2 and a left-hand one at x - 1.
                    int lx = x + (side < 0 ? -k : k + 1);
                    layer[((lx % WIDTH) + WIDTH) % WIDTH, y - k / 2] = k == 1 ? leaf : leafLight;
                    layer[((lx % WIDTH) + WIDTH) % WIDTH, y - k / 2 + 1] = leaf;
                }
            }
            // At most one rose every 19 rows, on alternating sides; the noise drops some of them.
            if ((y + seed * 7) % 19 == 0 && noise.At(seed, y) > 0.25f)
                PaintBloom(layer, x + ((y / 19) % 2 == 0 ? -3 : 4), y, blooms[(seed + y / 19) % blooms.Length]);
        }
    }

    void PaintFlowerBed(PixelImage layer, Rgba[] blooms)
    {
        Rgba stem = Rgba.Hex(0x2A4436), leaf = Rgba.Hex(0x365644);
        // The amplitudes add up to 9, so the top of the bed stays between rows 227 and 245.
        var top = new Ridge(236, (4, 4, 0.6f), (9, 3, 1.8f), (15, 2, 0.2f));
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)top.At(x);
            for (int y = t; y < HEIGHT; y++)
                layer[x, y] = noise.At(x, y + 900) > 0.6f ? leaf : stem;
        }
        // Tall flower spikes rising out of the bed.
        for (int i = 0; i < 40; i++)
        {
            int x = i * 12 + (int)(noise.At(i, 40) * 8);
            int height = 22 + (int)(noise.At(i, 41) * 30);
            int baseY = (int)top.At(x) + 2;
            // The remainder guards the index should the noise ever reach 1.
            Rgba bloom = blooms[(int)(noise.At(i, 42) * blooms.Length) % blooms.Length];
            for (int y = baseY - height; y < baseY; y++) layer[x % WIDTH, y] = stem;
            // Blooms sit every third row down the upper half of the spike: a height of 40 gives
            // seven, at k = 0 to 18, with the topmost lightened.
            for (int k = 0; k < height / 2; k += 3)
                PaintBloom(layer, x, baseY - height + k, k == 0 ? bloom.Lerp(Rgba.Hex(0xFFFFFF), 0.3f) : bloom);
        }
    }

    /// <summary>
    /// A five-pixel cross lit from the upper left. Only x wraps, so callers must keep y - 1 and y +
    /// 1 inside the picture.
    /// </summary>
    static void PaintBloom(PixelImage layer, int x, int y, Rgba colour)
    {
        Rgba shade = colour.Lerp(Rgba.Hex(0x3A2040), 0.4f);
        int w = layer.width;
        layer[((x) % w + w) % w, y - 1] = colour;
        layer[((x - 1) % w + w) % w, y] = colour;
        layer[((x + 1) % w + w) % w, y] = shade;
        layer[((x) % w + w) % w, y + 1] = shade;
        layer[((x) % w + w) % w, y] = colour.Lerp(Rgba.Hex(0xFFF0C0), 0.5f);
    }
}
