using SevenKeys.Desktop.Input;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

/// <summary>A tap made while a scene load's waiting frames step nothing counts in the next stepped frame, once.</summary>
public sealed class HeldWhileWaitingTests
{
    [Fact]
    public void ATapWhileWaitingIsHeldInTheNextSteppedFrameOnly()
    {
        var held = new HeldWhileWaiting();
        var waiting = new RawInput();
        waiting.keys[(int)Key.Space] = true;
        waiting.padButtons[(int)PadButton.South] = true;
        held.Note(waiting);
        held.Note(new RawInput()); // let go before the load ends

        var next = new RawInput();
        held.AddTo(next);
        var after = new RawInput();
        held.AddTo(after);

        Assert.True(next.keys[(int)Key.Space] && next.padButtons[(int)PadButton.South]);
        Assert.False(after.keys[(int)Key.Space] || after.padButtons[(int)PadButton.South]);
        Assert.Equal(2, next.keys.Count(k => k) + next.padButtons.Count(b => b));
    }
}
