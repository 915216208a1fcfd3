using System.Numerics;
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>
/// Reports every connected gamepad's buttons and left stick. All slots are looked at every frame, so a pad plugged in
/// during play works at once; buttons of several pads add up, and the stick pushed furthest wins. The engine applies
/// the dead zone.
/// </summary>
public sealed class GamepadReader
{
    public const int PAD_SLOTS = 4;

    static readonly (PadButton button, GamepadButton device)[] BUTTON_MAP =
    {
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Select, GamepadButton.MiddleLeft),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
    };

    public void Read(RawInput raw)
    {
        var stick = Vector2.Zero;
        for (int pad = 0; pad < PAD_SLOTS; pad++)
        {
            if (!Raylib.IsGamepadAvailable(pad)) continue;
            foreach (var (button, device) in BUTTON_MAP)
                if (Raylib.IsGamepadButtonDown(pad, device)) raw.padButtons[(int)button] = true;
            // The device's y axis points down; the game's points up.
            var s = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
            if (s.LengthSquared() > stick.LengthSquared()) stick = s;
        }
        raw.leftStick = stick;
    }
}
