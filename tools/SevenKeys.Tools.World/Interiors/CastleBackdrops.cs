using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The places of the castle beyond its gate, each with its own three parallax layers (far, middle, near): the low
/// corridor of torches and niches, the left hall of tall windows and great pillars, the high wall over the land far
/// below, the archives among their bookcases, and the throne room of red and gold. Every layer tiles sideways, and none draws a
/// floor along its foot: a pit must never look as if it had one.
/// </summary>
public static class CastleBackdrops
{
    const int W = InteriorBackdrops.WIDTH, H = InteriorBackdrops.HEIGHT;

    /// <summary>The themes by name, as a stage map's "background" property names them.</summary>
    public static (string name, Func<PixelImage[]> paint)[] All => new (string, Func<PixelImage[]>)[]
    {
        ("castle_corridor", Corridor),
        ("castle_hall", Hall),
        ("castle_highwall", Highwall),
        ("castle_archives", Archives),
        ("castle_throne", Throne),
    };

    /// <summary>Courses of dressed stone over the whole layer from <paramref name="top"/> down, darker towards the floor.</summary>
    static void Masonry(PixelImage img, int top, int brick, int course, Rgba light, Rgba body, Rgba joint, float darkenToFloor, Rgba floorShade)
    {
        for (int y = top; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int row = (y - top) / course, bx = (x + (row % 2) * brick / 2) % brick;
                Rgba c = (y - top) % course == course - 1 || bx == brick - 1 ? joint : (y - top) % course == 0 ? light : body;
                float t = darkenToFloor * (y - top) / (float)(H - top);
                img[x, y] = Dither.Second(x, y, t) ? c.Lerp(floorShade, 0.5f) : c;
            }
    }

