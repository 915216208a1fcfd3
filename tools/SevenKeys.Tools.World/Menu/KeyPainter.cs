/*
 * Builds a key icon in two stages: a 16 x 16 grid of shape codes first, then an image coloured
 * from it. Paint and PaintLocked differ only in the name and palette they hand to PaintShape,
 * which lays down bow, shaft and bit, shades the metal, outlines it and lets Decorate add accents
 * last. The key name picks the geometry at several separate switches, and a name without its own
 * case gets the default form there. All state is local to a call apart from the static tables,
 * which the painting only reads.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Menu;

/// <summary>
/// The seven keys, 16 x 16, bow on the left and shaft to the right, each with its own bow, bit and colours so they
/// tell apart at a glance (forest: leaf on a bronze-green ring; poison: violet with a dripping tip; frozen: an ice
/// diamond with sparkles; silver: a bright ring with a gem; cell: a heavy square iron bow; royal: gold with a crown
/// and a ruby; rusted: a chipped, spotted ring), and the dark silhouette of a key not found yet.
/// </summary>
public sealed class KeyPainter
{
    public const int SIZE = 16;
    /// <summary>
    /// Each name has an entry in Palettes and is matched as a literal in the switches below, so
    /// renaming one means changing those places together.
    /// </summary>
    public static readonly string[] KEYS = { "forest", "poison", "frozen", "silver", "cell", "royal", "rusted" };

    /// <summary>
    /// Light, mid and dark are chosen by which sides of a metal pixel are exposed; the two accents
    /// are used only by Decorate.
    /// </summary>
    readonly record struct Palette(Rgba light, Rgba mid, Rgba dark, Rgba outline, Rgba accent, Rgba accentDark);

    static readonly Dictionary<string, Palette> Palettes = new()
    {
        ["forest"] = new(Rgba.Hex(0xD8D070), Rgba.Hex(0x9C9A3C), Rgba.Hex(0x5E6224), Rgba.Hex(0x20240E), Rgba.Hex(0x7CD860), Rgba.Hex(0x2E7A30)),
        ["poison"] = new(Rgba.Hex(0xE2A8F4), Rgba.Hex(0xA45CC8), Rgba.Hex(0x5E2A80), Rgba.Hex(0x1E0C2A), Rgba.Hex(0x9CF06A), Rgba.Hex(0x4A9A2C)),
        ["frozen"] = new(Rgba.Hex(0xF0FCFF), Rgba.Hex(0x9ADCF4), Rgba.Hex(0x4C94C4), Rgba.Hex(0x132A46), Rgba.Hex(0xFFFFFF), Rgba.Hex(0xC4F0FF)),
        ["silver"] = new(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xC4CAD4), Rgba.Hex(0x7A8494), Rgba.Hex(0x22262E), Rgba.Hex(0x74B8FF), Rgba.Hex(0x2A5CB4)),
        ["cell"] = new(Rgba.Hex(0x9A9A9E), Rgba.Hex(0x5E5E66), Rgba.Hex(0x3A3A42), Rgba.Hex(0x101014), Rgba.Hex(0x7A7A80), Rgba.Hex(0x2A2A30)),
        ["royal"] = new(Rgba.Hex(0xFFF0A0), Rgba.Hex(0xE8B840), Rgba.Hex(0x9A6420), Rgba.Hex(0x2E1A08), Rgba.Hex(0xFF5060), Rgba.Hex(0x9A1428)),
        ["rusted"] = new(Rgba.Hex(0xE0985A), Rgba.Hex(0xA85E2C), Rgba.Hex(0x6A3418), Rgba.Hex(0x24100A), Rgba.Hex(0x4E6A5A), Rgba.Hex(0x7A2A10)),
    };

    static readonly Palette Locked = new(Rgba.Hex(0x4A4458), Rgba.Hex(0x3A3448), Rgba.Hex(0x2C2838), Rgba.Hex(0x14121C), Rgba.Hex(0x3A3448), Rgba.Hex(0x2C2838));

    /// <summary>
    /// The dictionary lookup throws KeyNotFoundException for a name that has no palette, "locked"
    /// included.
    /// </summary>
    public PixelImage Paint(string key) => PaintShape(key, Palettes[key]);

    /// <summary>
    /// No switch has a case for "locked", so the silhouette takes the round bow, the wide hole and
    /// the default bit, and Decorate adds nothing to it.
    /// </summary>
    public PixelImage PaintLocked() => PaintShape("locked", Locked);

    static PixelImage PaintShape(string key, Palette p)
    {
        // 0 empty, 1 metal, 2 hole; shading and outline come after.
        var shape = new int[SIZE, SIZE];
        void Metal(int x, int y) { if (x >= 0 && y >= 0 && x < SIZE && y < SIZE) shape[x, y] = 1; }
        void Hole(int x, int y) { if (x >= 0 && y >= 0 && x < SIZE && y < SIZE) shape[x, y] = 2; }

        // The centre lies between pixels, which keeps the bow symmetric: all three forms span
        // columns 1 to 8 and rows 4 to 11, leaving column 0 free for the outline.
        float cx = 4.5f, cy = 7.5f;
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                float dx = x - cx, dy = y - cy;
                bool bow, hole;
                switch (key)
                {
                    case "frozen":
                        bow = Math.Abs(dx) + Math.Abs(dy) <= 4.6f;
                        hole = Math.Abs(dx) + Math.Abs(dy) <= 1.6f;
                        break;
                    case "cell":
                        bow = Math.Abs(dx) <= 3.6f && Math.Abs(dy) <= 3.6f;
                        hole = Math.Abs(dx) <= 1.1f && Math.Abs(dy) <= 1.1f;
                        break;
                    default:
                        float d = MathF.Sqrt(dx * dx + dy * dy);
                        bow = d <= 4.1f;
                        // Radius 1.2 opens only the four centre pixels (distance 0.71), which the
                        // gem later fills exactly. Radius 1.9 also takes in those at 1.58, giving
                        // twelve pixels, a 4 x 4 square without its corners.
                        hole = d <= (key == "silver" || key == "royal" ? 1.2f : 1.9f);
                        break;
                }
                if (bow) shape[x, y] = hole ? 2 : 1;
            }
        // The shaft, two pixels thick, and the bit under its tip.
        for (int x = 8; x <= 14; x++) { Metal(x, 7); Metal(x, 8); }
        switch (key)
        {
            case "cell":
                for (int x = 11; x <= 14; x++) for (int y = 9; y <= 11; y++) Metal(x, y);
                break;
            case "royal":
                Metal(11, 9); Metal(11, 10); Metal(13, 9); Metal(13, 10); Metal(14, 9); Metal(14, 10); Metal(14, 11);
                // Three points at columns 2, 4 and 6; the next line fills row 3 between them, so
                // the crown rests on the bow's top row, 4.
                for (int x = 2; x <= 7; x += 2) { Metal(x, 2); Metal(x, 3); }
                Metal(3, 3); Metal(5, 3); Metal(6, 3);
                break;
            case "rusted":
                Metal(11, 9); Metal(12, 9); Metal(12, 10); Metal(14, 9);
                Hole(7, 4); Hole(8, 5); shape[1, 10] = 0; shape[2, 11] = 0;
                break;
            case "poison":
                Metal(12, 9); Metal(12, 10); Metal(14, 9); Metal(14, 10);
                break;
            default:
                Metal(12, 9); Metal(12, 10); Metal(13, 9); Metal(14, 9); Metal(14, 10); Metal(14, 11);
                break;
        }

        var image = new PixelImage(SIZE, SIZE);
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                if (shape[x, y] != 1) continue;
                bool up = y > 0 && shape[x, y - 1] == 1, down = y < SIZE - 1 && shape[x, y + 1] == 1;
                bool left = x > 0 && shape[x - 1, y] == 1, right = x < SIZE - 1 && shape[x + 1, y] == 1;
                // Light is tested first and wins when a pixel is exposed on both sides. On the
                // bare shaft, row 7 has nothing above and turns light, while row 8 has metal above
                // but none below and turns dark.
                image[x, y] = !up || !left ? p.light : !down || !right ? p.dark : p.mid;
            }
        // Outline every empty pixel (or hole pixel) that touches metal.
        var outline = new List<(int, int)>();
        for (int y = 0; y < SIZE; y++)
            for (int x = 0; x < SIZE; x++)
            {
                // The test reads shape, not image, so the outline stays one pixel wide and cannot
                // grow from itself.
                if (shape[x, y] == 1) continue;
                bool touches = false;
                for (int k = 0; k < 4 && !touches; k++)
                {
                    // k steps right, left, down, then up. Diagonals don't count, so the pixel off
                    // a square corner, such as (0, 3) on the cell key, stays empty.
                    int nx = x + (k == 0 ? 1 : k == 1 ? -1 : 0), ny = y + (k == 2 ? 1 : k == 3 ? -1 : 0);
                    touches = nx >= 0 && ny >= 0 && nx < SIZE && ny < SIZE && shape[nx, ny] == 1;
                }
                if (touches) outline.Add((x, y));
            }
        foreach (var (x, y) in outline) image[x, y] = p.outline;
        Decorate(key, image, p);
        return image;
    }

    /// <summary>
    /// Must run after shading and outlining, because it overwrites finished pixels and some accents
    /// lie outside the metal, where no outline is made for them.
    /// </summary>
    static void Decorate(string key, PixelImage image, Palette p)
    {
        switch (key)
        {
            case "forest":
                // The leaf stands on the outline in row 3, just above the bow, and brings its own
                // two outline pixels.
                image[4, 1] = p.accentDark; image[5, 1] = p.accent; image[6, 0] = p.accent; image[5, 0] = p.outline;
                image[7, 0] = p.outline; image[4, 2] = p.accentDark; image[6, 1] = p.accentDark;
                break;
            case "poison":
                // The bit ends at row 10 and its outline takes row 11, so the drop hangs directly
                // below in rows 12 and 13.
                image[14, 12] = p.accent; image[14, 13] = p.accentDark; image[3, 6] = p.accent;
                break;
            case "frozen":
                image[1, 2] = p.accent; image[0, 2] = p.accentDark; image[2, 2] = p.accentDark; image[1, 1] = p.accentDark; image[1, 3] = p.accentDark;
                image[12, 4] = p.accent; image[11, 13] = p.accentDark;
                break;
            case "silver":
                image[4, 7] = p.accent; image[5, 8] = p.accentDark; image[4, 8] = p.accentDark; image[5, 7] = p.accent;
                image[2, 5] = Rgba.Hex(0xFFFFFF);
                break;
            case "cell":
                image[2, 5] = p.light; image[6, 9] = p.dark;
                break;
            case "royal":
                // These four pixels are the whole hole, which the outline pass had filled with the
                // outline colour.
                image[4, 7] = p.accent; image[5, 8] = p.accentDark; image[4, 8] = p.accentDark; image[5, 7] = p.accent;
                break;
            case "rusted":
                image[3, 4] = p.accent; image[6, 10] = p.accentDark; image[10, 8] = p.accentDark; image[13, 7] = p.accent;
                break;
        }
    }
}
