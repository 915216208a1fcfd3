using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The tiles that tell a player what a place does before it can kill: a candle that floats over ground nobody can see,
/// deep water (its surface and its depths) dark enough never to pass for the picture behind the stage, thin ice that
/// is bluer and cracked beside the opaque, frosted ice of a frozen lake that holds.
/// </summary>
public sealed class TellTilePainter
{
    public const int CANDLE = 52, WATER_SURFACE = 53, WATER_DEPTHS = 54, THIN_ICE = 55, LAKE_ICE = 58;
    const int TILE = 16, COLUMNS = 16;

    static readonly string[] CANDLE_ART =
    {
        ".......y........",
        "......yfy.......",
        "......yFy.......",
        ".......F........",
        ".......o........",
        "......owo.......",
        "......owo.......",
        "......owo.......",
        "......owo.......",
        ".....oooooo.....",
        "......o..o......",
    };

    /// <summary>A crack through thin ice, as offsets of the crack's pixels from the tile's top left.</summary>
    static readonly string[] ICE_CRACKS =
    {
        "................",
        "................",
        "...c........c...",
        "....c......c....",
        ".....cc...c.....",
        ".......c.cc.....",
        "........c...cc..",
        ".......c.c....c.",
        "..cc..c...c.....",
        "....cc.....c....",
        "......c.....cc..",
        ".......c......c.",
        "................",
        "................",
        "................",
        "................",
    };

    readonly BiomeColors c;
    readonly HashNoise noise;

    public TellTilePainter(BiomeColors colors)
    {
        c = colors;
        noise = new HashNoise(colors.seed + 101);
    }

    public void PaintAll(PixelImage sheet)
    {
        PaintCandle(sheet, Origin(CANDLE));
        PaintWater(sheet, Origin(WATER_SURFACE), surface: true);
        PaintWater(sheet, Origin(WATER_DEPTHS), surface: false);
        PaintThinIce(sheet, Origin(THIN_ICE));
        PaintLakeIce(sheet, Origin(LAKE_ICE));
    }

    static (int x, int y) Origin(int index) => (index % COLUMNS * TILE, index / COLUMNS * TILE);

    /// <summary>A white candle on a dark holder, its flame haloed, in the upper part of the tile so it floats.</summary>
    void PaintCandle(PixelImage sheet, (int x, int y) o)
    {
        var glow = Rgba.Hex(0xFFE890).WithAlpha(110);
        for (int y = 0; y < 9; y++)
            for (int x = 3; x < 13; x++)
            {
                float dx = x - 7.5f, dy = (y - 2.5f) * 1.2f;
                if (dx * dx + dy * dy < 14f) sheet[o.x + x, o.y + y] = glow;
            }
        var palette = new Dictionary<char, uint>
        {
            ['y'] = Rgba.Hex(0xFFD040), ['f'] = Rgba.Hex(0xFFFFE0), ['F'] = Rgba.Hex(0xFF8A20),
            ['o'] = c.ink, ['w'] = Rgba.Hex(0xF4F0E4),
        };
        sheet.Paint(o.x, o.y, CANDLE_ART, palette);
    }

    /// <summary>
    /// Deep water: near black with a cold sheen, dark enough to read as a hole of its own; the surface carries a bright
    /// crest of foam and a row of bubbles, the depths a few faint glints going down.
    /// </summary>
    void PaintWater(PixelImage sheet, (int x, int y) o, bool surface)
    {
        var deep = c.waterDeep;
        var mid = c.waterMid;
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                Rgba colour = deep;
                if (surface)
                {
                    int crest = 1 + ((x / 4) % 2 == 0 ? 0 : 1);
                    if (y < crest) { sheet[o.x + x, o.y + y] = 0; continue; }
                    if (y == crest) colour = c.waterFoam;
                    else if (y == crest + 1) colour = (x % 3 == 0) ? c.waterFoam : c.waterLight;
                    else if (y < 8) colour = Dither.Second(x, y, (y - crest - 2) / 6f) ? deep : mid;
                    if (y == 10 && (x == 4 || x == 11)) colour = c.waterLight;
                }
                else if (noise.At(x, y) > 0.97f) colour = mid;
                sheet[o.x + x, o.y + y] = colour;
            }
    }

    /// <summary>Thin ice: a pale blue slab you can almost see through, streaked and broken by dark cracks.</summary>
    void PaintThinIce(PixelImage sheet, (int x, int y) o)
    {
        var rim = Rgba.Hex(0xE8FBFF);
        var light = Rgba.Hex(0x9EE4FF);
        var mid = Rgba.Hex(0x62C2F0);
        var dark = Rgba.Hex(0x2E86C8);
        var crack = Rgba.Hex(0x123E78);
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                Rgba colour;
                if (y == 0) colour = rim;
                else if (y == TILE - 1) colour = crack;
                else if (((x + y) % 7) == 0 && y < 10) colour = light;
                else colour = y < 5 ? light.Lerp(mid, y / 5f) : Dither.Second(x, y, (y - 5) / 10f) ? dark : mid;
                if (ICE_CRACKS[y][x] == 'c') colour = crack;
                sheet[o.x + x, o.y + y] = colour;
            }
    }

    /// <summary>The ice of the frozen lake that holds: opaque, frosted white-grey, dusted with snow, no cracks.</summary>
    void PaintLakeIce(PixelImage sheet, (int x, int y) o)
    {
        var frost = Rgba.Hex(0xF6FAFF);
        var pale = Rgba.Hex(0xD4E2EE);
        var grey = Rgba.Hex(0xB0C2D4);
        var line = Rgba.Hex(0x8EA2B8);
        for (int y = 0; y < TILE; y++)
            for (int x = 0; x < TILE; x++)
            {
                Rgba colour = y < 3 ? frost : y < 9 ? pale : grey;
                if (y == 3 && noise.At(x, 3) > 0.5f) colour = frost;
                if (y == 12 && x > 2 && x < 9) colour = line;
                if (noise.At(x + 20, y) > 0.96f) colour = frost;
                sheet[o.x + x, o.y + y] = colour;
            }
    }
}
