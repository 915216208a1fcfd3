/*
 * Paints three pictures of equal size, which BackgroundFiles saves as forest_0 to forest_2, far to
 * near. Each is built back to front, later steps painting over earlier ones, and shapes that cross
 * the left or right edge come back in on the other side so that the layer can repeat sideways.
 * Sizes, positions and grain come from one noise field with a fixed seed, which keeps no state
 * between calls, so the three methods can run in any order.
 */
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>The three parallax layers of the forest chapter: day sky, far hills with a tree line, near trunks and canopy.</summary>
public sealed class ForestBackgrounds
{
    public const int WIDTH = 480;
    public const int HEIGHT = 270;
    const int TREE_LINE_SPACING = 12;
    const int TRUNK_COUNT = 5;

    /// <summary>
    /// The second argument works as a channel: 1 to 3 for tree shapes, 10 and 11 for trunks, 20 to
    /// 22 for canopy blobs. Reusing a channel with the same index would tie two features together.
    /// </summary>
    readonly HashNoise noise = new(401);

    public PixelImage Sky()
    {
        var sky = new PixelImage(WIDTH, HEIGHT);
        new SkyPainter((0, Rgba.Hex(0x3F7FD8)), (70, Rgba.Hex(0x5C9BE6)), (140, Rgba.Hex(0x86BDF0)), (200, Rgba.Hex(0xB4DAF6)), (250, Rgba.Hex(0xD8F0FA)), (270, Rgba.Hex(0xE8F6FA))).Paint(sky);
        var clouds = new CloudPainter(Rgba.Hex(0xFFFFFF), Rgba.Hex(0xEEF6FC), Rgba.Hex(0xBCD4EC), false);
        clouds.Paint(sky, new CloudPainter.Puff[] { new(70, 58, 22, 11), new(92, 50, 18, 13), new(112, 60, 20, 9), new(52, 63, 14, 7) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(262, 96, 16, 8), new(280, 90, 14, 10), new(297, 98, 15, 7) });
        // The last puff, centred at 478 with radius 12, reaches past the right edge, and
        // CloudPainter carries it on into columns 0 to 10.
        clouds.Paint(sky, new CloudPainter.Puff[] { new(400, 40, 26, 10), new(428, 32, 20, 13), new(455, 42, 22, 9), new(478, 46, 12, 6) });
        clouds.Paint(sky, new CloudPainter.Puff[] { new(180, 150, 12, 5), new(195, 147, 10, 6), new(208, 151, 9, 4) });
        return sky;
    }

