/*
 * Reads six short phrases written as text, renders them over one another into a single buffer from
 * the same start time, fades the end and adds the hall. The phrases line up only because they
 * share the tempo and each fills the same five beats, rests included.
 */
using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Sfx;

/// <summary>
/// The stage-clear fanfare: a horn triplet call that climbs to a held D major chord, timpani under the landing
/// and a glockenspiel sparkle on top, in a hall.
/// </summary>
public sealed class StageClearFanfare : ISoundEffect
{
    const double LENGTH_SECONDS = 2.7;
    /// <summary>
    /// A beat lasts about 0.429 s, so the five beats end near 2.15 s and leave the rest of the 2.7
    /// s to the hall.
    /// </summary>
    const double TEMPO_BPM = 140;
    const int BEATS_PER_BAR = 5;
    const double START_SECONDS = 0.01;

    /// <summary>
    /// The durations must add up to BEATS_PER_BAR: here three thirds, 1, two halves and 2 make 5.
    /// The final note starts after three beats, at about 1.3 s, together with the last notes of the
    /// other horns and the timpani.
    /// </summary>
    const string CALL = "A4:1/3 A4:1/3 A4:1/3 >D5:1 F#5:.5 A5:.5 >D6:2~";
    const string SECOND_HORN = "r:1 >A4:1 D5:.5 F#5:.5 >A5:2~";
    const string THIRD_HORN = "r:1 >F#4:1 A4:.5 D5:.5 >F#5:2~";
    const string LOW_HORN = "r:1 >D4:1 D4:1 >D4:2~";
    const string TIMPANI = "r:1 >D3:1 A2:1/3 A2:1/3 A2:1/3 >D3:2";
    const string SPARKLE = "r:3 D6:1/4 F#6:1/4 A6:1/4 D7:1/4 r:1";
    const int SEED = 931;

    public string FileName => "card_show.wav";

    public string Description => "stage-clear fanfare: horn call rising to a held D major chord, timpani, sparkle";

    public double LoudnessDb => -16;

    public SampleBuffer Render(int sampleRate)
    {
        var buffer = new SampleBuffer(sampleRate, LENGTH_SECONDS);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        var player = new NoteRenderer(TEMPO_BPM);
        var horn = new Horn(sampleRate, 0.03, 0.35, 1.1);
        player.Render(buffer, horn, phrases.Read(CALL, 0, 0.8f), START_SECONDS, 0.5f, SEED);
        player.Render(buffer, horn, phrases.Read(SECOND_HORN, 0, 0.7f), START_SECONDS, 0.35f, SEED + 10);
        player.Render(buffer, horn, phrases.Read(THIRD_HORN, 0, 0.7f), START_SECONDS, 0.3f, SEED + 20);
        player.Render(buffer, horn, phrases.Read(LOW_HORN, 0, 0.7f), START_SECONDS, 0.3f, SEED + 30);
        player.Render(buffer, new Timpani(sampleRate, 0.6), phrases.Read(TIMPANI, 0, 0.8f), START_SECONDS, 0.6f, SEED + 40);
        var glockenspiel = new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.35);
        player.Render(buffer, glockenspiel, phrases.Read(SPARKLE, 0, 0.6f), START_SECONDS, 0.12f, SEED + 50);

        // The held chord ends well before the file does; let it fade gently into the hall.
        var tail = new Envelope(0.001, 1, 1, 0.6);
        // The fade starts at 2.1 s and its 0.6 s release ends with the buffer.
        double fadeFrom = LENGTH_SECONDS - 0.6;
        for (int i = 0; i < buffer.Length; i++)
            buffer.samples[i] *= (float)tail.Level((double)i / sampleRate, fadeFrom);
        // Comes after the fade, so that the fade shapes only the dry notes and does not cut the
        // reverb's tail.
        new Reverb(sampleRate, 0.65, 0.45, 0.02).AddTo(buffer, 0.4f);
        return buffer;
    }
}
