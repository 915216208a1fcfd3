using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// The parallax layers of the winter chapter: a cold sky with falling snow, snow-capped mountains over a line of
/// frosted firs, and near firs heavy with snow. The middle layer also comes with a frozen lake, a fortress or a
/// watchtower in front of the mountains, and the near layer with a ring of standing stones, for the stages that
/// promise them.
/// </summary>
public sealed class WinterBackgrounds
{
    public const int WIDTH = 480;
    public const int HEIGHT = 270;
    const float SNOW_CHANCE = 0.006f;
    const int FIR_LINE_SPACING = 10;
    const int NEAR_FIR_COUNT = 4;
    /// <summary>A pixel brighter than this (red + green + blue) is snow in light.</summary>
    const int LIGHT_SNOW = 600;
    /// <summary>Where the snowfield of the foothills begins, from the top of a picture.</summary>
    const int SNOWFIELD_TOP = 174;

    readonly HashNoise noise = new(907);

    /// <summary>Day: pale blue. Dusk: violet over a pink horizon.</summary>
    public PixelImage Sky(bool dusk)
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        if (dusk)
            new SkyPainter((0, Rgba.Hex(0x2C2C5A)), (80, Rgba.Hex(0x4A4280)), (150, Rgba.Hex(0x7A5E98)), (210, Rgba.Hex(0xB88AAE)),
                (270, Rgba.Hex(0xE8B8C0))).Paint(sky);
        else
            new SkyPainter((0, Rgba.Hex(0x6C8CC0)), (80, Rgba.Hex(0x8CA8D4)), (150, Rgba.Hex(0xB0C6E4)), (210, Rgba.Hex(0xD4E2F2)),
                (270, Rgba.Hex(0xEEF4FA))).Paint(sky);
        var clouds = new CloudPainter(Rgba.Hex(0xF8FAFF), Rgba.Hex(0xDCE4F0), Rgba.Hex(0xB4C0D8), dusk);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(80, 70, 34, 9), new(112, 64, 24, 11), new(140, 72, 26, 8) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(330, 44, 30, 8), new(360, 38, 22, 10), new(388, 46, 20, 7) });
        PaintSnow(sky, Rgba.Hex(0xFFFFFF), 1f);
        return sky;
    }

    /// <summary>Snowflakes: single pixels, a few of them with a soft cross around.</summary>
    void PaintSnow(PixelImage image, Rgba flake, float amount)
    {
        for (int y = 1; y < HEIGHT - 1; y++)
            for (int x = 1; x < WIDTH - 1; x++)
            {
                if (noise.At(x, y + 5000) > SNOW_CHANCE * amount) continue;
                image[x, y] = flake;
                if (noise.At(x, y + 6000) > 0.7f)
                {
                    var soft = new Rgba(image[x - 1, y] == 0 ? flake.WithAlpha(120) : new Rgba(image[x - 1, y]).Lerp(flake, 0.5f));
                    image[x - 1, y] = soft; image[x + 1, y] = soft; image[x, y - 1] = soft; image[x, y + 1] = soft;
                }
            }
    }

    /// <summary>Sharp mountains with snow caps, a line of frosted firs in front, opaque from the firs down.</summary>
    public PixelImage Mountains()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba snowLight = Rgba.Hex(0xF4F8FF), snow = Rgba.Hex(0xD8E2F0), rockLight = Rgba.Hex(0x8C9CB8), rock = Rgba.Hex(0x7484A4), rockDark = Rgba.Hex(0x5E6E90);
        for (int x = 0; x < WIDTH; x++)
        {
            // Peaks: the sum of folded sines gives sharp tops and round valleys.
            float t = 2 * MathF.PI * x / WIDTH;
            float h = 150 - 34 * MathF.Abs(MathF.Sin(t * 2 + 0.4f)) - 18 * MathF.Abs(MathF.Sin(t * 5 + 1.3f)) - 6 * MathF.Sin(t * 11);
            int top = (int)h;
            float slope = MathF.Cos(t * 2 + 0.4f) * MathF.Sign(MathF.Sin(t * 2 + 0.4f));
            for (int y = top; y < HEIGHT; y++)
            {
                int depth = y - top;
                bool cap = depth < 10 + (int)(noise.At(x / 3, 77) * 8);
                bool lit = slope > 0;
                layer[x, y] = cap ? (lit ? snowLight : snow) : lit ? (Dither.Second(x, y, depth / 60f) ? rock : rockLight)
                    : Dither.Second(x, y, depth / 60f) ? rockDark : rock;
            }
        }
        var firRidge = new Ridge(204, (1, 5, 1.2f), (3, 4, 0.3f), (7, 2, 2.1f));
        Rgba firLight = Rgba.Hex(0x5E7E8A), fir = Rgba.Hex(0x4A6878), firDark = Rgba.Hex(0x3A5466), frost = Rgba.Hex(0xE4ECF6);
        for (int i = 0; i < WIDTH / FIR_LINE_SPACING; i++)
        {
            float cx = i * FIR_LINE_SPACING + noise.At(i, 1) * 5;
            float baseY = firRidge.At(cx);
            float height = 14 + noise.At(i, 3) * 16;
            PaintFir(layer, (int)cx, (int)baseY + 4, (int)height, firLight, fir, firDark, frost);
        }
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)firRidge.At(x) + 4;
            for (int y = t; y < HEIGHT; y++)
                layer[x, y] = y - t < 3 ? frost : Dither.Second(x, y, (y - t) / 40f) ? Rgba.Hex(0xB8C8DC) : Rgba.Hex(0xCCD8E8);
        }
        return layer;
    }

    /// <summary>A fir of stepped tiers, lit on the left, with snow lying on the top of every tier.</summary>
    static void PaintFir(PixelImage layer, int cx, int baseY, int height, Rgba light, Rgba mid, Rgba dark, Rgba frost)
    {
        int top = baseY - height;
        // Tiers grow with the tree: each widens downward from three quarters to the full outline.
        float tier = Math.Max(6, height / 8);
        for (int y = top; y < baseY; y++)
        {
            float rel = y - top;
            float halfWidth = 1 + rel * 0.42f * (0.72f + 0.28f * (rel % tier) / tier);
            for (int dx = -(int)halfWidth; dx <= (int)halfWidth; dx++)
            {
                int px = ((cx + dx) % WIDTH + WIDTH) % WIDTH;
                bool tierTop = rel % tier < Math.Max(1.5f, tier / 5);
                float side = dx / Math.Max(1f, halfWidth);
                layer[px, y] = tierTop && side < 0.5f ? frost : side < -0.4f ? light : side > 0.4f ? dark : mid;
            }
        }
    }

    /// <summary>
    /// The mountains with a frozen lake in front: far-off ice in a dusky blue-grey with cracks, never as white as the
    /// stage's own lake ice that holds, so the far lake does not pass for a floor.
    /// </summary>
    public PixelImage MountainsOverLake()
    {
        var layer = Mountains();
        const int SHORE = 214, FOOTHILL_SHADE = 40;
        Rgba ice = Rgba.Hex(0x8096B0), iceLight = Rgba.Hex(0x98AEC6), iceDark = Rgba.Hex(0x6A8098), crack = Rgba.Hex(0x52667E);
        // The snow of the foothills just above the far shore lies in shadow too: white there stands at the height of
        // the stage's floor and would read as ground beside the lake.
        ShadeSnow(layer, SHORE - FOOTHILL_SHADE, SHORE);
        for (int y = SHORE; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                bool streak = noise.Smooth(x, y * 6, 24, WIDTH) > 0.68f;
                layer[x, y] = y == SHORE ? iceLight : streak ? iceLight : Dither.Second(x, y, (y - SHORE) / 70f) ? iceDark : ice;
            }
        // Cracks: short zigzags across the ice.
        for (int c = 0; c < 9; c++)
        {
            int x = (int)(noise.At(c, 90) * WIDTH), y = SHORE + 8 + (int)(noise.At(c, 91) * 44);
            for (int k = 0; k < 24; k++)
            {
                x += 1;
                y += noise.At(c, k + 92) > 0.5f ? 1 : noise.At(c, k + 200) > 0.5f ? -1 : 0;
                if (y > SHORE && y < HEIGHT) layer[(x % WIDTH + WIDTH) % WIDTH, y] = crack;
            }
        }
        return layer;
    }

    /// <summary>The mountains behind a fortress wall with crenellations, two square towers and dark arrow slits.</summary>
    public PixelImage MountainsBehindFortress()
    {
        var layer = Mountains();
        Rgba wallLight = Rgba.Hex(0x8A8CA4), wall = Rgba.Hex(0x6E7090), wallDark = Rgba.Hex(0x56587A), slit = Rgba.Hex(0x2A2A40), snow = Rgba.Hex(0xEEF4FA);
        const int WALL_TOP = 176;
        int[] towers = { 90, 330 };
        for (int x = 0; x < WIDTH; x++)
        {
            bool tower = towers.Any(t => Math.Abs(x - t) < 22);
            int top = tower ? WALL_TOP - 34 : WALL_TOP;
            // Crenellations: teeth of 6 with gaps of 5.
            if ((x % 11) < 5) top -= 6;
            for (int y = top; y < HEIGHT; y++)
            {
                int course = (y - top) / 5;
                bool joint = (y - top) % 5 == 4 || (x + course * 6) % 12 == 0;
                Rgba c = y - top < 2 ? snow : joint ? wallDark : Dither.Second(x, y, (y - top) / 90f) ? wall : wallLight;
                layer[x, y] = c;
            }
        }
        foreach (int t in towers)
            for (int s = 0; s < 2; s++)
                for (int y = WALL_TOP - 24 + s * 22; y < WALL_TOP - 14 + s * 22; y++)
                    for (int x = t - 2; x <= t + 1; x++) layer[x, y] = slit;
        return layer;
    }

    /// <summary>The mountains with a lone tall watchtower on a crag: stone shaft, a lit window, a pointed snowy roof.</summary>
    public PixelImage MountainsWithWatchtower()
    {
        var layer = Mountains();
        Rgba stoneLight = Rgba.Hex(0x9A9290), stone = Rgba.Hex(0x7A7272), stoneDark = Rgba.Hex(0x5A5258), roof = Rgba.Hex(0x5A3A3A), snow = Rgba.Hex(0xF2F6FF), glow = Rgba.Hex(0xF8C860);
        const int CX = 240, HALF = 16, TOP = 70, BASE = 210;
        // The snowfield at the crag's foot lies in shadow: under the stage's climb a white field reads as ground.
        ShadeSnow(layer, SNOWFIELD_TOP, HEIGHT);
        for (int y = TOP; y < BASE; y++)
            for (int x = CX - HALF; x <= CX + HALF; x++)
            {
                int dx = x - CX;
                bool joint = (y % 6 == 5) || ((x + (y / 6) * 4) % 9 == 0);
                layer[x, y] = joint ? stoneDark : dx < -HALF / 2 ? stoneLight : dx > HALF / 2 ? stoneDark : stone;
            }
        // The roof: a snow-topped cone over an overhang.
        for (int y = TOP - 34; y < TOP; y++)
        {
            int half = (y - (TOP - 34)) * (HALF + 5) / 34;
            for (int x = CX - half; x <= CX + half; x++) layer[x, y] = y < TOP - 30 + (x - CX + half) % 3 ? snow : x < CX ? snow : roof;
        }
        for (int y = TOP + 14; y < TOP + 26; y++)
            for (int x = CX - 4; x <= CX + 3; x++) layer[x, y] = y < TOP + 16 ? stoneDark : glow;
        // The crag under it.
        for (int x = CX - 40; x <= CX + 40; x++)
        {
            int top = BASE - 12 + (int)(Math.Abs(x - CX) * 0.4f);
            for (int y = top; y < HEIGHT; y++) layer[x, y] = y - top < 2 ? snow : x < CX ? stone : stoneDark;
        }
        return layer;
    }

    /// <summary>Turns the light snow of the rows from <paramref name="top"/> to <paramref name="bottom"/> a dusky blue-grey.</summary>
    static void ShadeSnow(PixelImage layer, int top, int bottom)
    {
        Rgba dusk = Rgba.Hex(0x8A9CB4);
        for (int y = top; y < bottom; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                var p = new Rgba(layer[x, y]);
                if (p.A > 0 && p.R + p.G + p.B > LIGHT_SNOW) layer[x, y] = p.Lerp(dusk, 0.6f);
            }
    }

    /// <summary>Near firs heavy with snow, a snowdrift along the bottom; open in between.</summary>
    public PixelImage NearFirs() => NearFirs(false, NEAR_FIR_COUNT);

    /// <summary>Two near firs only, leaving the view open on what the middle layer shows.</summary>
    public PixelImage FewNearFirs() => NearFirs(false, 2);

    /// <summary>
    /// Two near firs in a drift of shadowed, blue-grey snow: beside a frozen lake or under a tower's climb a white drift
    /// would read as ground that holds.
    /// </summary>
    public PixelImage FewNearFirsInShadow() => NearFirs(false, 2, SHADOW_DRIFT);

    /// <summary>Near firs and, between them, standing stones with glowing runes.</summary>
    public PixelImage NearFirsAndStones() => NearFirs(true, NEAR_FIR_COUNT);

    /// <summary>The colours of a drift: its rim, its body and the dither into its foot.</summary>
    readonly record struct DriftColours(uint rim, uint body, uint foot);

    static readonly DriftColours WHITE_DRIFT = new(0xFFFFFF, 0xDCE6F2, 0xB8C8DC);
    static readonly DriftColours SHADOW_DRIFT = new(0x9AAEC4, 0x7A8EA8, 0x62768E);

    PixelImage NearFirs(bool stones, int count) => NearFirs(stones, count, WHITE_DRIFT);

    PixelImage NearFirs(bool stones, int count, DriftColours drifts)
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba light = Rgba.Hex(0x3E5A60), mid = Rgba.Hex(0x2E4650), dark = Rgba.Hex(0x22363E), frost = Rgba.Hex(0xDCE6F2);
        for (int i = 0; i < count; i++)
        {
            int cx = i * (WIDTH / count) + 40 + (int)(noise.At(i, 10) * 50);
            PaintFir(layer, cx, HEIGHT - 12, 150 + (int)(noise.At(i, 11) * 60), light, mid, dark, frost);
        }
        if (stones)
        {
            Rgba stoneLight = Rgba.Hex(0x7C7E8E), stone = Rgba.Hex(0x5C5E70), rune = Rgba.Hex(0x8CE8FF);
            for (int s = 0; s < 5; s++)
            {
                int cx = 20 + s * 96 + (int)(noise.At(s, 30) * 20), h = 40 + (int)(noise.At(s, 31) * 26), half = 9;
                for (int y = HEIGHT - 14 - h; y < HEIGHT; y++)
                    for (int x = cx - half; x <= cx + half; x++)
                    {
                        int top = HEIGHT - 14 - h + (Math.Abs(x - cx) * Math.Abs(x - cx)) / 12;
                        if (y < top) continue;
                        layer[x % WIDTH, y] = y - top < 2 ? frost : x < cx - 2 ? stoneLight : stone;
                    }
                for (int k = 0; k < 4; k++)
                    layer[cx % WIDTH, HEIGHT - 8 - h + 10 + k * 6] = rune;
            }
        }
        var drift = new Ridge(250, (3, 4, 0.5f), (7, 3, 1.7f), (11, 2, 0.9f));
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)drift.At(x);
            for (int y = t; y < HEIGHT; y++)
                layer[x, y] = y - t < 2 ? Rgba.Hex(drifts.rim) : Dither.Second(x, y, (y - t) / 18f) ? Rgba.Hex(drifts.foot) : Rgba.Hex(drifts.body);
        }
        return layer;
    }
}
