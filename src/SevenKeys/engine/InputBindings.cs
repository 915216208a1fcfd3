using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The one place where keys, gamepad and touch controls are bound to the virtual axis and buttons.
/// </summary>
public sealed class InputBindings
{
    /// <summary>Stick values nearer the centre than this count as no input.</summary>
    public const float STICK_DEAD_ZONE = 0.35f;

    static readonly Key[] LeftKeys = { Key.Left, Key.A };
    static readonly Key[] RightKeys = { Key.Right, Key.D };
    static readonly Key[] JumpKeys = { Key.Space, Key.W, Key.Up };
    static readonly Key[] AttackKeys = { Key.J, Key.X, Key.K };
    static readonly Key[] EscKeys = { Key.Escape };
    static readonly Key[] CancelKeys = { Key.Escape };
    static readonly Key[] RestartKeys = { Key.R };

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
        bool left = Any(raw.keys, LeftKeys) || raw.padButtons[(int)PadButton.DpadLeft] || raw.leftStick.X < -STICK_DEAD_ZONE;
        bool right = Any(raw.keys, RightKeys) || raw.padButtons[(int)PadButton.DpadRight] || raw.leftStick.X > STICK_DEAD_ZONE;
        jump = Any(raw.keys, JumpKeys) || raw.padButtons[(int)PadButton.South];
        attack = Any(raw.keys, AttackKeys) || raw.padButtons[(int)PadButton.West];
        esc = Any(raw.keys, EscKeys) || raw.padButtons[(int)PadButton.Start];
        cancel = Any(raw.keys, CancelKeys) || raw.padButtons[(int)PadButton.East];
        restart = Any(raw.keys, RestartKeys) || raw.padButtons[(int)PadButton.Select];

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
