using SevenKeys.Engine;

namespace SevenKeys.Audio;

/// <summary>The main menu's theme: starts a moment after the scene starts and fades out before a scene change.</summary>
public sealed class MainThemeTrack : Component
{
    const float FADE_OUT_SECONDS = 2f;

    public static MainThemeTrack instance;

    public float delay;
    public MusicPlayer musicPlayer;
    public MusicAsset musicAsset;

    protected internal override void OnCreate() => instance = this;

    protected internal override void BeforeFirstFrame() => CallAfter(nameof(PlayMainTheme), delay);

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void PlayMainTheme() => musicPlayer.Play(musicAsset, 0, 0);

    public void StopMainTheme() => musicPlayer.Stop(FADE_OUT_SECONDS);
}
