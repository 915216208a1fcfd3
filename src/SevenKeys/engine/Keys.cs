namespace SevenKeys.Engine;

/// <summary>The keyboard keys the game knows, independent of the window library.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    A, D, W, S, J, K, X,
    Space, Enter, Escape, Backspace, Tab,
    LeftAlt, RightAlt, LeftShift, F11,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    R,
    Count,
}

/// <summary>Gamepad buttons by position, the same on every controller layout.</summary>
public enum PadButton
{
    DpadLeft, DpadRight, DpadUp, DpadDown,
    South, East, West, North,
    Start, Select,
    Count,
}

/// <summary>How the mouse cursor is held by the window.</summary>
public enum CursorLockMode { None, Locked, Confined }
