using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// An iron cell door unlocks and creaks open: the key clacks in, the bolt shoots back with a hard iron clank, the
/// bars rattle, and the rusty hinge squeals as the door swings, in a stone cellar.
/// </summary>
public sealed class CellOpen : ISoundEffect
{
    const double LENGTH_SECONDS = 2.0;
    const double BOLT_AT_SECONDS = 0.14;
    const double SQUEAL_AT_SECONDS = 0.35;
    const double SQUEAL_SECONDS = 1.3;
    static readonly double[] HINGE_MODES_HZ = { 1250, 2200, 3350 };
    const int SEED = 1801;

    public string FileName => "cell_open.wav";

    public string Description => "iron cell door unlocking and creaking open: key clack, bolt clank, rattling bars, squealing hinge";

    public double LoudnessDb => -17;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Clank(2900, 0.015, 2500).AddTo(buffer, 0.01, 0.35f, 0.6f, SEED);
        new Clank(3400, 0.012, 3000).AddTo(buffer, 0.07, 0.3f, 0.6f, SEED + 1);
        new Clank(440, 0.14, 650).AddTo(buffer, BOLT_AT_SECONDS, 1f, 0.9f, SEED + 2);
        new Clank(980, 0.08, 1200).AddTo(buffer, BOLT_AT_SECONDS + 0.006, 0.4f, 0.8f, SEED + 3);
        new ChainRattle(70).AddTo(buffer, BOLT_AT_SECONDS + 0.02, BOLT_AT_SECONDS + 0.25, u => 1 - u, 0.5f, SEED + 4);

        // A rusty hinge: fast, uneven slips that sing, rising a little as the door moves and sagging as it stops.
        new Creak(u => 190 + 70 * Math.Sin(Math.PI * Math.Pow(u, 0.8)), u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.6)), 2),
                HINGE_MODES_HZ, 9, 0.2, SQUEAL_SECONDS)
            .AddTo(buffer, SQUEAL_AT_SECONDS, 0.7f, SEED + 5);
        new Creak(u => 32 + 12 * u, u => Math.Pow(Math.Sin(Math.PI * u), 2), new[] { 300.0, 620 }, 5, 0.4, SQUEAL_SECONDS)
            .AddTo(buffer, SQUEAL_AT_SECONDS, 0.5f, SEED + 6);
        new Reverb(sampleRate, 0.6, 0.35, 0.012).AddTo(buffer, 0.4f);
        return buffer;
    }
}
