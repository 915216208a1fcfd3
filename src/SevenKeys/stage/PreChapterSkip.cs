using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Stage;

/// <summary>
/// The prompt and the skip of a prologue: any key, button, click or touch covers the picture in black and hands over
/// to the manager. Every press skips again; the first one's load, two seconds later, ends the scene.
/// </summary>
public sealed class PreChapterSkip : Component
{
    const string PROMPT_KEYS = "press any button to skip...";
    const string PROMPT_TOUCH = "touch anywhere to skip...";

    public PreChapterManager preChapterManager;
    public SceneObject blackImage;
    public TextLabel promptText;

    protected internal override void OnCreate()
    {
        Input.cursorLockMode = CursorLockMode.Locked;
        Input.cursorVisible = false;
        promptText.text = TouchTest.MenuForm(Engine) ? PROMPT_TOUCH : PROMPT_KEYS;
    }

    protected internal override void EveryFrame()
    {
        if (Input.anyKeyDown) SkipIntro();
    }

    public void SkipIntro()
    {
        blackImage.SetActive(true);
        preChapterManager.SkipAll();
    }
}
