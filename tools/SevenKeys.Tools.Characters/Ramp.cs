namespace SevenKeys.Tools.Characters;

/// <summary>Three tones of one material: lit side, body colour and shaded side.</summary>
public readonly record struct Ramp(uint light, uint mid, uint shadow)
{
    /// <summary>The same material one step darker, for limbs on the far side of the body.</summary>
    public Ramp Darker(uint deepShadow) => new Ramp(mid, shadow, deepShadow);
}
