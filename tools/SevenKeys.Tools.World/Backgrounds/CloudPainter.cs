using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// Puffy clouds as unions of ellipses, drawn wrapping around the picture's width so the sky still tiles.
/// Each pixel is shaded by whether the cloud continues above-left of it (lit) or ends just below it (shadowed).
/// </summary>
public sealed class CloudPainter
{
    public readonly record struct Puff(float x, float y, float rx, float ry);

    readonly Rgba lit, body, shade;
    /// <summary>Dusk clouds are lit from below the horizon, so the bright rim is at the bottom.</summary>
    readonly bool litFromBelow;

    public CloudPainter(Rgba lit, Rgba body, Rgba shade, bool litFromBelow)
    {
        this.lit = lit;
        this.body = body;
        this.shade = shade;
        this.litFromBelow = litFromBelow;
    }

    public void Paint(PixelImage image, IReadOnlyList<Puff> puffs)
    {
        int w = image.width;
        bool Inside(int x, int y)
        {
            foreach (var p in puffs)
            {
                float dx = ((x - p.x) % w + w + w / 2f) % w - w / 2f;
                float dy = y - p.y;
                if (dy > 0 && dy > p.ry * 0.35f) continue; // flat cloud bottoms
                if ((dx * dx) / (p.rx * p.rx) + (dy * dy) / (p.ry * p.ry) <= 1f) return true;
            }
            return false;
        }
        float top = puffs.Min(p => p.y - p.ry) - 1, bottom = puffs.Max(p => p.y + p.ry) + 1;
        for (int y = (int)top; y <= bottom; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Inside(x, y)) continue;
                Rgba colour;
                if (litFromBelow)
                    colour = !Inside(x, y + 2) ? lit : !Inside(x, y - 2) || !Inside(x - 3, y - 1) ? shade : body;
                else
                    colour = !Inside(x, y - 2) || !Inside(x - 2, y - 1) ? lit : !Inside(x, y + 2) ? shade : body;
                image[x, y] = colour;
            }
    }
}
