using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The stage title card, 480 x 270: a deep dusk backdrop darkening towards the edges, inside a double gold frame with
/// corner flourishes, a row of seven small diamonds under the title area and a key ornament at the top.
/// </summary>
public sealed class TitleCardPainter
{
    public const int WIDTH = 480, HEIGHT = 270;
    const int FRAME_INSET = 10;
    static readonly Rgba CENTRE = Rgba.Hex(0x2A2044);
    static readonly Rgba EDGE = Rgba.Hex(0x0E0A16);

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
        Box(image, x0, y0, w, h, OrnamentPainter.GOLD, OrnamentPainter.GOLD_DARK);
        Box(image, x0 + 4, y0 + 4, w - 8, h - 8, OrnamentPainter.GOLD_DARK, OrnamentPainter.GOLD_DARK);
        ornament.Corners(image, x0 + 6, y0 + 6, w - 12, h - 12);
        ornament.Key(image, WIDTH / 2 - 8, y0 + 12);
        ornament.Rule(image, WIDTH / 2 - 90, WIDTH / 2 - 16, y0 + 15);
        ornament.Rule(image, WIDTH / 2 + 16, WIDTH / 2 + 90, y0 + 15);
        for (int i = 0; i < 7; i++) ornament.Diamond(image, WIDTH / 2 + (i - 3) * 14, 168);
        ornament.Rule(image, WIDTH / 2 - 120, WIDTH / 2 - 54, 168);
        ornament.Rule(image, WIDTH / 2 + 54, WIDTH / 2 + 120, 168);
        return image;
    }

    /// <summary>A one-pixel rectangle: light on the top and left, dark on the bottom and right.</summary>
    static void Box(PixelImage image, int x0, int y0, int w, int h, Rgba light, Rgba dark)
    {
        for (int x = x0; x < x0 + w; x++) { image[x, y0] = light; image[x, y0 + h - 1] = dark; }
        for (int y = y0; y < y0 + h; y++) { image[x0, y] = light; image[x0 + w - 1, y] = dark; }
    }
}
