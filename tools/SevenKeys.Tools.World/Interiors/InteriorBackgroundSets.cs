/*
 * Paints the scrolling backdrops as images of one common size, which each method returns as a
 * fresh array ordered from the farthest to the nearest. Within a layer the calls work like coats
 * of paint: the gradient fills first, and whatever is drawn later covers what it overlaps, so the
 * order of the lines matters. Shelves and banners are placed by hand over the arcade and pillars
 * drawn by InteriorBackdrops, and must repeat the same counts and offsets to line up.
 * InteriorBiome keeps these methods as delegates, so nothing is painted until its backgrounds
 * field is invoked.
 */
using SevenKeys.Tools.World.Art;
using SevenKeys.Tools.World.Backgrounds;

namespace SevenKeys.Tools.World.Interiors;

/// <summary>
/// The three parallax layers (far, middle, near) of each built world: the prison under a cold moon, the kitchen's warm
/// wall of alcoves under beams hung with herbs, and the castle's towers in the dawn behind its great columns.
/// </summary>
public static class InteriorBackgroundSets
{
    /// <summary>
    /// The fixed positions below depend on this size: gradients run to row 270, and alcoves and
    /// banners step by W / 4 and W / 3 in whole pixels, so a width that 12 does not divide leaves
    /// the last gap uneven.
    /// </summary>
    const int W = InteriorBackdrops.WIDTH, H = InteriorBackdrops.HEIGHT;

