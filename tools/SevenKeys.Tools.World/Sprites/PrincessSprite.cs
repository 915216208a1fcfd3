using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The Princess in her chamber, in a 32 x 32 frame standing on its bottom row like the King: a rose gown with a golden
/// hem, long golden hair and a small tiara, her hands folded before her. She faces right, towards her door. Her idle
/// loop breathes, lets her hair sway and blinks once.
/// </summary>
public sealed class PrincessSprite
{
    static readonly Rgba OUTLINE = Rgba.Hex(0x1E1820);
    static readonly Rgba SKIN = Rgba.Hex(0xF4C8A4), SKIN_DARK = Rgba.Hex(0xD09C7C), CHEEK = Rgba.Hex(0xE89890);
    static readonly Rgba HAIR = Rgba.Hex(0xF0C858), HAIR_DARK = Rgba.Hex(0xC09030), HAIR_LIGHT = Rgba.Hex(0xFFE490);
    static readonly Rgba GOWN = Rgba.Hex(0xD85888), GOWN_DARK = Rgba.Hex(0x9C3462), GOWN_LIGHT = Rgba.Hex(0xF488AC);
    static readonly Rgba GOLD = Rgba.Hex(0xF0C848), GOLD_DARK = Rgba.Hex(0xB08A2A), JEWEL = Rgba.Hex(0x58A8E8);
    static readonly Rgba EYE = Rgba.Hex(0x3A2A48);

    public SpriteSheet Build()
    {
        var sheet = new SpriteSheet("princess") { pivotX = 16, pivotY = 32, colliderWidth = 12, colliderHeight = 26 };
        // Breath (the body a pixel lower), hair sway and the closed eyes of a blink, frame by frame.
        (int breath, int sway, bool blink)[] phases = { (0, 0, false), (0, 1, false), (1, 1, false), (1, 0, false), (0, 0, true) };
        foreach (var (breath, sway, blink) in phases) sheet.frames.Add(Frame(breath, sway, blink));
        sheet.clips.Add(new SpriteSheet.Clip("Princess_Idle", new[] { 0, 1, 2, 3, 0, 1, 2, 3, 4, 0 }, 0.3f, true));
        return sheet;
    }

    static PixelImage Frame(int breath, int sway, bool blink)
    {
        var f = new PixelImage(32, 32);
        const int cx = 16;
        int top = 4 + breath;

        // Long hair falling behind her back, swaying a little.
        f.Fill(cx - 6 - sway, top + 3, 5, 13, HAIR_DARK);
        f.Fill(cx - 5 - sway, top + 3, 3, 12, HAIR);

        // The gown: a bodice, then a skirt that widens to the floor.
        int waist = top + 13;
        f.Fill(cx - 3, top + 8, 7, waist - top - 8, GOWN);
        f.Fill(cx + 2, top + 9, 1, waist - top - 9, GOWN_LIGHT);
        for (int y = waist; y < 32; y++)
        {
            int half = 3 + (y - waist) * 2 / 3;
            f.Fill(cx - half, y, 2 * half + 1, 1, GOWN);
            f.Fill(cx - half, y, 2, 1, GOWN_DARK);
            f.Fill(cx + half / 2, y, 2, 1, GOWN_LIGHT);
        }
        // Folds down the skirt and the golden hem.
        for (int y = waist + 3; y < 30; y += 1) f[cx - 1 + (y / 3) % 2, y] = GOWN_DARK;
        int hemHalf = 3 + (31 - waist) * 2 / 3;
        f.Fill(cx - hemHalf, 30, 2 * hemHalf + 1, 2, GOLD);
        for (int x = cx - hemHalf + 1; x < cx + hemHalf; x += 3) f[x, 31] = GOLD_DARK;
        f.Fill(cx - 3, waist - 1, 7, 1, GOLD);
        f[cx + 1, waist - 1] = JEWEL;

        // Sleeves and hands folded before her.
        f.Fill(cx - 4, top + 9, 2, 5, GOWN_DARK);
        f.Fill(cx + 3, top + 9, 2, 4, GOWN_DARK);
        f.Fill(cx - 1, top + 12, 4, 2, GOWN_DARK);
        f.Fill(cx, top + 12, 3, 2, SKIN);

        // Head: face turned right, hair framing it, a tiara with a blue stone.
        int hx = cx - 3, hy = top;
        f.Fill(hx, hy + 2, 7, 6, SKIN);
        f.Fill(hx, hy + 2, 1, 6, SKIN_DARK);
        f.Fill(hx + 2, hy + 7, 4, 1, SKIN_DARK);
        f.Fill(hx - 1, hy, 8, 3, HAIR);
        f.Fill(hx - 1, hy + 2, 2, 7, HAIR);
        f.Fill(hx + 1, hy, 5, 1, HAIR_LIGHT);
        f[hx + 6, hy + 2] = HAIR;
        if (blink) f.Fill(hx + 4, hy + 4, 2, 1, SKIN_DARK);
        else { f[hx + 4, hy + 4] = EYE; f[hx + 4, hy + 3] = EYE; }
        f[hx + 5, hy + 6] = CHEEK;
        f[hx + 3, hy + 6] = CHEEK;
        f.Fill(cx - 1, top + 8, 3, 1, SKIN);   // the neck
        f.Fill(hx + 1, hy - 1, 5, 1, GOLD);
        f[hx + 1, hy - 2] = f[hx + 3, hy - 2] = f[hx + 5, hy - 2] = GOLD;
        f[hx + 3, hy - 1] = JEWEL;
        f[hx, hy - 1] = GOLD_DARK;

        f.Outline(OUTLINE);
        return f;
    }
}
