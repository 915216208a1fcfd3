/*
 * Paints four small boards, each a word with pictures of its controls, which PaintAll hands out
 * with their names. Each board method takes a fresh slate from Board, then adds key caps, buttons
 * or a stick at hand-placed pixel positions, so a changed size in a helper has to be checked
 * against its callers. The font passed to the constructor is the only instance state.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Font;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The tutorial hint boards: a dark slate with a word on top and, below it, the keyboard key and the gamepad control
/// that do it (run, jump, attack), and the touch build's one hint, the attack button to tap.
/// </summary>
public sealed class HintPictures
{
    const int WIDTH = 66, HEIGHT = 34;
    static readonly Rgba SLATE = Rgba.Hex(0x24202E), SLATE_EDGE = Rgba.Hex(0x5E566E), SLATE_LIGHT = Rgba.Hex(0x8A82A0);
    static readonly Rgba WORD = Rgba.Hex(0xFFE8A8), SHADOW = Rgba.Hex(0x0C0A10);
    static readonly Rgba CAP = Rgba.Hex(0xE8E4DC), CAP_SIDE = Rgba.Hex(0x9A94A4), CAP_INK = Rgba.Hex(0x2A2432);
    static readonly Rgba PAD = Rgba.Hex(0x4A4658), PAD_LIT = Rgba.Hex(0x7CE07A), PAD_LIT_WEST = Rgba.Hex(0x78B8F8);

    readonly PixelFont font;

    public HintPictures(PixelFont font) => this.font = font;

    /// <summary>
    /// An iterator: a board is painted only when the caller reaches it, and enumerating again
    /// paints new images.
    /// </summary>
    public IEnumerable<(string name, PixelImage picture)> PaintAll()
    {
        yield return ("move", Move());
        yield return ("jump", Jump());
        yield return ("attack", Attack());
        yield return ("touch_attack", TouchAttack());
    }

    PixelImage Board(string word)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        // This fill and the next overlap but both miss the four corner pixels, which rounds the
        // board.
        image.Fill(1, 0, WIDTH - 2, HEIGHT, SLATE_EDGE);
        image.Fill(0, 1, WIDTH, HEIGHT - 2, SLATE_EDGE);
        image.Fill(1, 1, WIDTH - 2, HEIGHT - 2, SLATE);
        image.Fill(2, 1, WIDTH - 4, 1, SLATE_LIGHT);
        font.DrawShadowed(image, (WIDTH - font.Measure(word)) / 2, 2, word, WORD, SHADOW);
        return image;
    }

    /// <summary>A key cap, 11 pixels high, with its letters or arrow.</summary>
    void Cap(PixelImage image, int x, int y, int w, string label, string[] glyph = null)
    {
        // The face covers rows 0 to 9 inside this block, so ink stays visible at the left, right
        // and bottom but not along the top.
        image.Fill(x, y, w, 11, CAP_INK);
        image.Fill(x + 1, y, w - 2, 10, CAP);
        image.Fill(x + 1, y + 8, w - 2, 2, CAP_SIDE);
        // A glyph wins over the label, which is then not read; Move passes null for it.
        if (glyph != null)
            image.Paint(x + (w - glyph[0].Length) / 2, y + 2, glyph, new Dictionary<char, uint> { ['x'] = CAP_INK });
        else font.Draw(image, x + (w - font.Measure(label)) / 2 + 1, y, label, CAP_INK);
    }

    /// <summary>Four face buttons in a diamond; the one to press is lit.</summary>
    static void FaceButtons(PixelImage image, int cx, int cy, int lit, Rgba litColour)
    {
        // The offsets run top, right, bottom, left, as y grows downwards. lit is an index into
        // them: Jump's 2 lights the bottom button, Attack's 3 the left one.
        var at = new[] { (0, -4), (4, 0), (0, 4), (-4, 0) };
        for (int b = 0; b < 4; b++)
            for (int j = -1; j <= 1; j++)
                for (int i = -1; i <= 1; i++)
                    image[cx + at[b].Item1 + i, cy + at[b].Item2 + j] = b == lit ? litColour : i * j != 0 ? SLATE_EDGE : PAD;
    }

    static readonly string[] LEFT = { "..x..", ".xx..", "xxxxx", ".xx..", "..x.." };
    static readonly string[] RIGHT = { "..x..", "..xx.", "xxxxx", "..xx.", "..x.." };

    PixelImage Move()
    {
        var image = Board("Run");
        Cap(image, 5, 15, 11, null, LEFT);
        Cap(image, 17, 15, 11, null, RIGHT);
        font.Draw(image, 32, 15, "/", SLATE_LIGHT);
        // A stick, pushed sideways.
        for (int j = -5; j <= 5; j++)
            for (int i = -5; i <= 5; i++)
                if (i * i + j * j <= 25) image[49 + i, 21 + j] = i * i + j * j >= 16 ? SLATE_LIGHT : PAD;
        // Centred 2 pixels right of the base's centre and painted after it, so the stick looks
        // tilted.
        for (int j = -2; j <= 2; j++)
            for (int i = -2; i <= 2; i++)
                if (i * i + j * j <= 4) image[51 + i, 21 + j] = PAD_LIT;
        // The two marks sit at 49 - 6 and 49 + 6, one pixel beyond the base on either side.
        image[43, 21] = WORD;
        image[55, 21] = WORD;
        return image;
    }

    PixelImage Jump()
    {
        var image = Board("Jump");
        Cap(image, 4, 15, 38, "Space");
        font.Draw(image, 44, 15, "/", SLATE_LIGHT);
        FaceButtons(image, 56, 21, 2, PAD_LIT);
        return image;
    }

    PixelImage Attack()
    {
        var image = Board("Attack");
        Cap(image, 8, 15, 11, "J");
        Cap(image, 22, 15, 11, "X");
        font.Draw(image, 38, 15, "/", SLATE_LIGHT);
        FaceButtons(image, 54, 21, 3, PAD_LIT_WEST);
        return image;
    }

    PixelImage TouchAttack()
    {
        var image = Board("Tap");
        // The round attack button with a blade on it, and a fingertip tapping it.
        int cx = 27, cy = 22;
        for (int j = -8; j <= 8; j++)
            for (int i = -8; i <= 8; i++)
            {
                int d = i * i + j * j;
                // d is a squared distance, so 64 means radius 8 and 49 radius 7; the pale rim lies
                // between them.
                if (d <= 64) image[cx + i, cy + j] = d >= 49 ? CAP : SLATE_EDGE;
            }
        // Subtracting k from y makes the blade climb to the right, from (23, 26) to (31, 18).
        for (int k = -4; k <= 4; k++) image[cx + k, cy - k] = CAP;
        image[cx - 3, cy - 1] = CAP;
        image[cx - 1, cy + 3] = CAP;
        image.Fill(43, 18, 6, 10, Rgba.Hex(0xF0C8A8));
        image.Fill(43, 18, 6, 2, Rgba.Hex(0xFFE8D8));
        image.Fill(42, 28, 8, 4, Rgba.Hex(0xD8A888));
        font.Draw(image, 35, 12, "*", WORD);
        return image;
    }
}