    public static PixelImage[] Prison()
    {
        var d = new InteriorBackdrops(811);
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x0E1222)), (80, Rgba.Hex(0x18203A)), (160, Rgba.Hex(0x26304E)), (230, Rgba.Hex(0x3A4262)), (270, Rgba.Hex(0x4A4E6A))).Paint(sky);
        d.Stars(sky, 140, 0.004f, Rgba.Hex(0xE8ECF8), Rgba.Hex(0x8890B8));
        // Painted after the stars, so that the disc covers those behind it.
        InteriorBackdrops.Moon(sky, 360, 58, 14, Rgba.Hex(0xF0ECD8), Rgba.Hex(0xC8C2AC), Rgba.Hex(0x8890B8));

        var walls = new PixelImage(W, H);
        d.Skyline(walls, 168, 4, 34, 44, false, Rgba.Hex(0x6A7090), Rgba.Hex(0x3E4460), Rgba.Hex(0x343950), Rgba.Hex(0xE0A850), Rgba.Hex(0x3E4460));

        var near = new PixelImage(W, H);
        d.Pillars(near, 2, 14, 60, Rgba.Hex(0x4A4E58), Rgba.Hex(0x353840), Rgba.Hex(0x25272E));
        d.Hangings(near, 5, 30, 90, Rgba.Hex(0x5A5E68), Rgba.Hex(0x34363E), Rgba.Hex(0x4A4E58), Rgba.Hex(0x2A2C32), false);
        d.GroundBand(near, new Ridge(246, (3, 4, 0.5f), (7, 3, 1.2f), (13, 2, 0.1f)), Rgba.Hex(0x4A4E58), Rgba.Hex(0x303238), Rgba.Hex(0x222428));
        return new[] { sky, walls, near };
    }

    public static PixelImage[] Kitchen()
    {
        var d = new InteriorBackdrops(823);
        var wall = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x241410)), (60, Rgba.Hex(0x3C2218)), (150, Rgba.Hex(0x6A3C22)), (220, Rgba.Hex(0x8E5628)), (270, Rgba.Hex(0xA86A30))).Paint(wall);
        // A tall window with the night outside, far away on the wall. It ends above the arcade's wall (y 120), so
        // no piece of it shows through the alcoves' open arches as the layers slide past each other.
        for (int y = 40; y < 118; y++)
            for (int x = 200; x < 260; x++)
            {
                // Runs from about -0.98 to 0.98 across the window, and the circle formula below
                // turns it into a rounded top. At x 229 painting starts at row 41, at x 200 only
                // at row 65. Math.Max keeps the root real if the window is made wider than its
                // radius.
                float u = (x - 229.5f) / 30f;
                if (y < 40 + 30 * (1 - MathF.Sqrt(Math.Max(0, 1 - u * u)))) continue;
                bool bar = x == 229 || x == 230 || y == 88;
                wall[x, y] = bar ? Rgba.Hex(0x24140E) : y < 80 ? Rgba.Hex(0x30406A) : Rgba.Hex(0x263458);
            }
        var alcoves = new PixelImage(W, H);
        d.Arcade(alcoves, 120, 180, 238, 4, 34, Rgba.Hex(0x9A5A3A), Rgba.Hex(0x74402C), Rgba.Hex(0x5A3022), new Rgba(0));
        // Shelves of jars in every alcove.
        for (int a = 0; a < 4; a++)
        {
            // The middle of quarter a of the width; the 4 here must match the alcove count given
            // to Arcade, or the shelves slip off their alcoves.
            int cx = a * (W / 4) + W / 8;
            for (int s = 0; s < 2; s++)
            {
                // Boards lie at rows 196 and 218. Jars are at most 11 tall, so the lower ones
                // reach up to row 207 and stay clear of the board above.
                int y = 196 + s * 22;
                for (int x = cx - 30; x < cx + 30; x++) { alcoves[x, y] = Rgba.Hex(0x4A2A1A); alcoves[x, y + 1] = Rgba.Hex(0x3A2014); }
                for (int j = 0; j < 6; j++)
                {
                    // Jars are 6 wide with gaps of 4, and the last ends flush with the board at cx
                    // + 29. Heights stay within 6 to 11: the top shelf of alcove 0 gives 6, 7, 8,
                    // 9, 10, 11, that of alcove 1 gives 9, 10, 11, 6, 7, 8.
                    int jx = cx - 26 + j * 10, jh = 6 + (j * 7 + a * 3 + s) % 6;
                    // The first test wins. In alcove 2 it is true whenever the second would be, so
                    // only two of the three colours appear there.
                    Rgba jar = (j + a + s) % 3 == 0 ? Rgba.Hex(0x7A5A3E) : (j + s) % 3 == 1 ? Rgba.Hex(0x6A4A52) : Rgba.Hex(0x8A6A3A);
                    for (int yy = y - jh; yy < y; yy++) for (int xx = jx; xx < jx + 6; xx++) alcoves[xx, yy] = xx == jx ? jar.Lerp(Rgba.Hex(0xFFE0B0), 0.3f) : jar;
                }
            }
        }
        d.GroundBand(alcoves, new Ridge(238, (2, 1, 0.3f)), Rgba.Hex(0x8A5A3A), Rgba.Hex(0x5A3626), Rgba.Hex(0x4A2A1E));

        var near = new PixelImage(W, H);
        // Ceiling beams across the top, herbs and garlic hanging from them.
        for (int x = 0; x < W; x++)
            for (int y = 0; y < 14; y++)
                near[x, y] = y == 13 ? Rgba.Hex(0x1A0E08) : y < 2 ? Rgba.Hex(0x5A3A24) : (x / 40) % 2 == 0 && y == 7 ? Rgba.Hex(0x2E1C12) : Rgba.Hex(0x3E2818);
        d.Hangings(near, 7, 30, 70, Rgba.Hex(0x6A5A3A), Rgba.Hex(0x4A3E28), Rgba.Hex(0x6A8A3A), Rgba.Hex(0x4A6A2A), true);
        return new[] { wall, alcoves, near };
    }

    public static PixelImage[] Castle()
    {
        var d = new InteriorBackdrops(839);
        var sky = new PixelImage(W, H);
        new SkyPainter((0, Rgba.Hex(0x3A3A78)), (70, Rgba.Hex(0x6A5A98)), (140, Rgba.Hex(0xB478A0)), (200, Rgba.Hex(0xEAA080)), (250, Rgba.Hex(0xFAD08A)), (270, Rgba.Hex(0xFFE6A8))).Paint(sky);
        d.Stars(sky, 60, 0.003f, Rgba.Hex(0xF8F0FF), Rgba.Hex(0xA8A0D8));
        var clouds = new CloudPainter(Rgba.Hex(0xFFD8A8), Rgba.Hex(0xD89098), Rgba.Hex(0x9A6A98), true);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(90, 120, 36, 6), new(120, 116, 24, 7), new(150, 121, 26, 5) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(340, 150, 40, 5), new(372, 146, 26, 6), new(404, 151, 24, 4) });

        var towers = new PixelImage(W, H);
        d.Skyline(towers, 176, 5, 26, 56, true, Rgba.Hex(0xD8C0C8), Rgba.Hex(0x9A88A8), Rgba.Hex(0x8A7898), Rgba.Hex(0xFFE080), Rgba.Hex(0x6A4A7A));

        var near = new PixelImage(W, H);
        d.Pillars(near, 3, 12, 40, Rgba.Hex(0x8A7E7A), Rgba.Hex(0x6A6060), Rgba.Hex(0x4E4648));
        // A red banner hanging on every pillar.
        for (int p = 0; p < 3; p++)
        {
            // The 3 and the 40 repeat the count and offset passed to Pillars above; change them
            // together.
            int cx = p * (W / 3) + 40;
            for (int y = 20; y < 110; y++)
                for (int dx = -8; dx <= 8; dx++)
                {
                    // Cuts a swallowtail from row 97 down: the gap widens by a pixel on both sides
                    // per row, row 104 keeps just the two gilt edges, and nothing is painted from
                    // row 105 on.
                    int notch = y - 96;
                    if (notch > 0 && Math.Abs(dx) < notch) continue;
                    // Wrap carries columns that pass the side of the image round to the other
                    // side, so a banner on the seam still joins when the layer repeats.
                    near[InteriorBackdrops.Wrap(cx + dx), y] = Math.Abs(dx) == 8 ? Rgba.Hex(0xC8A040) : dx < -3 ? Rgba.Hex(0xA83040) : dx > 3 ? Rgba.Hex(0x6A1828) : Rgba.Hex(0x8A2232);
                }
        }
        d.GroundBand(near, new Ridge(250, (4, 2, 0.2f)), Rgba.Hex(0x8A7E7A), Rgba.Hex(0x5A5254), Rgba.Hex(0x463E40));
        return new[] { sky, towers, near };
    }
}
