/*
 * Checks how the program's arguments are read into a decision to play, a line to print and an exit
 * code, and how the window caption is built from the version.
 */
using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// No arguments means play and nothing to print. With "--version now" the refusal names "now",
    /// so a known switch does not excuse an extra argument after it.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, null, 0)]
    [InlineData(new[] { "--version" }, false, "SevenKeys 1.2.3", 0)]
    [InlineData(new[] { "--help" }, false, "Usage: SevenKeys", 0)]
    [InlineData(new[] { "--fullscreen" }, false, "SevenKeys: unknown argument '--fullscreen'", CommandLine.EXIT_REFUSED)]
    [InlineData(new[] { "--version", "now" }, false, "SevenKeys: unknown argument 'now'", CommandLine.EXIT_REFUSED)]
    [InlineData(new[] { "-version" }, false, "SevenKeys: unknown argument '-version'", CommandLine.EXIT_REFUSED)]
    public void Only_version_and_help_are_taken_and_anything_else_is_refused_by_name(string[] args, bool play, string starts, int exit)
    {
        var line = CommandLine.Read(args, "1.2.3");
        Assert.Equal(play, line.play);
        Assert.Equal(exit, line.exitCode);
        if (starts == null) Assert.Null(line.line);
        else Assert.StartsWith(starts, line.line);
        // The message must fit on one line; when the game is to be played it is null, hence the
        // empty fallback.
        Assert.DoesNotContain('\n', line.line ?? "");
    }

    [Fact]
    public void The_window_caption_names_the_game_and_its_version() =>
        Assert.Equal("SevenKeys 1.2.3", GameWindow.Caption("1.2.3"));
}
