using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The insides of big walls, so a wall is a building and not a sheet of one brick: a fortress's dressed grey ashlar,
/// with an arrow slit for a variant, and a tower's rough fieldstone, with a lit window for a variant. All four repeat
/// seamlessly side by side and one above another.
/// </summary>
public sealed class WallFillPainter
{
    public const int ASHLAR = 59, ARROW_SLIT = 60, FIELDSTONE = 61, LIT_WINDOW = 62;
    const int TILE = 16, COLUMNS = 16;
    const int ASHLAR_COURSE = 8, ASHLAR_BLOCK = 8;

    /// <summary>Rough stones of many sizes: a letter marks a stone (its own shade), '.' the mortar between them.</summary>
    static readonly string[] FIELDSTONE_LAYOUT =
    {
        "aaaaa.bbbb.cccc.",
        "aaaaa.bbbb.cccc.",
        "aaaaa.bbbb..ccc.",
        ".aaa..bbb.d.....",
        "e....f...ddddd.g",
        "eeee.fff.ddddd.g",
        "eeee.ffff.dddd.g",
        "eeee.ffff.....gg",
        "eee.h....iiiii..",
        "...hhhh.jiiiii.k",
        "l.hhhhh.jjiiii.k",
        "ll.hhhh.jjj....k",
        "lll....m.jj.nnn.",
        "llll.mmmm...nnnn",
        "llll.mmmm.o.nnnn",
        ".....mmmm.oo....",
    };

    readonly BiomeColors c;
    readonly HashNoise noise;

    public WallFillPainter(BiomeColors colors)
    {
        c = colors;
        noise = new HashNoise(colors.seed + 211);
    }

    public void PaintAll(PixelImage sheet)
    {
        PaintAshlar(sheet, Origin(ASHLAR), slit: false);
        PaintAshlar(sheet, Origin(ARROW_SLIT), slit: true);
        PaintFieldstone(sheet, Origin(FIELDSTONE), window: false);
        PaintFieldstone(sheet, Origin(LIT_WINDOW), window: true);
    }

    static (int x, int y) Origin(int index) => (index % COLUMNS * TILE, index / COLUMNS * TILE);

    /// <summary>Dressed blocks in running bond, lit on top, shadowed below, rimed with frost along their upper joints.</summary>
    void PaintAshlar(PixelImage sheet, (int x, int y) o, bool slit)
    {
        var mortar = c.stoneOutline.Lerp(c.stoneDark, 0.4f);
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                int course = y / ASHLAR_COURSE, by = y % ASHLAR_COURSE;
                int bx = (x + (course % 2 == 0 ? 0 : ASHLAR_BLOCK / 2)) % ASHLAR_BLOCK;
                int block = (x + (course % 2 == 0 ? 0 : ASHLAR_BLOCK / 2)) / ASHLAR_BLOCK;
                Rgba colour;
                if (by == ASHLAR_COURSE - 1 || bx == ASHLAR_BLOCK - 1) colour = mortar;
                else if (by == 0) colour = c.stoneLight;
                else if (by == ASHLAR_COURSE - 2 || bx == ASHLAR_BLOCK - 2) colour = c.stoneDark;
                else colour = noise.At(block + course * 3, 7) > 0.5f ? c.stoneMid : c.stoneMid.Lerp(c.stoneDark, 0.3f);
                if (by == 0 && noise.At(x, y) > 0.7f) colour = c.white;
                sheet[o.x + x, o.y + y] = colour;
            }
        if (!slit) return;
        for (int y = 2; y < TILE - 2; y++)
            for (int x = 6; x < 10; x++)
            {
                bool edge = x == 6 || x == 9;
                sheet[o.x + x, o.y + y] = edge ? c.stoneLight : c.ink;
            }
        for (int x = 4; x < 12; x++) sheet[o.x + x, o.y + 8] = x is 6 or 9 ? c.stoneLight : c.ink;
    }

    /// <summary>Rough, dark fieldstone, each stone its own shade, deep mortar; the window glows warm behind its bars.</summary>
    void PaintFieldstone(PixelImage sheet, (int x, int y) o, bool window)
    {
        var mortar = c.soilOutline;
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                char stone = FIELDSTONE_LAYOUT[y][x];
                Rgba colour;
                if (stone == '.') colour = mortar;
                else
                {
                    float shade = noise.At(stone, 3);
                    var face = shade < 0.4f ? c.stoneDark.Lerp(c.soilDeep, 0.35f) : shade < 0.75f ? c.stoneDark : c.stoneMid.Lerp(c.stoneDark, 0.5f);
                    bool lit = y == 0 || FIELDSTONE_LAYOUT[y - 1][x] != stone;
                    colour = lit ? c.stoneMid : face;
                }
                sheet[o.x + x, o.y + y] = colour;
            }
        if (!window) return;
        var glow = Rgba.Hex(0xFFC860);
        var deep = Rgba.Hex(0xE07A28);
        for (int y = 3; y < 15; y++)
            for (int x = 4; x < 12; x++)
            {
                float dx = x - 7.5f;
                bool arch = y >= 6 || dx * dx + (y - 6) * (y - 6) * 1.6f <= 13f;
                if (!arch) continue;
                bool frame = x == 4 || x == 11 || y == 14 || dx * dx + (y - 6) * (y - 6) * 1.6f > 8f && y < 6;
                sheet[o.x + x, o.y + y] = frame ? c.ink : x == 7 || x == 8 || y == 9 ? c.ink.Lerp(deep, 0.3f) : y > 10 ? deep : glow;
            }
    }
}
