using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;
using SevenKeys.Tools.World.Tiles;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The pieces of scenery that stages of chapters 4 and 5 are named after, several tiles each, all standing on their
/// bottom edge: the millstone, the hearth with its cauldron, a shelf of pots and pans, the archive's bookcase, the
/// throne-room gate, and a hanging banner, a wall torch and a barred window for the walls.
/// </summary>
public sealed class SceneryPainter
{
    readonly BiomeColors c;
    readonly HashNoise noise;
    readonly Dictionary<char, uint> palette;

    public SceneryPainter(InteriorBiome biome)
    {
        c = biome.colors;
        noise = new HashNoise(c.seed + 11);
        palette = c.PropPalette();
    }

    static readonly Rgba GRIT_LIGHT = Rgba.Hex(0xB4AFA4), GRIT = Rgba.Hex(0x8E8A80), GRIT_DARK = Rgba.Hex(0x66625A), GRIT_DEEP = Rgba.Hex(0x46433E), INK = Rgba.Hex(0x18171A);
    static readonly Rgba FIRE_WHITE = Rgba.Hex(0xFFF6C0), FIRE_YELLOW = Rgba.Hex(0xFFD040), FIRE_ORANGE = Rgba.Hex(0xF28020), FIRE_RED = Rgba.Hex(0xB83A18);
    static readonly Rgba BRICK_LIGHT = Rgba.Hex(0xC0644A), BRICK = Rgba.Hex(0x9C4A38), BRICK_DARK = Rgba.Hex(0x6E3028), SOOT = Rgba.Hex(0x2A1A18);
    static readonly Rgba OAK_LIGHT = Rgba.Hex(0xB07A48), OAK = Rgba.Hex(0x80542E), OAK_DARK = Rgba.Hex(0x583820), OAK_INK = Rgba.Hex(0x24160C);
    static readonly Rgba IRON_LIGHT = Rgba.Hex(0x9A9EA6), IRON = Rgba.Hex(0x6A6E78), IRON_DARK = Rgba.Hex(0x3E424A);
    static readonly Rgba GOLD_LIGHT = Rgba.Hex(0xFFE890), GOLD = Rgba.Hex(0xE0B040), GOLD_DARK = Rgba.Hex(0x9A7020);

    /// <summary>A grinding stone on edge in a timber frame, its face cut with grooves around a square eye: 64 x 64.</summary>
    public PixelImage Millstone()
    {
        var img = new PixelImage(64, 64);
        const int CX = 32, CY = 30, R = 24;
        // Frame posts behind the stone and the axle beam.
        for (int y = 2; y < 64; y++) { Post(img, 4, y); Post(img, 55, y); }
        for (int x = 4; x < 60; x++) { img[x, CY - 2] = OAK_INK; img[x, CY - 1] = OAK_LIGHT; img[x, CY] = OAK; img[x, CY + 1] = OAK_DARK; img[x, CY + 2] = OAK_INK; }
        for (int y = CY - R - 1; y <= CY + R + 1; y++)
            for (int x = CX - R - 1; x <= CX + R + 1; x++)
            {
                float dx = x - CX + 0.5f, dy = y - CY + 0.5f, d = MathF.Sqrt(dx * dx + dy * dy);
                if (d > R + 0.5f) continue;
                bool eye = Math.Abs(dx) < 4 && Math.Abs(dy) < 4;
                if (eye) { img[x, y] = Math.Abs(dx) > 3 || Math.Abs(dy) > 3 ? INK : IRON_DARK; continue; }
                float angle = MathF.Atan2(dy, dx);
                // Furrows cut in sweeping arcs from the eye to the rim.
                float furrow = (angle * 8 / MathF.PI + d * 0.12f) % 2f;
                if (furrow < 0) furrow += 2;
                float light = -(dx + dy) / (R * 1.4f);
                Rgba col = light > 0.35f ? GRIT_LIGHT : light < -0.35f ? GRIT_DARK : GRIT;
                if (furrow < 0.25f && d > 7 && d < R - 3) col = GRIT_DEEP;
                if (d > R - 1.2f) col = INK;
                else if (d > R - 3) col = light > 0 ? GRIT_LIGHT : GRIT_DARK;
                if (noise.At(x, y) > 0.95f) col = GRIT_DEEP;
                img[x, y] = col;
            }
        // Iron band around the eye and a trough of flour at the foot.
        for (int a = 0; a < 64; a++)
        {
            float t = a / 64f * MathF.Tau;
            img[CX + (int)MathF.Round(MathF.Cos(t) * 6), CY + (int)MathF.Round(MathF.Sin(t) * 6)] = IRON_LIGHT;
        }
        for (int y = 56; y < 64; y++)
            for (int x = 10; x < 54; x++)
            {
                bool edge = y == 56 || y == 63 || x == 10 || x == 53;
                img[x, y] = edge ? OAK_INK : y == 57 ? Rgba.Hex(0xF4EEDC) : y < 60 ? OAK_LIGHT : OAK;
            }
        return img;
    }

