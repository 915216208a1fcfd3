using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The bar that fills while the next scene loads: a trough of 24 x 10 (dark ink rim, a gold rail, a deep inner well)
/// whose middle columns and rows are alike, so 9-slice scaling with 3-pixel borders stretches it to any width; and its
/// fill of 4 x 4, bright gold above shading to amber below, uniform along its length so it stretches cleanly.
/// </summary>
public sealed class LoadBarPainter
{
    public const int TROUGH_WIDTH = 24, TROUGH_HEIGHT = 10, FILL_SIZE = 4;

    static readonly Rgba INK = FramePainter.INK;
    static readonly Rgba RAIL_LIT = Rgba.Hex(0xFFE89A);
    static readonly Rgba RAIL = Rgba.Hex(0xD8A848);
    static readonly Rgba RAIL_SHADE = Rgba.Hex(0x7A5424);
    static readonly Rgba WELL = Rgba.Hex(0x120E18);
    static readonly Rgba[] FILL = { Rgba.Hex(0xFFF4C0), Rgba.Hex(0xFFD867), Rgba.Hex(0xE8A83A), Rgba.Hex(0xB8741E) };

    public PixelImage PaintTrough()
    {
        var image = new PixelImage(TROUGH_WIDTH, TROUGH_HEIGHT);
        for (int y = 0; y < TROUGH_HEIGHT; y++)
            for (int x = 0; x < TROUGH_WIDTH; x++)
            {
                int ex = Math.Min(x, TROUGH_WIDTH - 1 - x), ey = Math.Min(y, TROUGH_HEIGHT - 1 - y);
                if (ex + ey == 0) continue; // rounded corners
                int edge = Math.Min(ex, ey);
                image[x, y] = edge == 0 ? INK
                    : edge == 1 ? (y == 1 ? RAIL_LIT : y == TROUGH_HEIGHT - 2 || x == TROUGH_WIDTH - 2 ? RAIL_SHADE : RAIL)
                    : WELL;
            }
        return image;
    }

    public PixelImage PaintFill()
    {
        var image = new PixelImage(FILL_SIZE, FILL_SIZE);
        for (int y = 0; y < FILL_SIZE; y++)
            for (int x = 0; x < FILL_SIZE; x++) image[x, y] = FILL[y];
        return image;
    }
}
