using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Audio;

/// <summary>
/// The stages' music, one instance across all stage scenes of a run: plays the chapter of the stage being entered
/// without restarting within a chapter, honours the stored music switch, fades out when the player leaves.
/// </summary>
public sealed class GameplayMusicPlayer : SingletonDontDestroy<GameplayMusicPlayer>
{
    const float FADE_OUT_SECONDS = 2f;

    public SaveObject so = new();
    public MusicAsset gameplayMusic;
    public MusicAsset chapter_1_music, chapter_2_music, chapter_3_music, chapter_4_music, chapter_5_music;
    public MusicPlayer musicPlayer;

    public void SelectMusicChapter_1() => Select(chapter_1_music);
    public void SelectMusicChapter_2() => Select(chapter_2_music);
    public void SelectMusicChapter_3() => Select(chapter_3_music);
    public void SelectMusicChapter_4() => Select(chapter_4_music);
    public void SelectMusicChapter_5() => Select(chapter_5_music);

    void Select(MusicAsset chapterMusic)
    {
        if (gameplayMusic == chapterMusic) return;
        gameplayMusic = chapterMusic;
        // A chapter whose music file is missing stays silent instead of failing.
        if (so.isMusicEnabled && gameplayMusic != null) musicPlayer.Play(gameplayMusic);
    }

    public void EnableMusic()
    {
        Load();
        if (!so.isMusicEnabled) musicPlayer.Play(gameplayMusic);
        so.isMusicEnabled = true;
        Save();
    }

    public void DisableMusic()
    {
        musicPlayer.Stop();
        so.isMusicEnabled = false;
        Save();
    }

    public void FadeMusicOut() => musicPlayer.Stop(FADE_OUT_SECONDS);

    public void Load() => SavedValues.IsMusicEnabled.Load(Saves, so);
    void Save() => SavedValues.IsMusicEnabled.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.IsMusicEnabled.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.IsMusicEnabled.FilePath(so);
    void UsingBinary() => SavedValues.IsMusicEnabled.UsingBinary(Saves);
}
