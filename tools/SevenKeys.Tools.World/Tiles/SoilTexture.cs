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
        if (c.bareRock) return RockAt(x, y);
        // Soft horizontal strata, broken by specks: darker specks shadowed below a lighter grain.
        float n = noise.At(x, y);
        bool band = ((y + (x / 5)) % 6) == 0;
        if (n < DARK_SPECK) return c.soilDark;
        if (n > LIGHT_SPECK) return c.soilLight;
        if (noise.At(x, y - 1 & 15) < DARK_SPECK * 0.5f) return c.soilLight;
        if (band && n < 0.5f) return c.soilDark;
        return c.soilMid;
    }

    /// <summary>The centres of the rocks in a tile; distances wrap round the tile, so rocks cross its edges unbroken.</summary>
    static readonly (float x, float y)[] ROCKS = { (4f, 3.5f), (12.5f, 5f), (7.5f, 11.5f), (15f, 13.5f) };
    const float CRACK_WIDTH = 1.1f;

    /// <summary>
    /// Bare rock broken into boulders: every pixel belongs to the nearest rock centre; where two rocks meet a dark crack
    /// parts them; each rock takes its own shade, lit on its upper left and shadowed on its lower right.
    /// </summary>
    Rgba RockAt(int x, int y)
    {
        float best = float.MaxValue, second = float.MaxValue, dx = 0, dy = 0;
        int rock = 0;
        for (int i = 0; i < ROCKS.Length; i++)
        {
            float ox = Wrap(x + 0.5f - ROCKS[i].x), oy = Wrap(y + 0.5f - ROCKS[i].y);
            float d = MathF.Sqrt(ox * ox + oy * oy * 1.3f);
            if (d < best) { second = best; best = d; dx = ox; dy = oy; rock = i; }
            else if (d < second) second = d;
        }
        if (second - best < CRACK_WIDTH) return c.soilOutline.Lerp(c.soilDeep, 0.4f);
        float shade = noise.At(rock, 99);
        Rgba face = shade < 0.35f ? c.soilDark : shade < 0.7f ? c.soilMid : c.soilMid.Lerp(c.soilLight, 0.4f);
        float light = dx + dy;
        if (second - best < CRACK_WIDTH + 1.2f) return light < 0 ? c.soilLight : c.soilDark;
        if (noise.At(x, y) < 0.05f) return c.soilDeep;
        return face;
    }

    static float Wrap(float d) => d > 8f ? d - 16f : d < -8f ? d + 16f : d;
}
