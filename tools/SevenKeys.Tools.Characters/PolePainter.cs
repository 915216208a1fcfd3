using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>
/// Paints a long weapon at any angle: a one-pixel wooden shaft from butt to top and a head sampled in the
/// pole's own coordinates, so the same weapon turns smoothly through a swing.
/// </summary>
public sealed class PolePainter
{
    const float SHAFT_HALF_WIDTH = 0.55f;
    const float LIGHT_GRAIN_SHARE = 0.5f;

    readonly PixelImage image;

    public PolePainter(PixelImage image) => this.image = image;

    /// <summary>
    /// Paints the pole whose butt is at <paramref name="butt"/>, pointing at <paramref name="angleDegrees"/> (90 is straight up);
    /// a mirrored pole has its head turned over, as when it lies dropped on its other side.
    /// </summary>
    /// <remarks>The head's edge side is clockwise of the pointing direction: forward when the pole stands up.</remarks>
    public void Paint(Vector2 butt, float angleDegrees, float shaftLength, Ramp wood, IPoleHead head, bool mirrored = false)
    {
        float radians = angleDegrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), -MathF.Sin(radians));
        var across = new Vector2(-along.Y, along.X) * (mirrored ? -1 : 1);
        Vector2 top = butt + along * shaftLength;
        float reach = head.Extent + 1;
        int x0 = (int)MathF.Floor(MathF.Min(butt.X, top.X) - reach), x1 = (int)MathF.Ceiling(MathF.Max(butt.X, top.X) + reach);
        int y0 = (int)MathF.Floor(MathF.Min(butt.Y, top.Y) - reach), y1 = (int)MathF.Ceiling(MathF.Max(butt.Y, top.Y) + reach);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - butt;
                float a = Vector2.Dot(offset, along);
                float c = Vector2.Dot(offset, across);
                uint headColour = head.ColourAt(a - shaftLength, c);
                if (headColour != 0) { image[x, y] = headColour; continue; }
                if (a >= 0 && a <= shaftLength && MathF.Abs(c) <= SHAFT_HALF_WIDTH)
                    image[x, y] = a / shaftLength < LIGHT_GRAIN_SHARE ? wood.mid : wood.light;
            }
    }
}