    static void Post(PixelImage img, int x, int y)
    {
        img[x, y] = OAK_INK; img[x + 1, y] = OAK_LIGHT; img[x + 2, y] = OAK; img[x + 3, y] = OAK; img[x + 4, y] = OAK_DARK; img[x + 5, y] = OAK_INK;
    }

    /// <summary>A brick hearth under a sooty hood, a fire on the grate and a cauldron hanging over it: 64 x 64.</summary>
    public PixelImage Hearth()
    {
        var img = new PixelImage(64, 64);
        // Chimney breast and hood.
        for (int y = 0; y < 64; y++)
        {
            int half = y < 20 ? 14 : y < 26 ? 14 + (y - 20) * 3 : 32;
            for (int x = 32 - half; x < 32 + half; x++)
            {
                bool edge = x == 32 - half || x == 32 + half - 1;
                int course = y / 4, bx = (x + (course % 2) * 4) % 8, by = y % 4;
                Rgba col = by == 3 || bx == 7 ? BRICK_DARK : by == 0 ? BRICK_LIGHT : BRICK;
                if (noise.At(x / 8 + course * 11, 2) > 0.75f && by != 3 && bx != 7) col = BRICK_LIGHT;
                // Soot rising from the opening.
                if (y > 8 && y < 26 && Math.Abs(x - 32) < 4 + y / 3 && Dither.Second(x, y, (y - 8) / 18f)) col = SOOT;
                img[x, y] = edge ? INK : col;
            }
        }
        // Mantel shelf.
        for (int x = 0; x < 64; x++) { img[x, 26] = OAK_INK; img[x, 27] = OAK_LIGHT; img[x, 28] = OAK; img[x, 29] = OAK_INK; }
        // Arched opening.
        for (int y = 32; y < 60; y++)
            for (int x = 10; x < 54; x++)
            {
                float u = (x - 31.5f) / 22f;
                float archTop = 32 + 8 * (1 - MathF.Sqrt(Math.Max(0, 1 - u * u)));
                if (y < archTop) continue;
                bool rim = y < archTop + 1.5f || x == 10 || x == 53;
                img[x, y] = rim ? INK : SOOT;
            }
        // Fire: layered tongues on a log pile.
        for (int y = 42; y < 58; y++)
            for (int x = 16; x < 48; x++)
            {
                float h = 14 * (0.6f + 0.4f * MathF.Sin(x * 0.9f) * MathF.Sin(x * 0.37f + 1)) * (1 - MathF.Abs(x - 31.5f) / 18f);
                float rise = 57 - y;
                if (rise > h) continue;
                float t = rise / Math.Max(1, h);
                img[x, y] = t < 0.3f ? FIRE_WHITE : t < 0.55f ? FIRE_YELLOW : t < 0.8f ? FIRE_ORANGE : FIRE_RED;
            }
        for (int x = 14; x < 50; x++) { img[x, 57] = OAK_INK; img[x, 58] = (x / 5) % 2 == 0 ? OAK : OAK_DARK; img[x, 59] = OAK_INK; }
        // Cauldron on a chain.
        for (int y = 33; y < 41; y++) img[31, y] = IRON_LIGHT;
        for (int y = 40; y < 52; y++)
            for (int x = 22; x < 42; x++)
            {
                float dx = (x - 31.5f) / 10f, dy = (y - 40f) / 12f;
                if (dx * dx + dy * dy > 1) continue;
                bool edge = dx * dx + dy * dy > 0.8f || y == 40;
                img[x, y] = edge ? INK : y == 41 ? Rgba.Hex(0x8AB04A) : dx < -0.4f ? IRON_LIGHT : dx > 0.4f ? IRON_DARK : IRON;
            }
        // Hearth stones at the foot.
        for (int y = 60; y < 64; y++) for (int x = 4; x < 60; x++) img[x, y] = y == 60 || y == 63 || x % 10 == 4 ? INK : y == 61 ? GRIT_LIGHT : GRIT;
        // Two small pots on the mantel.
        img.Paint(10, 17, InteriorPropArt.JUG, palette);
        img.Paint(44, 15, InteriorPropArt.POT, palette);
        return img;
    }

