using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Font;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The tutorial hint boards: a dark slate with a word on top (run, jump, attack) and room below it for the controls,
/// which the game writes there for the device in hand; and the touch build's one hint, the attack button to tap.
/// </summary>
public sealed class HintPictures
{
    const int WIDTH = 66, HEIGHT = 34;
    static readonly Rgba SLATE = Rgba.Hex(0x24202E), SLATE_EDGE = Rgba.Hex(0x5E566E), SLATE_LIGHT = Rgba.Hex(0x8A82A0);
    static readonly Rgba WORD = Rgba.Hex(0xFFE8A8), SHADOW = Rgba.Hex(0x0C0A10);
    static readonly Rgba CAP = Rgba.Hex(0xE8E4DC), SLATE_INSET = Rgba.Hex(0x1A1622);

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

    /// <summary>A keyboard-and-pad board: the word, and a dark inset below it where the controls are written.</summary>
    PixelImage ControlsBoard(string word)
    {
        var image = Board(word);
        image.Fill(4, 14, WIDTH - 8, 15, SLATE_INSET);
        image.Fill(4, 28, WIDTH - 8, 1, SLATE_EDGE);
        return image;
    }

    // The lower half of a keyboard-and-pad board is left clear: the game writes the controls in force there.
    PixelImage Move() => ControlsBoard("Run");

    PixelImage Jump() => ControlsBoard("Jump");

    PixelImage Attack() => ControlsBoard("Attack");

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
