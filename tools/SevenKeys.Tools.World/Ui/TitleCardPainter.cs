using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The stage title card, 480 x 270: a deep dusk backdrop darkening towards the edges, inside a double gold frame with
/// corner flourishes, a row of seven small diamonds low on the card and a key ornament at the top.
/// </summary>
public sealed class TitleCardPainter
{
    public const int WIDTH = 480, HEIGHT = 270;
    const int FRAME_INSET = 10;
    static readonly Rgba CENTRE = Rgba.Hex(0x2A2044);
    static readonly Rgba EDGE = Rgba.Hex(0x0E0A16);
    static readonly Rgba INK = Rgba.Hex(0x16121A);
    static readonly Rgba GEM_LIGHT = Rgba.Hex(0xE6A8FF), GEM = Rgba.Hex(0xA44ADC), GEM_DARK = Rgba.Hex(0x562088);
    const int STUD_SPACING = 12;
    const int DIAMOND_ROW_Y = 188;

    public PixelImage Paint()
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float dx = (x - WIDTH / 2f) / (WIDTH / 2f), dy = (y - HEIGHT / 2f) / (HEIGHT / 2f);
                float t = Math.Clamp(MathF.Sqrt(dx * dx * 0.8f + dy * dy) - 0.25f, 0f, 1f);
                // Three steps of dithered colour keep the vignette looking like pixel art.
                float steps = t * 3f;
                int band = (int)steps;
                Rgba a = CENTRE.Lerp(EDGE, band / 3f), b = CENTRE.Lerp(EDGE, (band + 1) / 3f);
                image[x, y] = Dither.Second(x, y, steps - band) ? b : a;
            }
        var ornament = new OrnamentPainter();
        int x0 = FRAME_INSET, y0 = FRAME_INSET, w = WIDTH - 2 * FRAME_INSET, h = HEIGHT - 2 * FRAME_INSET;
        // A three-pixel gold band, a dark gap, then a thin inner line with a row of studs.
        Box(image, x0, y0, w, h, OrnamentPainter.GOLD_LIGHT, OrnamentPainter.GOLD_DARK);
        Box(image, x0 + 1, y0 + 1, w - 2, h - 2, OrnamentPainter.GOLD, OrnamentPainter.GOLD);
        Box(image, x0 + 2, y0 + 2, w - 4, h - 4, OrnamentPainter.GOLD_DARK, OrnamentPainter.GOLD_LIGHT);
        Box(image, x0 + 6, y0 + 6, w - 12, h - 12, OrnamentPainter.GOLD, OrnamentPainter.GOLD_DARK);
        for (int x = x0 + 28; x < x0 + w - 28; x += STUD_SPACING)
        {
            Stud(image, x, y0 + 10);
            Stud(image, x, y0 + h - 11);
        }
        for (int y = y0 + 28; y < y0 + h - 28; y += STUD_SPACING)
        {
            Stud(image, x0 + 10, y);
            Stud(image, x0 + w - 11, y);
        }
        ornament.Corners(image, x0 + 8, y0 + 8, w - 16, h - 16);
        foreach (var (cx, cy) in new[] { (x0 + 2, y0 + 2), (x0 + w - 3, y0 + 2), (x0 + 2, y0 + h - 3), (x0 + w - 3, y0 + h - 3) })
            CornerGem(image, cx, cy);
        ornament.Key(image, WIDTH / 2 - 8, y0 + 16);
        ornament.Rule(image, WIDTH / 2 - 100, WIDTH / 2 - 16, y0 + 19);
        ornament.Rule(image, WIDTH / 2 + 16, WIDTH / 2 + 100, y0 + 19);
        ornament.Diamond(image, WIDTH / 2 - 104, y0 + 19);
        ornament.Diamond(image, WIDTH / 2 + 104, y0 + 19);
        // The row of diamonds runs between the two characters' loading pictures, clear of both.
        for (int i = 0; i < 7; i++) ornament.Diamond(image, WIDTH / 2 + (i - 3) * 14, DIAMOND_ROW_Y);
        ornament.Rule(image, WIDTH / 2 - 120, WIDTH / 2 - 54, DIAMOND_ROW_Y);
        ornament.Rule(image, WIDTH / 2 + 54, WIDTH / 2 + 120, DIAMOND_ROW_Y);
        return image;
    }

    static void Stud(PixelImage image, int x, int y)
    {
        image[x, y] = OrnamentPainter.GOLD_LIGHT;
        image[x + 1, y] = OrnamentPainter.GOLD;
        image[x, y + 1] = OrnamentPainter.GOLD;
        image[x + 1, y + 1] = OrnamentPainter.GOLD_DARK;
    }

    /// <summary>A violet jewel in a gold diamond setting, centred on a corner of the frame.</summary>
    static void CornerGem(PixelImage image, int cx, int cy)
    {
        for (int y = -6; y <= 6; y++)
            for (int x = -6; x <= 6; x++)
            {
                int d = Math.Abs(x) + Math.Abs(y);
                if (d > 6) continue;
                Rgba c = d == 6 ? INK : d >= 4 ? (x + y < 0 ? OrnamentPainter.GOLD_LIGHT : OrnamentPainter.GOLD_DARK)
                    : x + y < -1 ? GEM_LIGHT : x + y > 1 ? GEM_DARK : GEM;
                if (x == -1 && y == -1) c = Rgba.Hex(0xFFFFFF);
                image[cx + x, cy + y] = c;
            }
    }

    /// <summary>A one-pixel rectangle: light on the top and left, dark on the bottom and right.</summary>
    static void Box(PixelImage image, int x0, int y0, int w, int h, Rgba light, Rgba dark)
    {
        for (int x = x0; x < x0 + w; x++) { image[x, y0] = light; image[x, y0 + h - 1] = dark; }
        for (int y = y0; y < y0 + h; y++) { image[x0, y] = light; image[x0 + w - 1, y] = dark; }
    }
}
