/*
 * Builds a twelve-bar looping score over a chart with one chord to the bar. The chart sets the
 * score's length, and the tune, the heartbeat and the chord-based parts are laid over the same
 * bars from beat 0. Lute and drum are read from text patterns, the pizzicato is computed chord by
 * chord in Compose, and the low strings sustain the chart's harmony.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The prison chapter's prologue: hushed and a little uneasy, G minor, 84 bpm. A soft lute tune with long
/// breaths over tiptoeing pizzicato, low strings and a quiet heartbeat on the hand drum; twelve bars.
/// </summary>
public sealed class PrisonPrologueMusic : IMusicPiece
{
    const double TEMPO_BPM = 84;
    const int BEATS_PER_BAR = 4;

    const string CHORDS = "Gm | Gm | Cm | Gm | Eb | Cm | D7 | D7 | Gm | Eb | Am7b5 | D7";
    const string MELODY =
        "r:1 D5:1 G5:1 Bb5:1 | A5:1.5 G5:.5 D5:2 | r:1 Eb5:1 G5:1 C6:1 | Bb5:2 G5:2 | " +
        "r:1 G5:1 Bb5:1 Eb6:1 | D6:1.5 C6:.5 G5:2 | F#5:1 A5:1 C6:1 A5:1 | D5:3 r:1 | " +
        "G5:1 Bb5:1 >D6:1.5 C6:.5 | Bb5:1 G5:1 Eb5:2 | C5:1 Eb5:1 G5:1 A5:1 | F#5:2 D5:2";
    /// <summary>
    /// Eight half-beat steps make one bar; the two marks fall on the first beat and half a beat
    /// later, and the rest of the bar stays silent.
    /// </summary>
    const string HEARTBEAT = "Xo......";
    const int HEARTBEAT_MIDI = 45;
    const int BASS_LOW = 36;

    public string FileName => "prologue_4.qoa";

    public string Description => "prison prologue: hushed and uneasy, G minor, 84 bpm, soft lute tune over tiptoeing pizzicato, low strings and a hand-drum heartbeat";

    public Score Compose(int sampleRate)
    {
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS);
        // Taking the length from the chart means an added chord lengthens the score, and the tune
        // then needs another bar to match.
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, chart.BarCount);
        score.mix.reverbRoomSize = 0.7;
        score.mix.reverbDamping = 0.5;
        score.mix.reverbWet = 1.0f;
        score.mix.delayBeats = 0.75;
        score.mix.delayFeedback = 0.3;
        score.mix.delayWet = 0.25f;
        score.mix.outputGainDb = -1;

        var phrases = new PhraseReader(BEATS_PER_BAR);
        score.AddTrack("lute", new PluckedString(sampleRate, 1.0, 0.45, 0.2, 0.12, 0.2f), 0.4f, 0.35f, 0.25f)
            .Add(phrases.Read(MELODY, 0, 0.7f));

        // Pizzicato on every beat: root, fifth, octave, fifth, as if someone tiptoed past the cells.
        var tiptoe = new List<Note>();
        foreach (var span in chart.spans)
        {
            // The root is the lowest one at or above 36, so the line stays low whatever the chord:
            // D7 gives 38, 45, 50, 45.
            int root = span.Chord.ToneAtOrAbove(0, BASS_LOW);
            int fifth = span.Chord.ToneAtOrAbove(2, root);
            int[] steps = { root, fifth, root + 12, fifth };
            // Four notes are written for each span without looking at its length, so each chord
            // must last a full bar; a half-bar chord would run into the next one. The steps array
            // needs an entry for each beat. The first note is stronger to mark the bar.
            for (int b = 0; b < BEATS_PER_BAR; b++)
                tiptoe.Add(new Note(span.Beat + b, 0.3, steps[b], b == 0 ? 0.75f : 0.5f));
        }
        score.AddTrack("pizzicato", new PluckedString(sampleRate, 0.35, 0.35, 0.25, 0.05, 0.1f), 0.3f, 0.25f)
            .Add(tiptoe);

        var pad = new SustainedChords(new ChordVoicer(43, 58, 3));
        score.AddTrack("low strings", new StringPad(sampleRate, 0.8, 1.0, 700), 0.14f, 0.45f).Add(pad.Play(chart.spans, 0.7f));
        score.AddTrack("heartbeat", new HandDrum(sampleRate, 0.18), 0.22f, 0.15f)
            .Add(new DrumPattern(0.5, HEARTBEAT_MIDI).Read(HEARTBEAT, 0, chart.BarCount, BEATS_PER_BAR));
        return score;
    }
}
