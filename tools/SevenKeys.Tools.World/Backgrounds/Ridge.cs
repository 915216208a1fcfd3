namespace SevenKeys.Tools.World.Backgrounds;

/// <summary>
/// A height line that repeats exactly every <see cref="PERIOD"/> pixels: a sum of sine waves with whole numbers of
/// cycles per period, so a background built on it tiles horizontally without a seam.
/// </summary>
public sealed class Ridge
{
    public const int PERIOD = 480;

    readonly float baseline;
    readonly (int cycles, float amplitude, float phase)[] waves;

    public Ridge(float baseline, params (int cycles, float amplitude, float phase)[] waves)
    {
        this.baseline = baseline;
        this.waves = waves;
    }

    public float At(float x)
    {
        float h = baseline;
        foreach (var (cycles, amplitude, phase) in waves)
            h += amplitude * MathF.Sin(2 * MathF.PI * cycles * x / PERIOD + phase);
        return h;
    }
}
