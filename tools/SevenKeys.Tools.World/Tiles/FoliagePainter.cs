using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// Paints round leafy clumps (bushes, tree crowns) as a union of circles, lit from the top-left,
/// with a dithered leaf texture and a one-pixel outline.
/// </summary>
public sealed class FoliagePainter
{
    public readonly record struct Blob(float x, float y, float r);

    const float LIGHT_SIDE = -0.35f;
    const float DARK_SIDE = 0.35f;
    const int BLOSSOM_SPACING = 6;
    const float BLOSSOM_SKIP = 0.3f;

    readonly BiomeColors c;
    readonly HashNoise noise;

    public FoliagePainter(BiomeColors colors, uint seed)
    {
        c = colors;
        noise = new HashNoise(seed);
    }

    /// <summary>Paints the clump into a fresh picture of the given size; <paramref name="blossom"/> sprinkles flowers or berries.</summary>
    public PixelImage Paint(int width, int height, IReadOnlyList<Blob> blobs, Rgba? blossom, Rgba? blossomLight)
    {
        var clump = new PixelImage(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // The blob whose surface is furthest away decides the shading, so every bump gets its own light.
                float best = float.MaxValue; Blob owner = default;
                foreach (var b in blobs)
                {
                    float d = MathF.Sqrt((x + 0.5f - b.x) * (x + 0.5f - b.x) + (y + 0.5f - b.y) * (y + 0.5f - b.y)) / b.r;
                    if (d <= 1f && (d < best || (b.y > owner.y && d < 0.95f))) { best = d; owner = b; }
                }
                if (best > 1f) continue;
                float nx = (x + 0.5f - owner.x) / owner.r, ny = (y + 0.5f - owner.y) / owner.r;
                float side = (nx + ny) * 0.7f;
                float grain = noise.At(x, y) * 0.3f - 0.15f;
                Rgba colour = side + grain < LIGHT_SIDE * 1.6f ? c.topHighlight
                    : side + grain < LIGHT_SIDE ? c.topLight
                    : side + grain > DARK_SIDE * 1.5f ? c.topDark
                    : side + grain > DARK_SIDE ? ((x + y) % 2 == 0 ? c.topDark : c.topMid)
                    : c.topMid;
                // Leaf notches: a darker pixel under a lighter one reads as overlapping leaves.
                if (noise.At(x + 7, y + 3) > 0.9f && colour != c.topDark) colour = c.topDark;
                clump[x, y] = colour;
            }
        if (blossom is Rgba bloom) Sprinkle(clump, bloom, blossomLight ?? bloom);
        clump.Outline(c.topOutline);
        return clump;
    }

    /// <summary>Small two-pixel blossoms or berries on a jittered grid, only where leaves surround them.</summary>
    void Sprinkle(PixelImage clump, Rgba bloom, Rgba light)
    {
        for (int gy = 2; gy < clump.height - 3; gy += BLOSSOM_SPACING)
            for (int gx = 2 + (gy / BLOSSOM_SPACING % 2) * 2; gx < clump.width - 3; gx += BLOSSOM_SPACING)
            {
                int x = gx + (int)(noise.At(gx, gy + 50) * 3), y = gy + (int)(noise.At(gx + 50, gy) * 3);
                if (noise.At(gx + 9, gy + 9) < BLOSSOM_SKIP) continue;
                bool inside = true;
                for (int j = -1; j <= 2 && inside; j++)
                    for (int i = -1; i <= 2 && inside; i++)
                        inside = clump[x + i, y + j] != 0;
                if (!inside) continue;
                clump[x, y] = light;
                clump[x + 1, y] = bloom;
                clump[x, y + 1] = bloom;
                clump[x + 1, y + 1] = bloom.Lerp(c.ink, 0.35f);
            }
    }
}
