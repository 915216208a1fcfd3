/*
 * Composes a 32-bar piece in four sections of eight bars and returns it as a Score. The lute
 * melody is read from text, while the bass, broken chords, recorder and strings are worked out
 * from a chord chart laid down in the same section order. Instruments come and go by section: each
 * part is given either the whole chart or a range of bars. Sections start at multiples of 32
 * beats, so every chord and melody string must stay eight bars long.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The forest chapter: bright and adventurous, D major, a lute melody over a walking bass with broken chords and
/// light percussion. Form A A' B A'' of eight bars each; the last bar leads back into the first.
/// </summary>
public sealed class ForestChapterMusic : IMusicPiece
{
    const double TEMPO_BPM = 116;
    const int BEATS_PER_BAR = 4;
    const int SECTION_BARS = 8;
    const int SECTIONS = 4;

    const string CHORDS_A = "D | G | A | Bm | G | D | Em A | D";
    const string CHORDS_A2 = "D | G | A | Bm | G | A | Em A | D";
    const string CHORDS_B = "Bm | F#m | G | D | Em | Bm | C | A";

    /// <summary>
    /// Serves both the first and the last section. Its closing A4 on beat four is a pickup, leading
    /// into A' the first time and back to the opening D5 when the piece starts over.
    /// </summary>
    const string MELODY_A =
        "D5:.5 E5:.5 F#5:1 A5:1 F#5:.5 E5:.5 | D5:.5 B4:.5 G4:1 B4:.5 D5:.5 G5:1 | " +
        "E5:1.5 F#5:.5 E5:.5 C#5:.5 A4:1 | B4:.5 C#5:.5 D5:.5 F#5:.5 >B5:2 | " +
        "G5:.5 F#5:.5 E5:.5 D5:.5 B4:1 D5:1 | A5:1 F#5:.5 A5:.5 >D6:1.5 A5:.5 | " +
        "G5:.5 F#5:.5 E5:1 C#5:.5 D5:.5 E5:1 | D5:2 r:1 A4:1";
    const string MELODY_A2 =
        "D5:.5 E5:.5 F#5:.5 G5:.5 A5:1 F#5:.5 D5:.5 | G5:1 F#5:.5 E5:.5 D5:1 B4:1 | " +
        "C#5:.5 D5:.5 E5:1 A5:1 G5:.5 E5:.5 | >F#5:3 r:1 | " +
        ">B5:1 A5:.5 G5:.5 F#5:1 E5:1 | F#5:.5 G5:.5 A5:1 E5:1 C#5:1 | " +
        "D5:.5 E5:.5 F#5:.5 G5:.5 E5:1 C#5:1 | D5:3 r:1";
    const string MELODY_B =
        ">F#5:1.5 B5:.5 A5:1 F#5:1 | E5:1.5 C#5:.5 A4:1 C#5:1 | D5:1 E5:.5 F#5:.5 G5:1 B5:1 | >A5:3 r:1 | " +
        ">G5:1.5 E5:.5 B4:1 E5:1 | F#5:1 D5:.5 F#5:.5 >B5:2 | >C6:1 B5:.5 A5:.5 G5:1 E5:1 | " +
        "C#5:.5 E5:.5 A5:1 G5:.5 F#5:.5 E5:1";

    const string KICK = "X...x...";
    const string SHAKER = "oxoxoxox";
    const string TAMBOURINE = "..x...x.";
    /// <summary>
    /// Hits fall on eighths 0, 3 and 6, which groups the bar as 3 + 3 + 2 against the even kick on
    /// beats one and three.
    /// </summary>
    const string TABOR = "X..x..x.";
    const int TABOR_MIDI = 57;

    public string FileName => "chapter_1.qoa";

    public string Description => "forest chapter: D major, 116 bpm, lute lead over walking bass, broken chords, light percussion; A A' B A''";

    public Score Compose(int sampleRate)
    {
        // Must equal the bars appended to the chart below, four strings of eight.
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, SECTION_BARS * SECTIONS);
        score.mix.reverbRoomSize = 0.6;
        score.mix.reverbDamping = 0.5;
        score.mix.reverbWet = 0.9f;
        score.mix.delayBeats = 0.75;
        score.mix.delayFeedback = 0.25;
        score.mix.delayWet = 0.3f;

        // The last section takes CHORDS_A again, not CHORDS_A2, to fit MELODY_A, which returns
        // there a little louder.
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS_A).Append(CHORDS_A2).Append(CHORDS_B).Append(CHORDS_A);
        var phrases = new PhraseReader(BEATS_PER_BAR);
        double section = SECTION_BARS * BEATS_PER_BAR;

        var lute = new PluckedString(sampleRate, 0.9, 0.55, 0.2, 0.08, 0.25f);
        score.AddTrack("lute", lute, 0.55f, 0.25f, 0.18f)
            .Add(phrases.Read(MELODY_A, 0, 0.8f))
            .Add(phrases.Read(MELODY_A2, section, 0.8f))
            .Add(phrases.Read(MELODY_B, 2 * section, 0.8f))
            .Add(phrases.Read(MELODY_A, 3 * section, 0.85f));

        // A recorder joins for the contrast section and the return, holding the top voice of the chords.
        var counter = new SustainedChords(new ChordVoicer(62, 76, 1));
        // Starts at bar 16 and lasts 16 bars, covering B and A''. The voicer gives a single voice,
        // so the recorder has one line and no chords.
        score.AddTrack("recorder", new Flute(sampleRate, 0.09, 0.25, 0.06f), 0.16f, 0.4f)
            .Add(counter.Play(chart.SpansInBars(2 * SECTION_BARS, 2 * SECTION_BARS), 0.7f));

        // The eight indices span four voices and fill a bar in eighths.
        var broken = new Arpeggiator(new ChordVoicer(55, 72, 4), new[] { 0, 2, 1, 3, 2, 1, 3, 2 },
            new[] { 0.65f, 0.4f, 0.5f, 0.4f }, 0.5);
        score.AddTrack("cittern", new PluckedString(sampleRate, 0.6, 0.4, 0.3, 0.06, 0.15f), 0.2f, 0.3f)
            .Add(broken.Play(chart.spans, 0.5));

        // Needs the whole chart in order, because each bar walks toward the next chord's root and
        // the last bar aims at the first chord. The range 38 to 57 is wider than an octave, so a
        // note moved by octaves can always land inside it. Over the opening D and G the bar runs
        // 50, 54, 57, 56 and resolves to 55.
        score.AddTrack("bass", new UprightBass(sampleRate), 0.45f, 0.08f)
            .Add(new WalkingBassLine(38, 57).Walk(chart.spans));

        var pad = new SustainedChords(new ChordVoicer(50, 67, 3));
        // Enters with the recorder at B, so the first half stays thinner.
        score.AddTrack("strings", new StringPad(sampleRate, 0.6, 0.8, 1100), 0.09f, 0.5f)
            .Add(pad.Play(chart.SpansInBars(2 * SECTION_BARS, 2 * SECTION_BARS), 0.7f));

        // Shared by kick, shaker and tambourine, whose patterns have eight characters for a bar of
        // eighths. The tabor needs its own reader because it is given a pitch.
        var eighths = new DrumPattern(0.5);
        int bars = SECTION_BARS * SECTIONS;
        score.AddTrack("kick", new SoftKick(sampleRate), 0.3f, 0.05f)
            .Add(eighths.Read(KICK, 0, bars, BEATS_PER_BAR));
        score.AddTrack("shaker", new Shaker(sampleRate), 0.1f, 0.15f)
            .Add(eighths.Read(SHAKER, 0, bars, BEATS_PER_BAR));
        // Plays in A' and A'' only; the tabor takes B, so the two never sound in the same section.
        score.AddTrack("tambourine", new Tambourine(sampleRate), 0.07f, 0.2f)
            .Add(eighths.Read(TAMBOURINE, section, SECTION_BARS, BEATS_PER_BAR))
            .Add(eighths.Read(TAMBOURINE, 3 * section, SECTION_BARS, BEATS_PER_BAR));
        score.AddTrack("tabor", new HandDrum(sampleRate), 0.22f, 0.15f)
            .Add(new DrumPattern(0.5, TABOR_MIDI).Read(TABOR, 2 * section, SECTION_BARS, BEATS_PER_BAR));
        return score;
    }
}
