namespace SevenKeys.Engine;

/// <summary>A sound file: the platform layer loads it; the engine knows its path and length.</summary>
public sealed class AudioClip
{
    public readonly string path;
    public readonly float length;

    public AudioClip(string path, float length)
    {
        this.path = path;
        this.length = length;
    }

    public override string ToString() => path;
}

/// <summary>A piece of music that the platform streams and loops.</summary>
public sealed class MusicAsset
{
    public readonly string path;

    public MusicAsset(string path) => this.path = path;

    public override string ToString() => path;
}

/// <summary>
/// What the engine's audio sources and music players ask of the platform's audio. Each source and each music player is
/// its own voice: a new clip played on a voice cuts off the one before it; one-shots overlap.
/// </summary>
public interface IAudioOutput
{
    void PlayClip(object voice, AudioClip clip, float volume, bool loop);
    void PlayOneShot(object voice, AudioClip clip, float volume);
    void SetVolume(object voice, float volume);
    void Stop(object voice);

    void PlayMusic(object player, MusicAsset music, float startSeconds, float volume);
    void SetMusicVolume(object player, float volume);
    void StopMusic(object player);

    /// <summary>Called once a frame, for streaming.</summary>
    void Update();
}

/// <summary>No sound at all: the output of tests, servers and machines without an audio device.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void PlayClip(object voice, AudioClip clip, float volume, bool loop) { }
    public void PlayOneShot(object voice, AudioClip clip, float volume) { }
    public void SetVolume(object voice, float volume) { }
    public void Stop(object voice) { }
    public void PlayMusic(object player, MusicAsset music, float startSeconds, float volume) { }
    public void SetMusicVolume(object player, float volume) { }
    public void StopMusic(object player) { }
    public void Update() { }
}

/// <summary>The engine's audio: where sources and music players send their sound.</summary>
public sealed class AudioSystem
{
    public IAudioOutput output = new SilentAudioOutput();
}
