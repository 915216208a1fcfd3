/*
 * Builds one touch button picture per name, in layers: first the disc and its rim, then the
 * glyph's shadow, then the glyph itself. Paint looks the glyph up in a table of character maps,
 * centres it on the disc and walks its cells twice. The right arrow has no map of its own; Mirror
 * derives it from the left arrow, so editing that map changes both buttons.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Ui;

/// <summary>On-screen touch controls, 32 x 32: a semi-transparent white glyph on a rounded dark disc with a faint rim.</summary>
public sealed class TouchButtonPainter
{
    public const int SIZE = 32;
    const float RADIUS = 15.5f;
    static readonly Rgba DISC = Rgba.Hex(0x101018).WithAlpha(120);
    static readonly Rgba RIM = Rgba.Hex(0xFFFFFF).WithAlpha(90);
    static readonly Rgba GLYPH = Rgba.Hex(0xFFFFFF).WithAlpha(225);
    static readonly Rgba GLYPH_SHADOW = Rgba.Hex(0x000000).WithAlpha(90);

    /// <summary>
    /// Only '#' marks a glyph pixel; any other character leaves the disc showing. Rows may differ
    /// in length: they are aligned at the left, and a short row counts as empty beyond its end, as
    /// in touch_key.
    /// </summary>
    public static readonly Dictionary<string, string[]> GLYPHS = new()
    {
        ["touch_left"] = new[]
        {
            "......##........",
            ".....###........",
            "....####........",
            "...#############",
            "..##############",
            ".###############",
            "..##############",
            "...#############",
            "....####........",
            ".....###........",
            "......##........",
        },
        ["touch_jump"] = new[]
        {
            ".......##.......",
            "......####......",
            ".....######.....",
            "....########....",
            "...##########...",
            "..############..",
            ".....######.....",
            ".....######.....",
            ".....######.....",
            ".....######.....",
            "................",
            "..############..",
            "..############..",
        },
        ["touch_attack"] = new[]
        {
            "............####",
            "...........#####",
            "..........#####.",
            ".........#####..",
            "........#####...",
            ".......#####....",
            "..##..#####.....",
            "..###.####......",
            "...######.......",
            "....####........",
            "...######.......",
            "..###..###......",
            ".###....#.......",
            "###.............",
            "##..............",
        },
        ["touch_key"] = new[]
        {
            "...####.........",
            "..######........",
            ".##....##.......",
            ".##....##.......",
            ".##....###########",
            ".##....###########",
            "..######....##.##",
            "...####.....##.##",
        },
        // A circular arrow: the stage again from its start.
        ["touch_restart"] = new[]
        {
            ".....#####.#..",
            "...#########..",
            "..###.....##..",
            ".##.....####..",
            ".##...........",
            "##............",
            "##..........##",
            "##..........##",
            ".##........##.",
            ".###......###.",
            "..##########..",
            "....######....",
        },
        ["touch_pause"] = new[]
        {
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
            "..####..####..",
        },
    };

    /// <summary>
    /// A name that is neither touch_right nor a key of GLYPHS throws KeyNotFoundException.
    /// </summary>
    public PixelImage Paint(string name)
    {
        var image = new PixelImage(SIZE, SIZE);
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                // Distances run from the pixel's centre to the picture's centre at 16, 16, which
                // keeps the disc symmetric on an even size. In row 16, x = 0 gives about 15.51,
                // just outside the radius, so it stays transparent; x = 1 gives about 14.51, above
                // 14.3, so it is rim; x = 2 gives about 13.51 and is disc.
                float dx = x + 0.5f - SIZE / 2f, dy = y + 0.5f - SIZE / 2f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d <= RADIUS) image[x, y] = d > RADIUS - 1.2f ? RIM : DISC;
            }
        string[] glyph = name == "touch_right" ? Mirror(GLYPHS["touch_left"]) : GLYPHS[name];
        // The longest row sets the width for centring. touch_key is 18 x 8, so it starts at 7, 12;
        // touch_left is 16 x 11, and integer division puts it at 8, 10, one pixel nearer the top
        // than the bottom.
        int w = glyph.Max(r => r.Length), h = glyph.Length;
        int ox = (SIZE - w) / 2, oy = (SIZE - h) / 2;
        for (int pass = 0; pass < 2; pass++)
            for (int j = 0; j < h; j++)
                for (int i = 0; i < glyph[j].Length; i++)
                    if (glyph[j][i] == '#')
                    {
                        // The shadow is blended one pixel right and down, so it tints the disc.
                        // The glyph is assigned instead, replacing disc and shadow, so its pixels
                        // keep exactly the alpha of GLYPH and the shadow shows only beside them.
                        if (pass == 0) image.BlendPixel(ox + i + 1, oy + j + 1, GLYPH_SHADOW);
                        else image[ox + i, oy + j] = GLYPH;
                    }
        return image;
    }

    static string[] Mirror(string[] rows)
    {
        // Rows are padded to the full width before reversing, or short ones would lose their
        // alignment: in a width of 5, "##." becomes "...##".
        int w = rows.Max(r => r.Length);
        return rows.Select(r => new string(r.PadRight(w, '.').Reverse().ToArray())).ToArray();
    }
}
