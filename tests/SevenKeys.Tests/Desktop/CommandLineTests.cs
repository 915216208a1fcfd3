/*
 * Checks how start arguments decide between playing and answering with a line, and how the window
 * caption is built.
 */
using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// A recognised argument wins over an unknown one beside it, as in the -launcher row. Spelling
    /// counts: -version with one dash is unknown, so the game starts.
    /// </summary>
    [Theory]
    [InlineData(new string[0], true, null)]
    [InlineData(new[] { "--version" }, false, "SevenKeys 1.2.3")]
    [InlineData(new[] { "--help" }, false, "Usage: SevenKeys")]
    [InlineData(new[] { "-launcher", "--version" }, false, "SevenKeys 1.2.3")]
    [InlineData(new[] { "--fullscreen" }, true, "Arguments not used by the game, which starts as usual: '--fullscreen'")]
    [InlineData(new[] { "-version", "--store=x y" }, true, "Arguments not used by the game, which starts as usual: '-version' '--store=x y'")]
    public void Version_and_help_are_answered_and_any_other_argument_is_named_once_while_the_game_starts(string[] args, bool play, string line)
    {
        var read = CommandLine.Read(args, "1.2.3");
        Assert.Equal(play, read.play);
        // The text comes from UnusedLine when the game starts and from line when it does not; with
        // no arguments it is null.
        string said = play ? read.UnusedLine() : read.line;
        // Only the beginning is compared, so the help row need not repeat the whole usage text.
        if (line == null) Assert.Null(said);
        else Assert.StartsWith(line, said);
        Assert.DoesNotContain('\n', said ?? "");
    }

    [Fact]
    public void The_window_caption_names_the_game_and_its_version() =>
        Assert.Equal("SevenKeys 1.2.3", GameWindow.Caption("1.2.3"));
}
