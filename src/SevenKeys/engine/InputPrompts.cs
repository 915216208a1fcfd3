using System.Text;

namespace SevenKeys.Engine;

/// <summary>
/// Fills a text's action placeholders with the controls in force for the device the player used last: "{jump}" becomes
/// the first key bound to jump ("Space") after keyboard play, or the picture of its pad button after pad play (a
/// private-use character the pixel font draws, see <see cref="KeyNames"/>). The placeholders are {left}, {right},
/// {run} (left and right), {jump}, {attack}, {pause} and {restart}; an action bound on one device only shows that
/// device's control, and any other text in braces stays as written.
/// </summary>
public sealed class InputPrompts
{
    static readonly Dictionary<string, GameAction> PLACEHOLDERS = new()
    {
        ["left"] = GameAction.RunLeft, ["right"] = GameAction.RunRight, ["jump"] = GameAction.Jump,
        ["attack"] = GameAction.Attack, ["pause"] = GameAction.Pause, ["restart"] = GameAction.Restart,
    };
    const string RUN = "run";

    readonly InputBindings bindings;

    public InputPrompts(InputBindings bindings) => this.bindings = bindings;

    public static bool HasPlaceholders(string text) => text != null && text.Contains('{');

    public string Fill(string template, InputDevice device)
    {
        if (!HasPlaceholders(template)) return template ?? "";
        var text = new StringBuilder(template.Length);
        int i = 0;
        while (i < template.Length)
        {
            int open = template.IndexOf('{', i);
            int close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, i, template.Length - i);
                break;
            }
            text.Append(template, i, open - i);
            string name = template.Substring(open + 1, close - open - 1).Trim().ToLowerInvariant();
            if (name == RUN) text.Append(Control(GameAction.RunLeft, device)).Append(device == InputDevice.Gamepad ? " " : " / ").Append(Control(GameAction.RunRight, device));
            else if (PLACEHOLDERS.TryGetValue(name, out var action)) text.Append(Control(action, device));
            else text.Append(template, open, close - open + 1);
            i = close + 1;
        }
        return text.ToString();
    }

    /// <summary>What to press for the action on the device: its first key or its pad button, or the other device's
    /// control when this one has none.</summary>
    public string Control(GameAction action, InputDevice device)
    {
        var key = bindings.FirstKeyOf(action);
        var pad = bindings.PadOf(action);
        if (device == InputDevice.Gamepad && pad.HasValue || key == Key.None && pad.HasValue) return KeyNames.Of(pad.Value);
        return key == Key.None ? "?" : KeyNames.Of(key);
    }
}
