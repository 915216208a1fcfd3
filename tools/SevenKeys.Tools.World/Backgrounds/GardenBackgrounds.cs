using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>The three parallax layers of the garden chapter: dusk sky, hedge walls with arches, trellises with flowers.</summary>
public sealed class GardenBackgrounds
{
    public const int WIDTH = 480;
    public const int HEIGHT = 270;
    const int ARCH_COUNT = 3;
    const int TRELLIS_COUNT = 2;
    const float STAR_CHANCE = 0.0035f;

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
                if (n > STAR_CHANCE * (1.4f - y / 120f)) continue;
                sky[x, y] = noise.At(x + 1, y) > 0.5f ? Rgba.Hex(0xFFF4D8) : Rgba.Hex(0xC8C0F0);
                if (noise.At(x, y + 1) > 0.8f && y > 1)
                {
                    var glow = Rgba.Hex(0x8A7CC0);
                    sky[x - 1, y] = glow; sky[x + 1, y] = glow; sky[x, y - 1] = glow; sky[x, y + 1] = glow;
                }
            }
        PaintSun(sky, 352, 150, 20);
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
        Rgba rim = Rgba.Hex(0x9A7A8A), light = Rgba.Hex(0x5A6A6A), mid = Rgba.Hex(0x465858), dark = Rgba.Hex(0x364848);
        Rgba lawnLight = Rgba.Hex(0x7A8A6A), lawn = Rgba.Hex(0x66785C);
        const int TOP = 176, ARCH_HALF = 22, ARCH_TOP = 196;
        int spacing = WIDTH / ARCH_COUNT;
        for (int y = TOP; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                int ax = (x % spacing) - spacing / 2;
                float archY = ARCH_TOP + ARCH_HALF - MathF.Sqrt(Math.Max(0, ARCH_HALF * ARCH_HALF - ax * ax));
                bool inArch = Math.Abs(ax) < ARCH_HALF && y >= archY;
                if (inArch)
                {
                    // Through the arch: a strip of far lawn under the open sky.
                    if (y >= 244) layer[x, y] = y == 244 ? lawnLight : Dither.Second(x, y, (y - 244) / 26f) ? mid : lawn;
                    continue;
                }
                bool archRim = Math.Abs(ax) < ARCH_HALF + 2 && y >= archY - 2 && y < HEIGHT;
                float leaf = noise.Smooth(x, y + 500, 5, WIDTH) * 0.75f + noise.At(x, y + 500) * 0.25f;
                Rgba colour = y - TOP < 1 ? rim : y - TOP < 3 ? light : leaf > 0.66f ? light : leaf < 0.36f ? dark : mid;
                if (archRim) colour = ax < 0 ? dark : light;
                layer[x, y] = colour;
            }
        // Topiary balls on short stems, one above every pillar between the arches.
        for (int i = 0; i < ARCH_COUNT; i++)
        {
            int cx = i * spacing, cy = TOP - 16, r = 11;
            for (int y = cy - r; y <= TOP; y++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    int px = (x % WIDTH + WIDTH) % WIDTH;
                    float dx = x - cx, dy = y - cy;
                    if (dx * dx + dy * dy <= r * r)
                    {
                        float side = (dx + dy) / r;
                        layer[px, y] = side < -0.9f ? rim : side < -0.2f ? light : side > 0.6f ? dark : mid;
                    }
                    else if (Math.Abs(dx) <= 1 && y > cy) layer[px, y] = dark;
                }
        }
        return layer;
    }

    /// <summary>Trellis panels wound with flowering vines, and a bed of tall flowers along the bottom; open elsewhere.</summary>
    public PixelImage Trellis()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba woodLight = Rgba.Hex(0x8E7484), wood = Rgba.Hex(0x6A5468), woodDark = Rgba.Hex(0x4C3C52);
        Rgba vine = Rgba.Hex(0x2E4A3E), vineLight = Rgba.Hex(0x416450);
        Rgba[] blooms = { Rgba.Hex(0xE070A0), Rgba.Hex(0xF0C060), Rgba.Hex(0xE8E0F0), Rgba.Hex(0xB080E0) };
        const int PANEL_W = 84, PANEL_TOP = 108, SLAT_GAP = 12;
        int spacing = WIDTH / TRELLIS_COUNT;
        for (int p = 0; p < TRELLIS_COUNT; p++)
        {
            int left = p * spacing + 60;
            for (int y = PANEL_TOP; y < HEIGHT; y++)
                for (int x = left; x < left + PANEL_W; x++)
                {
                    int lx = x - left, ly = y - PANEL_TOP;
                    bool post = lx < 4 || lx >= PANEL_W - 4;
                    bool rail = ly < 4 || (ly >= 40 && ly < 43);
                    bool slat = ((lx + ly) % SLAT_GAP < 2) || ((lx - ly + 1200) % SLAT_GAP < 2);
                    if (!(post || rail || slat)) continue;
                    layer[x % WIDTH, y] = post ? (lx == 0 || lx == PANEL_W - 4 ? woodLight : lx == 3 || lx == PANEL_W - 1 ? woodDark : wood)
                        : rail ? (ly == 0 || ly == 40 ? woodLight : wood)
                        : ((lx + ly) % SLAT_GAP == 0 ? woodLight : woodDark);
                }
            // Post caps.
            foreach (int cx in new[] { left + 1, left + PANEL_W - 3 })
                for (int y = PANEL_TOP - 4; y < PANEL_TOP; y++)
                    for (int x = cx - 1; x <= cx + 2; x++)
                        layer[x % WIDTH, y] = y == PANEL_TOP - 4 ? woodLight : wood;
            // Vines climbing the lattice, with leaves and flowers.
            for (int v = 0; v < 3; v++)
            {
                float baseX = left + 14 + v * 26;
                for (int y = HEIGHT - 1; y > PANEL_TOP + 6 + v * 14; y--)
                {
                    int x = (int)(baseX + MathF.Sin(y * 0.09f + v * 2) * 6);
                    layer[x % WIDTH, y] = vine;
                    layer[(x + 1) % WIDTH, y] = vine;
                    if (y % 7 == v)
                    {
                        int side = (y / 7) % 2 == 0 ? -1 : 2;
                        layer[(x + side) % WIDTH, y] = vineLight;
                        layer[(x + side * 2) % WIDTH, y - 1] = vineLight;
                        layer[(x + side) % WIDTH, y - 1] = vine;
                    }
                    if (y % 17 == v * 5)
                        PaintBloom(layer, x + (y % 2 == 0 ? -3 : 3), y, blooms[(v + y) % blooms.Length]);
                }
            }
        }
        PaintFlowerBed(layer, blooms);
        return layer;
    }

    void PaintFlowerBed(PixelImage layer, Rgba[] blooms)
    {
        Rgba stem = Rgba.Hex(0x2A4436), leaf = Rgba.Hex(0x365644);
        var top = new Ridge(248, (4, 4, 0.6f), (9, 3, 1.8f), (15, 2, 0.2f));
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
            Rgba bloom = blooms[(int)(noise.At(i, 42) * blooms.Length) % blooms.Length];
            for (int y = baseY - height; y < baseY; y++) layer[x % WIDTH, y] = stem;
            for (int k = 0; k < height / 2; k += 3)
                PaintBloom(layer, x, baseY - height + k, k == 0 ? bloom.Lerp(Rgba.Hex(0xFFFFFF), 0.3f) : bloom);
        }
    }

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
