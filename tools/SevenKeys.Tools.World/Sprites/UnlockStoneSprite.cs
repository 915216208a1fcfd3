/*
 * Builds the stone's sheet by painting the same stone once per glow step, then the rune over it in
 * that step's colour, then a halo around the silhouette. The step number indexes both the rune
 * colours and the halo strengths, so those two tables must stay the same length.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Sprites;

/// <summary>A small standing rune stone on a grass mound whose carved rune glows and fades over four frames.</summary>
public sealed class UnlockStoneSprite
{
    const int SIZE = 16;
    /// <summary>
    /// One entry per frame: the middle level comes twice, so the loop rises 0, 1, 2 and falls
    /// through 1 back to 0.
    /// </summary>
    static readonly int[] GLOW_LEVELS = { 0, 1, 2, 1 };
    static readonly byte[] HALO_ALPHA = { 0, 60, 120 };
    static readonly Rgba[] RUNE = { Rgba.Hex(0x2E8294), Rgba.Hex(0x5AD6E8), Rgba.Hex(0xC4FFFF) };
    static readonly Rgba HALO = Rgba.Hex(0x7AF0FF);

    static readonly string[] STONE =
    {
        "................",
        "................",
        "......ooo.......",
        ".....o217oo.....",
        "....o2177788o...",
        "...o77778889o...",
        "...o77788889o...",
        "..o777888899o...",
        "..o778888899o...",
        "..o788888999o...",
        "..o7888889999o..",
        "..o8888899999o..",
        ".o88888999999o..",
        ".o88889999999o..",
        "o22oooooooooo22o",
        "o23322332233223o",
    };

    static readonly string[] GLYPH =
    {
        "..#..",
        ".###.",
        "#.#.#",
        "..#..",
        ".#.#.",
        "#...#",
    };

    public SpriteSheet Build()
    {
        var palette = new Dictionary<char, uint>
        {
            ['o'] = Rgba.Hex(0x22232A), ['7'] = Rgba.Hex(0xA8ACB4), ['8'] = Rgba.Hex(0x7C808C), ['9'] = Rgba.Hex(0x565A66),
            ['1'] = Rgba.Hex(0x8CCB48), ['2'] = Rgba.Hex(0x4E9A34), ['3'] = Rgba.Hex(0x2C6426),
        };
        var sheet = new SpriteSheet("unlock_stone") { pivotX = 8, pivotY = 9, colliderWidth = 12, colliderHeight = 14 };
        foreach (int level in GLOW_LEVELS)
        {
            var frame = new PixelImage(SIZE, SIZE);
            frame.Paint(0, 0, STONE, palette);
            // The 5 x 6 glyph lands on x 5 to 9 and y 6 to 11, inside the stone's face.
            for (int j = 0; j < GLYPH.Length; j++)
                for (int i = 0; i < GLYPH[j].Length; i++)
                    if (GLYPH[j][i] == '#') frame[5 + i, 6 + j] = RUNE[level];
            if (HALO_ALPHA[level] > 0)
            {
                var halo = HALO.WithAlpha(HALO_ALPHA[level]);
                // Neighbours are tested on a snapshot, or fresh halo pixels would count as stone
                // and the glow would spread. In row 4 the stone ends at x = 12, so 13 is lit and
                // 14 stays empty.
                var copy = (uint[])frame.pixels.Clone();
                // Stopping at row 13 keeps the halo off the two mound rows and keeps the y + 1
                // lookup below inside the array.
                for (int y = 0; y < 14; y++)
                    for (int x = 0; x < SIZE; x++)
                    {
                        bool empty = (copy[y * SIZE + x] >> 24) == 0;
                        bool nearStone = (x > 0 && (copy[y * SIZE + x - 1] >> 24) != 0) || (x < SIZE - 1 && (copy[y * SIZE + x + 1] >> 24) != 0)
                            || (y > 0 && (copy[(y - 1) * SIZE + x] >> 24) != 0) || (copy[(y + 1) * SIZE + x] >> 24) != 0;
                        if (empty && nearStone) frame[x, y] = halo;
                    }
            }
            sheet.frames.Add(frame);
        }
        sheet.clips.Add(new SpriteSheet.Clip("idle", new[] { 0, 1, 2, 3 }, 0.22f, true));
        return sheet;
    }
}
