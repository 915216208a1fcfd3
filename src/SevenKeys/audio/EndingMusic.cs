using SevenKeys.Engine;

namespace SevenKeys.Audio;

/// <summary>The ending scene's music: fades in at the start, fades out when the ending is skipped.</summary>
public sealed class EndingMusic : Component
{
    const float FADE_IN_SECONDS = 2f;
    const float FADE_OUT_SECONDS = 3f;

    public MusicPlayer musicPlayer;
    public MusicAsset musicAsset;

    // Without its music file the ending still plays, silent; the content library has logged the missing file.
    protected internal override void BeforeFirstFrame()
    {
        if (musicAsset != null) musicPlayer.Play(musicAsset, FADE_IN_SECONDS, 0);
    }

    public void FadeOutMusic() => musicPlayer.Stop(FADE_OUT_SECONDS);
}
