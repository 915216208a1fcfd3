using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// The one fade of the main menu before every scene change and the quit: the focus is cleared, the main theme fades
/// out, the covering image shows, and the scene loads (or the game quits) three seconds later.
/// </summary>
public sealed class CanvasTransitioningMM : Component
{
    const float LOAD_DELAY_SECONDS = 3f;

    public float transitionDelay = 3f;
    public SceneObject backgroundImage;
    public static CanvasTransitioningMM instance;
    MenuConventions menu;
    SceneObject focusedBefore;

    protected internal override void OnCreate()
    {
        instance = this;
        menu = new MenuConventions(this, stageForm: false);
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void LoadSceneDelay(string sceneName)
    {
        focusedBefore = FindComponent<UIFocus>()?.selected;
        SelectActiveButtonOnEventSystem(null);
        FadeOutImageAndMusic();
        StartSequence(WaitForSceneLoad(sceneName));
    }

    public void QuitGameDelay()
    {
        SelectActiveButtonOnEventSystem(null);
        FadeOutImageAndMusic();
        CallAfter(nameof(QuitGame), transitionDelay);
    }

    void FadeOutImageAndMusic()
    {
        MainThemeTrack.instance?.StopMainTheme();
        backgroundImage.SetActive(true);
    }

    // A scene that is not in the build (one still to be made) is logged, and the menu shows again, focused where it was,
    // instead of the load.
    IEnumerator<Wait> WaitForSceneLoad(string sceneName)
    {
        yield return Wait.GameSeconds(LOAD_DELAY_SECONDS);
        if (Engine.Scenes.IndexOf(sceneName) < 0)
        {
            Log.Write($"Scene \"{sceneName}\" is not in the build; staying in {Engine.Scenes.activeSceneName}");
            backgroundImage.SetActive(false);
            SelectActiveButtonOnEventSystem(focusedBefore);
            yield break;
        }
        Engine.Scenes.LoadScene(sceneName);
    }

    void QuitGame()
    {
        Log.Write("Application Quit");
        Engine.Application.Quit();
    }

    void SelectActiveButtonOnEventSystem(SceneObject button) => menu.SelectActiveButton(button);
}
