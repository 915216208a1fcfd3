using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// Paints limbs as round-ended strokes between two joints, shaded for light from the top-left:
/// pixels on the lit side of the stroke take the light tone, pixels on the far side the shadow tone.
/// </summary>
public sealed class LimbPainter
{
    const float LIT_SIDE = 0.35f;
    const float SHADED_SIDE = -0.45f;
    static readonly Vector2 LIGHT_DIRECTION = Vector2.Normalize(new Vector2(-1, -1));

    readonly PixelImage image;

    public LimbPainter(PixelImage image) => this.image = image;

    public void Stroke(Vector2 from, Vector2 to, float radius, Ramp ramp)
    {
        int x0 = (int)MathF.Floor(MathF.Min(from.X, to.X) - radius - 1);
        int x1 = (int)MathF.Ceiling(MathF.Max(from.X, to.X) + radius + 1);
        int y0 = (int)MathF.Floor(MathF.Min(from.Y, to.Y) - radius - 1);
        int y1 = (int)MathF.Ceiling(MathF.Max(from.Y, to.Y) + radius + 1);
        Vector2 segment = to - from;
        float lengthSquared = MathF.Max(segment.LengthSquared(), 0.0001f);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var centre = new Vector2(x + 0.5f, y + 0.5f);
                float t = Math.Clamp(Vector2.Dot(centre - from, segment) / lengthSquared, 0f, 1f);
                Vector2 away = centre - (from + segment * t);
                if (away.Length() > radius) continue;
                float side = Vector2.Dot(away, LIGHT_DIRECTION) / radius;
                image[x, y] = side > LIT_SIDE ? ramp.light : side < SHADED_SIDE ? ramp.shadow : ramp.mid;
            }
    }
}
