namespace SevenKeys.Tools.Audio.Music;

/// <summary>A composed piece of music, written to content/audio/music/FileName.</summary>
public interface IMusicPiece
{
    string FileName { get; }

    string Description { get; }

    Score Compose(int sampleRate);
}
