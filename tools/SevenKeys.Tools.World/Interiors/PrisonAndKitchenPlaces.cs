using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The places of chapter 4 beyond the prison, the roofs and the kitchen, each with its own three parallax layers (far,
/// middle, near): the crypt of the remaining souls, an ossuary of skull niches with pale wisps drifting; the pathway
/// to the kitchen, a vaulted cellar passage of barrels and sacks by lantern light; and the bitter millstone's room,
/// where a great stone wheel and its wooden gears stand in the flour dust. Every layer tiles sideways, and none draws
/// a floor along its foot: a pit must never look as if it had one.
/// </summary>
public static class PrisonAndKitchenPlaces
{
    const int W = InteriorBackdrops.WIDTH, H = InteriorBackdrops.HEIGHT;

    /// <summary>The themes by name, as a stage map's "background" property names them.</summary>
    public static (string name, Func<PixelImage[]> paint)[] All => new (string, Func<PixelImage[]>)[]
    {
        ("prison_souls", Souls),
        ("kitchen_pathway", Pathway),
        ("kitchen_mill", Millstone),
    };

    static int Wrap(int x) => InteriorBackdrops.Wrap(x);

    // ---- Remaining Souls ----

    public static PixelImage[] Souls()
    {
        var d = new InteriorBackdrops(857);
        var noise = new HashNoise(858);
        var far = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x0A0E18)), (90, Rgba.Hex(0x101A26)), (180, Rgba.Hex(0x14283A)), (270, Rgba.Hex(0x1C3446))).Paint(far);
        // A cold mist low in the dark, in slow drifting bands.
        for (int y = 120; y < H; y++)
            for (int x = 0; x < W; x++)
                if (Dither.Second(x, y, noise.Smooth(x, y * 3, 40, W) * 0.5f * (y - 120) / 150f)) far[x, y] = Rgba.Hex(0x2A4A58);

        var ossuary = new PixelImage(W, H);
        d.Arcade(ossuary, 96, 150, H, 6, 22, Rgba.Hex(0x4A5660), Rgba.Hex(0x343E48), Rgba.Hex(0x262E36), Rgba.Hex(0x141A20));
        // Rows of skulls stacked in every niche, and a few more set into the wall between.
        Rgba bone = Rgba.Hex(0xB8B49C), boneDark = Rgba.Hex(0x8A8672), socket = Rgba.Hex(0x101418);
        int spacing = W / 6;
        for (int a = 0; a < 6; a++)
        {
            int cx = a * spacing + spacing / 2;
            for (int row = 0; row < 3; row++)
                for (int k = -2; k <= 2; k++)
                    Skull(ossuary, cx + k * 8 + (row % 2) * 4, 162 + row * 12, bone, boneDark, socket);
            Skull(ossuary, cx + spacing / 2, 118, bone, boneDark, socket);
        }

        var near = new PixelImage(W, H);
        d.Hangings(near, 4, 40, 100, Rgba.Hex(0x4A5058), Rgba.Hex(0x2E3238), Rgba.Hex(0x3A4048), Rgba.Hex(0x22262C), false);
        // The souls: pale wisps, a glowing head with a tail that curls away behind it.
        Rgba glow = Rgba.Hex(0xCFF4F0), body = Rgba.Hex(0x8AD8D4), tail = Rgba.Hex(0x4A9CA8);
        for (int s = 0; s < 6; s++)
        {
            int cx = s * (W / 6) + (int)(noise.At(s, 1) * 50), cy = 70 + (int)(noise.At(s, 2) * 110);
            int dir = s % 2 == 0 ? 1 : -1;
            for (int k = 0; k < 22; k++)
            {
                int tx = Wrap(cx - dir * k), ty = cy + (int)(MathF.Sin(k * 0.35f + s) * 3);
                int r = Math.Max(0, 3 - k / 6);
                for (int dy = -r; dy <= r; dy++)
                    if (Dither.Second(tx, ty + dy, 1f - k / 24f)) near[tx, ty + dy] = k < 8 ? body : tail;
            }
            for (int dy = -4; dy <= 4; dy++)
                for (int dx = -4; dx <= 4; dx++)
                {
                    int dd = dx * dx + dy * dy;
                    if (dd <= 16) near[Wrap(cx + dx), cy + dy] = dd <= 5 ? glow : body;
                }
            near[Wrap(cx + dir - 1), cy - 1] = socket; near[Wrap(cx + dir + 1), cy - 1] = socket;
        }
        return new[] { far, ossuary, near };
    }

    static void Skull(PixelImage layer, int cx, int cy, Rgba bone, Rgba boneDark, Rgba socket)
    {
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                if (dx * dx + dy * dy > 12 && dy < 2) continue;
                if (dy >= 2 && Math.Abs(dx) > 2) continue;
                layer[Wrap(cx + dx), cy + dy] = dx > 1 || dy == 3 ? boneDark : bone;
            }
        layer[Wrap(cx - 1), cy] = socket; layer[Wrap(cx + 1), cy] = socket; layer[Wrap(cx), cy + 2] = socket;
    }

    // ---- Pathway to Kitchen ----

    public static PixelImage[] Pathway()
    {
        var d = new InteriorBackdrops(863);
        var far = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x1C1410)), (90, Rgba.Hex(0x2A1E16)), (200, Rgba.Hex(0x3C2A1C)), (270, Rgba.Hex(0x4A3422))).Paint(far);
        // A far flight of steps climbing away into the dark, lit at the top by the kitchen's glow.
        for (int s = 0; s < 12; s++)
        {
            int x0 = 300 + s * 10, y0 = 230 - s * 9;
            for (int y = y0; y < y0 + 9; y++)
                for (int x = x0; x < x0 + 60 - s * 2 && x < W; x++)
                    far[x, y] = y == y0 ? Rgba.Hex(0x6A4A30) : Rgba.Hex(0x3A2818).Lerp(Rgba.Hex(0xA86A34), s / 14f);
        }
        for (int y = 100; y < 130; y++)
            for (int x = 410; x < 440; x++)
                if (Dither.Second(x, y, 0.7f)) far[x, y] = Rgba.Hex(0xE8A050);

        var vault = new PixelImage(W, H);
        d.Arcade(vault, 40, 110, H, 3, 62, Rgba.Hex(0x7A6452), Rgba.Hex(0x5A4838), Rgba.Hex(0x46382C), new Rgba(0));
        // Barrels on their sides and sacks leaning against the piers.
        int spacing = W / 3;
        for (int p = 0; p < 3; p++)
        {
            int px = p * spacing;
            for (int b = 0; b < 2; b++) Barrel(vault, px - 8 + b * 18, 226);
            Barrel(vault, px + 1, 208);
            Sack(vault, px + 30, 232);
        }

        var near = new PixelImage(W, H);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < 12; y++)
                near[x, y] = y == 11 ? Rgba.Hex(0x140C08) : y < 2 ? Rgba.Hex(0x5A3A24) : Rgba.Hex(0x3A2618);
        // Lanterns hung on chains from the beam, each with a warm halo.
        for (int l = 0; l < 4; l++)
        {
            int cx = l * (W / 4) + 60, chain = 30 + (l % 2) * 20;
            for (int y = 12; y < chain; y++) near[cx, y] = y % 3 == 0 ? Rgba.Hex(0x2A2420) : Rgba.Hex(0x4A4038);
            for (int y = chain; y < chain + 12; y++)
                for (int dx = -4; dx <= 4; dx++)
                {
                    bool frame = Math.Abs(dx) == 4 || y == chain || y == chain + 11;
                    near[Wrap(cx + dx), y] = frame ? Rgba.Hex(0x2A2018) : Math.Abs(dx) < 2 ? Rgba.Hex(0xFFE8A0) : Rgba.Hex(0xF0A848);
                }
            for (int y = chain - 10; y < chain + 24; y++)
                for (int dx = -16; dx <= 16; dx++)
                {
                    float dd = MathF.Sqrt(dx * dx + (y - chain - 6) * (y - chain - 6)) / 17f;
                    int x = Wrap(cx + dx);
                    if (dd < 1 && near[x, y] == 0 && Dither.Second(x, y, 0.35f * (1 - dd))) near[x, y] = Rgba.Hex(0xF0A848).WithAlpha(120);
                }
        }
        return new[] { far, vault, near };
    }

    static void Barrel(PixelImage layer, int cx, int cy)
    {
        for (int dy = -8; dy <= 8; dy++)
            for (int dx = -9; dx <= 9; dx++)
            {
                if (dx * dx / 81f + dy * dy / 64f > 1f) continue;
                bool hoop = Math.Abs(dx) == 5 || Math.Abs(dx) == 6;
                layer[Wrap(cx + dx), cy + dy] = hoop ? Rgba.Hex(0x3A3634) : dy < -4 ? Rgba.Hex(0x9A6A40) : dy > 4 ? Rgba.Hex(0x5A3A22) : Rgba.Hex(0x7A5230);
            }
    }

    static void Sack(PixelImage layer, int cx, int bottom)
    {
        for (int y = bottom - 16; y < bottom; y++)
        {
            int half = y < bottom - 13 ? 3 : 7 - Math.Abs(y - (bottom - 6)) / 3;
            for (int dx = -half; dx <= half; dx++)
                layer[Wrap(cx + dx), y] = y == bottom - 13 ? Rgba.Hex(0x6A5436) : dx < -half + 2 ? Rgba.Hex(0xD0BC90) : dx > half - 2 ? Rgba.Hex(0x9A8660) : Rgba.Hex(0xB8A47A);
        }
    }

    // ---- Bitter Millstone ----

    public static PixelImage[] Millstone()
    {
        var noise = new HashNoise(871);
        var far = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x2A1E16)), (100, Rgba.Hex(0x463222)), (200, Rgba.Hex(0x5E4630)), (270, Rgba.Hex(0x6E5438))).Paint(far);
        // Plank walls, and flour dust hanging in the air as pale specks.
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                if (x % 24 == 0) far[x, y] = Rgba.Hex(0x1E1610);
                else if (noise.At(x, y) < 0.004f) far[x, y] = Rgba.Hex(0xD8CCB0);
            }

        var mill = new PixelImage(W, H);
        // The great millstone, standing on edge: grey stone with a square eye, grooves cut across its face.
        const int MX = 150, MY = 168, R = 62;
        Rgba stone = Rgba.Hex(0x6A645A), stoneLight = Rgba.Hex(0x7C766A), stoneDark = Rgba.Hex(0x524E46), grooveC = Rgba.Hex(0x46423C);
        for (int y = MY - R; y <= MY + R; y++)
            for (int x = MX - R; x <= MX + R; x++)
            {
                float dx = x - MX, dy = y - MY, dist = MathF.Sqrt(dx * dx + dy * dy);
                if (dist > R) continue;
                if (Math.Abs(dx) < 9 && Math.Abs(dy) < 9) { mill[x, y] = Rgba.Hex(0x1E1812); continue; }
                float angle = MathF.Atan2(dy, dx);
                bool groove = dist > 14 && MathF.Abs(MathF.Sin(angle * 6 + dist * 0.06f)) < 0.08f;
                mill[x, y] = dist > R - 3 ? stoneDark : groove ? grooveC : dx + dy < -R * 0.6f ? stoneLight : dx + dy > R * 0.7f ? stoneDark : stone;
            }
        // Its wooden axle and the frame it turns in.
        Rgba beam = Rgba.Hex(0x5A3E28), beamDark = Rgba.Hex(0x3A2818), beamLight = Rgba.Hex(0x7A563A);
        for (int x = 40; x < 260; x++) for (int y = MY - 4; y < MY + 4; y++) if (mill[x, y] == 0 || Math.Abs(x - MX) < 9) mill[x, y] = y == MY - 4 ? beamLight : y == MY + 3 ? beamDark : beam;
        for (int y = 60; y < H; y++) for (int dx = 0; dx < 10; dx++) { mill[40 + dx, y] = dx < 2 ? beamLight : dx > 7 ? beamDark : beam; mill[250 + dx, y] = dx < 2 ? beamLight : dx > 7 ? beamDark : beam; }
        for (int x = 40; x < 260; x++) for (int y = 56; y < 64; y++) mill[x, y] = y == 56 ? beamLight : y == 63 ? beamDark : beam;
        // A toothed wooden gear wheel turning the stone.
        const int GX = 350, GY = 120, GR = 40;
        for (int y = GY - GR - 6; y <= GY + GR + 6; y++)
            for (int x = GX - GR - 6; x <= GX + GR + 6; x++)
            {
                float dx = x - GX, dy = y - GY, dist = MathF.Sqrt(dx * dx + dy * dy);
                float angle = MathF.Atan2(dy, dx);
                bool tooth = dist > GR && dist < GR + 6 && MathF.Sin(angle * 16) > 0.2f;
                bool rim = dist <= GR && dist > GR - 6;
                bool spoke = dist < GR - 6 && MathF.Abs(MathF.Sin(angle * 3)) < 0.12f;
                bool hub = dist < 8;
                if (tooth || rim || spoke || hub) mill[x, y] = hub ? beamDark : (dx + dy < 0 ? beamLight : beam);
            }
        // Sacks of flour piled against the frame.
        for (int s = 0; s < 4; s++) FlourSack(mill, 280 + s * 26, 244 - (s % 2) * 4);

        var near = new PixelImage(W, H);
        for (int x = 0; x < W; x++)
            for (int y = 0; y < 16; y++)
                near[x, y] = y == 15 ? Rgba.Hex(0x160E08) : y < 2 ? Rgba.Hex(0x6A4A2E) : (x / 60) % 2 == 0 ? Rgba.Hex(0x4A3220) : Rgba.Hex(0x3E2A1A);
        // Dust drifting down in slanted shafts of light.
        for (int y = 16; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                int shaft = Wrap(x - y / 3) % 160;
                if (shaft < 22 && Dither.Second(x, y, 0.18f)) near[x, y] = Rgba.Hex(0xF0E0B0).WithAlpha(70);
            }
        return new[] { far, mill, near };
    }

    static void FlourSack(PixelImage layer, int cx, int bottom)
    {
        for (int y = bottom - 20; y < bottom; y++)
        {
            int half = y < bottom - 16 ? 4 : 10 - Math.Abs(y - (bottom - 8)) / 3;
            for (int dx = -half; dx <= half; dx++)
                layer[Wrap(cx + dx), y] = y == bottom - 16 ? Rgba.Hex(0x7A6444) : dx < -half + 2 ? Rgba.Hex(0xF0E8D4) : dx > half - 2 ? Rgba.Hex(0xB8AE98) : Rgba.Hex(0xDCD2BA);
        }
        for (int dx = -3; dx <= 3; dx++) layer[Wrap(cx + dx), bottom - 10] = Rgba.Hex(0x9A7A4A);
    }
}
