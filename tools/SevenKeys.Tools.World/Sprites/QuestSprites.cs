using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>
/// The quest pieces: the key lockers (a plaque on a post, locked and opened, one colour per key and the royal one),
/// the flickering lantern beside each locker, the bridge's planks, the Princess's double door closed and open, the
/// Priest's cell (back wall, bars closed and open) and its padlock.
/// </summary>
public sealed class QuestSprites
{
    static readonly Rgba OUTLINE = Rgba.Hex(0x1E1820);
    static readonly Rgba WOOD = Rgba.Hex(0x8A5A34), WOOD_LIGHT = Rgba.Hex(0xB07A48), WOOD_DARK = Rgba.Hex(0x5C3A22);
    static readonly Rgba IRON = Rgba.Hex(0x5A5E6A), IRON_LIGHT = Rgba.Hex(0x8C92A0), IRON_DARK = Rgba.Hex(0x34363E);
    static readonly Rgba STONE = Rgba.Hex(0x5C5866), STONE_DARK = Rgba.Hex(0x403C4A), STONE_LIGHT = Rgba.Hex(0x767282);
    static readonly Rgba GOLD = Rgba.Hex(0xE8C050), GOLD_DARK = Rgba.Hex(0xA07C28);

    /// <summary>Forest, poison, frozen, silver, royal: the colour of each key's emblem.</summary>
    static readonly Rgba[] KEY_COLOURS =
    {
        Rgba.Hex(0x58B848), Rgba.Hex(0xA858D0), Rgba.Hex(0x70D0F0), Rgba.Hex(0xD8DCE8), Rgba.Hex(0xF0C040),
    };

    public List<SpriteSheet> BuildAll() => new() { Lockers(), Light(), Bridge(), Door(), Cell(), Padlock() };

