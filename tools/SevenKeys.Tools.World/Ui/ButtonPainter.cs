using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// A light neutral button, 48 x 16, for tinting by the game: rounded dark rim, bright top edge, soft lower shade.
/// The middle columns are identical, so 9-slice scaling (4 px borders) stretches it cleanly.
/// </summary>
public sealed class ButtonPainter
{
    public const int WIDTH = 48, HEIGHT = 16;

    static readonly Rgba RIM = Rgba.Hex(0x4A4A58);
    static readonly Rgba HIGHLIGHT = Rgba.Hex(0xFFFFFF);
    static readonly Rgba FACE = Rgba.Hex(0xEDEDF0);
    static readonly Rgba SHADE = Rgba.Hex(0xC8C8D0);
    static readonly Rgba SHADE_DEEP = Rgba.Hex(0xA8A8B4);

    public PixelImage Paint()
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        for (int y = 0; y < HEIGHT; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                int ex = Math.Min(x, WIDTH - 1 - x), ey = Math.Min(y, HEIGHT - 1 - y);
                if (ex + ey < 2) continue; // rounded corners
                bool rim = ex == 0 || ey == 0 || ex + ey == 2;
                Rgba c = rim ? RIM
                    : y == 1 || (y == 2 && ex == 1) ? HIGHLIGHT
                    : y == HEIGHT - 2 ? SHADE_DEEP
                    : y >= HEIGHT - 4 ? SHADE
                    : ex == 1 && x > WIDTH / 2 ? SHADE : FACE;
                image[x, y] = c;
            }
        return image;
    }
}
