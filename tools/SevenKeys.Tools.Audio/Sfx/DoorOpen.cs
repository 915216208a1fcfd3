using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A heavy door unlocks and swings open: the bolt thrown back with a clank and a slide, the latch lifting, then
/// the deep groan of big wooden hinges and the air the door pushes, in a stone hall.
/// </summary>
public sealed class DoorOpen : ISoundEffect
{
    const double LENGTH_SECONDS = 2.3;
    const double SWING_AT_SECONDS = 0.4;
    const double SWING_SECONDS = 1.55;
    static readonly double[] DOOR_MODES_HZ = { 170, 330, 600, 1050 };
    const int SEED = 1701;

    public string FileName => "door_open.wav";

    public string Description => "heavy door unlocking and swinging open: bolt clank and slide, latch, deep hinge groan";

    public double LoudnessDb => -17;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Clank(560, 0.06, 700).AddTo(buffer, 0.01, 1f, 0.6f, SEED);
        new NoiseSweep(u => 1300 + 900 * u, u => Math.Sin(Math.PI * u), 2, 0.14).AddTo(buffer, 0.04, 0.35f, SEED + 1);
        new Clank(760, 0.05, 900).AddTo(buffer, 0.19, 0.7f, 0.5f, SEED + 2);
        new WoodKnock(140, 0.07).AddTo(buffer, 0.3, 0.6f, SEED + 3);

        // The hinges groan slowly, speed up as the door gathers way and slow again as it comes to rest.
        new Creak(u => 16 + 22 * Math.Sin(Math.PI * u), u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2),
                DOOR_MODES_HZ, 5, 0.3, SWING_SECONDS)
            .AddTo(buffer, SWING_AT_SECONDS, 1f, SEED + 4);
        new NoiseSweep(u => 260 + 200 * Math.Sin(Math.PI * u), u => Math.Pow(Math.Sin(Math.PI * u), 2), 0.7, SWING_SECONDS)
            .AddTo(buffer, SWING_AT_SECONDS + 0.1, 0.3f, SEED + 5);
        new Reverb(sampleRate, 0.7, 0.45, 0.02).AddTo(buffer, 0.4f);
        return buffer;
    }
}
