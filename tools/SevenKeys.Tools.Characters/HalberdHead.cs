namespace SevenKeys.Tools.Characters;

/// <summary>A halberd's head: a spear point, a crescent axe blade on the edge side and a hook on the back.</summary>
public sealed class HalberdHead : IPoleHead
{
    const float POINT_LENGTH = 4.5f;
    const float SOCKET_LENGTH = 7f;
    const float BLADE_REACH = 4.8f;
    const float BLADE_CENTRE = -3.5f;
    const float BLADE_CURVE = 0.12f;
    const float HOOK_REACH = 3.2f;
    const float HOOK_CENTRE = -3.2f;

    readonly Ramp steel;
    readonly uint edge;

    public HalberdHead(Ramp steel, uint edge)
    {
        this.steel = steel;
        this.edge = edge;
    }

    public float Extent => 7f;

    public uint ColourAt(float along, float across)
    {
        float side = MathF.Abs(across);
        // Spear point beyond the shaft's top.
        if (along >= -0.5f && along <= POINT_LENGTH)
        {
            float halfWidth = 1.1f * (1f - along / POINT_LENGTH) + 0.15f;
            if (side <= halfWidth) return across < 0 ? steel.light : edge;
        }
        // Crescent blade on the edge side.
        if (across > 0.5f && across <= BLADE_REACH)
        {
            float low = -6f - across * 0.35f, high = -1.4f + across * 0.3f;
            float rim = BLADE_REACH - BLADE_CURVE * (along - BLADE_CENTRE) * (along - BLADE_CENTRE);
            if (along >= low && along <= high && across <= rim)
                return rim - across < 0.9f ? edge : along > high - 1.2f ? steel.light : steel.mid;
        }
        // Hook on the back, leaning down towards the butt.
        if (across < -0.5f && side <= HOOK_REACH)
        {
            float centre = HOOK_CENTRE - (side - 0.5f) * 0.45f;
            float halfWidth = 1.3f * (1f - (side - 0.5f) / (HOOK_REACH - 0.5f)) + 0.35f;
            if (MathF.Abs(along - centre) <= halfWidth) return steel.mid;
        }
        // Iron socket that binds the head to the shaft.
        if (along < 0 && along >= -SOCKET_LENGTH && side <= 0.55f) return steel.shadow;
        return 0;
    }
}
