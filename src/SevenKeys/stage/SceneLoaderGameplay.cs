using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// Every delayed scene load of a stage: waits six seconds, asks for the next stage's title card, fades the music out
/// where the chapter changes or the player leaves for the menu, then loads.
/// </summary>
public sealed class SceneLoaderGameplay : Component
{
    public static SceneLoaderGameplay instance;

    public string nextSceneName;
    public string nextChapterSceneName;
    readonly string mainMenuSceneName = StageCatalogue.MAIN_MENU;
    readonly float loadDelay = 6f;

    /// <summary>The scene the last way onward asked for will load, null until one is asked for (what the cards show
    /// while the player waits).</summary>
    public string leavingFor { get; private set; }
    /// <summary>True once one of the ways onward has asked for its load: the stage is being left, and nothing that
    /// held the player for a moment gives him his movement or his attack back.</summary>
    public bool isLeaving => leavingFor != null;

    protected internal override void OnCreate() => instance = this;

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Continue()
    {
        AskForTitleCard();
        leavingFor = nextSceneName;
        CallAfter(nameof(LoadNextScene), loadDelay);
    }

    /// <summary>Whether the next stage, asked for by <see cref="Continue"/>, is still waiting to load.</summary>
    public bool isContinuing => Engine.DelayedCalls.IsScheduled(this, LoadNextScene);

    /// <summary>Takes back a <see cref="Continue"/> whose load is still waiting (the title card asked for stays asked
    /// for); true when there was one. A later <see cref="Continue"/> asks for the next stage afresh.</summary>
    public bool HoldContinue() => Engine.DelayedCalls.Cancel(this, LoadNextScene);

    public void ContinueNextChapter()
    {
        AskForTitleCard();
        GameplayMusicPlayer.instance?.FadeMusicOut();
        leavingFor = nextChapterSceneName;
        CallAfter(nameof(LoadNextChapterScene), loadDelay);
    }

    public void Restart()
    {
        AskForTitleCard();
        leavingFor = Engine.Scenes.activeSceneName;
        CallAfter(nameof(LoadSameScene), loadDelay);
    }

    public void MainMenu()
    {
        GameplayMusicPlayer.instance?.FadeMusicOut();
        leavingFor = mainMenuSceneName;
        CallAfter(nameof(LoadMainMenuScene), loadDelay);
    }

    static void AskForTitleCard()
    {
        if (FirstTimeAnimation.instance != null) FirstTimeAnimation.instance.didChangedScene = true;
    }

    void LoadNextScene() => Load(nextSceneName);
    void LoadNextChapterScene() => Load(nextChapterSceneName);
    void LoadSameScene() => Load(Engine.Scenes.activeSceneName);
    void LoadMainMenuScene() => Load(mainMenuSceneName);

    // A name that is not in the build (a stage still to be made, a typing error in the map) is logged and the stage stays.
    void Load(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName) || Engine.Scenes.IndexOf(sceneName) < 0)
        {
            Log.Write($"Scene \"{sceneName}\" is not in the build; staying in {Engine.Scenes.activeSceneName}");
            return;
        }
        Engine.Scenes.LoadScene(sceneName);
    }
}
