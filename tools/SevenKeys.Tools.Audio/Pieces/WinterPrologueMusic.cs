using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The winter chapter's prologue: still and cold, A minor, 66 bpm. A glockenspiel picks out a slow tune over held
/// strings, a low cello and a distant tower bell, with a few harp notes falling like snow; ten bars.
/// </summary>
public sealed class WinterPrologueMusic : IMusicPiece
{
    const double TEMPO_BPM = 66;
    const int BEATS_PER_BAR = 4;
    const int TOWER_BELL_EVERY_BARS = 2;

    const string CHORDS = "Am | F | C | E | Am | F | Dm | E | F | E";
    const string MELODY =
        "E5:2 A5:2 | >C6:3 A5:1 | G5:2 E5:2 | G#5:4 | A5:1 B5:1 C6:2 | A5:2 F5:2 | " +
        "D5:1 F5:1 A5:2 | B5:2 G#5:2 | A5:2 C6:1 A5:1 | B5:2 E5:2";
    const int CELLO_LOW = 33;
    const int TOWER_BELL_LOW = 57;

    // A tower bell: hum below the strike note, a minor-third tierce, the fifth and the octave nominal.
    static readonly double[] TOWER_RATIOS = { 0.5, 1, 1.2, 1.5, 2, 2.5, 3 };
    static readonly double[] TOWER_LEVELS = { 0.45, 1, 0.5, 0.3, 0.55, 0.2, 0.12 };

    public string FileName => "prologue_3.qoa";

    public string Description => "winter prologue: still and cold, A minor, 66 bpm, slow glockenspiel tune over held strings, low cello, a distant tower bell and falling harp notes";

    public Score Compose(int sampleRate)
    {
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS);
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, chart.BarCount);
        score.mix.reverbRoomSize = 0.92;
        score.mix.reverbDamping = 0.3;
        score.mix.reverbPreDelaySeconds = 0.04;
        score.mix.reverbWet = 1.4f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.35;
        score.mix.delayToneHz = 2500;
        score.mix.delayWet = 0.3f;
        score.mix.outputGainDb = -2.5;

        var phrases = new PhraseReader(BEATS_PER_BAR);
        score.AddTrack("glockenspiel", new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 1.0), 0.28f, 0.5f, 0.3f)
            .Add(phrases.Read(MELODY, 0, 0.7f));

        // Snow: the chord's upper notes, one by one on the offbeats, high and soft.
        var snow = new Arpeggiator(new ChordVoicer(69, 88, 3), new[] { 2, 1, 2, 0 }, new[] { 0.4f, 0.3f, 0.35f, 0.3f }, 1);
        score.AddTrack("harp", new PluckedString(sampleRate, 1.2, 0.45, 0.3, 0.4, 0.06f), 0.12f, 0.6f, 0.3f)
            .Add(snow.Play(chart.spans, 1.0).Select(n => n.Shifted(0.5)));

        var pad = new SustainedChords(new ChordVoicer(52, 69, 3));
        score.AddTrack("strings", new StringPad(sampleRate, 1.1, 1.5, 1200), 0.14f, 0.6f).Add(pad.Play(chart.spans, 0.7f));
        score.AddTrack("cello", new StringPad(sampleRate, 0.8, 1.3, 600), 0.2f, 0.4f)
            .Add(chart.spans.Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, CELLO_LOW + 12), 0.65f)));
        var tower = chart.spans
            .Where(s => (int)Math.Round(s.Beat / BEATS_PER_BAR) % TOWER_BELL_EVERY_BARS == 0)
            .Select(s => new Note(s.Beat, 1, s.Chord.ToneAtOrAbove(0, TOWER_BELL_LOW), 0.5f));
        score.AddTrack("tower bell", new Bell(sampleRate, TOWER_RATIOS, TOWER_LEVELS, 0.9), 0.12f, 0.7f, 0.2f).Add(tower);
        return score;
    }
}
