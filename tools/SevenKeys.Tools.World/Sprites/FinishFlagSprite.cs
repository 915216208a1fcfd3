/*
 * Draws the waving goal banner in code and packs it as a four-frame sheet with one clip. Build
 * calls Frame for each frame number, which alone sets the phase of the wave. Within a frame, cloth
 * and emblem go on a separate layer that is outlined and copied first, so the pole, finial and
 * foot painted afterwards lie on top.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The goal banner, 16 x 32: a pole with a gold finial on a stone foot, and a crimson swallow-tailed banner with a gold diamond,
/// waving in four frames. The wave grows away from the pole, so the banner stays fixed where it is tied on.
/// </summary>
public sealed class FinishFlagSprite
{
    const int WIDTH = 16, HEIGHT = 32, FRAMES = 4;
    const int BANNER_LEFT = 5, BANNER_TOP = 4, BANNER_WIDTH = 11, BANNER_HEIGHT = 11;
    const float WAVE_AMPLITUDE = 1.6f;

    static readonly Rgba INK = Rgba.Hex(0x1C1418);
    static readonly Rgba RED_LIGHT = Rgba.Hex(0xF25C72), RED = Rgba.Hex(0xC82C42), RED_DARK = Rgba.Hex(0x7E1A30);
    static readonly Rgba GOLD_LIGHT = Rgba.Hex(0xFFF0A0), GOLD = Rgba.Hex(0xF2C440), GOLD_DARK = Rgba.Hex(0xA87820);

    static readonly string[] EMBLEM =
    {
        "..y..",
        ".yyy.",
        "yyYyy",
        ".yyy.",
        "..y..",
    };

    public SpriteSheet Build()
    {
        var sheet = new SpriteSheet("finish_flag") { pivotX = 8, pivotY = 16, colliderWidth = 12, colliderHeight = 32 };
        for (int f = 0; f < FRAMES; f++) sheet.frames.Add(Frame(f));
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0, 1, 2, 3 }, 0.15f, true));
        return sheet;
    }

    static PixelImage Frame(int frame)
    {
        var image = new PixelImage(WIDTH, HEIGHT);
        var banner = new PixelImage(WIDTH, HEIGHT);
        // The swing grows with bx and is rounded to whole pixels: up to column 3 it stays under
        // half a pixel, so nothing moves there, and column 10 shifts by at most 1. Each frame
        // turns the phase by a quarter, so four frames close the cycle; FRAMES, this step and the
        // clip's indices must change together.
        int Wave(int bx) => (int)MathF.Round(WAVE_AMPLITUDE * (bx / (float)BANNER_WIDTH) * MathF.Sin(bx * 0.75f - frame * MathF.PI / 2));
        for (int bx = 0; bx < BANNER_WIDTH; bx++)
        {
            int dy = Wave(bx);
            // Measured across both neighbours. As y grows downwards, a positive slope is cloth
            // dropping to the right, which gets the dark red.
            float slope = Wave(bx + 1) - Wave(bx - 1);
            for (int by = 0; by < BANNER_HEIGHT; by++)
            {
                // Swallow tail: a notch cut into the free end.
                int notch = bx - (BANNER_WIDTH - 4);
                // The cut widens towards the free end: column 8 loses only row 5, column 10 loses
                // rows 3 to 7.
                if (notch > 0 && Math.Abs(by - BANNER_HEIGHT / 2) < notch) continue;
                Rgba colour = by == 1 || by == BANNER_HEIGHT - 2 ? GOLD : slope > 0 ? RED_DARK : slope < 0 ? RED_LIGHT : RED;
                if (by == 0 || by == BANNER_HEIGHT - 1) colour = RED_DARK;
                banner[BANNER_LEFT + bx, BANNER_TOP + by + dy] = colour;
            }
        }
        for (int j = 0; j < EMBLEM.Length; j++)
            for (int i = 0; i < EMBLEM[j].Length; i++)
                if (EMBLEM[j][i] != '.')
                {
                    int bx = 2 + i;
                    // Using the cloth's own Wave(bx) keeps the emblem fixed to it. The shade comes
                    // from j + i, not from the letter.
                    banner[BANNER_LEFT + bx, BANNER_TOP + 3 + j + Wave(bx)] = j + i < 4 ? GOLD_LIGHT : GOLD;
                }
        banner.Outline(INK);
        image.Blit(banner, 0, 0);

        // Pole, finial and stone foot.
        for (int y = 3; y < 28; y++)
        {
            image[1, y] = INK; image[2, y] = Rgba.Hex(0xD8C8B0); image[3, y] = Rgba.Hex(0x8A7458); image[4, y] = INK;
        }
        image.Paint(1, 0, new[] { ".oo.", "oyYo", "oYdo", ".oo." }, new Dictionary<char, uint>
        {
            ['o'] = INK, ['y'] = GOLD_LIGHT, ['Y'] = GOLD, ['d'] = GOLD_DARK,
        });
        image.Paint(0, 27, new[] { ".oooo..", "o7788o.", "o78899o", "ooooooo", ".......", }, new Dictionary<char, uint>
        {
            ['o'] = INK, ['7'] = Rgba.Hex(0xC2C5BC), ['8'] = Rgba.Hex(0x8D918A), ['9'] = Rgba.Hex(0x5E625E),
        });
        return image;
    }
}
