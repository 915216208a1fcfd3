using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The skip of the ending: any key, button, click or touch fades the music and the picture out, and the main menu
/// loads four seconds later. Every press skips again; the first one's load ends the scene.
/// </summary>
public sealed class SkipEnding : Component
{
    public const string MAIN_MENU_SCENE = "__MainMenu";
    const float MAIN_MENU_DELAY = 4f;

    public EndingMusic endingMusic;
    public SceneObject fadeToBlack;

    protected internal override void EveryFrame()
    {
        if (Input.anyKeyDown) SkipEndingSequence();
    }

    public void SkipEndingSequence()
    {
        endingMusic.FadeOutMusic();
        fadeToBlack.SetActive(true);
        CallAfter(nameof(GoToMainMenu), MAIN_MENU_DELAY);
    }

    void GoToMainMenu() => Engine.Scenes.LoadScene(MAIN_MENU_SCENE);
}
