namespace SevenKeys.Engine;

/// <summary>
/// How keys and pad buttons are shown to the player: a key by its short name ("Space", "Esc", "Num 0"), a pad button
/// by a character the pixel font draws as the button's picture (a private-use character per button).
/// </summary>
public static class KeyNames
{
    /// <summary>The character of the first pad button's picture; the others follow in <see cref="PadButton"/> order.</summary>
    public const char FIRST_PAD_GLYPH = '\uE000';

    static readonly Dictionary<Key, string> SHORT = new()
    {
        [Key.Escape] = "Esc", [Key.Backspace] = "Backspace", [Key.LeftAlt] = "L Alt", [Key.RightAlt] = "R Alt",
        [Key.LeftShift] = "L Shift", [Key.RightShift] = "R Shift", [Key.LeftControl] = "L Ctrl", [Key.RightControl] = "R Ctrl",
        [Key.Comma] = ",", [Key.Period] = ".", [Key.Slash] = "/", [Key.Semicolon] = ";", [Key.Apostrophe] = "'",
        [Key.LeftBracket] = "[", [Key.RightBracket] = "]", [Key.Backslash] = "\\", [Key.Minus] = "-", [Key.Equal] = "=",
        [Key.Grave] = "`", [Key.Insert] = "Ins", [Key.Delete] = "Del", [Key.PageUp] = "PgUp", [Key.PageDown] = "PgDn",
        [Key.KeypadEnter] = "Num Enter", [Key.KeypadAdd] = "Num +", [Key.KeypadSubtract] = "Num -",
        [Key.KeypadMultiply] = "Num *", [Key.KeypadDivide] = "Num /", [Key.KeypadDecimal] = "Num .",
    };

    public static string Of(Key key)
    {
        if (SHORT.TryGetValue(key, out var name)) return name;
        if (key >= Key.Digit0 && key <= Key.Digit9) return ((char)('0' + (key - Key.Digit0))).ToString();
        if (key >= Key.Keypad0 && key <= Key.Keypad9) return "Num " + (key - Key.Keypad0);
        return key == Key.None ? "" : key.ToString();
    }

    /// <summary>The one-character picture of a pad button in the pixel font.</summary>
    public static string Of(PadButton button) => ((char)(FIRST_PAD_GLYPH + (int)button)).ToString();

    public static bool IsPadGlyph(char ch) => ch >= FIRST_PAD_GLYPH && ch < FIRST_PAD_GLYPH + (int)PadButton.Count;
}
