/*
 * Holds the tempo, tracks and mix settings that LoopingMixdown renders, and derives the loop's
 * length from bars and tempo: 16 bars of 3 beats at 120 beats per minute last 24 seconds.
 */
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Music;

/// <summary>A whole piece: tempo, metre, length in bars and its tracks. Its end joins its start when looped.</summary>
public sealed class Score
{
    public readonly double beatsPerMinute;
    public readonly int beatsPerBar;
    public readonly int bars;
    public readonly List<Track> tracks = new();
    public readonly MixSettings mix = new();

    public Score(double beatsPerMinute, int beatsPerBar, int bars)
    {
        this.beatsPerMinute = beatsPerMinute;
        this.beatsPerBar = beatsPerBar;
        this.bars = bars;
    }

    public double SecondsPerBeat => 60.0 / beatsPerMinute;

    public double LengthBeats => bars * beatsPerBar;

    public double LengthSeconds => LengthBeats * SecondsPerBeat;

    /// <summary>
    /// Order matters: LoopingMixdown seeds each note from its track's index, so inserting a track
    /// changes the timing and velocity jitter of later ones.
    /// </summary>
    public Track AddTrack(string name, IInstrument instrument, float gain, float reverbSend, float delaySend = 0f)
    {
        var track = new Track(name, instrument, gain, reverbSend, delaySend);
        tracks.Add(track);
        return track;
    }
}
