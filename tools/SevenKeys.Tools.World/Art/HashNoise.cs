namespace SevenKeys.Tools.World.Art;

/// <summary>
/// Deterministic noise from integer hashing: the same seed and coordinates always give the same value,
/// so every run of the generator paints identical pictures.
/// </summary>
public sealed class HashNoise
{
    readonly uint seed;

    public HashNoise(uint seed) => this.seed = seed;

    /// <summary>A value in 0..1 for one lattice point.</summary>
    public float At(int x, int y)
    {
        uint h = seed * 0x9E3779B1u;
        h ^= (uint)x * 0x85EBCA77u;
        h = (h << 13) | (h >> 19);
        h ^= (uint)y * 0xC2B2AE3Du;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth value noise on a lattice of the given cell size, wrapping every <paramref name="period"/> pixels in x.</summary>
    public float Smooth(float x, float y, float cell, int period)
    {
        float gx = x / cell, gy = y / cell;
        int x0 = (int)MathF.Floor(gx), y0 = (int)MathF.Floor(gy);
        float fx = gx - x0, fy = gy - y0;
        int cells = Math.Max(1, (int)MathF.Round(period / cell));
        float Corner(int i, int j) => At(((x0 + i) % cells + cells) % cells, y0 + j);
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float top = Corner(0, 0) + (Corner(1, 0) - Corner(0, 0)) * sx;
        float bottom = Corner(0, 1) + (Corner(1, 1) - Corner(0, 1)) * sx;
        return top + (bottom - top) * sy;
    }
}
