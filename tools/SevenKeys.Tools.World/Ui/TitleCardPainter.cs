using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The stage title card, a band 480 x 64 across the top of the screen: a see-through dusk fill that darkens towards
/// its ends, so the stage shows through it, closed at the bottom by a gold rule with studs, a jewel at each end and a
/// row of small diamonds under the middle. The stage title, its fading line and the loading picture sit inside it.
/// </summary>
public sealed class TitleCardPainter
{
    public const int WIDTH = 480, HEIGHT = 64;
    const byte FILL_ALPHA = 0xD0;
    static readonly Rgba CENTRE = Rgba.Hex(0x2A2044);
    static readonly Rgba EDGE = Rgba.Hex(0x0E0A16);
    static readonly Rgba INK = Rgba.Hex(0x16121A);
    static readonly Rgba GEM_LIGHT = Rgba.Hex(0xE6A8FF), GEM = Rgba.Hex(0xA44ADC), GEM_DARK = Rgba.Hex(0x562088);
    const int STUD_SPACING = 12;
    const int RULE_Y = HEIGHT - 6;

    public PixelImage Paint()
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        for (int y = 0; y < RULE_Y; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                float t = Math.Clamp(MathF.Abs(x - WIDTH / 2f) / (WIDTH / 2f) * 1.2f - 0.2f, 0f, 1f);
                // Three steps of dithered colour keep the fade looking like pixel art.
                float steps = t * 3f;
                int band = (int)steps;
                Rgba a = CENTRE.Lerp(EDGE, band / 3f), b = CENTRE.Lerp(EDGE, (band + 1) / 3f);
                image[x, y] = (Dither.Second(x, y, steps - band) ? b : a).WithAlpha(FILL_ALPHA);
            }
        // The lower edge: a three-pixel gold band with a dark line under it, studs just above.
        for (int x = 0; x < WIDTH; x++)
        {
            image[x, RULE_Y] = OrnamentPainter.GOLD_LIGHT;
            image[x, RULE_Y + 1] = OrnamentPainter.GOLD;
            image[x, RULE_Y + 2] = OrnamentPainter.GOLD_DARK;
            image[x, RULE_Y + 3] = INK.WithAlpha(0x90);
        }
        for (int x = 24; x < WIDTH - 24; x += STUD_SPACING) Stud(image, x, RULE_Y - 4);
        var ornament = new OrnamentPainter();
        for (int i = 0; i < 5; i++) ornament.Diamond(image, WIDTH / 2 + (i - 2) * 14, RULE_Y + 1);
        CornerGem(image, 7, RULE_Y + 1);
        CornerGem(image, WIDTH - 8, RULE_Y + 1);
        return image;
    }

    static void Stud(PixelImage image, int x, int y)
    {
        image[x, y] = OrnamentPainter.GOLD_LIGHT;
        image[x + 1, y] = OrnamentPainter.GOLD;
        image[x, y + 1] = OrnamentPainter.GOLD;
        image[x + 1, y + 1] = OrnamentPainter.GOLD_DARK;
    }

    /// <summary>A violet jewel in a gold diamond setting.</summary>
    static void CornerGem(PixelImage image, int cx, int cy)
    {
        for (int y = -5; y <= 5; y++)
            for (int x = -5; x <= 5; x++)
            {
                int d = Math.Abs(x) + Math.Abs(y);
                if (d > 5 || !image.Inside(cx + x, cy + y)) continue;
                Rgba c = d == 5 ? INK : d >= 3 ? (x + y < 0 ? OrnamentPainter.GOLD_LIGHT : OrnamentPainter.GOLD_DARK)
                    : x + y < -1 ? GEM_LIGHT : x + y > 1 ? GEM_DARK : GEM;
                if (x == -1 && y == -1) c = Rgba.Hex(0xFFFFFF);
                image[cx + x, cy + y] = c;
            }
    }
}
