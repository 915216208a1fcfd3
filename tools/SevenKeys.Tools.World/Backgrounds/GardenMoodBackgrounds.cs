using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The garden in its other moods, so the six stages of the chapter do not share one backdrop: a morning meadow
/// by the lake, the garden by moonlight, the overgrown back of the garden under a grey sky, and the cave beneath it.
/// </summary>
public sealed class GardenMoodBackgrounds
{
    /// <summary>
    /// Has to match the size of the garden's layers, which Lake reads and overwrites using these
    /// bounds, and the period of Ridge.
    /// </summary>
    public const int WIDTH = 480;
    public const int HEIGHT = 270;

    readonly HashNoise noise = new(1213);
    readonly GardenBackgrounds garden = new();

    /// <summary>
    /// Morning: a rosy sky and hedges above a far meadow, tall reeds near. No water is drawn behind the stage: the
    /// lake's own deep water, in front, is the only water in sight, so nobody takes a band of the backdrop for its surface.
    /// </summary>
    public PixelImage[] Lake()
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        new SkyPainter((0, Rgba.Hex(0x5C7CB4)), (90, Rgba.Hex(0x88A4CC)), (160, Rgba.Hex(0xC4B8D0)), (220, Rgba.Hex(0xF0C8B8)),
            (270, Rgba.Hex(0xFCE0C4))).Paint(sky);
        new CloudPainter(Rgba.Hex(0xFFF0E4), Rgba.Hex(0xF0D4D0), Rgba.Hex(0xC8A8C0), false)
            .Paint(sky, new CloudPainter.Puff[] { new(120, 80, 30, 8), new(150, 74, 22, 10), new(176, 82, 20, 6) });
        var hedges = garden.Hedges().Tinted(Rgba.Hex(0x8CA8B8), 0.25f);
        const int SHORE = 200;
        Rgba meadow = Rgba.Hex(0x6A8C5A), meadowDark = Rgba.Hex(0x56764C), meadowLight = Rgba.Hex(0x84A46A);
        for (int y = SHORE; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                Rgba c = Dither.Second(x, y, (y - SHORE) / 70f) ? meadowDark : meadow;
                if (noise.Smooth(x, y * 4, 16, WIDTH) > 0.74f) c = meadowLight;
                hedges[x, y] = c;
            }
        return new[] { sky, hedges, Reeds() };
    }

    PixelImage Reeds()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba reed = Rgba.Hex(0x3E5E3A), reedLight = Rgba.Hex(0x628A4A), head = Rgba.Hex(0x6A4A2E);
        for (int i = 0; i < 60; i++)
        {
            int x = i * 8 + (int)(noise.At(i, 1) * 6);
            if (noise.At(i, 2) < 0.35f) continue;
            int h = 30 + (int)(noise.At(i, 3) * 50);
            float lean = (noise.At(i, 4) - 0.5f) * 0.3f;
            for (int k = 0; k < h; k++)
            {
                int px = ((x + (int)(k * lean)) % WIDTH + WIDTH) % WIDTH;
                layer[px, HEIGHT - 1 - k] = k % 7 == 0 ? reedLight : reed;
                if (k > h - 8 && noise.At(i, 5) > 0.4f) { layer[px, HEIGHT - 1 - k] = head; layer[(px + 1) % WIDTH, HEIGHT - 1 - k] = head; }
            }
        }
        return layer;
    }

    /// <summary>Moonlight: a deep blue sky with a full moon; the hedges and trellises cooled to night colours.</summary>
    public PixelImage[] Night()
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        new SkyPainter((0, Rgba.Hex(0x0E1430)), (100, Rgba.Hex(0x1C2650)), (200, Rgba.Hex(0x34406E)), (270, Rgba.Hex(0x4C5A88))).Paint(sky);
        for (int y = 0; y < 180; y++)
            for (int x = 0; x < WIDTH; x++)
                if (noise.At(x, y + 300) < 0.004f) sky[x, y] = noise.At(x, y + 301) > 0.5f ? Rgba.Hex(0xFFFFFF) : Rgba.Hex(0xA8B8F0);
        const int MX = 120, MY = 70, R = 18;
        for (int y = MY - R * 2; y <= MY + R * 2; y++)
            for (int x = MX - R * 2; x <= MX + R * 2; x++)
            {
                float d = MathF.Sqrt((x - MX) * (x - MX) + (y - MY) * (y - MY));
                bool crater = noise.Smooth(x, y, 5, WIDTH) > 0.66f;
                if (d <= R) sky[x, y] = crater ? Rgba.Hex(0xD8DCE8) : Rgba.Hex(0xF4F4EC);
                else if (d <= R * 1.8f && Dither.Second(x, y, 0.5f - (d - R) / (R * 1.6f))) sky[x, y] = new Rgba(sky[x, y]).Lerp(Rgba.Hex(0xA8B8E0), 0.4f);
            }
        return new[] { sky, garden.Hedges().Tinted(Rgba.Hex(0x1C2A58), 0.5f), garden.Trellis().Tinted(Rgba.Hex(0x141C40), 0.45f) };
    }

    /// <summary>The back of the garden: a grey-green overcast sky, a crumbling wall grown over with ivy, wild trellises.</summary>
    public PixelImage[] Backside()
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        new SkyPainter((0, Rgba.Hex(0x4A5A5E)), (110, Rgba.Hex(0x6E7E7C)), (200, Rgba.Hex(0x9AA69A)), (270, Rgba.Hex(0xB8C0AE))).Paint(sky);
        var clouds = new CloudPainter(Rgba.Hex(0xB4BEB6), Rgba.Hex(0x8E9A94), Rgba.Hex(0x6A7672), false);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(60, 60, 50, 12), new(110, 52, 40, 14), new(160, 62, 36, 10) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(300, 96, 44, 10), new(350, 90, 30, 12), new(400, 98, 30, 8) });
        var wall = new PixelImage(WIDTH, HEIGHT);
        Rgba brick = Rgba.Hex(0x8A7A6A), brickDark = Rgba.Hex(0x6A5C50), mortar = Rgba.Hex(0x4E443C), ivy = Rgba.Hex(0x3E5E3E), ivyLight = Rgba.Hex(0x5E8050);
        var broken = new Ridge(150, (2, 14, 0.8f), (5, 8, 2.2f), (13, 4, 0.5f));
        for (int x = 0; x < WIDTH; x++)
        {
            int top = (int)broken.At(x);
            for (int y = top; y < HEIGHT; y++)
            {
                int course = y / 6;
                bool joint = y % 6 == 5 || (x + course * 7) % 14 == 0;
                bool overgrown = noise.Smooth(x, y, 10, WIDTH) > 0.55f - (y - top) * 0.002f;
                wall[x, y] = overgrown ? (noise.At(x, y) > 0.6f ? ivyLight : ivy) : joint ? mortar : Dither.Second(x, y, (y - top) / 80f) ? brickDark : brick;
            }
        }
        return new[] { sky, wall, garden.Trellis().Tinted(Rgba.Hex(0x2E3E30), 0.35f) };
    }

    /// <summary>Backdrop pixels to one pixel of the rat's art, so it is big enough to be seen for what it is.</summary>
    const int RAT_SCALE = 2;
    static readonly (int x, bool left)[] RATS = { (140, false), (314, true), (446, false) };

    /// <summary>A rat facing right, its feet on the bottom row: b fur, l its lighter belly, p ear, tail and nose, e its eye.</summary>
    static readonly string[] RAT_ART =
    {
        "         pp    ",
        "     bbbbbbbb  ",
        "   bbbbbbbbbeb ",
        "  bbbbbbbbbbbbp",
        "pp bllllllllb  ",
        "   b  b   b  b ",
    };

    /// <summary>One rat of <see cref="RAT_ART"/> standing on the floor at <paramref name="floorY"/>, mirrored when it faces left.</summary>
    static void Rat(PixelImage layer, int x, int floorY, bool left)
    {
        Rgba fur = Rgba.Hex(0x7A6E7E), belly = Rgba.Hex(0x9C8E9A), pink = Rgba.Hex(0xC88A98), eye = Rgba.Hex(0xF0E070);
        int w = RAT_ART[0].Length;
        for (int row = 0; row < RAT_ART.Length; row++)
            for (int col = 0; col < w; col++)
            {
                char ch = RAT_ART[row][left ? w - 1 - col : col];
                if (ch == ' ') continue;
                Rgba colour = ch switch { 'b' => fur, 'l' => belly, 'e' => eye, _ => pink };
                for (int dy = 0; dy < RAT_SCALE; dy++)
                    for (int dx = 0; dx < RAT_SCALE; dx++)
                        layer[((x + col * RAT_SCALE + dx) % WIDTH + WIDTH) % WIDTH, floorY - (RAT_ART.Length - row) * RAT_SCALE + dy] = colour;
            }
    }

    /// <summary>The cave: dark rock all round with a faint far glow, stalactites and mounds with its rats, near pillars with glowing mushrooms.</summary>
    public PixelImage[] Cave()
    {
        var back = new PixelImage(WIDTH, HEIGHT);
        Rgba deep = Rgba.Hex(0x15121C), rockFar = Rgba.Hex(0x241E2E), rockFarLight = Rgba.Hex(0x2E2838);
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float n = noise.Smooth(x, y, 16, WIDTH);
                back[x, y] = n > 0.62f ? rockFarLight : n > 0.35f ? rockFar : deep;
            }
        // A glow through a far opening.
        for (int y = 90; y < 200; y++)
            for (int x = 300; x < 420; x++)
            {
                float d = ((x - 360) * (x - 360)) / 3600f + ((y - 150) * (y - 150)) / 3000f;
                if (d < 1f && Dither.Second(x, y, 1f - d)) back[x, y] = Rgba.Hex(0x3A4C5A);
            }
        var middle = new PixelImage(WIDTH, HEIGHT);
        Rgba rock = Rgba.Hex(0x3A3244), rockLight = Rgba.Hex(0x4C4458), rockDark = Rgba.Hex(0x2A2432);
        var ceiling = new Ridge(26, (3, 8, 0.4f), (7, 6, 1.9f), (17, 4, 0.8f));
        var floor = new Ridge(222, (2, 10, 1.1f), (5, 6, 0.3f), (11, 3, 2.4f));
        for (int x = 0; x < WIDTH; x++)
        {
            float spike = MathF.Max(0, MathF.Sin(x * 2 * MathF.PI * 24 / WIDTH)) * (noise.At(x / 20, 5) * 40);
            int c = (int)(ceiling.At(x) + spike), f = (int)floor.At(x);
            for (int y = 0; y < HEIGHT; y++)
                if (y < c || y >= f) middle[x, y] = y == c - 1 || y == f ? rockLight : Dither.Second(x, y, y < c ? (c - y) / 30f : (y - f) / 30f) ? rockDark : rock;
        }
        // The cave's rats on its far floor, one facing the other way.
        foreach (var (rx, left) in RATS) Rat(middle, rx, (int)floor.At(rx + RAT_ART[0].Length * RAT_SCALE / 2) + 1, left);
        var near = new PixelImage(WIDTH, HEIGHT);
        Rgba pillar = Rgba.Hex(0x2A2434), pillarLight = Rgba.Hex(0x3A3246), capGlow = Rgba.Hex(0x8CF0DC), capMid = Rgba.Hex(0x4AB8A8), stem = Rgba.Hex(0xC8C4D8);
        for (int p = 0; p < 3; p++)
        {
            int cx = 70 + p * 160 + (int)(noise.At(p, 50) * 30), half = 14 + (int)(noise.At(p, 51) * 8);
            for (int y = 0; y < HEIGHT; y++)
            {
                int w = half + (int)(MathF.Sin(y * 0.05f + p) * 3) + (y < 30 ? (30 - y) / 2 : 0) + (y > HEIGHT - 30 ? (y - HEIGHT + 30) / 2 : 0);
                for (int x = cx - w; x <= cx + w; x++) near[((x % WIDTH) + WIDTH) % WIDTH, y] = x < cx - w / 2 ? pillarLight : pillar;
            }
            for (int m = 0; m < 3; m++)
            {
                int mx = cx + half + 2 + m * 5, my = HEIGHT - 24 - m * 9 - (int)(noise.At(p, m + 60) * 20);
                for (int k = 0; k < 4; k++) near[mx % WIDTH, my + k] = stem;
                for (int dx = -2; dx <= 2; dx++) near[(mx + dx) % WIDTH, my - 1] = Math.Abs(dx) == 2 ? capMid : capGlow;
                for (int dx = -1; dx <= 1; dx++) near[(mx + dx) % WIDTH, my - 2] = capGlow;
            }
        }
        return new[] { back, middle, near };
    }

    /// <summary>Every opaque or half-see-through pixel pulled towards a colour, alpha kept.</summary>
}
