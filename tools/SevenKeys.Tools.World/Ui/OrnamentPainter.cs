/*
 * Draws small gold decorations straight into a picture supplied by the caller, using character
 * maps that share one three-tone palette, plus a two-row rule that needs no map. No call leaves
 * state behind for the next, so decorations can be drawn in any order. The public gold tones also
 * colour pixels that StageCardPainter and TitleCardPainter set themselves, so changing a tone
 * alters those cards too.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>Gold ornaments for the title card and the stage cards: corner flourishes, diamonds and a small key.</summary>
public sealed class OrnamentPainter
{
    public static readonly Rgba GOLD_LIGHT = Rgba.Hex(0xFFE89A);
    public static readonly Rgba GOLD = Rgba.Hex(0xD8A848);
    public static readonly Rgba GOLD_DARK = Rgba.Hex(0x7A5424);

    static readonly string[] CORNER =
    {
        "yyyyyyyyyyyyyyyy",
        "yggggggggggggggd",
        "yg.............",
        "yg.yyyyy.......",
        "yg.ygggd.......",
        "yg.yg..........",
        "yg.yg.yyy......",
        "yg.yg.ygd......",
        "yg.yd.yd.......",
        "yg............",
        "yg..............",
        "yg",
        "yg",
        "yg",
        "yg",
        "yd",
    };

    static readonly string[] DIAMOND =
    {
        "...y...",
        "..yyg..",
        ".yyggd.",
        "yygggdd",
        ".gggdd.",
        "..gdd..",
        "...d...",
    };

    static readonly string[] KEY =
    {
        ".yyy.............",
        "yg.gy............",
        "yg.gyyyyyyyyyyyyy",
        "yg.gygggggggggggd",
        ".ddd.......dd.d.d",
        "...........d..d..",
    };

    readonly Dictionary<char, uint> palette = new() { ['y'] = GOLD_LIGHT, ['g'] = GOLD, ['d'] = GOLD_DARK };

    /// <summary>Four mirrored corner flourishes inside the rectangle.</summary>
    public void Corners(PixelImage image, int x0, int y0, int w, int h)
    {
        // One 16 x 16 scratch picture serves all four corners: the right-hand ones are flipped
        // while blitting, the bottom ones come from a vertically flipped copy. A rectangle under
        // 32 pixels wide or high makes the flourishes overlap.
        var corner = new PixelImage(16, 16);
        corner.Paint(0, 0, CORNER, palette);
        image.Blit(corner, x0, y0);
        image.Blit(corner, x0 + w - 16, y0, flipX: true);
        var flipped = Art.PixelImageTransforms.FlipVertical(corner);
        image.Blit(flipped, x0, y0 + h - 16);
        image.Blit(flipped, x0 + w - 16, y0 + h - 16, flipX: true);
    }

    /// <summary>
    /// The map is 7 x 7, so subtracting 3 puts its middle pixel on cx, cy.
    /// </summary>
    public void Diamond(PixelImage image, int cx, int cy) => image.Paint(cx - 3, cy - 3, DIAMOND, palette);

    public void Key(PixelImage image, int x, int y) => image.Paint(x, y, KEY, palette);

    /// <summary>A gold rule with a dark underline, from x0 to x1 at row y.</summary>
    public void Rule(PixelImage image, int x0, int x1, int y)
    {
        // x1 is included and row y + 1 is written as well, so the picture needs a row below y.
        // Nothing is drawn when x0 is greater than x1.
        for (int x = x0; x <= x1; x++) { image[x, y] = GOLD; image[x, y + 1] = GOLD_DARK; }
    }
}