    /// <summary>A torch in a bracket with a warm glow dithered around it.</summary>
    static void Torch(PixelImage img, int cx, int cy, Rgba glow)
    {
        for (int y = cy - 26; y <= cy + 26; y++)
            for (int x = cx - 26; x <= cx + 26; x++)
            {
                float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)) / 26f;
                int wx = InteriorBackdrops.Wrap(x);
                if (d < 1 && img[wx, y] != 0 && Dither.Second(x, y, 0.55f * (1 - d))) img[wx, y] = new Rgba(img[wx, y]).Lerp(glow, 0.35f);
            }
        for (int y = cy + 2; y < cy + 12; y++) { img[InteriorBackdrops.Wrap(cx), y] = Rgba.Hex(0x2A2222); img[InteriorBackdrops.Wrap(cx + 1), y] = Rgba.Hex(0x3E3232); }
        for (int dx = -3; dx <= 4; dx++) img[InteriorBackdrops.Wrap(cx + dx), cy + 2] = Rgba.Hex(0x4A3C34);
        for (int y = cy - 7; y <= cy + 1; y++)
            for (int dx = -2; dx <= 3; dx++)
            {
                int half = (y - (cy - 7)) / 3 + 1;
                if (Math.Abs(dx - 0.5f) > half) continue;
                img[InteriorBackdrops.Wrap(cx + dx), y] = y < cy - 4 ? Rgba.Hex(0xFFF0A0) : Math.Abs(dx - 0.5f) < 1.5f ? Rgba.Hex(0xFFC040) : Rgba.Hex(0xE06A20);
            }
    }

    /// <summary>A tall window with a round head: glass of <paramref name="glass"/> above <paramref name="glassLow"/>, leaded in a cross.</summary>
    static void Window(PixelImage img, int cx, int top, int halfWidth, int bottom, Rgba frame, Rgba glass, Rgba glassLow, Rgba lead)
    {
        for (int y = top - 2; y <= bottom + 2; y++)
            for (int x = cx - halfWidth - 2; x <= cx + halfWidth + 2; x++)
            {
                float u = (x - cx) / (float)(halfWidth + 2);
                float head = top - 2 + (halfWidth + 2) * (1 - MathF.Sqrt(Math.Max(0, 1 - u * u)));
                if (y < head || Math.Abs(x - cx) > halfWidth + 2) continue;
                bool inner = Math.Abs(x - cx) <= halfWidth && y >= head + 2 && y <= bottom;
                int wx = InteriorBackdrops.Wrap(x);
                if (!inner) { img[wx, y] = frame; continue; }
                bool bar = x == cx || (y - top) % 22 == 21;
                img[wx, y] = bar ? lead : Dither.Second(x, y, (y - top) / (float)(bottom - top)) ? glassLow : glass;
            }
    }

    /// <summary>Chapter 5, stage 2: a low corridor of cold stone, torches between deep niches, a beamed ceiling.</summary>
    public static PixelImage[] Corridor()
    {
        var d = new InteriorBackdrops(853);
        var far = new PixelImage(W, H);
        Masonry(far, 0, 24, 12, Rgba.Hex(0x4A4C5E), Rgba.Hex(0x3A3C4C), Rgba.Hex(0x26283A), 0.7f, Rgba.Hex(0x1A1A28));

        var niches = new PixelImage(W, H);
        d.Arcade(niches, 40, 150, 236, 4, 30, Rgba.Hex(0x7A7688), Rgba.Hex(0x5A5868), Rgba.Hex(0x403E4E), Rgba.Hex(0x1C1A26));
        for (int a = 0; a < 4; a++) Torch(niches, a * (W / 4), 150, Rgba.Hex(0xF0A050));
        // A suit of armour standing in every other niche, dark against the dark.
        for (int a = 0; a < 4; a += 2)
        {
            int cx = a * (W / 4) + W / 8;
            for (int y = 176; y < 236; y++)
                for (int dx = -7; dx <= 7; dx++)
                {
                    bool helm = y < 190 && Math.Abs(dx) < 5, body = y >= 190 && y < 214 && Math.Abs(dx) <= 7, legs = y >= 214 && (dx is >= -5 and <= -2 or >= 2 and <= 5);
                    if (helm || body || legs) niches[cx + dx, y] = dx < -2 ? Rgba.Hex(0x6A6C7E) : Rgba.Hex(0x44465A);
                }
        }

        var near = new PixelImage(W, H);
        // Heavy beams across the ceiling, a lantern hanging from every other one.
        for (int x = 0; x < W; x++)
            for (int y = 0; y < 18; y++)
                near[x, y] = y == 17 ? Rgba.Hex(0x140E0C) : y < 3 ? Rgba.Hex(0x5A4032) : (x / 60) % 2 == 0 && y == 9 ? Rgba.Hex(0x2A1C16) : Rgba.Hex(0x3E2C22);
        d.Hangings(near, 3, 30, 60, Rgba.Hex(0x5A5A66), Rgba.Hex(0x34343E), Rgba.Hex(0xE8B050), Rgba.Hex(0xA06A28), false);
        return new[] { far, niches, near };
    }

    /// <summary>Chapter 5, stage 3: the left hall, tall windows of evening light between great pillars.</summary>
    public static PixelImage[] Hall()
    {
        var d = new InteriorBackdrops(857);
        var far = new PixelImage(W, H);
        Masonry(far, 0, 32, 16, Rgba.Hex(0x8A7488), Rgba.Hex(0x745E74), Rgba.Hex(0x5A4660), 0.6f, Rgba.Hex(0x3A2A44));
        for (int i = 0; i < 3; i++)
            Window(far, i * (W / 3) + W / 6, 40, 20, 200, Rgba.Hex(0xA890A0), Rgba.Hex(0xF8C888), Rgba.Hex(0xD88A88), Rgba.Hex(0x4A3444));

        var pillars = new PixelImage(W, H);
        d.Pillars(pillars, 3, 16, 0, Rgba.Hex(0xB8A0B0), Rgba.Hex(0x8E7890), Rgba.Hex(0x624E68));
        // Shafts of light from the windows falling across the floor.
        for (int i = 0; i < 3; i++)
        {
            int cx = i * (W / 3) + W / 6;
            for (int y = 200; y < H; y++)
                for (int x = cx - 24 + (y - 200) / 2; x < cx + 24 + (y - 200) / 2; x++)
                    if (pillars[InteriorBackdrops.Wrap(x), y] == 0 && Dither.Second(x, y, 0.3f)) pillars[InteriorBackdrops.Wrap(x), y] = Rgba.Hex(0xE8B898);
        }

        var near = new PixelImage(W, H);
        d.Hangings(near, 2, 40, 70, Rgba.Hex(0xC8A040), Rgba.Hex(0x806424), Rgba.Hex(0xFFE080), Rgba.Hex(0xC8A040), false);
        return new[] { far, pillars, near };
    }

    /// <summary>Chapter 5, stage 4: high on the wall in the late afternoon, the land and its river far below.</summary>
    public static PixelImage[] Highwall()
    {
        var d = new InteriorBackdrops(859);
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x5A78B8)), (90, Rgba.Hex(0x8AA4D0)), (170, Rgba.Hex(0xE8B898)), (230, Rgba.Hex(0xF8D0A0)), (270, Rgba.Hex(0xFFE0B0))).Paint(sky);
        var clouds = new CloudPainter(Rgba.Hex(0xFFF0E0), Rgba.Hex(0xE8C0B0), Rgba.Hex(0xB898A8), true);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(60, 70, 30, 5), new(88, 66, 22, 6), new(112, 71, 20, 4) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(300, 50, 36, 5), new(330, 46, 24, 6), new(360, 52, 22, 4) });

        // The land far below: hills in bands of haze, a river winding through them.
        var land = new PixelImage(W, H);
        var far = new Ridge(196, (2, 6, 0.4f), (5, 3, 1.1f));
        var nearHills = new Ridge(224, (3, 7, 2.0f), (7, 3, 0.3f));
        for (int x = 0; x < W; x++)
        {
            for (int y = (int)far.At(x); y < H; y++) land[x, y] = Dither.Second(x, y, (y - 196) / 60f) ? Rgba.Hex(0x9A9CB0) : Rgba.Hex(0xB0AEBC);
            for (int y = (int)nearHills.At(x); y < H; y++) land[x, y] = Dither.Second(x, y, (y - 224) / 40f) ? Rgba.Hex(0x6E8078) : Rgba.Hex(0x84948A);
            float river = 246 + 10 * MathF.Sin(2 * MathF.PI * 2 * x / W);
            for (int y = (int)river; y < river + 3; y++) land[x, y] = Rgba.Hex(0xE8E4E0);
        }
        // Little fields and a village of roofs.
        for (int i = 0; i < 6; i++)
        {
            int vx = i * 80 + 20 + (int)(new HashNoise(7).At(i, 1) * 30), vy = (int)nearHills.At(vx) + 6;
            for (int k = 0; k < 3; k++)
                for (int y = vy; y < vy + 3; y++)
                    for (int x = vx + k * 5; x < vx + k * 5 + 3; x++) land[InteriorBackdrops.Wrap(x), y] = y == vy ? Rgba.Hex(0xB0584A) : Rgba.Hex(0xD8C8B0);
        }

        // Near: wisps of cloud drifting below the wall, and a distant tower of the castle.
        var near = new PixelImage(W, H);
        d.Skyline(near, 300, 1, 22, 150, true, Rgba.Hex(0xD8C0C8), Rgba.Hex(0x9A88A8), Rgba.Hex(0x8A7898), Rgba.Hex(0xFFE080), Rgba.Hex(0x6A4A7A));
        var wisps = new CloudPainter(Rgba.Hex(0xFFF4EC), Rgba.Hex(0xF0D8D0), Rgba.Hex(0xD8B8B8), true);
        wisps.Paint(near, new CloudPainter.Puff[] { new(120, 262, 40, 4), new(160, 258, 30, 5), new(200, 263, 26, 3) });
        wisps.Paint(near, new CloudPainter.Puff[] { new(360, 266, 44, 4), new(404, 262, 28, 5) });
        return new[] { sky, land, near };
    }

    /// <summary>Chapter 5, stage 5: the archives, a panelled room lined to the ceiling with bookcases and their ladders.</summary>
    public static PixelImage[] Archives()
    {
        var d = new InteriorBackdrops(863);
        var far = new PixelImage(W, H);
        // Dark oak panels.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int px = x % 40, py = y % 54;
                Rgba c = px < 2 || py < 2 ? Rgba.Hex(0x2A1810) : px < 4 || py < 4 ? Rgba.Hex(0x5A3A24) : Rgba.Hex(0x40281A);
                far[x, y] = Dither.Second(x, y, y / 400f) ? c.Lerp(Rgba.Hex(0x1A0E08), 0.4f) : c;
            }

        var cases = new PixelImage(W, H);
        var noise = new HashNoise(77);
        Rgba[] spines = { Rgba.Hex(0x8A2A2A), Rgba.Hex(0x2A4A7A), Rgba.Hex(0x3A6A3A), Rgba.Hex(0xA8803A), Rgba.Hex(0x5A3A6A), Rgba.Hex(0x7A5A3A), Rgba.Hex(0xC8B890) };
        for (int b = 0; b < 3; b++)
        {
            int left = b * (W / 3) + 14, right = left + W / 3 - 28;
            for (int y = 20; y < 250; y++)
                for (int x = left; x < right; x++)
                {
                    bool side = x - left < 4 || right - x <= 4;
                    int shelf = (y - 20) % 38;
                    if (side || shelf < 4) { cases[x, y] = side && x - left < 2 ? Rgba.Hex(0x8A5A34) : Rgba.Hex(0x6A4226); continue; }
                    // Books of every height and colour on each shelf, a gap here and there.
                    int slot = (x - left) / 5, row = (y - 20) / 38;
                    float pick = noise.At(slot + b * 40, row);
                    int bookTop = 4 + (int)(noise.At(slot + b * 40, row + 20) * 10);
                    if (pick > 0.9f || shelf < bookTop) { cases[x, y] = Rgba.Hex(0x24140C); continue; }
                    var spine = spines[(int)(pick * 7) % spines.Length];
                    cases[x, y] = (x - left) % 5 == 4 ? Rgba.Hex(0x1A0E08) : shelf == bookTop + 4 ? Rgba.Hex(0xE0C070) : (x - left) % 5 == 0 ? spine.Lerp(Rgba.Hex(0xFFFFFF), 0.2f) : spine;
                }
            // A ladder leaning on every case.
            int lx = left + 30 + b * 20;
            for (int y = 60; y < 250; y++)
            {
                int slant = (250 - y) / 12;
                cases[lx + slant, y] = Rgba.Hex(0xA87040);
                cases[lx + slant + 14, y] = Rgba.Hex(0xA87040);
                if (y % 14 == 0) for (int x = lx + slant; x <= lx + slant + 14; x++) cases[x, y] = Rgba.Hex(0x8A5A30);
            }
        }

        var near = new PixelImage(W, H);
        d.Hangings(near, 4, 24, 56, Rgba.Hex(0x6A5A4A), Rgba.Hex(0x3A3026), Rgba.Hex(0xF0C060), Rgba.Hex(0xB08030), false);
        return new[] { far, cases, near };
    }

    /// <summary>Chapter 5, stage 6: the throne room, walls of red and gold under a great rose window, drapes between columns.</summary>
    public static PixelImage[] Throne()
    {
        var d = new InteriorBackdrops(867);
        var far = new PixelImage(W, H);
        // Red damask: a diamond pattern of gold on deep red.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int u = Math.Abs((x % 24) - 12) + Math.Abs((y % 24) - 12);
                Rgba c = u == 9 ? Rgba.Hex(0x9A6A2A) : u < 3 ? Rgba.Hex(0x8A3A2A) : Rgba.Hex(0x5A1A22);
                far[x, y] = Dither.Second(x, y, y / 360f) ? c.Lerp(Rgba.Hex(0x200810), 0.5f) : c;
            }
        // The rose window: rings of coloured glass around a golden heart.
        const int RX = 180, RY = 80, RR = 38, RING = 22;
        for (int y = RY - RR - 4; y <= RY + RR + 4; y++)
            for (int x = RX - RR - 4; x <= RX + RR + 4; x++)
            {
                float dx = x - RX, dy = y - RY, r = MathF.Sqrt(dx * dx + dy * dy);
                if (r > RR + 4) continue;
                float a = MathF.Atan2(dy, dx) * 12 / MathF.PI;
                bool spoke = MathF.Abs(a - MathF.Round(a)) < 0.08f * (RR / Math.Max(r, 1));
                far[x, y] = r > RR ? Rgba.Hex(0xC8A040) : r < 8 ? Rgba.Hex(0xFFE890) : spoke || Math.Abs(r - RING) < 1 ? Rgba.Hex(0x3A2016)
                    : r < RING ? ((int)MathF.Floor(a) % 2 == 0 ? Rgba.Hex(0xC83A4A) : Rgba.Hex(0x4A62C0)) : ((int)MathF.Floor(a) % 2 == 0 ? Rgba.Hex(0x6A9AD8) : Rgba.Hex(0xE8B040));
            }

        var columns = new PixelImage(W, H);
        d.Pillars(columns, 4, 10, 0, Rgba.Hex(0xF0D890), Rgba.Hex(0xC8A048), Rgba.Hex(0x8A6A28));
        // Drapes caught back beside every column.
        for (int p = 0; p < 4; p++)
        {
            int cx = p * (W / 4);
            for (int y = 0; y < 200; y++)
            {
                int reach = y < 120 ? 26 - y / 6 : 6 + (y - 120) / 8;
                for (int dx = 11; dx < 11 + reach; dx++)
                {
                    Rgba c = (dx / 4) % 2 == 0 ? Rgba.Hex(0xA82A3A) : Rgba.Hex(0x7A1A2A);
                    columns[InteriorBackdrops.Wrap(cx + dx), y] = c;
                    columns[InteriorBackdrops.Wrap(cx - dx), y] = c;
                }
            }
        }
        var near = new PixelImage(W, H);
        // Chandeliers: a ring of candles under a chain.
        for (int i = 0; i < 2; i++)
        {
            int cx = i * (W / 2) + W / 4, cy = 46;
            for (int y = 0; y < cy; y++) near[cx, y] = y % 4 < 2 ? Rgba.Hex(0xC8A040) : Rgba.Hex(0x806424);
            for (int x = cx - 22; x <= cx + 22; x++) { near[x, cy] = Rgba.Hex(0xE0B040); near[x, cy + 1] = Rgba.Hex(0x806424); }
            for (int k = -2; k <= 2; k++)
            {
                int kx = cx + k * 10;
                for (int y = cy - 6; y < cy; y++) near[kx, y] = Rgba.Hex(0xF4F0E4);
                near[kx, cy - 8] = Rgba.Hex(0xFFD040); near[kx, cy - 7] = Rgba.Hex(0xFFF0A0);
            }
        }
        return new[] { far, columns, near };
    }
}
