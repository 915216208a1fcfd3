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
        if (c.rockSlabs) return RockAt(x, y);
        // Soft horizontal strata, broken by specks: darker specks shadowed below a lighter grain.
        float n = noise.At(x, y);
        bool band = ((y + (x / 5)) % 6) == 0;
        if (n < DARK_SPECK) return c.soilDark;
        if (n > LIGHT_SPECK) return c.soilLight;
        if (noise.At(x, y - 1 & 15) < DARK_SPECK * 0.5f) return c.soilLight;
        if (band && n < 0.5f) return c.soilDark;
        return c.soilMid;
    }

    /// <summary>The bottoms of the three courses of rock slabs in a tile (the last one closes the tile).</summary>
    static readonly int[] COURSE_END = { 5, 10, 16 };
    /// <summary>Where the vertical cracks split each course into slabs; they never line up from course to course.</summary>
    static readonly int[][] COURSE_CRACKS = { new[] { 3, 11 }, new[] { 7, 14 }, new[] { 1, 9 } };

    /// <summary>
    /// Bare rock laid in courses of slabs: each slab takes its own shade, is lit along its top and shadowed along its
    /// bottom, and dark cracks part it from its neighbours. The pattern repeats every 16 pixels like the earth.
    /// </summary>
    Rgba RockAt(int x, int y)
    {
        int course = y < COURSE_END[0] ? 0 : y < COURSE_END[1] ? 1 : 2;
        int top = course == 0 ? 0 : COURSE_END[course - 1];
        int bottom = COURSE_END[course] - 1;
        var cracks = COURSE_CRACKS[course];
        // Cracks step sideways halfway down a course and the course's foot dips under every other slab: rock, not bricks.
        int step = y > (top + bottom) / 2 ? 1 : 0;
        bool dip = (x / 4 + course) % 2 == 0;
        if (y == bottom && !(dip && x % 4 == 1) || cracks.Contains(x - step)) return c.soilOutline.Lerp(c.soilDeep, 0.5f);
        if (y == bottom) return c.soilDark;
        int slab = x < cracks[0] ? 0 : x < cracks[1] ? 1 : 0;
        float shade = noise.At(course * 7 + slab, 99);
        Rgba face = shade < 0.33f ? c.soilDark : shade < 0.7f ? c.soilMid : c.soilMid.Lerp(c.soilLight, 0.5f);
        if (y == top) return c.soilLight;
        if (y == bottom - 1) return c.soilDark;
        if (noise.At(x, y) < 0.05f) return c.soilDeep;
        return face;
    }
}
