using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>Hides the cursor in a stage: locked on a keyboard or gamepad run, free on a touch run.</summary>
public sealed class CursorSettingsIfOnMobile : Component
{
    protected internal override void BeforeFirstFrame()
    {
        Input.cursorLockMode = TouchTest.StageForm(Engine) ? CursorLockMode.None : CursorLockMode.Locked;
        Input.cursorVisible = false;
    }
}
