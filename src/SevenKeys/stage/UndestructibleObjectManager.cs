using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The stage scene's link to the objects that survive scene loads: before the first frame it tells from the scene's
/// name whether the stage ends a chapter or the game, shows the title card if a scene change asked for it, and selects
/// the chapter's music.
/// </summary>
public sealed class UndestructibleObjectManager : Component
{
    public static UndestructibleObjectManager instance;

    readonly List<string> chp1 = StageCatalogue.ChapterScenes(1);
    readonly List<string> chp2 = StageCatalogue.ChapterScenes(2);
    readonly List<string> chp3 = StageCatalogue.ChapterScenes(3);
    readonly List<string> chp4 = StageCatalogue.ChapterScenes(4);
    readonly List<string> chp5 = StageCatalogue.ChapterScenes(5);
    public bool isChaningChapters;
    public bool isFinishingFinalStage;

    protected internal override void OnCreate() => instance = this;

    protected internal override void BeforeFirstFrame()
    {
        PlayFadeAnimationBasedOnScenes();
        SelectMusicBasedOnChapter();
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    void PlayFadeAnimationBasedOnScenes()
    {
        var scene = Engine.Scenes.activeSceneName;
        if (scene == chp1[5] || scene == chp2[5] || scene == chp3[5] || scene == chp4[5])
        {
            isChaningChapters = true;
            isFinishingFinalStage = false;
        }
        else
        {
            isChaningChapters = false;
            isFinishingFinalStage = scene == chp5[5];
        }
        FirstTimeAnimation.instance?.PlayAnimationIfChangedScene();
    }

    void SelectMusicBasedOnChapter()
    {
        var scene = Engine.Scenes.activeSceneName;
        var music = GameplayMusicPlayer.instance;
        music?.Load();
        if (chp1.Contains(scene)) music?.SelectMusicChapter_1();
        else if (chp2.Contains(scene)) music?.SelectMusicChapter_2();
        else if (chp3.Contains(scene)) music?.SelectMusicChapter_3();
        else if (chp4.Contains(scene)) music?.SelectMusicChapter_4();
        else if (chp5.Contains(scene)) music?.SelectMusicChapter_5();
        else Log.Write("Fix me. Something is wrong");
    }
}
