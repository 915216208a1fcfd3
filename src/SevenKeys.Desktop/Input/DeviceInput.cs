using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>Fills the engine's raw input from keyboard, gamepads and pointer, or from a recorded replay instead.</summary>
public sealed class DeviceInput
{
    readonly KeyboardReader keyboard = new();
    readonly GamepadReader gamepads = new();
    readonly PointerReader pointer = new();
    readonly InputReplay replay;

    public DeviceInput(InputReplay replay = null) => this.replay = replay;

    public void Read(RawInput raw, Letterbox box)
    {
        raw.Clear();
        if (replay != null)
        {
            replay.Apply(raw);
            return;
        }
        keyboard.Read(raw);
        gamepads.Read(raw);
        pointer.Read(raw, box);
    }
}
