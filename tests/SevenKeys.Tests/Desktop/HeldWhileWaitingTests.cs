using System.Numerics;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

/// <summary>A tap or a click made while a scene load's waiting frames step nothing counts in the next stepped frame,
/// once; and a close of the window during those frames does not wait for the load.</summary>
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

    [Fact]
    public void AClickOrTouchWhileWaitingIsPressedWhereItWasMadeInTheNextSteppedFrameOnly()
    {
        var held = new HeldWhileWaiting();
        var waiting = new RawInput { pointer = new Vector2(100, 50), pointerDown = true, anyMouseButton = true };
        waiting.presses.Add(new Vector2(100, 50));
        held.Note(new RawInput { pointer = new Vector2(90, 40) });
        held.Note(waiting);
        held.Note(new RawInput { pointer = new Vector2(200, 100) }); // let go, and moved on

        var next = new RawInput { pointer = new Vector2(200, 100) };
        held.AddTo(next);
        var after = new RawInput { pointer = new Vector2(200, 100) };
        held.AddTo(after);

        Assert.True(next.pointerDown && next.anyMouseButton);
        Assert.Equal(new Vector2(100, 50), next.pointer);
        Assert.Equal(new[] { new Vector2(100, 50) }, next.presses);
        Assert.False(after.pointerDown || after.anyMouseButton);
        Assert.Empty(after.presses);

        // A press still held when the game steps again is that frame's own, where it is now.
        held.Note(waiting);
        var stillHeld = new RawInput { pointer = new Vector2(120, 60), pointerDown = true };
        stillHeld.presses.Add(new Vector2(120, 60));
        held.AddTo(stillHeld);
        Assert.Equal(new[] { new Vector2(120, 60) }, stillHeld.presses);
    }

    [Fact]
    public async Task AWindowCloseDuringTheWaitingFramesLeavesALoadThatNeverEndsBehind()
    {
        using var loads = new BackgroundLoad();
        using var stuck = new ManualResetEventSlim(false);
        int pictures = 0;
        // The load ends only when the test lets it: a close that waited for it would not return until then.
        var closing = Task.Run(() => loads.Finish(() => stuck.Wait(), () => pictures++, () => pictures >= 3));
        bool answered = await Task.WhenAny(closing, Task.Delay(10_000)) == closing;
        stuck.Set();
        Assert.True(answered, "the close waited for the load");
        bool finished = await closing;

        Assert.False(finished);
        Assert.Equal(3, pictures);
        Assert.Throws<ObjectDisposedException>(() => loads.Finish(() => { }, () => { }, () => false));
    }
}
