using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The forest's other places, so no two stages of the first chapter share a backdrop: the old rot of dead trees under a
/// sickly sky, the gap of a deep ravine with its broken bridge, the path of the fallen at dusk among graves and torn
/// banners, and the colourful road under an autumn canopy. Every layer wraps at the picture's width, so each tiles.
/// </summary>
public sealed class ForestPlaces
{
    const int W = ForestBackgrounds.WIDTH, H = ForestBackgrounds.HEIGHT;

    readonly HashNoise noise = new(1777);
    readonly ForestBackgrounds forest = new();

    static int Wrap(int x) => ((x % W) + W) % W;

    // ---- Old Rot ----

    /// <summary>An overcast yellow-grey sky, olive hills with bare dead trees, near trunks rotting with fungus and moss.</summary>
    public PixelImage[] Rot()
    {
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x5E6656)), (90, Rgba.Hex(0x7E8468)), (170, Rgba.Hex(0xA4A47C)), (240, Rgba.Hex(0xC2BC8E)), (270, Rgba.Hex(0xCCC49A))).Paint(sky);
        var clouds = new CloudPainter(Rgba.Hex(0xB4B08C), Rgba.Hex(0x9A9878), Rgba.Hex(0x7C7E66), false);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(60, 54, 60, 12), new(120, 46, 44, 14), new(176, 58, 40, 10) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(300, 88, 54, 10), new(356, 82, 36, 12), new(410, 92, 34, 8) });

        var hills = forest.Hills().Tinted(Rgba.Hex(0x6E6246), 0.68f);
        Rgba deadFar = Rgba.Hex(0x5A5440), deadFarDark = Rgba.Hex(0x4A4434);
        for (int t = 0; t < 9; t++)
        {
            int cx = t * (W / 9) + (int)(noise.At(t, 1) * 30);
            int baseY = 205 + (int)(noise.At(t, 2) * 8);
            DeadTree(hills, cx, baseY, 40 + (int)(noise.At(t, 3) * 30), 2, deadFar, deadFarDark, t);
        }

        var near = new PixelImage(W, H);
        Rgba bark = Rgba.Hex(0x4A4034), barkLight = Rgba.Hex(0x625646), barkDark = Rgba.Hex(0x332C24);
        Rgba fungus = Rgba.Hex(0xD8B070), fungusDark = Rgba.Hex(0xA07C48), moss = Rgba.Hex(0x8A9A6A), mossDark = Rgba.Hex(0x6A7A52);
        for (int t = 0; t < 4; t++)
        {
            int cx = t * (W / 4) + 40 + (int)(noise.At(t, 10) * 50);
            int half = 7 + (int)(noise.At(t, 11) * 4);
            float lean = (noise.At(t, 12) - 0.5f) * 0.25f;
            for (int y = 0; y < H; y++)
            {
                int shift = (int)((H - y) * lean);
                for (int dx = -half; dx <= half; dx++)
                {
                    int px = Wrap(cx + dx + shift);
                    float u = (dx + half) / (float)(2 * half);
                    bool crack = (dx + y / 11) % 5 == 0 && noise.At(px, y / 4) > 0.4f;
                    bool hole = Math.Abs(dx) < 3 && Math.Abs(y - (120 + t * 17)) < 5;
                    near[px, y] = hole ? Rgba.Hex(0x1A1610) : u < 0.22f ? barkLight : u > 0.72f || crack ? barkDark : bark;
                }
                // Shelves of bracket fungus up one side of the rotten trunk.
                if (y % 29 == (t * 7) % 29 && y > 40 && y < H - 8)
                {
                    int side = t % 2 == 0 ? 1 : -1;
                    for (int k = 0; k < 10; k++)
                        for (int r = 0; r < 5; r++)
                        {
                            float u = k / 10f, v = r / 5f;
                            if (u * u + v * v * 0.8f > 1f) continue;
                            near[Wrap(cx + shift + side * (half - 1 + k)), y + r] = r == 0 ? fungus : r == 4 || u + v > 0.9f ? fungusDark : Rgba.Hex(0xC49A5E);
                        }
                }
            }
            // Pale moss hanging in strands from a broken branch stub.
            int stubY = 50 + t * 11;
            for (int k = 0; k < 18; k++) near[Wrap(cx + (t % 2 == 0 ? -half - k : half + k)), stubY - k / 3] = barkDark;
            for (int s = 0; s < 6; s++)
            {
                int sx = cx + (t % 2 == 0 ? -half - 3 - s * 3 : half + 3 + s * 3);
                int len = 10 + (int)(noise.At(t * 7 + s, 14) * 22);
                for (int y = stubY - s / 2; y < stubY + len; y++) near[Wrap(sx), y] = (y + s) % 5 == 0 ? mossDark : moss;
            }
        }
        // A fallen, mossy log along the foot, with pale toadstools on it.
        var logTop = new Ridge(248, (2, 2, 0.4f), (5, 1, 1.3f));
        for (int x = 0; x < W; x++)
        {
            int t = (int)logTop.At(x);
            for (int y = t; y < H; y++)
                near[x, y] = y - t < 2 ? (noise.At(x, 3) > 0.4f ? moss : mossDark) : (x + y / 3) % 9 == 0 ? barkDark : y - t < 6 ? barkLight : bark;
            if (x % 37 == 11)
                for (int dy = 1; dy <= 4; dy++)
                    for (int dx = -2; dx <= 2; dx++)
                        if (dy >= 3 ? Math.Abs(dx) <= 2 : dx == 0) near[Wrap(x + dx), t - dy] = dy >= 3 ? Rgba.Hex(0xE8DCC0) : Rgba.Hex(0xC8BCA0);
        }
        return new[] { sky, hills, near };
    }

    /// <summary>A bare tree: a trunk that forks twice into crooked branches, no leaf on it.</summary>
    void DeadTree(PixelImage layer, int cx, int baseY, int height, int thickness, Rgba body, Rgba dark, int seed)
    {
        for (int y = baseY - height; y < baseY + 20 && y < H; y++)
            for (int dx = -thickness - 1; dx <= thickness; dx++)
                layer[Wrap(cx + dx), y] = dx == thickness ? dark : body;
        for (int b = 0; b < 4; b++)
        {
            int dir = b % 2 == 0 ? 1 : -1;
            int startY = baseY - height + 6 + b * (height / 5);
            int length = 10 + (int)(noise.At(seed * 5 + b, 30) * 12);
            float x = cx, y = startY;
            for (int k = 0; k < length; k++)
            {
                x += dir * 0.9f;
                y -= 0.6f + (k % 4 == 0 ? 0.5f : 0);
                layer[Wrap((int)x), (int)y] = body;
                if (k == length / 2)
                    for (int j = 0; j < 5; j++) layer[Wrap((int)x + dir * j / 2), (int)y - j] = dark;
            }
        }
    }

    // ---- The Gap ----

    /// <summary>The forest's sky over a ravine: two hazy cliffs far off with a deep cleft between them, a rope bridge
    /// hanging broken from the left edge; near, leafy vines hang from above and grass fringes the foot.</summary>
    public PixelImage[] Gap()
    {
        var sky = forest.Sky();
        var middle = new PixelImage(W, H);
        const int CLIFF_TOP = 112;
        Rgba hazeLight = Rgba.Hex(0xA8C8B4), haze = Rgba.Hex(0x86AA98), hazeDark = Rgba.Hex(0x6E947E), strata = Rgba.Hex(0x5E826E);
        Rgba deep = Rgba.Hex(0x3E6270), deeper = Rgba.Hex(0x24404E);
        var leftEdge = new Ridge(180, (3, 5, 0.2f), (7, 2, 1.4f));
        var rightEdge = new Ridge(310, (4, 5, 2.1f), (9, 2, 0.7f));
        var top = new Ridge(CLIFF_TOP, (2, 5, 0.9f), (5, 3, 2.4f));
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (y < top.At(x)) continue;
                // The cleft narrows as it falls away, and its walls step in ledge by ledge.
                float narrowing = Math.Max(0, y - CLIFF_TOP) * 0.1f + (Math.Max(0, y - CLIFF_TOP) / 20) * 2;
                float l = leftEdge.At(y * 2) + narrowing, r = rightEdge.At(y * 2) - narrowing;
                if (x > l && x < r)
                {
                    // Through the cleft the far wall shows lower down, lit at its lip, then the dark of the depth.
                    int below = y - (int)top.At(x) - 10;
                    if (below < 0) continue;
                    middle[x, y] = below < 2 ? hazeLight : below < 12 ? hazeDark
                        : Dither.Second(x, y, (y - CLIFF_TOP) / (float)(H - CLIFF_TOP)) ? deeper : deep;
                    continue;
                }
                int fromTop = y - (int)top.At(x);
                bool rim = x < l ? l - x < 2 : x - r < 2;
                bool band = (y + (int)(noise.At(x / 12, 2) * 3)) % 16 == 0;
                middle[x, y] = fromTop < 2 || rim ? hazeLight : band ? strata : Dither.Second(x, y, fromTop / 90f) ? hazeDark : haze;
            }
        // Firs along both clifftops, a little darker than the rock, so the cliffs read as land with a wood on it.
        Rgba fir = Rgba.Hex(0x5E846E), firLight = Rgba.Hex(0x729A80);
        for (int i = 0; i < 40; i++)
        {
            int cx = i * 12 + (int)(noise.At(i, 80) * 6), h = 8 + (int)(noise.At(i, 81) * 10);
            if (cx > leftEdge.At(CLIFF_TOP * 2) - 6 && cx < rightEdge.At(CLIFF_TOP * 2) + 6) continue;
            int baseY = (int)top.At(cx) + 2;
            for (int y = baseY - h; y < baseY; y++)
            {
                int half = (y - (baseY - h)) / 2 + 1;
                for (int dx = -half; dx <= half; dx++) middle[Wrap(cx + dx), y] = dx < 0 ? firLight : fir;
            }
        }
        // The broken rope bridge: two ropes sagging from the left edge, a few boards still hanging on them.
        Rgba rope = Rgba.Hex(0x5E6E6A), plank = Rgba.Hex(0x6E807A);
        int anchorX = (int)leftEdge.At(CLIFF_TOP * 2) - 2, anchorY = (int)top.At(anchorX) + 1;
        for (int k = 0; k < 40; k++)
        {
            int x = anchorX + 2 + k / 5, y = anchorY + k;
            middle[Wrap(x), y] = rope;
            middle[Wrap(x + 4), y + 1] = rope;
            if (k % 6 == 3)
                for (int j = -1; j < 6; j++) middle[Wrap(x + j), y + 1] = plank;
        }
        // The post on the far side, where the bridge once ended.
        int postX = (int)rightEdge.At(CLIFF_TOP * 2) + 4, postY = (int)top.At(postX);
        for (int y = postY - 9; y < postY; y++) { middle[Wrap(postX), y] = rope; middle[Wrap(postX + 1), y] = plank; }

        var near = new PixelImage(W, H);
        Rgba vine = Rgba.Hex(0x2E5A3A), leaf = Rgba.Hex(0x3E7446), leafLight = Rgba.Hex(0x5A9452);
        // A fringe of leaves overhead, from which the vines hang.
        var fringe = new Ridge(10, (3, 4, 0.7f), (7, 3, 1.9f), (13, 2, 0.2f));
        for (int x = 0; x < W; x++)
            for (int y = 0; y < fringe.At(x); y++)
                near[x, y] = y > fringe.At(x) - 2 ? leafLight : noise.At(x, y + 90) > 0.7f ? leafLight : noise.At(x, y + 91) > 0.5f ? leaf : vine;
        for (int i = 0; i < 9; i++)
        {
            int x0 = (int)(i * W / 9f + noise.At(i, 50) * 24);
            int len = 24 + (int)(noise.At(i, 51) * 70);
            for (int y = 0; y < len; y++)
            {
                int x = Wrap(x0 + (int)MathF.Round(MathF.Sin(y * 0.08f + i) * 3));
                near[x, y] = vine;
                if (y % 6 == 3)
                {
                    int side = (y / 6) % 2 == 0 ? 1 : -1;
                    near[Wrap(x + side), y] = leaf; near[Wrap(x + side * 2), y] = leafLight;
                    near[Wrap(x + side), y + 1] = leaf; near[Wrap(x + side * 2), y - 1] = leaf;
                }
            }
        }
        Rgba blade = Rgba.Hex(0x3A6A40), bladeLight = Rgba.Hex(0x5A8A4E);
        for (int x = 0; x < W; x++)
        {
            int h = 3 + (int)(noise.Smooth(x, 0, 9, W) * 9) + (noise.At(x, 62) > 0.8f ? 4 : 0);
            for (int k = 0; k < h; k++) near[x, H - 1 - k] = k > h - 3 && x % 3 == 0 ? bladeLight : blade;
        }
        return new[] { sky, middle, near };
    }

    // ---- Path of the Fallen ----

    /// <summary>Dusk: a violet sky over an orange horizon, darkened hills with a field of graves, crosses, a sword
    /// planted with a helmet on it and torn banners; near trunks dark against the light.</summary>
    public PixelImage[] Fallen()
    {
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x2E2450)), (80, Rgba.Hex(0x5A3A6A)), (150, Rgba.Hex(0xA85A6A)), (210, Rgba.Hex(0xE88A5A)), (270, Rgba.Hex(0xF8C07A))).Paint(sky);
        new CloudPainter(Rgba.Hex(0xF0A070), Rgba.Hex(0xB86A6A), Rgba.Hex(0x6A4060), true)
            .Paint(sky, new CloudPainter.Puff[] { new(90, 110, 46, 6), new(130, 104, 30, 8), new(330, 70, 40, 6), new(362, 66, 26, 7) });
        var hills = forest.Hills().Tinted(Rgba.Hex(0x4A3050), 0.72f);
        Rgba stone = Rgba.Hex(0x8A8294), stoneLight = Rgba.Hex(0xB0A8B4), stoneDark = Rgba.Hex(0x5A5264), wood = Rgba.Hex(0x4A3428);
        Rgba cloth = Rgba.Hex(0x7A4A52), clothDark = Rgba.Hex(0x5A3440), steel = Rgba.Hex(0xC8CCD8), steelDark = Rgba.Hex(0x7A7E90);
        var groundLine = new Ridge(214, (1, 4, 2.2f), (3, 3, 0.4f));
        for (int i = 0; i < 16; i++)
        {
            int cx = i * (W / 16) + (int)(noise.At(i, 70) * 14);
            int gy = (int)groundLine.At(cx) + 6;
            int kind = (int)(noise.At(i, 71) * 4);
            if (kind == 0)
            {
                // A round-topped headstone, lit on its left.
                for (int y = gy - 16; y < gy; y++)
                    for (int dx = -5; dx <= 5; dx++)
                    {
                        int dy = y - (gy - 11);
                        if (dy < 0 && dx * dx + dy * dy > 27) continue;
                        hills[Wrap(cx + dx), y] = dx < -3 ? stoneLight : dx > 3 ? stoneDark : stone;
                    }
                for (int dx = -2; dx <= 2; dx++) hills[Wrap(cx + dx), gy - 11] = stoneDark;
            }
            else if (kind == 1)
            {
                // A wooden cross, leaning a little.
                for (int y = gy - 22; y < gy; y++) { hills[Wrap(cx + (gy - y) / 8), y] = wood; hills[Wrap(cx + 1 + (gy - y) / 8), y] = wood; }
                for (int dx = -5; dx <= 6; dx++) { hills[Wrap(cx + dx + 2), gy - 16] = wood; hills[Wrap(cx + dx + 2), gy - 15] = wood; }
            }
            else if (kind == 2)
            {
                // A sword planted in the earth, a fallen knight's helmet on the ground beside it.
                for (int y = gy - 22; y < gy; y++) { hills[Wrap(cx), y] = y < gy - 17 ? wood : steel; if (y >= gy - 17) hills[Wrap(cx + 1), y] = steelDark; }
                for (int dx = -3; dx <= 4; dx++) hills[Wrap(cx + dx), gy - 17] = steelDark;
                for (int y = gy - 7; y < gy; y++)
                    for (int dx = -5; dx <= 5; dx++)
                    {
                        int dy = y - gy;
                        if (dx * dx + dy * dy > 30) continue;
                        hills[Wrap(cx + 8 + dx), y] = y == gy - 3 && dx > -3 && dx < 4 ? Rgba.Hex(0x2A2630) : dx < 0 ? steel : steelDark;
                    }
            }
            else
            {
                // A banner pole, its cloth torn into tails.
                for (int y = gy - 34; y < gy; y++) hills[Wrap(cx), y] = wood;
                for (int y = gy - 32; y < gy - 18; y++)
                    for (int dx = 1; dx <= 10; dx++)
                    {
                        bool torn = y > gy - 24 && (dx % 4 == 0 || y > gy - 24 + (dx * 3) % 6);
                        if (!torn) hills[Wrap(cx + dx), y + dx / 5] = dx < 3 ? clothDark : cloth;
                    }
            }
        }
        var near = forest.Trees().Tinted(Rgba.Hex(0x22182C), 0.6f);
        return new[] { sky, hills, near };
    }

    // ---- Road of Colorful Pit ----

    /// <summary>An autumn day: the forest's hills and trees turned red, orange and gold, patch by patch.</summary>
    public PixelImage[] Autumn()
    {
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x4A78C8)), (90, Rgba.Hex(0x78A4E0)), (170, Rgba.Hex(0xB0CCEC)), (240, Rgba.Hex(0xF0DCC0)), (270, Rgba.Hex(0xF8E4C8))).Paint(sky);
        new CloudPainter(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xF4EEE8), Rgba.Hex(0xD0C4C0), false)
            .Paint(sky, new CloudPainter.Puff[] { new(100, 60, 24, 10), new(124, 54, 18, 12), new(380, 84, 26, 9), new(404, 78, 18, 10) });
        return new[]
        {
            sky, Autumnal(forest.Hills(), 0.7f, Rgba.Hex(0xC88A3E)),
            Autumnal(forest.Trees(), 1f, Rgba.Hex(0xC85A30), Rgba.Hex(0xD8842E), Rgba.Hex(0xD8A23A), Rgba.Hex(0xB04A34)),
        };
    }

    /// <summary>Turns the greens of a layer to autumn colours: the leaves take the hues given, changing along the
    /// layer, each kept at its own lightness so the shading stays.</summary>
    PixelImage Autumnal(PixelImage image, float strength, params Rgba[] hues)
    {
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
            {
                var c = new Rgba(image[x, y]);
                // Only leaves turn: the green must stand well above red and blue (the grey-green haze stays).
                if (c.A == 0 || c.G - Math.Max(c.R, c.B) < 20) continue;
                float k = Math.Clamp(c.G / 150f, 0.35f, 1.25f);
                var hue = hues[(int)(noise.Smooth(x, 0, 48, W) * 3.99f) % hues.Length];
                var tone = new Rgba(0xFF000000u | (uint)Math.Min(255, hue.R * k) << 16 | (uint)Math.Min(255, hue.G * k) << 8 | (uint)Math.Min(255, hue.B * k));
                image[x, y] = c.Lerp(tone.WithAlpha(c.A), strength);
            }
        return image;
    }

}
