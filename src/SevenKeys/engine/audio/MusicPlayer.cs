namespace SevenKeys.Engine;

/// <summary>
/// The intro-and-loop music player: plays one music asset at a time, with a fade-in and a start time, and stops with a
/// fade-out or at once. Whatever plays gives way to a new asset.
/// </summary>
public sealed class MusicPlayer : Component, IAfterFrame
{
    float fadeFrom, fadeTo, fadeTime, fadeElapsed;
    bool stopAfterFade;

    public MusicAsset current { get; private set; }
    public float volume { get; private set; }
    public bool isPlaying => current != null;
    /// <summary>How many times an asset was started (for tests: a chapter's music must not restart).</summary>
    public int startCount { get; private set; }

    public void Play(MusicAsset asset) => Play(asset, 0f, 0f);

    public void Play(MusicAsset asset, float fadeInSeconds, float startSeconds)
    {
        if (asset == null) throw new ArgumentNullException(nameof(asset), "No music asset to play");
        current = asset;
        startCount++;
        stopAfterFade = false;
        if (fadeInSeconds > 0) StartFade(0f, 1f, fadeInSeconds);
        else { volume = 1f; fadeTime = 0; }
        Engine.Audio.output.PlayMusic(this, asset, startSeconds, volume);
    }

    /// <summary>Stops at once.</summary>
    public void Stop()
    {
        current = null;
        fadeTime = 0;
        volume = 0;
        Engine.Audio.output.StopMusic(this);
    }

    /// <summary>Fades out over the seconds, then stops.</summary>
    public void Stop(float fadeOutSeconds)
    {
        if (current == null) return;
        if (fadeOutSeconds <= 0) { Stop(); return; }
        StartFade(volume, 0f, fadeOutSeconds);
        stopAfterFade = true;
    }

    void StartFade(float from, float to, float seconds)
    {
        fadeFrom = from;
        fadeTo = to;
        fadeTime = seconds;
        fadeElapsed = 0;
        volume = from;
    }

    public void AfterFrame(float seconds)
    {
        if (fadeTime <= 0 || current == null) return;
        fadeElapsed += seconds;
        float t = Math.Clamp(fadeElapsed / fadeTime, 0f, 1f);
        volume = fadeFrom + (fadeTo - fadeFrom) * t;
        Engine.Audio.output.SetMusicVolume(this, volume);
        if (t < 1f) return;
        fadeTime = 0;
        if (stopAfterFade) Stop();
    }

    protected internal override void OnDestroy() => Engine.Audio.output.StopMusic(this);
}