    /// <summary>A wall rack of copper pans, ladles and clay pots over a low shelf: 32 x 32.</summary>
    public PixelImage Pots()
    {
        var img = new PixelImage(32, 32);
        Rgba copperLight = Rgba.Hex(0xF0A868), copper = Rgba.Hex(0xC87038), copperDark = Rgba.Hex(0x8A4420);
        for (int x = 0; x < 32; x++) { img[x, 1] = OAK_INK; img[x, 2] = OAK_LIGHT; img[x, 3] = OAK_INK; }
        void Pan(int cx, int len, int r)
        {
            for (int y = 4; y < 4 + len; y++) { img[cx, y] = IRON_DARK; }
            int cy = 4 + len + r;
            for (int y = cy - r; y <= cy + r; y++)
                for (int x = cx - r; x <= cx + r; x++)
                {
                    float d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
                    if (d > r + 0.3f) continue;
                    img[x, y] = d > r - 0.8f ? INK : (x - cx) + (y - cy) < -r / 2 ? copperLight : (x - cx) + (y - cy) > r / 2 ? copperDark : copper;
                }
        }
        Pan(6, 3, 5);
        Pan(17, 1, 4);
        Pan(26, 4, 3);
        for (int x = 0; x < 32; x++) { img[x, 22] = OAK_INK; img[x, 23] = OAK_LIGHT; img[x, 24] = OAK; img[x, 25] = OAK_INK; }
        for (int y = 26; y < 32; y++) { img[3, y] = OAK_INK; img[28, y] = OAK_INK; }
        img.Paint(1, 11, InteriorPropArt.POT, palette);
        img.Paint(20, 13, InteriorPropArt.JUG, palette);
        return img;
    }