    /// <summary>Hazy hills with a line of round and pointed trees in front, opaque from the tree line down.</summary>
    public PixelImage Hills()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        var hillFar = new Ridge(168, (1, 10, 0.3f), (2, 8, 1.9f), (5, 4, 0.7f));
        Rgba hazeLight = Rgba.Hex(0xA6CDC6), haze = Rgba.Hex(0x8FBDB6), hazeDark = Rgba.Hex(0x7EAEA8);
        for (int x = 0; x < WIDTH; x++)
        {
            int top = (int)hillFar.At(x);
            // Two light rows form the rim, then the dark share grows with depth: half the pixels
            // at 30 rows, all of them from 59.
            for (int y = top; y < HEIGHT; y++)
                layer[x, y] = y - top < 2 ? hazeLight : Dither.Second(x, y, (y - top) / 60f) ? hazeDark : haze;
        }
        var treeRidge = new Ridge(200, (1, 6, 2.2f), (3, 5, 0.4f), (4, 3, 1.1f));
        Rgba treeLight = Rgba.Hex(0x7DB68E), tree = Rgba.Hex(0x619C76), treeDark = Rgba.Hex(0x4E8665);
        // Crowns get a picture of their own so that a nonzero pixel means a crown was painted
        // there; the fill below relies on that test.
        var crowns = new PixelImage(WIDTH, HEIGHT);
        for (int i = 0; i < WIDTH / TREE_LINE_SPACING; i++)
        {
            // Jitter of less than 6 on a spacing of 12 keeps neighbouring trees between 6 and 18
            // pixels apart.
            float cx = i * TREE_LINE_SPACING + noise.At(i, 1) * 6;
            float baseY = treeRidge.At(cx);
            bool pointed = noise.At(i, 2) < 0.35f;
            float height = 10 + noise.At(i, 3) * 14;
            // Heights of 10 to 24 give radii of 8.5 to 12, within the 14 columns scanned on each
            // side.
            float r = 6 + height * 0.25f;
            for (int dx = -14; dx <= 14; dx++)
                for (int y = (int)(baseY - height - 2); y < baseY + 12; y++)
                {
                    float rel = y - (baseY - height);
                    // Negative towards the lit left, or upper left on round crowns, and positive
                    // towards the shadow; grain then roughens the borders between the three tones.
                    float side;
                    if (pointed)
                    {
                        // A fir: tiers that widen downwards, each tier stepping out a little further.
                        float halfWidth = rel * 0.5f + 1 - (rel % 6) * 0.45f;
                        // Half width is 1 at the tip, 1.25 five rows down, then leaps to 4 at row
                        // 6, where the next tier begins.
                        if (rel < 0 || MathF.Abs(dx) > halfWidth) continue;
                        side = dx / Math.Max(1f, halfWidth) - 0.2f;
                    }
                    else
                    {
                        float ddy = y - (baseY - height + r);
                        if (dx * dx + ddy * ddy > r * r) continue;
                        side = (dx + ddy) / r;
                    }
                    // The remainder of a negative number is negative in C#, so WIDTH is added
                    // before the second remainder: -5 becomes 475.
                    int px = (((int)cx + dx) % WIDTH + WIDTH) % WIDTH;
                    float grain = noise.At(px, y) * 0.3f - 0.15f;
                    crowns[px, y] = side + grain < -0.55f ? treeLight : side + grain > 0.45f ? treeDark : tree;
                }
        }
        // The mass of the wood below the crowns, fading into a darker base so the layer sits behind the near trees.
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)treeRidge.At(x) - 2;
            // For ten rows crown pixels stay and only the holes between them are filled; below
            // that everything is overwritten. The dither fraction is zero or less for the first
            // rows, which keeps them in the plain tree colour.
            for (int y = t; y < HEIGHT; y++)
                crowns[x, y] = y - t < 10 && crowns[x, y] != 0 ? crowns[x, y]
                    : Dither.Second(x, y, (y - t - 6) / 40f) ? treeDark : tree;
        }
        layer.Blit(crowns, 0, 0);
        return layer;
    }

    /// <summary>Near trunks under a canopy that hangs from the top, and bushes along the bottom; open in between.</summary>
    public PixelImage Trees()
    {
        var layer = new PixelImage(WIDTH, HEIGHT);
        Rgba barkLight = Rgba.Hex(0x4E4C40), bark = Rgba.Hex(0x3C3C32), barkDark = Rgba.Hex(0x2E2E28);
        for (int t = 0; t < TRUNK_COUNT; t++)
        {
            int cx = t * (WIDTH / TRUNK_COUNT) + 30 + (int)(noise.At(t, 10) * 40);
            int half = 6 + (int)(noise.At(t, 11) * 5);
            for (int y = 20; y < HEIGHT; y++)
            {
                // The foot widens by one pixel on each side every three rows, up to 9 at the
                // bottom row.
                int flare = y > HEIGHT - 30 ? (y - (HEIGHT - 30)) / 3 : 0;
                for (int dx = -half - flare; dx <= half + flare; dx++)
                {
                    int px = ((cx + dx) % WIDTH + WIDTH) % WIDTH;
                    float u = (dx + half + flare) / (float)(2 * (half + flare));
                    // Grooves fall on every fourth column and shift by one between bands of nine
                    // rows. Adding 40 keeps the sum positive, as dx goes no lower than -19, and y
                    // / 3 makes grooves break off in pieces three rows long.
                    bool groove = (dx + 40 + (y / 9) % 2) % 4 == 0 && noise.At(px, y / 3) > 0.3f;
                    layer[px, y] = u < 0.25f ? barkLight : u > 0.7f || groove ? barkDark : bark;
                }
            }
            // One branch reaching into the canopy.
            int dir = t % 2 == 0 ? 1 : -1;
            for (int k = 0; k < 26; k++)
                for (int w = 0; w < 4; w++)
                {
                    int px = ((cx + dir * (half + k)) % WIDTH + WIDTH) % WIDTH;
                    layer[px, 70 - k + w] = w == 0 ? barkLight : bark;
                }
        }
        // Both calls must follow the trunks, because they paint over the trunks' upper parts and
        // feet.
        PaintCanopy(layer);
        PaintUndergrowth(layer);
        return layer;
    }

    void PaintCanopy(PixelImage layer)
    {
        var edge = new Ridge(22, (2, 9, 0.5f), (5, 5, 2.0f), (9, 3, 1.2f));
        var blobs = new List<(float x, float y, float r)>();
        // 30 blobs at a spacing of 16 span exactly WIDTH; a change to one of these numbers needs
        // the others to follow.
        for (int i = 0; i < 30; i++)
        {
            float x = i * 16 + noise.At(i, 20) * 8;
            blobs.Add((x, edge.At(x) + noise.At(i, 21) * 8, 7 + noise.At(i, 22) * 9));
        }
        Rgba leafLight = Rgba.Hex(0x3C7454), leaf = Rgba.Hex(0x2C5A44), leafDark = Rgba.Hex(0x214536);
        for (int y = 0; y < 90; y++)
            for (int x = 0; x < WIDTH; x++)
            {
                bool inside = y < edge.At(x);
                // Shade runs from -0.2 at the top to 0.6 at the edge. Dividing is possible because
                // inside means that edge.At(x) is greater than y, hence above zero.
                float shadeSide = inside ? -0.2f + y / edge.At(x) * 0.8f : 0;
                foreach (var b in blobs)
                {
                    // Shortest distance around the seam: x = 2 and a blob at 470 give 12, not
                    // -468.
                    float dx = ((x - b.x) % WIDTH + WIDTH * 1.5f) % WIDTH - WIDTH / 2f, dy = y - b.y;
                    float d = (dx * dx + dy * dy) / (b.r * b.r);
                    // The first blob in the list that covers the pixel wins and replaces the edge
                    // shading, so earlier blobs appear in front.
                    if (d <= 1f) { inside = true; shadeSide = (dx + dy) / b.r * 0.7f; break; }
                }
                if (!inside) continue;
                // The offset of 300 moves this grain to noise rows that the other layers do not
                // read.
                float grain = noise.At(x, y + 300) * 0.4f - 0.2f;
                layer[x, y] = shadeSide + grain < -0.35f ? leafLight : shadeSide + grain > 0.4f ? leafDark : leaf;
            }
    }

    void PaintUndergrowth(PixelImage layer)
    {
        var top = new Ridge(244, (3, 5, 0.2f), (7, 4, 1.4f), (13, 3, 2.7f));
        Rgba light = Rgba.Hex(0x36684A), mid = Rgba.Hex(0x2A5640), dark = Rgba.Hex(0x214634);
        for (int x = 0; x < WIDTH; x++)
        {
            int t = (int)top.At(x);
            // The same fade as on the hills but in a third of the depth, fully dark from 20 rows
            // down.
            for (int y = t; y < HEIGHT; y++)
                layer[x, y] = y - t < 2 ? light : Dither.Second(x, y, (y - t) / 20f) ? dark : mid;
        }
    }
}
