/*
 * Packs a colour into one uint that converts implicitly, so painters can assign it straight to a
 * pixel.
 */
namespace SevenKeys.Tools.World.Art;

/// <summary>A colour as 0xAARRGGBB with the few blends the painters need.</summary>
public readonly record struct Rgba(uint argb)
{
    public static Rgba Hex(uint rgb) => new(0xFF000000u | rgb);

    public byte A => (byte)(argb >> 24);
    public byte R => (byte)(argb >> 16);
    public byte G => (byte)(argb >> 8);
    public byte B => (byte)argb;

    public Rgba WithAlpha(byte alpha) => new((argb & 0x00FFFFFFu) | ((uint)alpha << 24));

    public Rgba Lerp(Rgba other, float t)
    {
        // Clamping keeps each channel within a byte. Alpha is mixed too; 200 towards 100 at 0.25
        // gives 175.
        t = Math.Clamp(t, 0f, 1f);
        byte Mix(byte a, byte b) => (byte)MathF.Round(a + (b - a) * t);
        return new(((uint)Mix(A, other.A) << 24) | ((uint)Mix(R, other.R) << 16) | ((uint)Mix(G, other.G) << 8) | Mix(B, other.B));
    }

    public static implicit operator uint(Rgba c) => c.argb;
}