    /// <summary>A tall bookcase of the archives, books of many colours and a few scrolls: 48 x 64.</summary>
    public PixelImage Shelves()
    {
        var img = new PixelImage(48, 64);
        Rgba[] spines = { c.flowerAMid, c.flowerCMid, Rgba.Hex(0x4E8A4A), c.flowerBMid, Rgba.Hex(0x7A4A8A), c.flowerADark, Rgba.Hex(0x3A6A8A) };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 48; x++)
            {
                bool edge = x == 0 || x == 47 || y == 0 || y == 63;
                bool side = x < 3 || x > 44;
                bool board = y % 15 == 0 || y % 15 == 1 || y > 60;
                img[x, y] = edge ? OAK_INK : side ? (x < 2 ? OAK_LIGHT : OAK) : board ? (y % 15 == 0 ? OAK_LIGHT : OAK_DARK) : Rgba.Hex(0x2E1E14);
            }
        for (int shelf = 0; shelf < 4; shelf++)
        {
            int floor = shelf * 15 + 15, x = 3;
            int k = shelf * 5;
            while (x < 44)
            {
                float n = noise.At(k, shelf);
                int w = 2 + (int)(n * 3), h = 8 + (int)(noise.At(k, shelf + 9) * 5);
                if (x + w > 44) break;
                if (noise.At(k, 40 + shelf) > 0.86f && x + 8 < 44)
                {
                    // A rolled scroll lying on the shelf.
                    for (int sx = x; sx < x + 8; sx++) { img[sx, floor - 4] = INK; img[sx, floor - 3] = Rgba.Hex(0xF0E4C0); img[sx, floor - 2] = Rgba.Hex(0xC8B488); img[sx, floor - 1] = INK; }
                    x += 9; k++;
                    continue;
                }
                Rgba spine = spines[(int)(noise.At(k, shelf + 20) * spines.Length) % spines.Length];
                for (int bx = x; bx < x + w; bx++)
                    for (int by = floor - h; by < floor; by++)
                        img[bx, by] = bx == x ? spine.Lerp(Rgba.Hex(0xFFFFFF), 0.25f) : by == floor - h + 2 || by == floor - 3 ? GOLD : spine;
                img[x + w, floor - 1] = INK;
                x += w + (noise.At(k, shelf + 30) > 0.8f ? 2 : 0);
                k++;
            }
        }
        return img;
    }

    /// <summary>The double doors of the throne room under a pointed arch, studded in gold, with a crown above: 80 x 64.</summary>
    public PixelImage Gate()
    {
        var img = new PixelImage(80, 64);
        const int CX = 40;
        // Stone surround with a pointed arch.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 80; x++)
            {
                float ox = MathF.Abs(x - CX + 0.5f);
                float outerTop = 6 + ox * ox / 40f;
                if (y < outerTop || ox > 39) continue;
                float innerTop = 14 + ox * ox / 28f;
                bool inside = ox < 28 && y >= innerTop;
                if (inside) continue;
                int course = y / 8, bx = (x + (course % 2) * 8) % 16;
                bool edge = y < outerTop + 1 || ox > 38 || (ox < 29 && y < innerTop + 1 && y >= innerTop - 1);
                img[x, y] = edge ? INK : y % 8 == 7 || bx == 15 ? c.stoneDark : y % 8 == 0 ? c.stoneLight : c.stoneMid;
            }
        // The two leaves of the door.
        for (int y = 0; y < 64; y++)
            for (int x = CX - 28; x < CX + 28; x++)
            {
                float ox = MathF.Abs(x - CX + 0.5f);
                float innerTop = 14 + ox * ox / 28f;
                if (y < innerTop + 1 || ox >= 28) continue;
                bool seam = x == CX || x == CX - 1;
                bool plank = (x - CX + 28) % 7 == 0;
                bool strap = y % 16 == 6 || y % 16 == 7;
                Rgba col = seam ? INK : strap ? (y % 16 == 6 ? GOLD_LIGHT : GOLD_DARK) : plank ? OAK_DARK : x < CX ? OAK : OAK_LIGHT.Lerp(OAK, 0.5f);
                if (strap && (x - CX + 28) % 7 == 3) col = INK;
                img[x, y] = col;
            }
        // Ring handles and a crown over the arch.
        foreach (int hx in new[] { CX - 5, CX + 4 })
            for (int a = 0; a < 24; a++)
            {
                float t = a / 24f * MathF.Tau;
                img[hx + (int)MathF.Round(MathF.Cos(t) * 2.5f), 42 + (int)MathF.Round(MathF.Sin(t) * 2.5f)] = GOLD_LIGHT;
            }
        img.Paint(CX - 6, 0, new[]
        {
            "o...o...o...",
            "oeo.oeo.oeo.",
            "oddoodddoodo",
            "oddddddddddo",
            "oebebeebebeo",
            "oooooooooooo",
        }, palette);
        return img;
    }

    /// <summary>A long banner hanging from the top of its tiles: 16 x 48.</summary>
    public PixelImage WallBanner()
    {
        var img = new PixelImage(16, 48);
        for (int x = 0; x < 16; x++) { img[x, 0] = INK; img[x, 1] = GOLD_LIGHT; img[x, 2] = INK; }
        for (int y = 3; y < 46; y++)
            for (int x = 2; x < 14; x++)
            {
                int notch = y - 38;
                if (notch > 0 && MathF.Abs(x - 7.5f) < notch) continue;
                bool edge = x == 2 || x == 13 || (notch > 0 && MathF.Abs(x - 7.5f) < notch + 1);
                img[x, y] = edge ? INK : x == 3 || x == 12 ? GOLD : x < 6 ? c.flowerALight : x > 10 ? c.flowerADark : c.flowerAMid;
            }
        img.Paint(4, 14, new[] { "...oo...", "..oddo..", ".oddddo.", "odddddeo", ".oddeeo.", "..odeo..", "...oo..." }, palette);
        return img;
    }

    /// <summary>
    /// The banner that warns: a torn banner of black cloth on an iron rod, with three white spikes pointing down, so a
    /// player who meets one reads "spikes below" and never takes it for the royal banners of the walls: 16 x 48.
    /// </summary>
    public PixelImage WarningBanner()
    {
        Rgba cloth = Rgba.Hex(0x2E2A34), clothLight = Rgba.Hex(0x46404E), clothDark = Rgba.Hex(0x1E1B22), glyph = Rgba.Hex(0xF2EEE4);
        var img = new PixelImage(16, 48);
        for (int x = 0; x < 16; x++) { img[x, 0] = INK; img[x, 1] = IRON_LIGHT; img[x, 2] = INK; }
        for (int y = 3; y < 44; y++)
            for (int x = 2; x < 14; x++)
            {
                // Ragged tails: the cloth is torn to a different length at every column.
                int tear = 36 + (x * 7 + 3) % 8;
                if (y > tear) continue;
                bool edge = x == 2 || x == 13 || y == tear;
                img[x, y] = edge ? INK : x < 5 ? clothLight : x > 10 ? clothDark : cloth;
            }
        img.Paint(3, 12, new[]
        {
            "wwwwwwwwww",
            ".ww.ww.ww.",
            ".ww.ww.ww.",
            "..w..w..w.",
            "..w..w..w.",
        }, new Dictionary<char, uint> { ['w'] = glyph });
        return img;
    }

    /// <summary>A torch in an iron bracket, flame at the top: 16 x 32.</summary>
    public PixelImage Torch()
    {
        var img = new PixelImage(16, 32);
        img.Paint(3, 2, new[]
        {
            "....w.....",
            "...waw....",
            "...aba....",
            "..abbba...",
            "..abcba...",
            "..bcccb...",
            "...ccc....",
        }, new Dictionary<char, uint> { ['w'] = FIRE_WHITE, ['a'] = FIRE_YELLOW, ['b'] = FIRE_ORANGE, ['c'] = FIRE_RED });
        for (int y = 9; y < 26; y++) { img[5, y] = OAK_INK; img[6, y] = OAK_LIGHT; img[7, y] = OAK; img[8, y] = OAK_INK; }
        for (int x = 3; x < 11; x++) { img[x, 10] = IRON_DARK; img[x, 11] = IRON_LIGHT; }
        for (int y = 18; y < 24; y++) { img[9, y] = IRON_DARK; img[10, y] = IRON; }
        for (int x = 9; x < 15; x++) img[x, 23] = IRON_DARK;
        return img;
    }

    /// <summary>
    /// Three heaps of spilt flour, three tiles wide and one high, each with a glint of steel at its crown: the mill's
    /// spikes lie under them, and nothing else in the game looks like this.
    /// </summary>
    public PixelImage FlourHeaps()
    {
        var img = new PixelImage(48, 16);
        Rgba flour = Rgba.Hex(0xF4EEDC), flourShade = Rgba.Hex(0xD2C8AE), flourDark = Rgba.Hex(0xA89C82);
        for (int h = 0; h < 3; h++)
        {
            int cx = h * 16 + 8;
            for (int x = cx - 7; x <= cx + 7; x++)
            {
                int top = 16 - (int)(9 * MathF.Cos((x - cx) / 7.5f * MathF.PI / 2));
                for (int y = top; y < 16; y++)
                    img[x, y] = y == top ? (x < cx ? flour : flourShade) : x > cx + 2 ? flourDark : y < top + 3 ? flour : flourShade;
            }
            // The tip of a spike shows through the crown of every heap.
            img[cx, 5] = IRON_LIGHT; img[cx, 6] = IRON_LIGHT; img[cx + 1, 6] = IRON_DARK;
            img[cx - 1, 7] = IRON; img[cx, 7] = IRON_LIGHT; img[cx + 1, 7] = IRON_DARK;
            // A few grains spilt on the floor beside it.
            img[cx - 7, 15] = flourShade; img[cx + 7, 14] = flourDark;
        }
        return img;
    }

    /// <summary>
    /// A soul on guard, one tile wide and two high: a hooded warden in ember red, unlike the pale blue wisps of the
    /// crypt behind it, with glowing eyes and both hands on a sword held point down at the floor below it, where a
    /// blade lies unseen. The sword's point ends a little above the floor, so it never reads as ground.
    /// </summary>
    public PixelImage LostSoul()
    {
        var img = new PixelImage(16, 32);
        Rgba hood = Rgba.Hex(0xE0503C).WithAlpha(235), robe = Rgba.Hex(0xB02C30).WithAlpha(215),
             edge = Rgba.Hex(0x601018).WithAlpha(245), face = Rgba.Hex(0x200808), eye = Rgba.Hex(0xFFE070),
             steel = Rgba.Hex(0xE8ECF0), steelDark = Rgba.Hex(0x8890A0), hilt = Rgba.Hex(0xF0B040);
        img.Paint(1, 2, new[]
        {
            ".....eeee.....",
            "....ehhhhe....",
            "...ehhhhhhe...",
            "..ehhffffhhe..",
            "..ehffffffhe..",
            "..ehffffffhe..",
            "..ehhffffhhe..",
            ".ehhhhhhhhhhe.",
            ".errrrrrrrrre.",
            "errrrrrrrrrrre",
            "errrrrrrrrrrre",
            "errrrrrrrrrrre",
            ".errrrrrrrrre.",
            ".errrrrrrrrre.",
            "..errrrrrrre..",
            "..er.rrrr.re..",
            "...e.e..e.e...",
        }, new Dictionary<char, uint> { ['h'] = hood.argb, ['r'] = robe.argb, ['e'] = edge.argb, ['f'] = face.argb });
        // Glowing eyes in the dark of the hood.
        img[6, 7] = eye; img[9, 7] = eye; img[6, 8] = eye; img[9, 8] = eye;
        // The sword, gripped at the chest, its blade pointing down at the floor.
        for (int x = 5; x <= 10; x++) img[x, 12] = hilt;
        img[7, 11] = hilt; img[8, 11] = hilt; img[7, 10] = hilt; img[8, 10] = hilt;
        for (int y = 13; y <= 27; y++) { img[7, y] = steel; img[8, y] = steelDark; }
        img[7, 28] = steel; img[7, 29] = steelDark;
        return img;
    }

    /// <summary>A barred window onto the night, two tiles square.</summary>
    public PixelImage BarredWindow()
    {
        var img = new PixelImage(32, 32);
        Rgba night = Rgba.Hex(0x1E2A4A), nightLight = Rgba.Hex(0x34466E);
        for (int y = 2; y < 30; y++)
            for (int x = 4; x < 28; x++)
            {
                float u = (x - 15.5f) / 12f;
                float top = 2 + 8 * (1 - MathF.Sqrt(Math.Max(0, 1 - u * u)));
                if (y < top) continue;
                bool rim = y < top + 1.5f || x == 4 || x == 27 || y == 29;
                img[x, y] = rim ? INK : y < 14 ? nightLight : night;
            }
        img[20, 9] = Rgba.Hex(0xF4F0D0); img[11, 16] = Rgba.Hex(0xC8D0F0);
        foreach (int bx in new[] { 10, 16, 22 })
            for (int y = 4; y < 29; y++) { img[bx - 1, y] = INK; img[bx, y] = IRON_LIGHT; img[bx + 1, y] = IRON_DARK; }
        for (int x = 5; x < 27; x++) { img[x, 18] = INK; img[x, 19] = IRON_LIGHT; img[x, 20] = IRON_DARK; }
        for (int x = 2; x < 30; x++) { img[x, 29] = INK; img[x, 30] = c.stoneLight; img[x, 31] = INK; }
        return img;
    }
}
