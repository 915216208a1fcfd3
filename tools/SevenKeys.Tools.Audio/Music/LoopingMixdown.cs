using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Mixes a score into one seamless loop. Each track is rendered once, then laid down twice in a row (plus the
/// first moments of a third time); the passes go through the reverb and echo together and only the second is kept. Its start then carries the
/// tails of the end of the piece, exactly as when the loop wraps around in the game, so the join is inaudible.
/// Every stage after the rendering is linear and time-invariant, or memoryless, so the two ends meet exactly.
/// </summary>
public sealed class LoopingMixdown
{
    const double TAIL_SECONDS = 6;
    const double PREROLL_SECONDS = 0.05;
    const double TIMING_JITTER_SECONDS = 0.005;
    const float VELOCITY_JITTER = 0.07f;
    const double TONE_LOWPASS_HZ = 8500;
    const double SATURATION_DRIVE = 1.4;
    const float PEAK_TARGET = 0.84f; // about -1.5 dBFS

    readonly int sampleRate;

    public LoopingMixdown(int sampleRate)
    {
        this.sampleRate = sampleRate;
    }

    public SampleBuffer Render(Score score)
    {
        int loop = (int)Math.Round(score.LengthSeconds * sampleRate);
        int preroll = (int)(PREROLL_SECONDS * sampleRate);
        int tail = (int)(TAIL_SECONDS * sampleRate);
        var rendered = new SampleBuffer[score.tracks.Count];
        Parallel.For(0, rendered.Length, t => rendered[t] = RenderTrack(score, t, preroll, preroll + loop + tail));

        var dry = new SampleBuffer(sampleRate, 2 * loop);
        var reverbBus = new SampleBuffer(sampleRate, 2 * loop);
        var delayBus = new SampleBuffer(sampleRate, 2 * loop);
        for (int t = 0; t < rendered.Length; t++)
        {
            var track = score.tracks[t];
            // A third copy adds only the notes that start a moment before the downbeat (humanised timing),
            // which belong to the end of the kept pass.
            for (int pass = 0; pass < 3; pass++)
            {
                int offset = pass * loop - preroll;
                dry.Mix(rendered[t], offset, track.gain);
                reverbBus.Mix(rendered[t], offset, track.gain * track.reverbSend);
                delayBus.Mix(rendered[t], offset, track.gain * track.delaySend);
            }
        }

        var mix = score.mix;
        var reverb = new Reverb(sampleRate, mix.reverbRoomSize, mix.reverbDamping, mix.reverbPreDelaySeconds);
        var delay = new FeedbackDelay(sampleRate, mix.delayBeats * score.SecondsPerBeat, mix.delayFeedback, mix.delayToneHz);
        var dcBlocker = new DcBlocker(sampleRate);
        var tone = new StateVariableFilter(FilterMode.LowPass, sampleRate, TONE_LOWPASS_HZ, 0.6);
        for (int i = 0; i < dry.Length; i++)
        {
            float echo = delay.Process(delayBus.samples[i]);
            float wet = reverb.Process(reverbBus.samples[i] + echo * 0.5f);
            float sum = dry.samples[i] + echo * mix.delayWet + wet * mix.reverbWet;
            dry.samples[i] = tone.Process(dcBlocker.Process(sum));
        }

        var kept = dry.Slice(loop, loop);
        kept.Scale(1f / Math.Max(1e-6f, kept.Peak()));
        float norm = (float)Math.Tanh(SATURATION_DRIVE);
        for (int i = 0; i < kept.Length; i++)
            kept.samples[i] = (float)Math.Tanh(SATURATION_DRIVE * kept.samples[i]) / norm;
        // The soft saturation of a lopsided waveform leaves a tiny offset; a constant shift removes it and keeps the join.
        float dcOffset = (float)kept.Mean();
        for (int i = 0; i < kept.Length; i++)
            kept.samples[i] -= dcOffset;
        kept.Scale(PEAK_TARGET * (float)Math.Pow(10, mix.outputGainDb / 20) / Math.Max(1e-6f, kept.Peak()));
        return kept;
    }

    SampleBuffer RenderTrack(Score score, int trackIndex, int preroll, int length)
    {
        var track = score.tracks[trackIndex];
        var buffer = new SampleBuffer(sampleRate, length);
        double secondsPerBeat = score.SecondsPerBeat;
        for (int n = 0; n < track.notes.Count; n++)
        {
            var note = track.notes[n];
            int seed = (trackIndex + 1) * 100003 + n;
            var humanise = new NoiseSource(seed);
            double start = note.Beat * secondsPerBeat + humanise.Next() * TIMING_JITTER_SECONDS;
            float velocity = note.Velocity * (1 + humanise.Next() * VELOCITY_JITTER);
            int startSample = preroll + (int)Math.Round(start * sampleRate);
            double endSeconds = start + note.Length * secondsPerBeat + track.instrument.TailSeconds;
            if (preroll + endSeconds * sampleRate > length)
                throw new InvalidOperationException($"A note of '{track.name}' rings longer than the loop's tail allowance");
            track.instrument.Play(buffer, startSample, note.Length * secondsPerBeat, Pitch.FrequencyOf(note.Midi), velocity, seed);
        }
        return buffer;
    }
}