    SpriteSheet Lockers()
    {
        var sheet = new SpriteSheet("quest_lockers") { pivotX = 8, pivotY = 32, colliderWidth = 16, colliderHeight = 32 };
        foreach (var colour in KEY_COLOURS)
        {
            sheet.frames.Add(LockerFrame(colour, opened: false));
            sheet.frames.Add(LockerFrame(colour, opened: true));
        }
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    static PixelImage LockerFrame(Rgba key, bool opened)
    {
        var f = new PixelImage(16, 32);
        // The post and its footing stones.
        f.Fill(6, 15, 4, 15, WOOD_DARK);
        f.Fill(7, 15, 1, 15, WOOD);
        f.Fill(3, 29, 10, 3, STONE);
        f.Fill(4, 29, 3, 1, STONE_LIGHT);
        f.Fill(9, 30, 3, 1, STONE_DARK);
        // The plaque: a wooden board with an iron panel and the key's coloured band.
        f.Fill(1, 2, 14, 14, OUTLINE);
        f.Fill(2, 3, 12, 12, opened ? WOOD_LIGHT : WOOD);
        f.Fill(2, 3, 12, 1, WOOD_LIGHT);
        f.Fill(4, 5, 8, 8, opened ? IRON_LIGHT : IRON);
        f.Fill(4, 12, 8, 1, IRON_DARK);
        f.Fill(3, 4, 10, 1, key);
        f[2, 3] = f[13, 3] = f[2, 14] = f[13, 14] = GOLD_DARK;
        if (!opened)
        {
            // A dark keyhole.
            f.Fill(7, 6, 2, 2, OUTLINE);
            f.Fill(6, 7, 4, 1, OUTLINE);
            f.Fill(7, 8, 2, 3, OUTLINE);
        }
        else
        {
            // The key sits in the lock: its bow above, its bit turned into the panel.
            f.Fill(6, 5, 4, 3, key);
            f[7, 6] = f[8, 6] = IRON_LIGHT;
            f.Fill(7, 8, 2, 4, key);
            f[9, 10] = key;
            f[6, 5] = f[9, 5] = OUTLINE;
        }
        return f;
    }

    SpriteSheet Light()
    {
        var sheet = new SpriteSheet("locker_light") { pivotX = 8, pivotY = 16, colliderWidth = 8, colliderHeight = 16 };
        var flames = new[] { Rgba.Hex(0xFFD860), Rgba.Hex(0xFFB040), Rgba.Hex(0xFFE890) };
        var halos = new byte[] { 70, 40, 90 };
        for (int i = 0; i < flames.Length; i++)
        {
            var f = new PixelImage(16, 16);
            var halo = flames[i].WithAlpha(halos[i]);
            for (int y = 0; y < 10; y++)
                for (int x = 2; x < 14; x++)
                    if ((x - 7.5f) * (x - 7.5f) + (y - 4.5f) * (y - 4.5f) < 30) f[x, y] = halo;
            f.Fill(7, 9, 2, 7, IRON_DARK);
            f.Fill(5, 14, 6, 2, IRON_DARK);
            f.Fill(5, 2, 6, 1, IRON_DARK);
            f.Fill(5, 3, 6, 5, OUTLINE);
            f.Fill(6, 3, 4, 5, flames[i]);
            f.Fill(7, 4 + i % 2, 2, 2, Rgba.Hex(0xFFFFE0));
            f.Fill(5, 8, 6, 1, IRON_DARK);
            f.Fill(7, 1, 2, 1, IRON);
            sheet.frames.Add(f);
        }
        sheet.clips.Add(new SpriteSheet.Clip("flicker", new[] { 0, 1, 2, 1 }, 0.15f, true));
        return sheet;
    }

    SpriteSheet Bridge()
    {
        var sheet = new SpriteSheet("bridge") { pivotX = 8, pivotY = 8, colliderWidth = 16, colliderHeight = 16 };
        for (int kind = 0; kind < 4; kind++)
        {
            var f = new PixelImage(16, 16);
            if (kind < 3)
            {
                // Deck planks across the top, with a truss of beams below.
                f.Fill(0, 0, 16, 1, WOOD_LIGHT);
                f.Fill(0, 1, 16, 5, WOOD);
                f.Fill(0, 6, 16, 1, WOOD_DARK);
                for (int x = 3; x < 16; x += 4) f.Fill(x, 1, 1, 5, WOOD_DARK);
                f.Fill(0, 3, 16, 1, IRON);
                for (int y = 7; y < 16; y++)
                {
                    int d = (y - 7) * 16 / 9;
                    f[Math.Min(15, d), y] = WOOD_DARK;
                    f[Math.Max(0, 15 - d), y] = WOOD_DARK;
                }
                f.Fill(0, 14, 16, 2, WOOD_DARK);
                if (kind == 0) { f.Fill(0, 0, 2, 16, IRON_DARK); f.Fill(0, 0, 1, 16, OUTLINE); }
                if (kind == 2) { f.Fill(14, 0, 2, 16, IRON_DARK); f.Fill(15, 0, 1, 16, OUTLINE); }
            }
            else
            {
                // Below the deck: the hanging truss only.
                for (int y = 0; y < 16; y++)
                {
                    f[y, y] = WOOD_DARK;
                    f[15 - y, y] = WOOD_DARK;
                }
                f.Fill(0, 0, 1, 16, WOOD_DARK);
                f.Fill(15, 0, 1, 16, WOOD_DARK);
            }
            sheet.frames.Add(f);
        }
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 1 }, 1f, true));
        return sheet;
    }

    SpriteSheet Door()
    {
        var sheet = new SpriteSheet("princess_door") { pivotX = 8, pivotY = 48, colliderWidth = 16, colliderHeight = 48 };
        sheet.frames.Add(DoorHalf(left: true, opened: false));
        sheet.frames.Add(DoorHalf(left: true, opened: true));
        sheet.frames.Add(DoorHalf(left: false, opened: false));
        sheet.frames.Add(DoorHalf(left: false, opened: true));
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    /// <summary>One half of the double door under a pointed arch; the two halves meet in the middle.</summary>
    static PixelImage DoorHalf(bool left, bool opened)
    {
        var f = new PixelImage(16, 48);
        var pink = Rgba.Hex(0xD87898);
        var room = Rgba.Hex(0x6A3048);
        var roomLight = Rgba.Hex(0xF0A0B8);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 16; x++)
            {
                // x measured from the door's outer edge (0) to its middle (15).
                int ox = left ? x : 15 - x;
                // The arch: the outer corner rounds off towards the top.
                if (y < 12 && (15 - ox) * (15 - ox) + (12 - y) * (12 - y) > 16 * 16) continue;
                bool frame = ox < 2 || y >= 46 || (y < 12 && (15 - ox) * (15 - ox) + (12 - y) * (12 - y) > 14 * 14);
                Rgba c;
                if (frame) c = (ox + y) % 5 == 0 ? STONE_DARK : STONE_LIGHT;
                else if (!opened) c = (ox - 2) % 4 == 3 ? WOOD_DARK : (y % 9 == 0 ? WOOD_LIGHT : WOOD);
                else c = y > 38 ? roomLight.Lerp(room, (y - 38) / 8f) : room.Lerp(roomLight, y / 60f);
                f[x, y] = c;
            }
        if (!opened)
        {
            foreach (int y in new[] { 16, 34 })
            {
                int from = left ? 2 : 0, to = left ? 16 : 14;
                f.Fill(from, y, to - from, 2, IRON_DARK);
                f.Fill(from, y, to - from, 1, IRON);
            }
            // Pink trim where the halves meet and the ring handle.
            f.Fill(left ? 15 : 0, 4, 1, 42, pink);
            int hx = left ? 12 : 2;
            f.Fill(hx, 24, 3, 1, GOLD);
            f[hx, 25] = f[hx + 2, 25] = GOLD;
            f.Fill(hx, 26, 3, 1, GOLD_DARK);
        }
        else
        {
            // The opened leaf stands edge-on against the frame, and a warm light falls on the floor.
            int lx = left ? 2 : 11;
            f.Fill(lx, 6, 3, 40, WOOD_DARK);
            f.Fill(lx + (left ? 2 : 0), 6, 1, 40, pink);
            f.Fill(left ? 5 : 0, 44, 11, 2, GOLD.WithAlpha(120));
        }
        return f;
    }

    SpriteSheet Cell()
    {
        var sheet = new SpriteSheet("priest_cell") { pivotX = 32, pivotY = 48, colliderWidth = 64, colliderHeight = 48 };
        sheet.frames.Add(CellWall());
        sheet.frames.Add(CellBars(opened: false));
        sheet.frames.Add(CellBars(opened: true));
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }

    static PixelImage CellWall()
    {
        var f = new PixelImage(64, 48);
        var noise = new HashNoise(4242);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 64; x++)
            {
                int row = y / 6, shift = row % 2 * 5;
                bool mortar = y % 6 == 5 || (x + shift) % 10 == 9;
                var c = mortar ? STONE_DARK : STONE.Lerp(STONE_LIGHT, noise.At(x / 2, y / 2) * 0.5f);
                f[x, y] = c.Lerp(Rgba.Hex(0x201C28), 0.35f);
            }
        // A small barred window high up, with night sky.
        f.Fill(40, 8, 12, 9, OUTLINE);
        f.Fill(41, 9, 10, 7, Rgba.Hex(0x202C58));
        f[44, 11] = Rgba.Hex(0xE8E8C0);
        for (int x = 43; x < 51; x += 3) f.Fill(x, 9, 1, 7, IRON);
        // Straw on the floor.
        for (int x = 4; x < 60; x++) if (noise.At(x, 99) > 0.35f) f.Fill(x, 44 - (x % 3 == 0 ? 1 : 0), 1, 2, Rgba.Hex(0xC8A850));
        f.Fill(0, 46, 64, 2, STONE_DARK);
        return f;
    }

    static PixelImage CellBars(bool opened)
    {
        var f = new PixelImage(64, 48);
        f.Fill(0, 0, 64, 4, IRON_DARK);
        f.Fill(0, 1, 64, 1, IRON);
        f.Fill(0, 45, 64, 3, IRON_DARK);
        f.Fill(0, 0, 2, 48, IRON_DARK);
        f.Fill(62, 0, 2, 48, IRON_DARK);
        for (int x = 26; x < 62; x += 6) Bar(f, x);
        f.Fill(22, 0, 2, 48, IRON_DARK);
        if (!opened)
        {
            // The door: bars with two cross bands, between the left post and the door post.
            for (int x = 6; x < 22; x += 6) Bar(f, x);
            f.Fill(2, 14, 20, 2, IRON_DARK);
            f.Fill(2, 30, 20, 2, IRON_DARK);
            f.Fill(2, 14, 20, 1, IRON);
        }
        else
        {
            // The door swung outwards: seen edge-on beyond the left post.
            f.Fill(2, 4, 3, 41, IRON_DARK);
            f.Fill(3, 4, 1, 41, IRON_LIGHT);
        }
        return f;
    }

    static void Bar(PixelImage f, int x)
    {
        f.Fill(x, 4, 2, 41, IRON);
        f.Fill(x, 4, 1, 41, IRON_LIGHT);
    }

    SpriteSheet Padlock()
    {
        var f = new PixelImage(16, 16);
        f.Paint(0, 0, new[]
        {
            "................",
            "................",
            "......oooo......",
            ".....o.ii.o.....",
            ".....o....o.....",
            ".....o....o.....",
            "....oooooooo....",
            "....oggggggo....",
            "....oggokggo....",
            "....oggokggo....",
            "....ogggkggo....",
            "....oddddddo....",
            "....oooooooo....",
            "................",
            "................",
            "................",
        }, new Dictionary<char, uint>
        {
            ['o'] = OUTLINE, ['i'] = IRON_LIGHT, ['g'] = GOLD, ['d'] = GOLD_DARK, ['k'] = OUTLINE,
        });
        for (int y = 3; y < 6; y++) { f[6, y] = IRON_LIGHT; f[9, y] = IRON_LIGHT; }
        var sheet = new SpriteSheet("cell_padlock") { pivotX = 8, pivotY = 8, colliderWidth = 8, colliderHeight = 10 };
        sheet.frames.Add(f);
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0 }, 1f, true));
        return sheet;
    }
}
