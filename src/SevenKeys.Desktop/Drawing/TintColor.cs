using EngineColor = SevenKeys.Engine.Color;

namespace SevenKeys.Desktop.Drawing;

/// <summary>The engine's colours (0 to 1 a channel) as the drawing library's bytes.</summary>
public static class TintColor
{
    public static Raylib_cs.Color From(EngineColor c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
