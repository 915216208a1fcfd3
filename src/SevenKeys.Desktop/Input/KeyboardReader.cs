/*
 * Polls the keyboard through a fixed table of key pairs and writes the result into the caller's
 * RawInput, keeping no state between calls, so DeviceInput can use one reader for stepped and
 * waiting frames alike.
 */
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>Reports the held keyboard keys as the engine's keys.</summary>
public sealed class KeyboardReader
{
    /// <summary>
    /// Row order does not matter, but each engine key may have only one row: Read assigns rather
    /// than combines, so a second row for the same key would overwrite the first one's result.
    /// </summary>
    static readonly (Key key, KeyboardKey device)[] KEY_MAP =
    {
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.A, KeyboardKey.A), (Key.D, KeyboardKey.D), (Key.W, KeyboardKey.W), (Key.S, KeyboardKey.S),
        (Key.J, KeyboardKey.J), (Key.K, KeyboardKey.K), (Key.X, KeyboardKey.X),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
        (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt), (Key.LeftShift, KeyboardKey.LeftShift),
        (Key.F11, KeyboardKey.F11),
        (Key.Digit0, KeyboardKey.Zero), (Key.Digit1, KeyboardKey.One), (Key.Digit2, KeyboardKey.Two),
        (Key.Digit3, KeyboardKey.Three), (Key.Digit4, KeyboardKey.Four), (Key.Digit5, KeyboardKey.Five),
        (Key.Digit6, KeyboardKey.Six), (Key.Digit7, KeyboardKey.Seven), (Key.Digit8, KeyboardKey.Eight),
        (Key.Digit9, KeyboardKey.Nine),
        (Key.Keypad0, KeyboardKey.Kp0), (Key.Keypad1, KeyboardKey.Kp1), (Key.Keypad2, KeyboardKey.Kp2),
        (Key.Keypad3, KeyboardKey.Kp3), (Key.Keypad4, KeyboardKey.Kp4), (Key.Keypad5, KeyboardKey.Kp5),
        (Key.Keypad6, KeyboardKey.Kp6), (Key.Keypad7, KeyboardKey.Kp7), (Key.Keypad8, KeyboardKey.Kp8),
        (Key.Keypad9, KeyboardKey.Kp9),
        (Key.R, KeyboardKey.R),
    };

    /// <summary>
    /// Writes only the keys in the table; other entries keep what the caller left there, which is
    /// why DeviceInput clears the input first.
    /// </summary>
    public void Read(RawInput raw)
    {
        // The whole table is read before Alt is checked, since Enter's row comes ahead of both Alt
        // rows.
        foreach (var (key, device) in KEY_MAP) raw.keys[(int)key] = Raylib.IsKeyDown(device);
        // Alt+Enter switches fullscreen; the game must not also take it as a press of its focused button.
        if (raw.keys[(int)Key.LeftAlt] || raw.keys[(int)Key.RightAlt]) raw.keys[(int)Key.Enter] = false;
    }
}
