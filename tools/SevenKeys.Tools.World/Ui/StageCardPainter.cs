using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>
/// The end-of-stage cards, 240 x 120 (the next-chapter card 240 x 140): the stone-and-wood frame around a dark body, with a ribbon header across the top
/// where the card's heading is drawn. The continue card's ribbon is green, the next-chapter card's crimson.
/// </summary>
public sealed class StageCardPainter
{
    public const int WIDTH = 240, HEIGHT = 120;
    /// <summary>The next-chapter card is taller: it holds three buttons between its heading and its closing line.</summary>
    public const int CHAPTER_END_HEIGHT = 140;
    const int CHAPTER_END_ORNAMENT_Y = 100;
    const int HEADER_TOP = 0, HEADER_HEIGHT = 22, HEADER_INSET = 28;

    public readonly record struct Ribbon(Rgba light, Rgba mid, Rgba dark);

    public static readonly Ribbon GREEN = new(Rgba.Hex(0x7ACC6A), Rgba.Hex(0x3E8E4A), Rgba.Hex(0x1E5230));
    public static readonly Ribbon CRIMSON = new(Rgba.Hex(0xF0687A), Rgba.Hex(0xB82C40), Rgba.Hex(0x661426));

    public PixelImage Paint(Ribbon ribbon, bool chapterEnd)
    {
        int height = chapterEnd ? CHAPTER_END_HEIGHT : HEIGHT;
        var image = new PixelImage(WIDTH, height);
        new FramePainter().Paint(image, 0, 6, WIDTH, height - 6, FramePainter.FILL);
        PaintRibbon(image, ribbon);
        var ornament = new OrnamentPainter();
        if (chapterEnd)
        {
            // Under the three buttons, clear of them: seven small diamonds (the keys still to find) between two rules.
            for (int i = 0; i < 7; i++) ornament.Diamond(image, WIDTH / 2 + (i - 3) * 12, CHAPTER_END_ORNAMENT_Y);
            ornament.Rule(image, 24, WIDTH / 2 - 44, CHAPTER_END_ORNAMENT_Y);
            ornament.Rule(image, WIDTH / 2 + 44, WIDTH - 25, CHAPTER_END_ORNAMENT_Y);
        }
        else
        {
            ornament.Rule(image, 24, WIDTH - 25, HEIGHT - 30);
            ornament.Diamond(image, 24, HEIGHT - 30);
            ornament.Diamond(image, WIDTH - 25, HEIGHT - 30);
        }
        return image;
    }

    /// <summary>A ribbon with folded tails that reach down behind the frame at both ends.</summary>
    static void PaintRibbon(PixelImage image, Ribbon r)
    {
        int left = HEADER_INSET, right = WIDTH - HEADER_INSET;
        // Tails first, so the band covers their inner ends.
        for (int k = 0; k < 2; k++)
        {
            int tx = k == 0 ? left - 16 : right - 4;
            for (int y = HEADER_TOP + 6; y < HEADER_TOP + HEADER_HEIGHT + 6; y++)
                for (int x = tx; x < tx + 20; x++)
                {
                    int lx = k == 0 ? x - tx : tx + 19 - x;
                    int ly = y - (HEADER_TOP + 6);
                    // Swallow-tail notch at the outer end.
                    if (lx < 6 - Math.Abs(ly - HEADER_HEIGHT / 2) / 2 && Math.Abs(ly - HEADER_HEIGHT / 2) < 6) continue;
                    bool edge = ly == 0 || ly == HEADER_HEIGHT - 1 || lx == 0;
                    image[x, y] = edge ? FramePainter.INK : ly < 3 ? r.mid : r.dark;
                }
        }
        for (int y = HEADER_TOP; y < HEADER_TOP + HEADER_HEIGHT; y++)
            for (int x = left; x < right; x++)
            {
                int ly = y - HEADER_TOP;
                bool edge = ly == 0 || ly == HEADER_HEIGHT - 1 || x == left || x == right - 1;
                Rgba c = edge ? FramePainter.INK
                    : ly == 1 ? r.light
                    : ly == 3 || ly == HEADER_HEIGHT - 4 ? OrnamentPainter.GOLD
                    : ly >= HEADER_HEIGHT - 3 ? r.dark : r.mid;
                image[x, y] = c;
            }
        var ornament = new OrnamentPainter();
        ornament.Diamond(image, left + 10, HEADER_TOP + HEADER_HEIGHT / 2);
        ornament.Diamond(image, right - 11, HEADER_TOP + HEADER_HEIGHT / 2);
    }
}
