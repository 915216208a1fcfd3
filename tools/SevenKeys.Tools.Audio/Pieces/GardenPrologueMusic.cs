/*
 * Builds the score of a short looping waltz from text constants: the chord string becomes a chart,
 * and the tune string becomes timed notes. Compose sizes the score from the chart's bar count, so
 * the tune has to fill exactly as many bars as there are chords. Both melodic tracks draw on one
 * list of notes, while bass, pizzicato and pad are derived from the chart's spans. Nothing is
 * rendered here; the caller gets the finished Score.
 */
using SevenKeys.Tools.Audio.Instruments;
using SevenKeys.Tools.Audio.Music;

namespace SevenKeys.Tools.Audio.Pieces;

/// <summary>
/// The garden chapter's prologue: a slow, dreamy waltz in E minor, 84 bpm. A celesta like a music box plays the
/// tune, a flute joins it for the second phrase, over soft pizzicato, bass and a dim pad; sixteen bars.
/// </summary>
public sealed class GardenPrologueMusic : IMusicPiece
{
    const double TEMPO_BPM = 84;
    const int BEATS_PER_BAR = 3;
    /// <summary>
    /// Bars before the flute enters; 8 bars of 3 beats put its first note at beat 24.
    /// </summary>
    const int HALF_BARS = 8;

    const string CHORDS = "Em | Am | D | G | C | Am | B7 | Em | Em | C | Am | D | G | C | F#dim | B7";
    const string MELODY =
        "B4:1 E5:1 G5:1 | A5:2 E5:1 | F#5:1 A5:1 D5:1 | G5:2 r:1 | " +
        "E5:1 G5:1 C6:1 | B5:1 A5:1 E5:1 | D#5:1 F#5:1 A5:1 | G5:2 r:1 | " +
        "E5:1.5 F#5:.5 G5:1 | E5:2 C5:1 | A4:1 C5:1 E5:1 | F#5:2 D5:1 | " +
        ">B5:1.5 A5:.5 G5:1 | E5:2 G5:1 | A5:1 F#5:1 C5:1 | B4:2 D#5:1";

    public string FileName => "prologue_2.qoa";

    public string Description => "garden prologue: slow dreamy E minor waltz, 84 bpm, celesta music-box tune, flute in the second phrase, soft pizzicato and pad";

    public Score Compose(int sampleRate)
    {
        // The chart comes first because its BarCount, 16 here, sets the length of the score.
        var chart = new ChordChart(BEATS_PER_BAR).Append(CHORDS);
        var score = new Score(TEMPO_BPM, BEATS_PER_BAR, chart.BarCount);
        score.mix.reverbRoomSize = 0.8;
        score.mix.reverbDamping = 0.4;
        score.mix.reverbWet = 1.2f;
        score.mix.delayBeats = 1.5;
        score.mix.delayFeedback = 0.3;
        score.mix.delayWet = 0.25f;
        score.mix.outputGainDb = -3;

        var phrases = new PhraseReader(BEATS_PER_BAR);
        var melody = phrases.Read(MELODY, 0, 0.7f);
        double secondPhrase = HALF_BARS * BEATS_PER_BAR;
        score.AddTrack("celesta", new Bell(sampleRate, Bell.CELESTA_RATIOS, Bell.CELESTA_LEVELS, 0.8), 0.3f, 0.45f, 0.25f).Add(melody);
        // The flute filters the celesta's notes by start beat and doubles them an octave lower, so
        // a change to the second half of the tune reaches both.
        score.AddTrack("flute", new Flute(sampleRate, 0.1, 0.25, 0.1f), 0.22f, 0.45f)
            .Add(melody.Where(n => n.Beat >= secondPhrase).Select(n => n.Transposed(-12)));

        var waltz = new WaltzAccompaniment(40, new ChordVoicer(55, 71, 3));
        score.AddTrack("bass", new UprightBass(sampleRate, 0.5, 0.3), 0.36f, 0.15f).Add(waltz.Bass(chart.spans));
        score.AddTrack("pizzicato", new PluckedString(sampleRate, 0.3, 0.3, 0.25, 0.05, 0.06f), 0.13f, 0.35f)
            .Add(waltz.Chords(chart.spans).Select(n => n.Scaled(0.8f)));
        var pad = new SustainedChords(new ChordVoicer(52, 67, 3));
        score.AddTrack("dim pad", new StringPad(sampleRate, 0.9, 1.1, 800), 0.1f, 0.6f).Add(pad.Play(chart.spans, 0.7f));
        return score;
    }
}
