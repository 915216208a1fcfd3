/*
 * Checks how named settings become a DesktopSettings object. The Parse helper supplies them from a
 * list through a lookup function, so the tests neither read nor change the process's environment.
 * Settings are tried absent, well formed and malformed, and a malformed one must raise a
 * FormatException that names it.
 */
using SevenKeys.Desktop.Testing;

namespace SevenKeys.Tests.Desktop;

public class DesktopSettingsTests
{
    /// <summary>
    /// A name not in the list yields the default tuple, whose value is null, so the parser sees
    /// null for an unset variable.
    /// </summary>
    static DesktopSettings Parse(params (string name, string value)[] variables) =>
        DesktopSettings.Parse(n => variables.FirstOrDefault(v => v.name == n).value);

    [Fact]
    public void Nothing_set_means_the_players_own_game()
    {
        var s = Parse();

        Assert.Null(s.persistentDataFolder);
        Assert.Null(s.startScene);
        Assert.Null(s.replayPath);
        Assert.Empty(s.screenshots);
        // Zero stands for no quitting frame being set.
        Assert.Equal(0, s.quitAfterFrame);
        Assert.False(s.unpaced);
        Assert.False(s.developerSwitches);
        Assert.Null(s.contentFolder);
    }

    [Fact]
    public void Every_setting_is_read_and_screenshot_paths_may_hold_colons()
    {
        // Screenshots are separated by commas, and the first colon of each ends its frame number:
        // 120:C:\shots\b.png gives frame 120 and the path C:\shots\b.png. The space after the
        // comma is dropped.
        var s = Parse(("SEVENKEYS_DATA", "/tmp/data"), ("SEVENKEYS_SCENE", "Chapter_1_2"), ("SEVENKEYS_REPLAY", "/tmp/r.txt"),
            ("SEVENKEYS_SCREENSHOTS", "30:/tmp/a.png, 120:C:\\shots\\b.png"), ("SEVENKEYS_QUIT_AFTER", "150"), ("SEVENKEYS_UNPACED", "1"),
            ("SEVENKEYS_DEVELOPER", "1"), ("SEVENKEYS_CONTENT", "content"));

        Assert.Equal("/tmp/data", s.persistentDataFolder);
        Assert.Equal("Chapter_1_2", s.startScene);
        Assert.Equal("/tmp/r.txt", s.replayPath);
        Assert.Equal(new[] { new ScreenshotRequest(30, "/tmp/a.png"), new ScreenshotRequest(120, "C:\\shots\\b.png") }, s.screenshots);
        Assert.Equal(150, s.quitAfterFrame);
        Assert.True(s.unpaced);
        Assert.True(s.developerSwitches);
        // The switch goes by its value, not its presence: 0 leaves it off.
        Assert.False(Parse(("SEVENKEYS_DEVELOPER", "0")).developerSwitches);
        // A relative content folder is resolved to a full path.
        Assert.Equal(Path.GetFullPath("content"), s.contentFolder);
    }

    /// <summary>The start place is a developer's switch: read only with SEVENKEYS_DEVELOPER, and then held to "x,y".</summary>
    [Fact]
    public void The_start_place_counts_only_with_the_developer_switch()
    {
        Assert.Equal(new System.Numerics.Vector2(40.5f, 6), Parse(("SEVENKEYS_DEVELOPER", "1"), ("SEVENKEYS_START_AT", "40.5, 6")).startAt);
        // Without the developer switch the place is ignored and stays null, with no error.
        Assert.Null(Parse(("SEVENKEYS_START_AT", "40.5,6")).startAt);
        Assert.Null(Parse(("SEVENKEYS_DEVELOPER", "0"), ("SEVENKEYS_START_AT", "40.5,6")).startAt);
        // These have too few numbers, the wrong separator, a part that is no number, and too many
        // numbers.
        foreach (var wrong in new[] { "40", "40;6", "x,6", "1,2,3" })
            Assert.Contains("SEVENKEYS_START_AT", Assert.Throws<FormatException>(() => Parse(("SEVENKEYS_DEVELOPER", "1"), ("SEVENKEYS_START_AT", wrong))).Message);
    }

    /// <summary>
    /// Screenshot frames start at 1, so 0 is refused, as are a missing frame and an empty path. The
    /// quitting frame must be a number and not negative.
    /// </summary>
    [Theory]
    [InlineData("SEVENKEYS_SCREENSHOTS", "a.png")]
    [InlineData("SEVENKEYS_SCREENSHOTS", "x:a.png")]
    [InlineData("SEVENKEYS_SCREENSHOTS", "0:a.png")]
    [InlineData("SEVENKEYS_SCREENSHOTS", "10:")]
    [InlineData("SEVENKEYS_QUIT_AFTER", "soon")]
    [InlineData("SEVENKEYS_QUIT_AFTER", "-1")]
    public void A_malformed_setting_is_refused_with_its_name(string name, string value)
    {
        var e = Assert.Throws<FormatException>(() => Parse((name, value)));

        Assert.Contains(name, e.Message);
    }
}
