using SevenKeys.Tools.Audio.Dsp;
using SevenKeys.Tools.Audio.Instruments;

namespace SevenKeys.Tools.Audio.Music;

/// <summary>Plays a short list of notes on one instrument into a buffer, for jingles that do not loop.</summary>
public sealed class NoteRenderer
{
    readonly double secondsPerBeat;

    public NoteRenderer(double beatsPerMinute)
    {
        secondsPerBeat = 60.0 / beatsPerMinute;
    }

    public void Render(SampleBuffer target, IInstrument instrument, IEnumerable<Note> notes, double startSeconds, float gain, int seed)
    {
        int n = 0;
        foreach (var note in notes)
        {
            int start = (int)Math.Round((startSeconds + note.Beat * secondsPerBeat) * target.sampleRate);
            instrument.Play(target, start, note.Length * secondsPerBeat, Pitch.FrequencyOf(note.Midi), note.Velocity * gain, seed + n++);
        }
    }
}
