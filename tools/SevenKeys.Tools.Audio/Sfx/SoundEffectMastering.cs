using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// Finishes a rendered effect: removes any offset, fades both edges so it starts and stops without a click, and
/// sets its level by short-term loudness, never letting the peak above -1 dBFS.
/// </summary>
public sealed class SoundEffectMastering
{
    const double FADE_IN_SECONDS = 0.0015;
    const double FADE_OUT_SECONDS = 0.012;
    const float PEAK_LIMIT = 0.87f; // about -1.2 dBFS

    readonly LoudnessMeter meter = new();

    public SampleBuffer Finish(SampleBuffer raw, double loudnessDb)
    {
        new DcBlocker(raw.sampleRate).ProcessInPlace(raw);
        raw.FadeIn(FADE_IN_SECONDS);
        raw.FadeOut(FADE_OUT_SECONDS);
        double loudness = Math.Max(1e-9, meter.MaxWindowRms(raw));
        double gain = Math.Pow(10, loudnessDb / 20) / loudness;
        gain = Math.Min(gain, PEAK_LIMIT / Math.Max(1e-9, raw.Peak()));
        raw.Scale((float)gain);
        return raw;
    }
}
