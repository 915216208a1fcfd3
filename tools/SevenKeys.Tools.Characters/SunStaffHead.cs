namespace SevenKeys.Tools.Characters;

/// <summary>The head of the Priest's staff: a golden sun disc with a bright heart and four short rays.</summary>
public sealed class SunStaffHead : IPoleHead
{
    const float CENTRE = 3.2f;
    const float DISC = 2.6f;
    const float HEART = 1.0f;
    const float RAY_LENGTH = 4.4f;
    const float RAY_HALF_WIDTH = 0.55f;
    const float COLLAR_LENGTH = 1.5f;

    readonly Ramp gold;
    readonly uint heart;

    public SunStaffHead(Ramp gold, uint heart)
    {
        this.gold = gold;
        this.heart = heart;
    }

    public float Extent => 9f;

    public uint ColourAt(float along, float across)
    {
        float a = along - CENTRE;
        float distance = MathF.Sqrt(a * a + across * across);
        if (distance <= HEART) return heart;
        if (distance <= DISC) return distance > DISC - 0.9f ? gold.shadow : gold.light;
        bool onRay = MathF.Abs(a) <= RAY_HALF_WIDTH || MathF.Abs(across) <= RAY_HALF_WIDTH;
        if (onRay && distance <= RAY_LENGTH) return gold.mid;
        // Gilded collar where the head meets the shaft.
        if (along >= -COLLAR_LENGTH && along < 0.5f && MathF.Abs(across) <= 0.9f) return gold.shadow;
        return 0;
    }
}
