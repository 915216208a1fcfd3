using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>
/// The keys and pad buttons held during frames that step nothing (a scene load's waiting frames), added to the next
/// frame that steps as held, once: a tap that begins and ends while the game waits still counts.
/// </summary>
public sealed class HeldWhileWaiting
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] padButtons = new bool[(int)PadButton.Count];

    /// <summary>Notes what a waiting frame's devices hold.</summary>
    public void Note(RawInput waitingFrame)
    {
        for (int i = 0; i < keys.Length; i++) keys[i] |= waitingFrame.keys[i];
        for (int i = 0; i < padButtons.Length; i++) padButtons[i] |= waitingFrame.padButtons[i];
    }

    /// <summary>Adds what was held while waiting to a stepped frame's input, and forgets it.</summary>
    public void AddTo(RawInput raw)
    {
        Take(raw.keys, keys);
        Take(raw.padButtons, padButtons);
    }

    static void Take(bool[] held, bool[] heldWhileWaiting)
    {
        for (int i = 0; i < held.Length; i++)
        {
            held[i] |= heldWhileWaiting[i];
            heldWhileWaiting[i] = false;
        }
    }
}
