using SevenKeys.Engine;

namespace SevenKeys.Tests.Gameplay;

/// <summary>An audio output that keeps every start of a music piece, with the time it starts from, and is otherwise
/// silent.</summary>
internal sealed class MusicStarts : IAudioOutput
{
    public readonly List<(MusicAsset music, float startSeconds)> starts = new();

    public void PlayMusic(object player, MusicAsset music, float startSeconds, float volume) => starts.Add((music, startSeconds));
    public void PlayClip(object voice, AudioClip clip, float volume, bool loop) { }
    public void PlayOneShot(object voice, AudioClip clip, float volume) { }
    public void SetVolume(object voice, float volume) { }
    public void Stop(object voice) { }
    public void SetMusicVolume(object player, float volume) { }
    public void StopMusic(object player) { }
    public void Update() { }
}
