using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// The title screen of the main menu: waits for any key, mouse button or touch (or a press of one of its two big
/// buttons), plays the press, and hands over to the main menu, whose canvas the press animation switches on.
/// </summary>
public sealed class CanvasPlayMM : Component
{
    const float HIDE_AFTER_SECONDS = 3f;
    const string KEYBOARD_PROMPT = "~ Press any Button ~";
    const string TOUCH_PROMPT = "~ Touch Anywhere ~";

    public TextLabel promptText;
    public Animator animator;
    public AudioSource audioSource;
    public SceneObject canvasMainMenu;
    public PlayButtonAnimationMM playButton;
    public UIButton bigButton, bigButton2;
    public bool isPlayPressed;

    protected internal override void OnCreate()
    {
        Input.cursorLockMode = CursorLockMode.Locked;
        Input.cursorVisible = false;
        promptText.text = TouchTest.MenuForm(Engine) ? TOUCH_PROMPT : KEYBOARD_PROMPT;
    }

    protected internal override void EveryFrame()
    {
        if (Input.anyKeyDown) PlayButton();
    }

    public void PlayButton()
    {
        if (isPlayPressed) return;
        isPlayPressed = true;
        Log.Write("Pressed Play");
        audioSource.Play();
        playButton.PlayButtonFadeOut();
        animator.SetTrigger("PressedPlay");
        bigButton.interactable = false;
        bigButton2.interactable = false;
        CallAfter(DisableTitleScreen, HIDE_AFTER_SECONDS);
    }

    /// <summary>Called by the press animation. The menus are used with the mouse too, so the cursor the title screen
    /// held hidden is given back here.</summary>
    public void EnableMainCanvas()
    {
        canvasMainMenu.SetActive(true);
        Input.cursorLockMode = CursorLockMode.None;
        Input.cursorVisible = true;
    }

    void DisableTitleScreen() => sceneObject.SetActive(false);
}
