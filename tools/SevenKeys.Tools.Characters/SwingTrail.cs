using System.Numerics;

namespace SevenKeys.Tools.Characters;

/// <summary>Paints the pale crescent a fast weapon leaves behind it, thickest next to the weapon.</summary>
public sealed class SwingTrail
{
    const float THICKNESS_AT_WEAPON = 4.5f;
    const float THICKNESS_AT_TAIL = 1f;

    readonly PixelImage image;

    public SwingTrail(PixelImage image) => this.image = image;

    /// <summary>Arc around <paramref name="centre"/> at <paramref name="radius"/>, from angle <paramref name="fromDegrees"/> to the weapon at <paramref name="toDegrees"/>.</summary>
    public void Paint(Vector2 centre, float radius, float fromDegrees, float toDegrees, uint inner, uint outer)
    {
        int reach = (int)MathF.Ceiling(radius + THICKNESS_AT_WEAPON + 1);
        for (int y = (int)centre.Y - reach; y <= (int)centre.Y + reach; y++)
            for (int x = (int)centre.X - reach; x <= (int)centre.X + reach; x++)
            {
                Vector2 offset = new Vector2(x + 0.5f, y + 0.5f) - centre;
                float angle = MathF.Atan2(-offset.Y, offset.X) * 180f / MathF.PI;
                float share = ShareOfSweep(angle, fromDegrees, toDegrees);
                if (share < 0) continue;
                float thickness = THICKNESS_AT_TAIL + (THICKNESS_AT_WEAPON - THICKNESS_AT_TAIL) * share;
                float depth = radius - offset.Length();
                if (depth < -0.5f || depth > thickness) continue;
                image[x, y] = depth < 1.2f ? outer : inner;
            }
    }

    /// <summary>0 at the start of the sweep, 1 at its end, negative outside it.</summary>
    static float ShareOfSweep(float angle, float from, float to)
    {
        float sweep = to - from;
        float travelled = angle - from;
        while (sweep < 0 ? travelled > 0 : travelled < 0) travelled += sweep < 0 ? -360f : 360f;
        if (MathF.Abs(travelled) > MathF.Abs(sweep)) return -1;
        return travelled / sweep;
    }
}
