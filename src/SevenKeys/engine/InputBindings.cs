using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The one place where keys, gamepad and touch controls are bound to the virtual axis and buttons. Every action holds
/// up to <see cref="KEY_SLOTS"/> keys and one pad button, which the player may change; the left stick always runs, and
/// backing out of a menu is always Escape or the pad's east button. A key or pad button is bound to one action at a
/// time. The touch controls are fixed.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Stick values nearer the centre than this count as no input.</summary>
    public const float STICK_DEAD_ZONE = 0.35f;
    /// <summary>Keys an action may hold: three, as jump and attack have by default.</summary>
    public const int KEY_SLOTS = 3;
    public const int ACTIONS = 6;

    static readonly Key[][] DEFAULT_KEYS =
    {
        new[] { Key.Left, Key.A }, new[] { Key.Right, Key.D }, new[] { Key.Space, Key.W, Key.Up }, new[] { Key.J, Key.X, Key.K },
        new[] { Key.Escape }, new[] { Key.R },
    };
    static readonly PadButton[] DEFAULT_PAD =
        { PadButton.DpadLeft, PadButton.DpadRight, PadButton.South, PadButton.West, PadButton.Start, PadButton.Select };
    static readonly Key[] CancelKeys = { Key.Escape };

    readonly Key[] keys = new Key[ACTIONS * KEY_SLOTS];
    readonly PadButton?[] pad = new PadButton?[ACTIONS];

    public InputBindings() => ResetToDefaults();

    /// <summary>Counts every change, so that what shows a binding can tell when to show it again.</summary>
    public int version { get; private set; }

    /// <summary>The key in an action's slot, <see cref="Key.None"/> where the slot is empty.</summary>
    public Key KeyOf(GameAction action, int slot) => keys[(int)action * KEY_SLOTS + slot];

    /// <summary>The first key bound to the action, or <see cref="Key.None"/>.</summary>
    public Key FirstKeyOf(GameAction action)
    {
        for (int s = 0; s < KEY_SLOTS; s++)
            if (KeyOf(action, s) != Key.None) return KeyOf(action, s);
        return Key.None;
    }

    public PadButton? PadOf(GameAction action) => pad[(int)action];

    public void ResetToDefaults()
    {
        Array.Clear(keys);
        for (int a = 0; a < ACTIONS; a++)
        {
            for (int s = 0; s < DEFAULT_KEYS[a].Length; s++) keys[a * KEY_SLOTS + s] = DEFAULT_KEYS[a][s];
            pad[a] = DEFAULT_PAD[a];
        }
        version++;
    }

    public bool isDefault
    {
        get
        {
            var d = new InputBindings();
            return keys.AsSpan().SequenceEqual(d.keys) && pad.AsSpan().SequenceEqual(d.pad);
        }
    }

    public void CopyFrom(InputBindings other)
    {
        other.keys.CopyTo(keys, 0);
        other.pad.CopyTo(pad, 0);
        version++;
    }

    /// <summary>Where a key is bound, or null when no action holds it.</summary>
    public (GameAction action, int slot)? FindKey(Key key)
    {
        if (key == Key.None) return null;
        for (int i = 0; i < keys.Length; i++)
            if (keys[i] == key) return ((GameAction)(i / KEY_SLOTS), i % KEY_SLOTS);
        return null;
    }

    public GameAction? FindPad(PadButton button)
    {
        for (int a = 0; a < ACTIONS; a++)
            if (pad[a] == button) return (GameAction)a;
        return null;
    }

    /// <summary>Puts the key in the action's slot (<see cref="Key.None"/> empties it). A key bound elsewhere moves
    /// here, and its old place takes the key this slot held: the two swap, so no key is ever bound twice.</summary>
    public void SetKey(GameAction action, int slot, Key key)
    {
        int here = (int)action * KEY_SLOTS + slot;
        var was = FindKey(key);
        if (was.HasValue) keys[(int)was.Value.action * KEY_SLOTS + was.Value.slot] = keys[here];
        keys[here] = key;
        version++;
    }

    /// <summary>Binds the pad button to the action (null unbinds it); an action that held the button takes this
    /// action's old one.</summary>
    public void SetPad(GameAction action, PadButton? button)
    {
        if (button.HasValue && FindPad(button.Value) is GameAction other) pad[(int)other] = pad[(int)action];
        pad[(int)action] = button;
        version++;
    }

    /// <summary>Sets an action's keys and pad button as given, moving nothing: for reading a file whose keys are
    /// known to be bound once.</summary>
    internal void Assign(GameAction action, Key[] actionKeys, PadButton? button)
    {
        for (int s = 0; s < KEY_SLOTS; s++) keys[(int)action * KEY_SLOTS + s] = s < actionKeys.Length ? actionKeys[s] : Key.None;
        pad[(int)action] = button;
        version++;
    }

    bool Held(RawInput raw, GameAction action)
    {
        int a = (int)action;
        for (int s = 0; s < KEY_SLOTS; s++)
        {
            var k = keys[a * KEY_SLOTS + s];
            if (k != Key.None && raw.keys[(int)k]) return true;
        }
        return pad[a] is PadButton b && raw.padButtons[(int)b];
    }

    static bool Any(bool[] keys, Key[] which)
    {
        foreach (var k in which)
            if (keys[(int)k]) return true;
        return false;
    }

    /// <summary>The virtual buttons from the devices. Restart is the instant restart of a stage (and, on the Stage Clear
    /// card, the replay of its attempts).</summary>
    internal void Evaluate(RawInput raw, TouchControls touch, out float horizontal, out bool jump, out bool attack, out bool esc,
        out bool cancel, out bool restart)
    {
        bool left = Held(raw, GameAction.RunLeft) || raw.leftStick.X < -STICK_DEAD_ZONE;
        bool right = Held(raw, GameAction.RunRight) || raw.leftStick.X > STICK_DEAD_ZONE;
        jump = Held(raw, GameAction.Jump);
        attack = Held(raw, GameAction.Attack);
        esc = Held(raw, GameAction.Pause);
        cancel = Any(raw.keys, CancelKeys) || raw.padButtons[(int)PadButton.East];
        restart = Held(raw, GameAction.Restart);

        if (touch != null && touch.isActiveAndEnabled)
        {
            left |= touch.IsPressed(TouchControls.LEFT, raw);
            right |= touch.IsPressed(TouchControls.RIGHT, raw);
            jump |= touch.IsPressed(TouchControls.JUMP, raw);
            attack |= touch.IsPressed(TouchControls.ATTACK, raw);
            esc |= touch.IsPressed(TouchControls.PAUSE, raw);
            restart |= touch.IsPressed(TouchControls.RESTART, raw);
        }
        horizontal = left == right ? 0f : left ? -1f : 1f;
    }
}
