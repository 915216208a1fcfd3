/*
 * Assembles a 26-bar looping score: two bars of introduction, then A, B and a varied A. Compose
 * derives the section starts in beats from the bar constants, and the chart and the melody strings
 * must keep to the same bar counts. The tunes are written out, while harp, strings, cellos, tower
 * bell and timpani take their pitches from the chart. Bell and timpani strokes are thinned out by
 * bar number, which relies on each chord filling one bar.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The winter chapter (frozen lake, fortress, watchtower): cold and sparse, A minor, 84 bpm. A glockenspiel sings
/// over a slow harp figure, strings and a distant tower bell; the violins take the tune in the middle section over
/// soft timpani and a whisper of snow. Form: two bars of introduction, A, B, A'; the last bar leads back in.
/// </summary>
public sealed class WinterChapterMusic : IMusicPiece
{
    const double TEMPO_BPM = 84;
    const int BEATS_PER_BAR = 4;
    const int INTRO_BARS = 2;
    const int SECTION_BARS = 8;
    const int TOWER_BELL_EVERY_BARS = 4;
    const int TIMPANI_EVERY_BARS = 2;

    const string CHORDS_INTRO = "Am | Am";
    const string CHORDS_A = "Am | F | C | G | Am | F | Dm | E";
    const string CHORDS_B = "F | G | Em | Am | Dm | Am | Bb | E";
    const string CHORDS_A2 = "Am | F | C | G | Am | Dm | F | E";

    /// <summary>
    /// Four bars that open both A sections; each close adds four more, and the joining code
    /// supplies the bar line between them.
    /// </summary>
    const string MELODY_OPENING = "E5:2 A5:1 B5:1 | >C6:3 A5:1 | G5:2 E5:1 G5:1 | D5:4";
    const string MELODY_A_CLOSE = "E5:1 A5:1 C6:1 E6:1 | >D6:2 C6:1 A5:1 | F5:1 A5:1 D6:1 C6:1 | B5:3 G#5:1";
    const string MELODY_A2_CLOSE = ">E6:2 D6:1 C6:1 | A5:2 F5:2 | A5:1 C6:1 B5:1 A5:1 | G#5:2 E5:2";
    const string MELODY_B =
        "A5:1.5 G5:.5 F5:1 C5:1 | D5:1.5 E5:.5 F5:1 G5:1 | >E5:3 B4:1 | C5:1.5 D5:.5 E5:2 | " +
        "F5:1.5 E5:.5 D5:1 A5:1 | E5:2 C5:1 A4:1 | >D5:1.5 F5:.5 Bb5:2 | G#5:2 B5:1 E5:1";

    const string SNOW = "o.o.o.x.";
    const int TOWER_BELL_LOW = 57;
    const int TIMPANI_LOW = 33;
    const int CELLO_LOW = 36;

    // A tower bell: hum below the strike note, a minor-third tierce, the fifth and the octave nominal.
    static readonly double[] TOWER_RATIOS = { 0.5, 1, 1.2, 1.5, 2, 2.5, 3 };
    /// <summary>
    /// Entry by entry these are the strengths of the ratios above, so both arrays must keep the
    /// same length, seven here. For a strike note of 220 Hz the ratios give 110, 220, 264, 330,
    /// 440, 550 and 660 Hz.
    /// </summary>
    static readonly double[] TOWER_LEVELS = { 0.45, 1, 0.5, 0.3, 0.55, 0.2, 0.12 };

    public string FileName => "chapter_3.qoa";

    public string Description => "winter chapter: A minor, 84 bpm, glockenspiel lead over a slow harp figure, strings and a distant tower bell, violins take the middle section; intro A B A'";

    public Score Compose(int sampleRate)
    {
        int bars = INTRO_BARS + 3 * SECTION_BARS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.9;
        score.mix.reverbDamping = 0.3;
        score.mix.reverbPreDelaySeconds = 0.035;
        score.mix.reverbWet = 1.3f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.35;
        score.mix.delayToneHz = 2500;
        score.mix.delayWet = 0.3f;

        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS_INTRO).Append(CHORDS_A).Append(CHORDS_B).Append(CHORDS_A2);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        // In beats, A starts at 8, B at 40 and the return at 72; the piece ends at beat 104.
        double aStart = INTRO_BARS * BEATS_PER_BAR;
        double section = SECTION_BARS * BEATS_PER_BAR;
        double bStart = aStart + section;
        double a2Start = bStart + section;

        var glockenspiel = new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 1.0);
        var tune = phrases.Read(MELODY_OPENING + " | " + MELODY_A_CLOSE, aStart, 0.75f);
        // Kept apart from the first tune because the celesta takes its notes from this list and so
        // stays silent in the first A.
        var tuneAgain = phrases.Read(MELODY_OPENING + " | " + MELODY_A2_CLOSE, a2Start, 0.8f);
        score.AddTrack("glockenspiel", glockenspiel, 0.3f, 0.45f, 0.3f).Add(tune).Add(tuneAgain);
        // In the return a celesta shadows the bells an octave down, so the tune sounds fuller the second time.
        score.AddTrack("celesta", new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.8), 0.16f, 0.4f, 0.2f)
            .Add(tuneAgain.Select(n => n.Transposed(-12)));

        var melodyB = phrases.Read(MELODY_B, bStart, 0.7f);
        score.AddTrack("violins", new StringPad(sampleRate, 0.25, 0.6, 2400), 0.3f, 0.55f, 0.1f).Add(melodyB);
        // Despite the track's name, the glockenspiel plays here. It takes the notes at positions
        // 0, 3, 6 and so on of the violin tune and repeats each half a beat late, so the opening
        // A5 at beat 40 is answered at 40.5.
        score.AddTrack("violins echo", glockenspiel, 0.08f, 0.6f, 0.4f)
            .Add(melodyB.Where((n, i) => i % 3 == 0).Select(n => n.Shifted(0.5)));

        // Four one-beat steps fill a bar, and index 3 needs the voicer's fourth voice.
        var harp = new Arpeggiator(new ChordVoicer(57, 79, 4), new[] { 0, 2, 3, 2 }, new[] { 0.55f, 0.35f, 0.45f, 0.35f }, 1);
        score.AddTrack("harp", new PluckedString(sampleRate, 1.4, 0.45, 0.3, 0.4, 0.1f), 0.22f, 0.5f, 0.15f)
            .Add(harp.Play(chart.spans, 1.0));

        var pad = new SustainedChords(new ChordVoicer(52, 69, 3));
        score.AddTrack("strings", new StringPad(sampleRate, 0.9, 1.4, 1200), 0.12f, 0.6f).Add(pad.Play(chart.spans, 0.7f));
        // Each root is held 0.05 beat past its chord, so neighbouring notes overlap and the bass
        // line does not break.
        score.AddTrack("cellos", new StringPad(sampleRate, 0.7, 1.2, 600), 0.2f, 0.4f)
            .Add(chart.spans.Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, CELLO_LOW), 0.7f)));

        // Dividing by the beats per bar gives the bar number, and rounding guards the cast against
        // tiny errors. Bars count from the start of the piece, introduction included, so the bell
        // strikes in bars 0, 4, 8 and on to 24. A chord starting in mid-bar could slip through:
        // beat 2 gives 0.5, which rounds to bar 0.
        var towerNotes = chart.spans
            .Where(s => (int)Math.Round(s.Beat / BEATS_PER_BAR) % TOWER_BELL_EVERY_BARS == 0)
            .Select(s => new Note(s.Beat, 1, s.Chord.ToneAtOrAbove(0, TOWER_BELL_LOW), 0.6f));
        score.AddTrack("tower bell", new Bell(sampleRate, TOWER_RATIOS, TOWER_LEVELS, 0.95), 0.14f, 0.7f, 0.2f).Add(towerNotes);

        // B covers bars 10 to 17, and the even ones pass the filter, so the drum strikes four
        // times, on the roots of F, Em, Dm and Bb: 41, 40, 38 and 34.
        var timpaniNotes = chart.SpansInBars(INTRO_BARS + SECTION_BARS, SECTION_BARS)
            .Where(s => (int)Math.Round(s.Beat / BEATS_PER_BAR) % TIMPANI_EVERY_BARS == 0)
            .Select(s => new Note(s.Beat, 1, s.Chord.ToneAtOrAbove(0, TIMPANI_LOW), 0.5f));
        score.AddTrack("timpani", new Timpani(sampleRate, 1.1), 0.35f, 0.4f).Add(timpaniNotes);
        // The one-bar pattern repeats through B, beats 40 to 72, and stops as the glockenspiel
        // tune returns.
        score.AddTrack("snow", new Shaker(sampleRate), 0.05f, 0.5f)
            .Add(new DrumPattern(0.5).Read(SNOW, bStart, SECTION_BARS, BEATS_PER_BAR));
        return score;
    }
}
