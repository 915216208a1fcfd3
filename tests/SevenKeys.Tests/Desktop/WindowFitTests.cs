using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

public class WindowFitTests
{
    static readonly (int, int)[] TwoMonitors = { (1920, 1080), (1280, 720) };

    [Theory]
    [InlineData(false, 1440, 810, 0, true)]
    [InlineData(true, 1280, 720, 1, true)]      // fullscreen keeps its windowed size for the way back
    [InlineData(false, 1440, 810, 1, false)]    // no longer fits the monitor it was on
    [InlineData(false, 1440, 810, 2, false)]    // that monitor is gone
    [InlineData(false, 400, 200, 0, false)]     // smaller than the game's picture
    public void AStoredWindowOpensAsItWasLeftOnlyWhileItStillFitsItsMonitor(bool fullscreen, int w, int h, int monitor, bool kept)
    {
        var stored = new WindowPlacement(fullscreen, w, h, monitor);
        Assert.Equal(kept ? stored : null, WindowFit.Choose(stored, TwoMonitors));
    }

    [Fact]
    public void WithoutAStoredWindowItOpensAtTheDefaultSize() => Assert.Null(WindowFit.Choose(null, TwoMonitors));
}
