using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Sfx.Layers;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// A heavy bridge moves into place: chains run out over the winch with its pawl clicking, the timbers groan and
/// the air rumbles, and the bridge lands with a deep boom that rolls away.
/// </summary>
public sealed class BridgeLowering : ISoundEffect
{
    const double LENGTH_SECONDS = 2.8;
    const double LANDING_SECONDS = 1.85;
    const double PAWL_FROM_HZ = 9;
    const double PAWL_TO_HZ = 14;
    static readonly double[] TIMBER_MODES_HZ = { 240, 470, 880 };
    const int SEED = 1601;

    public string FileName => "bridge.wav";

    public string Description => "heavy bridge moving into place: running chains, winch pawl, groaning timbers, a deep landing boom";

    public double LoudnessDb => -15;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        new Clank(520, 0.08, 600).AddTo(buffer, 0.005, 0.8f, 0.6f, SEED);
        new ChainRattle(140).AddTo(buffer, 0.03, LANDING_SECONDS + 0.05, u => Math.Min(1, u * 6) * (1 - 0.3 * u), 0.9f, SEED + 1);
        AddPawl(buffer, 0.05, LANDING_SECONDS - 0.05);
        new Creak(u => 26 + 14 * u, u => Math.Pow(Math.Sin(Math.PI * u), 2), TIMBER_MODES_HZ, 6, 0.4, LANDING_SECONDS - 0.2)
            .AddTo(buffer, 0.15, 0.8f, SEED + 2);
        new NoiseSweep(_ => 90, u => Math.Pow(Math.Sin(Math.PI * Math.Pow(u, 0.7)), 2), 0.7, LANDING_SECONDS)
            .AddTo(buffer, 0.0, 1.2f, SEED + 3);

        // The landing: a deep thump, the timbers knocking and the chains slapping slack.
        new Thud(260, 46, 0.2).AddTo(buffer, LANDING_SECONDS, 1.6f, SEED + 4);
        new Thud(900, 90, 0.03).AddTo(buffer, LANDING_SECONDS, 0.6f, SEED + 5);
        new WoodKnock(120, 0.12).AddTo(buffer, LANDING_SECONDS + 0.004, 0.9f, SEED + 6);
        new Clank(380, 0.1, 500).AddTo(buffer, LANDING_SECONDS + 0.02, 0.5f, 0.8f, SEED + 7);
        new ChainRattle(90).AddTo(buffer, LANDING_SECONDS + 0.01, LANDING_SECONDS + 0.3, u => 1 - u, 0.7f, SEED + 8);
        new Reverb(sampleRate, 0.75, 0.45, 0.02).AddTo(buffer, 0.45f);
        return buffer;
    }

    // The pawl of the winch clicks over its ratchet, a little faster as the bridge gathers speed.
    void AddPawl(SampleBuffer buffer, double fromSeconds, double toSeconds)
    {
        double t = fromSeconds;
        int n = 0;
        while (t < toSeconds)
        {
            double u = (t - fromSeconds) / (toSeconds - fromSeconds);
            new Clank(1700 + 80 * (n % 3), 0.015, 1800).AddTo(buffer, t, 0.22f * (float)(0.6 + 0.4 * Math.Sin(Math.PI * u)), 0.6f, SEED + 100 + n);
            t += 1 / (PAWL_FROM_HZ + (PAWL_TO_HZ - PAWL_FROM_HZ) * u);
            n++;
        }
    }
}
