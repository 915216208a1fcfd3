using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A wooden lift starts: the clunk of the brake letting go, the rope groaning as it takes the weight, the pulley
/// creaking faster as it turns, and the fibres of the rope rustling.
/// </summary>
public sealed class LiftStart : ISoundEffect
{
    const double LENGTH_SECONDS = 1.6;
    static readonly double[] ROPE_MODES_HZ = { 380, 720, 1240 };
    static readonly double[] PULLEY_MODES_HZ = { 950, 1650, 2600 };
    const int SEED = 1301;

    public string FileName => "lift.wav";

    public string Description => "wooden lift starting: brake clunk, rope groaning under the weight, pulley creak";

    public double LoudnessDb => -20;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Thud(500, 80, 0.04).AddTo(buffer, 0.003, 0.5f, SEED);
        new WoodKnock(210, 0.04).AddTo(buffer, 0.003, 0.4f, SEED + 1);
        new WoodKnock(520, 0.02).AddTo(buffer, 0.05, 0.3f, SEED + 2);
        new Creak(u => 22 + 40 * u, u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.5)), 2), ROPE_MODES_HZ, 7, 0.35, 1.4)
            .AddTo(buffer, 0.06, 1.1f, SEED + 3);
        new Creak(u => 70 + 60 * u, u => Math.Pow(Math.Sin(Math.PI * u), 2), PULLEY_MODES_HZ, 9, 0.25, 0.8)
            .AddTo(buffer, 0.5, 0.55f, SEED + 4);
        new NoiseSweep(u => 2400 + 600 * u, u => Math.Pow(Math.Sin(Math.PI * u), 2), 1.1, 1.2).AddTo(buffer, 0.15, 0.12f, SEED + 5);
        new Reverb(sampleRate, 0.45, 0.55, 0.01).AddTo(buffer, 0.25f);
        return buffer;
    }
}
