namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>Ordered 4 x 4 dithering, for stepping between two colours in a pixel-art gradient.</summary>
public static class Dither
{
    static readonly int[] BAYER = { 0, 8, 2, 10, 12, 4, 14, 6, 3, 11, 1, 9, 15, 7, 13, 5 };

    /// <summary>True where a pixel should take the second colour of a blend at fraction t (0..1).</summary>
    public static bool Second(int x, int y, float t) => t * 16f > BAYER[(y & 3) * 4 + (x & 3)] + 0.5f;
}
