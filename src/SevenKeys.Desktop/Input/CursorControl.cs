using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>Gives the mouse cursor the visibility and lock the game asks for, telling the window only of changes.</summary>
public sealed class CursorControl
{
    bool? shownVisible;
    CursorLockMode? shownLock;

    public void Apply(VirtualInput input)
    {
        if (shownLock != input.cursorLockMode)
        {
            shownLock = input.cursorLockMode;
            // A locked cursor is hidden and held in the window; the window library cannot confine a free cursor.
            if (input.cursorLockMode == CursorLockMode.Locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
            shownVisible = null;
        }
        if (shownVisible != input.cursorVisible && input.cursorLockMode != CursorLockMode.Locked)
        {
            shownVisible = input.cursorVisible;
            if (input.cursorVisible) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }
}
