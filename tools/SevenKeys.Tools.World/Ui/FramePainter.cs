using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The stone-and-wood frame shared by the panel and the cards: wooden rails with grain running along them,
/// stone blocks with iron rivets at the corners, an inner dark lip and a flat dark fill.
/// Each rail is uniform along its length, so the frame can be stretched by 9-slice scaling.
/// </summary>
public sealed class FramePainter
{
    public const int BORDER = 8;

    public static readonly Rgba INK = Rgba.Hex(0x16121A);
    public static readonly Rgba FILL = Rgba.Hex(0x2A2436).WithAlpha(240);
    static readonly Rgba[] RAIL = // outer to inner
    {
        INK, Rgba.Hex(0xD29A5A), Rgba.Hex(0xA8703E), Rgba.Hex(0x9A6434), Rgba.Hex(0x7A4C28), Rgba.Hex(0x9A6434), Rgba.Hex(0x5E381E), Rgba.Hex(0x100C14),
    };
    static readonly string[] CORNER =
    {
        "oooooooo",
        "o777778o",
        "o788889o",
        "o78rR89o",
        "o78RR89o",
        "o788899o",
        "o899999o",
        "oooooooo",
    };

    readonly Dictionary<char, uint> cornerPalette = new()
    {
        ['o'] = INK, ['7'] = Rgba.Hex(0xC4C8C4), ['8'] = Rgba.Hex(0x8E9294), ['9'] = Rgba.Hex(0x62666C),
        ['r'] = Rgba.Hex(0xE6E2D0), ['R'] = Rgba.Hex(0x4A4A50),
    };

    public void Paint(PixelImage image, int x0, int y0, int w, int h, Rgba fill)
    {
        image.Fill(x0 + BORDER, y0 + BORDER, w - 2 * BORDER, h - 2 * BORDER, fill);
        for (int k = 0; k < BORDER; k++)
        {
            Rgba c = RAIL[k];
            for (int x = x0 + BORDER; x < x0 + w - BORDER; x++) { image[x, y0 + k] = c; image[x, y0 + h - 1 - k] = c; }
            for (int y = y0 + BORDER; y < y0 + h - BORDER; y++) { image[x0 + k, y] = c; image[x0 + w - 1 - k, y] = c; }
        }
        // The bottom and right rails are in shadow: darken their lit row.
        for (int x = x0 + BORDER; x < x0 + w - BORDER; x++) image[x, y0 + h - 2] = RAIL[3];
        for (int y = y0 + BORDER; y < y0 + h - BORDER; y++) image[x0 + w - 2, y] = RAIL[3];
        image.Paint(x0, y0, CORNER, cornerPalette);
        image.Paint(x0 + w - BORDER, y0, CORNER, cornerPalette);
        image.Paint(x0, y0 + h - BORDER, CORNER, cornerPalette);
        image.Paint(x0 + w - BORDER, y0 + h - BORDER, CORNER, cornerPalette);
    }
}
