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
    // Keys a player may bind to an action; appended, so that the earlier keys keep their numbers.
    B, C, E, F, G, H, I, L, M, N, O, P, Q, T, U, V, Y, Z,
    RightShift, LeftControl, RightControl,
    Comma, Period, Slash, Semicolon, Apostrophe, LeftBracket, RightBracket, Backslash, Minus, Equal, Grave,
    Insert, Delete, Home, End, PageUp, PageDown,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F12,
    KeypadEnter, KeypadAdd, KeypadSubtract, KeypadMultiply, KeypadDivide, KeypadDecimal,
    Count,
}

/// <summary>Gamepad buttons by position, the same on every controller layout.</summary>
public enum PadButton
{
    DpadLeft, DpadRight, DpadUp, DpadDown,
    South, East, West, North,
    Start, Select,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Count,
}

/// <summary>The device the player used last: the prompts show its keys or buttons.</summary>
public enum InputDevice { Keyboard, Gamepad }

/// <summary>How the mouse cursor is held by the window.</summary>
public enum CursorLockMode { None, Locked, Confined }
