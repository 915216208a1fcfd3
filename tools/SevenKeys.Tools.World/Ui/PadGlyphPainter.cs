using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The pad buttons' pictures that prompts write in place of a key's name: one row of 10 x 10 cells in the order of the
/// game's pad buttons (the d-pad's four arms, the four face buttons, Start, Select, the shoulders and the triggers).
/// Face buttons are the common diamond of four with the one to press lit in its usual colour; Start and Select are
/// small pills, Start with its arrow, Select with its two squares; the d-pad lights the arm to press.
/// </summary>
public sealed class PadGlyphPainter
{
    public const int CELL = 10;
    public const int CELLS = 14;
    static readonly Rgba BODY = Rgba.Hex(0x8A82A0), BODY_DARK = Rgba.Hex(0x4A4658), INK = Rgba.Hex(0x1A1622);
    static readonly Rgba LIT = Rgba.Hex(0xFFF4D0);
    // South, east, west, north: green, red, blue, yellow, as most pads print them.
    static readonly Rgba[] FACE_COLOURS = { Rgba.Hex(0x7CE07A), Rgba.Hex(0xF07068), Rgba.Hex(0x78B8F8), Rgba.Hex(0xF0D060) };
    // Where each face button's disc sits in its cell, in the order south, east, west, north.
    static readonly (int x, int y)[] FACE_AT = { (3, 6), (6, 3), (0, 3), (3, 0) };

    static readonly string[] DISC = { ".xx.", "xxxx", "xxxx", ".xx." };
    static readonly string[] LETTER_L = { "x..", "x..", "x..", "x..", "xxx" };
    static readonly string[] LETTER_R = { "xx.", "x.x", "xx.", "x.x", "x.x" };

    public PixelImage Paint()
    {
        var image = new PixelImage(CELL * CELLS, CELL);
        for (int arm = 0; arm < 4; arm++) Dpad(image, arm * CELL, arm);
        for (int face = 0; face < 4; face++) Face(image, (4 + face) * CELL, face);
        Pill(image, 8 * CELL, start: true);
        Pill(image, 9 * CELL, start: false);
        Shoulder(image, 10 * CELL, LETTER_L, trigger: false);
        Shoulder(image, 11 * CELL, LETTER_R, trigger: false);
        Shoulder(image, 12 * CELL, LETTER_L, trigger: true);
        Shoulder(image, 13 * CELL, LETTER_R, trigger: true);
        return image;
    }

    static void Shape(PixelImage image, int x, int y, string[] rows, Rgba colour) =>
        image.Paint(x, y, rows, new Dictionary<char, uint> { ['x'] = colour });

    /// <summary>A plus of four arms (left, right, up, down); the arm to press is lit.</summary>
    static void Dpad(PixelImage image, int x, int lit)
    {
        image.Fill(x + 3, 0, 4, CELL, BODY_DARK);
        image.Fill(x, 3, CELL, 4, BODY_DARK);
        image.Fill(x + 4, 1, 2, 8, BODY);
        image.Fill(x + 1, 4, 8, 2, BODY);
        var (ax, ay, w, h) = lit switch
        {
            0 => (0, 3, 3, 4),
            1 => (7, 3, 3, 4),
            2 => (3, 0, 4, 3),
            _ => (3, 7, 4, 3),
        };
        image.Fill(x + ax, ay, w, h, LIT);
    }

    /// <summary>The diamond of four face buttons, the one to press lit in its colour, the others dim.</summary>
    static void Face(PixelImage image, int x, int lit)
    {
        for (int b = 0; b < 4; b++)
            Shape(image, x + FACE_AT[b].x, FACE_AT[b].y, DISC, b == lit ? FACE_COLOURS[b] : BODY_DARK);
        var (lx, ly) = FACE_AT[lit];
        image[x + lx + 1, ly + 1] = LIT;
    }

    /// <summary>A small pill: Start with its arrow, Select with its two squares.</summary>
    static void Pill(PixelImage image, int x, bool start)
    {
        image.Fill(x + 1, 2, 8, 6, BODY);
        image.Fill(x, 3, 10, 4, BODY);
        if (start)
        {
            image.Fill(x + 4, 3, 1, 4, INK);
            image.Fill(x + 5, 4, 1, 2, INK);
            image.Fill(x + 3, 3, 1, 4, INK);
        }
        else
        {
            image.Fill(x + 2, 3, 3, 3, INK);
            image.Fill(x + 5, 4, 3, 3, INK);
            image[x + 3, 4] = BODY;
            image[x + 6, 5] = BODY;
        }
    }

    /// <summary>A shoulder button (a flat tab) or a trigger (a taller, rounded one) with its side's letter.</summary>
    static void Shoulder(PixelImage image, int x, string[] letter, bool trigger)
    {
        int top = trigger ? 0 : 2;
        image.Fill(x + 1, top, 8, CELL - top, BODY);
        image.Fill(x, top + 1, CELL, CELL - top - 1, BODY);
        if (trigger) image.Fill(x + 2, 0, 6, 1, LIT);
        Shape(image, x + 4, trigger ? 3 : 4, letter, INK);
    }
}
