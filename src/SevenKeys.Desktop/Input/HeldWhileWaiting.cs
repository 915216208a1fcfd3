using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>
/// The keys, pad buttons, mouse clicks and touches held during frames that step nothing (a scene load's waiting frames),
/// added to the next frame that steps as held, once: a tap or a click that begins and ends while the game waits still
/// counts, at the point where it was made.
/// </summary>
public sealed class HeldWhileWaiting
{
    readonly bool[] keys = new bool[(int)Key.Count];
    readonly bool[] padButtons = new bool[(int)PadButton.Count];
    readonly List<Vector2> presses = new();
    bool mouseButton;

    /// <summary>Notes what a waiting frame's devices hold. Of the clicks and touches, the points of the first waiting
    /// frame that had any are kept: where the press began.</summary>
    public void Note(RawInput waitingFrame)
    {
        for (int i = 0; i < keys.Length; i++) keys[i] |= waitingFrame.keys[i];
        for (int i = 0; i < padButtons.Length; i++) padButtons[i] |= waitingFrame.padButtons[i];
        mouseButton |= waitingFrame.anyMouseButton;
        if (presses.Count == 0 && waitingFrame.pointerDown) presses.AddRange(waitingFrame.presses);
    }

    /// <summary>Adds what was held while waiting to a stepped frame's input, and forgets it. A press still held in
    /// the stepped frame is that frame's own; one already let go is added where it was made, the pointer with it.</summary>
    public void AddTo(RawInput raw)
    {
        Take(raw.keys, keys);
        Take(raw.padButtons, padButtons);
        raw.anyMouseButton |= mouseButton;
        mouseButton = false;
        if (presses.Count > 0 && !raw.pointerDown)
        {
            raw.presses.Clear();
            raw.presses.AddRange(presses);
            raw.pointerDown = true;
            raw.pointer = presses[0];
        }
        presses.Clear();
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
