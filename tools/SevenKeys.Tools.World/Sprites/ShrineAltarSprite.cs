using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The old queen's shrine, 48 x 64 standing on its bottom row: her statue in pale stone on a pedestal, a sword held
/// point down before her, and in front of it an altar where four small flames burn in the colours of the keys that
/// raised the bridge (forest green, poison violet, frost blue, silver). The flames flicker over four frames.
/// </summary>
public sealed class ShrineAltarSprite
{
    static readonly Rgba OUTLINE = Rgba.Hex(0x1E1820);
    static readonly Rgba STONE = Rgba.Hex(0xB8B4C4), STONE_DARK = Rgba.Hex(0x86829A), STONE_LIGHT = Rgba.Hex(0xE0DCEA);
    static readonly Rgba PLINTH = Rgba.Hex(0x6A6478), PLINTH_DARK = Rgba.Hex(0x4A4458), PLINTH_LIGHT = Rgba.Hex(0x8A84A0);
    static readonly Rgba CLOTH = Rgba.Hex(0x7A2438), CLOTH_LIGHT = Rgba.Hex(0xA83850);
    static readonly Rgba GOLD = Rgba.Hex(0xF0C848), GOLD_DARK = Rgba.Hex(0xB08A2A);

    /// <summary>The four keys' flames: outer colour and bright core.</summary>
    static readonly (Rgba outer, Rgba core)[] FLAMES =
    {
        (Rgba.Hex(0x48B048), Rgba.Hex(0xC8FFA8)),
        (Rgba.Hex(0x9A48C8), Rgba.Hex(0xEAB8FF)),
        (Rgba.Hex(0x48A0E8), Rgba.Hex(0xC8F0FF)),
        (Rgba.Hex(0xA8ACBC), Rgba.Hex(0xFFFFFF)),
    };

    public SpriteSheet Build()
    {
        var sheet = new SpriteSheet("shrine_altar") { pivotX = 24, pivotY = 64 };
        for (int phase = 0; phase < 4; phase++) sheet.frames.Add(Frame(phase));
        sheet.clips.Add(new SpriteSheet.Clip("Shrine_Glow", new[] { 0, 1, 2, 3 }, 0.15f, true));
        return sheet;
    }

    static PixelImage Frame(int phase)
    {
        var stone = new PixelImage(48, 64);
        Statue(stone);
        stone.Outline(OUTLINE);

        var f = new PixelImage(48, 64);
        f.Blit(stone, 0, 0);
        var altar = new PixelImage(48, 64);
        Altar(altar);
        altar.Outline(OUTLINE);
        f.Blit(altar, 0, 0);
        for (int i = 0; i < FLAMES.Length; i++) Flame(f, 9 + i * 10, 45, FLAMES[i], (phase + i) % 4);
        return f;
    }

    // The queen: a crowned head, a long gown and her hands on a sword's hilt; her pedestal below.
    static void Statue(PixelImage f)
    {
        const int cx = 24;
        f.Fill(cx - 9, 40, 19, 6, PLINTH);                   // pedestal behind the altar
        f.Fill(cx - 9, 40, 19, 1, PLINTH_LIGHT);
        for (int y = 12; y < 40; y++)
        {
            int half = 4 + (y - 12) / 4;
            f.Fill(cx - half, y, 2 * half + 1, 1, STONE);
            f.Fill(cx - half, y, 2, 1, STONE_DARK);
            f.Fill(cx + half - 2, y, 1, 1, STONE_LIGHT);
        }
        for (int y = 20; y < 40; y += 2) f[cx - 2, y] = STONE_DARK;
        // Shoulders and arms bent to the hilt.
        f.Fill(cx - 6, 13, 13, 3, STONE);
        f.Fill(cx - 6, 13, 13, 1, STONE_LIGHT);
        f.Fill(cx - 6, 14, 2, 8, STONE_DARK);
        f.Fill(cx + 5, 14, 2, 8, STONE_DARK);
        // Head with its veil falling to the shoulders, a crown on it; a face lit from the altar below.
        f.Fill(cx - 4, 4, 9, 10, STONE_DARK);
        f.Fill(cx - 3, 5, 7, 7, STONE_LIGHT);
        f.Fill(cx - 2, 8, 2, 1, STONE_DARK);                  // closed eyes, serene
        f.Fill(cx + 1, 8, 2, 1, STONE_DARK);
        f[cx, 10] = STONE_DARK;
        f.Fill(cx - 1, 12, 3, 1, STONE);                      // the neck
        f.Fill(cx - 3, 2, 7, 2, STONE);
        f[cx - 3, 1] = f[cx, 0] = f[cx, 1] = f[cx + 3, 1] = STONE;
        // The sword, point down, hands on its hilt.
        f.Fill(cx, 19, 1, 20, STONE_LIGHT);
        f.Fill(cx - 3, 19, 7, 1, STONE_DARK);
        f.Fill(cx - 2, 16, 5, 3, STONE_LIGHT);
        f.Fill(cx - 1, 16, 3, 1, STONE_DARK);
    }

    // A stone altar with a red cloth over it and four golden cups for the flames.
    static void Altar(PixelImage f)
    {
        f.Fill(4, 48, 40, 16, PLINTH);
        f.Fill(4, 48, 40, 2, PLINTH_LIGHT);
        f.Fill(4, 62, 40, 2, PLINTH_DARK);
        for (int x = 10; x < 44; x += 10) f.Fill(x, 50, 1, 12, PLINTH_DARK);
        f.Fill(14, 48, 20, 9, CLOTH);
        f.Fill(14, 48, 20, 1, CLOTH_LIGHT);
        f.Fill(14, 56, 20, 1, GOLD);
        for (int x = 15; x < 34; x += 3) f[x, 57] = GOLD_DARK;
        for (int i = 0; i < 4; i++)
        {
            int x = 9 + i * 10;
            f.Fill(x - 2, 46, 5, 2, GOLD);
            f.Fill(x - 1, 47, 3, 1, GOLD_DARK);
        }
    }

    // A flame over its cup, three pixels wide at the foot, its tip leaning with the phase.
    static void Flame(PixelImage f, int x, int baseY, (Rgba outer, Rgba core) c, int phase)
    {
        int height = phase switch { 0 => 8, 1 => 9, 2 => 7, _ => 8 };
        int lean = phase switch { 1 => 1, 3 => -1, _ => 0 };
        // A soft halo of the key's light first, the flame over it.
        for (int dy = -height - 1; dy <= 0; dy++)
            for (int dx = -3; dx <= 3; dx++)
                if (dx * dx * 4 + (dy + height / 2) * (dy + height / 2) <= height * height / 2 + 6)
                    f.BlendPixel(x + dx, baseY + dy, c.outer.WithAlpha(70));
        f.Fill(x - 1, baseY - 4, 3, 4, c.outer);
        f.Fill(x, baseY - height + 2, 1, height - 5, c.outer);
        f.Fill(x + lean, baseY - height, 1, 2, c.outer);
        f.Fill(x, baseY - 3, 1, 2, c.core);
    }
}
