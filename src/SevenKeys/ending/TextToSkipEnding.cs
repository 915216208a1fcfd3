using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Ending;

/// <summary>Hides the cursor for the ending and words its skip prompt for keys or for touch.</summary>
public sealed class TextToSkipEnding : Component
{
    const string PROMPT_KEYS = "press any button to skip...";
    const string PROMPT_TOUCH = "touch anywhere to skip...";

    public TextLabel promptText;
    public SceneObject mobileButton;

    protected internal override void OnCreate()
    {
        Input.cursorLockMode = CursorLockMode.Locked;
        Input.cursorVisible = false;
        if (!TouchTest.MenuForm(Engine)) promptText.text = PROMPT_KEYS;
        else
        {
            promptText.text = PROMPT_TOUCH;
            mobileButton.SetActive(true);
        }
    }
}
