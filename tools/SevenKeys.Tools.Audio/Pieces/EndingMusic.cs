/*
 * Composes a 26-bar piece, 104 beats long, and returns it as a Score. Compose builds a chart from
 * the introduction, the A chords twice and the B chords, then layers melody tracks read from text
 * with parts derived from the chart. The two A sections share their first six bars of tune and
 * differ in the close and the scoring, while B has its own tune. The harp plays through the whole
 * chart and so links the sections. Start beats come from the bar constants, which must match the
 * bars in the chord and melody strings.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The ending with the King and the credits: warm and triumphant, then tender, D major, 76 bpm. The main theme's
/// tune comes back in the major: first on horns and violins over timpani (A), then higher with the whole band and
/// a glockenspiel (A'); then a flute sings a quiet new tune over the harp (B), which falls back into the harp's
/// introduction.
/// </summary>
public sealed class EndingMusic : IMusicPiece
{
    const double TEMPO_BPM = 76;
    const int BEATS_PER_BAR = 4;
    const int INTRO_BARS = 2;
    const int SECTION_BARS = 8;

    const string CHORDS_INTRO = "D | G A";
    const string CHORDS_A = "D | G | A | A | G | D | Em A | D";
    const string CHORDS_B = "Bm | G | D | A | Bm | G | Em | A";

    /// <summary>
    /// Six bars, completed to eight by one of the two-bar closes below. It is written at violin
    /// pitch; the horn takes it an octave down and the glockenspiel an octave up.
    /// </summary>
    const string THEME_OPENING =
        "D5:1.5 E5:.5 F#5:1 A5:1 | >G5:1.5 F#5:.5 D5:2 | C#5:1 E5:1 >A5:1.5 G5:.5 | E5:1 C#5:1 A4:2 | " +
        "B4:1 D5:1 >G5:1.5 F#5:.5 | F#5:1 E5:.5 D5:.5 A4:2";
    const string THEME_CLOSE = "B4:1 G5:1 E5:1 C#5:1 | D5:3 r:1";
    const string THEME_HIGH_CLOSE = ">B5:1 A5:1 G5:1 E5:1 | D5:4~";
    const string MELODY_B =
        "F#5:1.5 E5:.5 D5:1 B4:1 | D5:1.5 B4:.5 G4:2 | A4:1 D5:1 F#5:1.5 E5:.5 | E5:3 r:1 | " +
        "F#5:1 A5:1 B5:1.5 A5:.5 | G5:1 F#5:.5 E5:.5 D5:2 | B4:1 E5:1 G5:1 F#5:.5 E5:.5 | C#5:2 E5:1 A4:1";

    const string FRAME_DRUM = "X..x..x.";
    /// <summary>
    /// Sixteen hits at a quarter beat each fill one bar without a rest, which the swell in Compose
    /// relies on when it uses the hit's index as its position.
    /// </summary>
    const string TIMPANI_ROLL = "xxxxxxxxxxxxXXXX";
    const int FRAME_DRUM_MIDI = 45;
    const int TIMPANI_LOW = 38;
    const int CELLO_LOW = 38;

    public string FileName => "ending.qoa";

    public string Description => "ending: D major, 76 bpm, the main theme in the major on horns and violins over timpani, again higher with glockenspiel, then a tender flute tune over harp";

    public Score Compose(int sampleRate)
    {
        int bars = INTRO_BARS + 3 * SECTION_BARS;
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, bars);
        score.mix.reverbRoomSize = 0.85;
        score.mix.reverbDamping = 0.4;
        score.mix.reverbPreDelaySeconds = 0.03;
        score.mix.reverbWet = 1.2f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.25;
        score.mix.delayWet = 0.15f;

        // CHORDS_A goes in twice because A and A' share their harmony. The total of 2 + 8 + 8 + 8
        // bars has to equal the length given to the score.
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS_INTRO).Append(CHORDS_A).Append(CHORDS_A).Append(CHORDS_B);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        double section = SECTION_BARS * BEATS_PER_BAR;
        // A starts at beat 8, A' at 40 and B at 72.
        double aStart = INTRO_BARS * BEATS_PER_BAR;
        double a2Start = aStart + section;
        double bStart = a2Start + section;
        int firstBarOfA = INTRO_BARS;
        int firstBarOfB = INTRO_BARS + 2 * SECTION_BARS;

        var theme = phrases.Read(THEME_OPENING + " | " + THEME_CLOSE, aStart, 0.8f);
        var themeHigh = phrases.Read(THEME_OPENING + " | " + THEME_HIGH_CLOSE, a2Start, 0.85f);
        // The horn has the tune in both A sections, always an octave below the written pitch, so
        // it sits under the violins.
        score.AddTrack("horn", new Horn(sampleRate, 0.06, 0.3, 1.1), 0.42f, 0.35f)
            .Add(theme.Select(n => n.Transposed(-12)))
            .Add(themeHigh.Select(n => n.Transposed(-12)));
        // The violins stay at 0.7 of the level in A and play in full in A', which helps the return
        // sound bigger.
        score.AddTrack("violins", new StringPad(sampleRate, 0.12, 0.5, 2400), 0.24f, 0.5f)
            .Add(theme.Select(n => n.Scaled(0.7f)))
            .Add(themeHigh);
        score.AddTrack("glockenspiel", new Bell(sampleRate, Bell.GLOCKENSPIEL_RATIOS, Bell.GLOCKENSPIEL_LEVELS, 0.6), 0.07f, 0.45f, 0.2f)
            .Add(themeHigh.Select(n => n.Transposed(12)));

        var tender = phrases.Read(MELODY_B, bStart, 0.7f);
        score.AddTrack("flute", new Flute(sampleRate, 0.08, 0.25, 0.09f), 0.3f, 0.4f, 0.2f).Add(tender);
        // Picks every fourth note of the flute tune by its index, not by its beat, and answers it
        // one beat later and an octave up. The first F#5 at beat 72 comes back as F#6 at beat 73.
        // Adding or removing a flute note changes which later notes are echoed.
        score.AddTrack("celesta", new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.6), 0.1f, 0.5f, 0.3f)
            .Add(tender.Where((n, i) => i % 4 == 0).Select(n => n.Shifted(1).Transposed(12)));

        var harp = new Arpeggiator(new ChordVoicer(50, 77, 5), new[] { 0, 1, 2, 3, 4, 3, 2, 1 },
            new[] { 0.7f, 0.45f, 0.5f, 0.45f, 0.6f, 0.45f, 0.5f, 0.45f }, 0.5);
        score.AddTrack("harp", new PluckedString(sampleRate, 1.6, 0.5, 0.3, 0.3, 0.12f), 0.24f, 0.45f)
            .Add(harp.Play(chart.spans, 1.0));

        var strings = new SustainedChords(new ChordVoicer(50, 69, 4));
        // One voicer serves three calls so the level can follow the form: soft in the
        // introduction, strong through A and A', soft again in B.
        score.AddTrack("strings", new StringPad(sampleRate, 0.8, 1.2, 1400), 0.15f, 0.55f)
            .Add(strings.Play(chart.SpansInBars(0, INTRO_BARS), 0.5f))
            .Add(strings.Play(chart.SpansInBars(firstBarOfA, 2 * SECTION_BARS), 0.85f))
            .Add(strings.Play(chart.SpansInBars(firstBarOfB, SECTION_BARS), 0.5f));
        // Silent in the introduction. The added 0.05 beat makes each root reach into the next, and
        // the two calls differ only in bars and level.
        score.AddTrack("cellos", new StringPad(sampleRate, 0.4, 1.0, 700), 0.24f, 0.35f)
            .Add(chart.SpansInBars(firstBarOfA, 2 * SECTION_BARS)
                .Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, CELLO_LOW), 0.75f)))
            .Add(chart.SpansInBars(firstBarOfB, SECTION_BARS)
                .Select(s => new Note(s.Beat, s.Length + 0.05, s.Chord.ToneAtOrAbove(0, CELLO_LOW), 0.45f)));

        // Collects the hits of both A sections first and the roll last, so the list is not in
        // order of time: the roll begins at beat 4, before the first hit at beat 8.
        var timpaniNotes = new List<Note>();
        // A chord that starts mid-bar is passed over, so "Em A" gives one stroke on E and each bar
        // has a single hit.
        foreach (var span in chart.SpansInBars(firstBarOfA, 2 * SECTION_BARS))
            if (Math.Abs(span.Beat % BEATS_PER_BAR) < 1e-9)
                timpaniNotes.Add(new Note(span.Beat, 1, span.Chord.ToneAtOrAbove(0, TIMPANI_LOW), 0.8f));
        // The introduction's last bar swells on the dominant into the theme.
        int dominant = Chord.Parse("A").ToneAtOrAbove(0, TIMPANI_LOW);
        // The roll fills the second bar, beats 4 to 8. Its chords are "G A", so the pitch is set
        // from A directly, which gives 45, instead of from the chord at the bar's start. The
        // factor rises from 0.25 on the first hit to 0.775 on the sixteenth.
        timpaniNotes.AddRange(new DrumPattern(0.25, dominant).Read(TIMPANI_ROLL, aStart - BEATS_PER_BAR, 1, BEATS_PER_BAR)
            .Select((n, i) => n.Scaled(0.25f + 0.035f * i)));
        score.AddTrack("timpani", new Timpani(sampleRate), 0.45f, 0.3f).Add(timpaniNotes);
        // Plays in A' only, so its entry marks the return of the theme.
        score.AddTrack("frame drum", new HandDrum(sampleRate, 0.22), 0.18f, 0.3f)
            .Add(new DrumPattern(0.5, FRAME_DRUM_MIDI).Read(FRAME_DRUM, a2Start, SECTION_BARS, BEATS_PER_BAR));
        return score;
    }
}
