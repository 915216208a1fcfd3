/*
 * Checks that anyKeyDown reports a new press while other keys, buttons or touches are held, and
 * stays false when they are only held on. Hold writes one device's state into the raw input, and
 * AnyKeyDownWhenAdded plays some frames with it before the frame that counts.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class VirtualInputTests
{
    /// <summary>What a device does in one frame.</summary>
    public enum Device { Key, OtherKey, Pad, OtherPad, Mouse, Touch, SecondTouch }

    /// <summary>
    /// Only adds to the raw state, so devices can be combined; the caller clears it before each
    /// frame.
    /// </summary>
    static void Hold(RawInput raw, Device d)
    {
        switch (d)
        {
            case Device.Key: raw.keys[(int)Key.Right] = true; break;
            case Device.OtherKey: raw.keys[(int)Key.Space] = true; break;
            case Device.Pad: raw.padButtons[(int)PadButton.DpadRight] = true; break;
            case Device.OtherPad: raw.padButtons[(int)PadButton.South] = true; break;
            case Device.Mouse: raw.anyMouseButton = raw.pointerDown = true; raw.pointer = new Vector2(10, 10); raw.presses.Add(raw.pointer.Value); break;
            case Device.Touch: raw.pointerDown = true; raw.pointer ??= new Vector2(20, 20); raw.presses.Add(new Vector2(20, 20)); break;
            // With the first touch held, pointerDown is already true, so only the second entry in
            // presses reveals the new finger.
            case Device.SecondTouch: raw.pointerDown = true; raw.presses.Add(new Vector2(200, 20)); break;
        }
    }

    /// <summary>Holds the first devices for a few frames, then adds the others: does "any key" see the new press?</summary>
    static bool AnyKeyDownWhenAdded(Device[] heldBefore, Device[] added)
    {
        var engine = TestEngine.WithScene(_ => { });
        var input = engine.Input;
        // Three frames make the first devices old, so that their own press is no longer new in the
        // frame that is tested.
        for (int i = 0; i < 3; i++)
        {
            input.raw.Clear();
            foreach (var d in heldBefore) Hold(input.raw, d);
            input.BeginFrame();
            engine.Step();
        }
        input.raw.Clear();
        foreach (var d in heldBefore) Hold(input.raw, d);
        foreach (var d in added) Hold(input.raw, d);
        input.BeginFrame();
        // Read straight after BeginFrame, with no Step, as that call works out the new presses.
        return input.anyKeyDown;
    }

    /// <summary>
    /// The first case has nothing held; the others add a press on the same kind of device or on
    /// another.
    /// </summary>
    [Theory]
    [InlineData(new Device[0], new[] { Device.Key })]
    [InlineData(new[] { Device.Key }, new[] { Device.OtherKey })]
    [InlineData(new[] { Device.Pad }, new[] { Device.OtherPad })]
    [InlineData(new[] { Device.Key }, new[] { Device.OtherPad })]
    [InlineData(new[] { Device.Pad }, new[] { Device.OtherKey })]
    [InlineData(new[] { Device.Key }, new[] { Device.Mouse })]
    [InlineData(new[] { Device.Mouse }, new[] { Device.Key })]
    [InlineData(new[] { Device.Touch }, new[] { Device.SecondTouch })]
    public void A_press_counts_as_any_key_whatever_else_is_held(Device[] heldBefore, Device[] added) =>
        Assert.True(AnyKeyDownWhenAdded(heldBefore, added));

    /// <summary>
    /// With nothing added, the fourth frame repeats the three before it, so there is no new press
    /// to report.
    /// </summary>
    [Theory]
    [InlineData(new[] { Device.Key })]
    [InlineData(new[] { Device.Key, Device.Pad, Device.Mouse })]
    [InlineData(new[] { Device.Touch })]
    public void Keys_and_buttons_only_held_on_are_no_press(Device[] held) =>
        Assert.False(AnyKeyDownWhenAdded(held, new Device[0]));
}
