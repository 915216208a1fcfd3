/*
 * Feeds a two-line recording to a RawInput, one line per Apply, and checks that the mouse press
 * from the first ends at the second, when Enter is down.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class InputReplayTests
{
    [Fact]
    public void A_replayed_click_is_released_on_the_frame_after_its_line()
    {
        var replay = InputReplay.Parse("1 M @40,30\n2 N @40,30\n");
        var raw = new RawInput();

        replay.Apply(raw);
        Assert.True(raw.anyMouseButton);
        Assert.Single(raw.presses);

        replay.Apply(raw);
        Assert.False(raw.anyMouseButton);
        Assert.False(raw.pointerDown);
        Assert.Empty(raw.presses);
        Assert.True(raw.keys[(int)Key.Enter]);
    }
}
