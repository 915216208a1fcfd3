using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Tiles;

/// <summary>
/// The earth texture inside ground tiles. It repeats every 16 pixels, so every fill tile meets its neighbours seamlessly.
/// </summary>
public sealed class SoilTexture
{
    const float DARK_SPECK = 0.12f;
    const float LIGHT_SPECK = 0.95f;

    readonly BiomeColors c;
    readonly HashNoise noise;

    public SoilTexture(BiomeColors colors)
    {
        c = colors;
        noise = new HashNoise(colors.seed);
    }

    public float Noise(int x, int y) => noise.At(x & 15, y & 15);

    public Rgba At(int x, int y)
    {
        x &= 15; y &= 15;
        // Soft horizontal strata, broken by specks: darker specks shadowed below a lighter grain.
        float n = noise.At(x, y);
        bool band = ((y + (x / 5)) % 6) == 0;
        if (n < DARK_SPECK) return c.soilDark;
        if (n > LIGHT_SPECK) return c.soilLight;
        if (noise.At(x, y - 1 & 15) < DARK_SPECK * 0.5f) return c.soilLight;
        if (band && n < 0.5f) return c.soilDark;
        return c.soilMid;
    }
}
