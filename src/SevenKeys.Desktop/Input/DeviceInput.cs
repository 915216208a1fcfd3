using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>
/// Fills the engine's raw input from keyboard, gamepads and pointer, or from a recorded replay instead. The keys, pad
/// buttons, mouse clicks and touches held during frames that step nothing (a scene load's waiting frames) are kept and
/// count as held in the next frame that steps, so a tap that begins and ends while the game waits is not lost.
/// </summary>
public sealed class DeviceInput
{
    readonly KeyboardReader keyboard = new();
    readonly GamepadReader gamepads = new();
    readonly PointerReader pointer = new();
    readonly InputReplay replay;
    readonly RawInput waitingFrame = new();
    readonly HeldWhileWaiting heldWhileWaiting = new();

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
        heldWhileWaiting.AddTo(raw);
    }

    /// <summary>Notes the keys, pad buttons, clicks and touches held in a frame that steps nothing. A replay is never
    /// read here: its frames are the stepped frames.</summary>
    public void NoteWaitingFrame(Letterbox box)
    {
        if (replay != null) return;
        waitingFrame.Clear();
        keyboard.Read(waitingFrame);
        gamepads.Read(waitingFrame);
        pointer.Read(waitingFrame, box);
        heldWhileWaiting.Note(waitingFrame);
    }
}
