using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// Runs a chapter prologue: its music fades in as the scene starts; the prologue's own animation fades it out and
/// moves on at its end, and a skip does both faster.
/// </summary>
public sealed class PreChapterManager : Component
{
    const float MUSIC_FADE_IN = 2f;
    const float MUSIC_FADE_OUT_AT_END = 3f;
    const float MUSIC_FADE_OUT_ON_SKIP = 1f;
    const float SKIP_LOAD_DELAY = 2f;

    public MusicPlayer musicPlayer;
    public MusicAsset musicAsset;
    public string nextSceneName;

    // A prologue without its music file still plays, silent; the content library has logged the missing file.
    protected internal override void BeforeFirstFrame()
    {
        if (musicAsset != null) musicPlayer.Play(musicAsset, MUSIC_FADE_IN, 0f);
    }

    public void FadeOutMusic() => musicPlayer.Stop(MUSIC_FADE_OUT_AT_END);

    /// <summary>A name the build does not know ends this call with the scene system's error, which the engine logs;
    /// the prologue then stays.</summary>
    public void ChangeToNextScene() => Engine.Scenes.LoadScene(nextSceneName);

    public void SkipAll()
    {
        musicPlayer.Stop(MUSIC_FADE_OUT_ON_SKIP);
        CallAfter(nameof(ChangeToNextScene), SKIP_LOAD_DELAY);
    }
}
