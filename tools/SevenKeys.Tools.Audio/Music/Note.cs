namespace SevenKeys.Tools.Audio.Music;

/// <summary>One note of a track: where it starts and how long it is held, in beats.</summary>
public readonly record struct Note(double Beat, double Length, int Midi, float Velocity)
{
    public Note Shifted(double beats) => this with { Beat = Beat + beats };

    public Note Transposed(int semitones) => this with { Midi = Midi + semitones };

    public Note Scaled(float gain) => this with { Velocity = Velocity * gain };
}
