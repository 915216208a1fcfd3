namespace SevenKeys.Tools.Audio.Dsp;

/// <summary>Deterministic white noise (xorshift32), so every render of a sound is identical.</summary>
public sealed class NoiseSource
{
    uint state;

    public NoiseSource(int seed)
    {
        // Spread small consecutive seeds over the whole state space; zero is not a valid state.
        state = (uint)seed * 2654435761u ^ 0x9E3779B9u;
        if (state == 0)
            state = 1;
        for (int i = 0; i < 4; i++)
            NextBits();
    }

    uint NextBits()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform value in [0, 1).</summary>
    public float NextUnit() => (NextBits() >> 8) / 16777216f;

    /// <summary>Uniform value in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Uniform value in [low, high).</summary>
    public double Range(double low, double high) => low + (high - low) * NextUnit();
}
