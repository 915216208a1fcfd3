namespace SevenKeys.Tools.Characters;

/// <summary>The head of the Priest's staff: a golden sun ring with four short rays around a bright stone.</summary>
public sealed class SunStaffHead : IPoleHead
{
    const float CENTRE = 3.4f;
    const float RING_OUTER = 3.3f;
    const float RING_INNER = 1.9f;
    const float STONE = 1.1f;
    const float RAY_LENGTH = 4.6f;
    const float RAY_HALF_WIDTH = 0.6f;

    readonly Ramp gold;
    readonly uint stone;

    public SunStaffHead(Ramp gold, uint stone)
    {
        this.gold = gold;
        this.stone = stone;
    }

    public float Extent => 9f;

    public uint ColourAt(float along, float across)
    {
        float a = along - CENTRE;
        float distance = MathF.Sqrt(a * a + across * across);
        if (distance <= STONE) return stone;
        if (distance >= RING_INNER && distance <= RING_OUTER) return a - across > 0.8f ? gold.light : a - across < -1.6f ? gold.shadow : gold.mid;
        bool onRay = (MathF.Abs(a) <= RAY_HALF_WIDTH || MathF.Abs(across) <= RAY_HALF_WIDTH) && distance > RING_OUTER && distance <= RAY_LENGTH;
        if (onRay) return gold.mid;
        // Gilded collar where the head meets the shaft.
        if (along >= -1.5f && along < 0.2f && MathF.Abs(across) <= 1.0f) return gold.shadow;
        return 0;
    }
}
