/*
 * Checks that walking a text's lines and counting them agree on where line feeds cut it, that
 * walking and measuring allocate nothing on the managed heap, and that a carriage return, which
 * the split leaves on its line, adds no width.
 */
using SevenKeys.Desktop.Drawing;
using SevenKeys.Engine;

namespace SevenKeys.Tests.Desktop;

public class TextLinesTests
{
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("Jump", new[] { "Jump" })]
    [InlineData("Run\nJump", new[] { "Run", "Jump" })]
    [InlineData("Run\n", new[] { "Run", "" })]
    [InlineData("\n\nx", new[] { "", "", "x" })]
    [InlineData("Run\r\nJump", new[] { "Run\r", "Jump" })]
    public void A_text_is_split_at_each_line_feed_and_counted_alike(string text, string[] expected)
    {
        var lines = new List<string>();
        foreach (var line in new TextLines(text)) lines.Add(line.ToString());

        Assert.Equal(expected, lines);
        Assert.Equal(expected.Length, TextLines.Count(text));
    }

    [Fact]
    public void Walking_and_measuring_the_lines_of_a_text_allocates_nothing()
    {
        var font = new PixelFont(Path.Combine(AppContext.BaseDirectory, "content"), new TextureStore(new DebugLog()), new DebugLog());
        const string text = "Deaths 12\nJump again\r\nin the air";
        int Walk()
        {
            int width = TextLines.Count(text);
            foreach (var line in new TextLines(text)) width += font.Measure(line);
            return width;
        }
        // One-time allocations, such as any made on first use, happen in this unmeasured walk, so
        // they can't fail the zero check below.
        Walk();

        long before = GC.GetAllocatedBytesForCurrentThread();
        int total = Walk();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The count alone gives 3 for two line feeds, so a larger total proves that the measured
        // widths added something.
        Assert.True(total > 3);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_carriage_return_takes_no_room_in_the_pixel_font()
    {
        var font = new PixelFont(Path.Combine(AppContext.BaseDirectory, "content"), new TextureStore(new DebugLog()), new DebugLog());

        Assert.True(font.isAvailable);
        Assert.Equal(font.Measure("Jump"), font.Measure("Ju\rmp\r"));
        // The equality above would also hold if both widths were zero; this rules that out.
        Assert.True(font.Measure("Jump") > 0);
    }
}
