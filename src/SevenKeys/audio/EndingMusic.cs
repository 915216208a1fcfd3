using SevenKeys.Engine;

namespace SevenKeys.Audio;

/// <summary>The ending scene's music: fades in at the start, fades out when the ending is skipped.</summary>
public sealed class EndingMusic : Component
{
    const float FADE_IN_SECONDS = 2f;
    const float FADE_OUT_SECONDS = 3f;

    public MusicPlayer musicPlayer;
    public MusicAsset musicAsset;

    protected internal override void BeforeFirstFrame() => musicPlayer.Play(musicAsset, FADE_IN_SECONDS, 0);

    public void FadeOutMusic() => musicPlayer.Stop(FADE_OUT_SECONDS);
}
