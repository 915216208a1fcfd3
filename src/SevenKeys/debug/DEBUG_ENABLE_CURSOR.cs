using SevenKeys.Engine;

namespace SevenKeys.Debug;

/// <summary>Frees the cursor (and hides it) where a scene places it.</summary>
public sealed class DEBUG_ENABLE_CURSOR : Component
{
    protected internal override void BeforeFirstFrame()
    {
        Input.cursorLockMode = CursorLockMode.None;
        Input.cursorVisible = false;
    }
}
