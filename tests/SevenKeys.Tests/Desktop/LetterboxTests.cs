/*
 * Checks the whole-number scaling and centring of the 480 by 270 game picture in a window, and the
 * mapping of window points back to game pixels.
 */
using System.Numerics;
using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class LetterboxTests
{
    /// <summary>
    /// The scale is the smaller of the two whole ratios, and each offset is half the space left
    /// over. For 1000 by 1000 the ratios are 2 and 3, so the scale is 2 and the offsets are (1000 -
    /// 960) / 2 = 20 and (1000 - 540) / 2 = 230. A window smaller than the picture gets negative
    /// offsets.
    /// </summary>
    [Theory]
    [InlineData(480, 270, 1, 0, 0)]
    [InlineData(1440, 810, 3, 0, 0)]
    [InlineData(1920, 1080, 4, 0, 0)]
    [InlineData(1280, 720, 2, 160, 90)]    // 2.67 fits: whole numbers only
    [InlineData(2560, 1080, 4, 320, 0)]    // wide screen: bars left and right
    [InlineData(1000, 1000, 2, 20, 230)]   // tall window: bars above and below
    [InlineData(300, 200, 1, -90, -35)]    // smaller than the picture: never below 1
    public void The_picture_is_scaled_by_the_largest_whole_number_and_centred(int w, int h, int scale, int ox, int oy)
    {
        var box = Letterbox.ForWindow(w, h);

        Assert.Equal((scale, ox, oy), (box.scale, box.offsetX, box.offsetY));
    }

    [Fact]
    public void Window_points_map_back_to_game_pixels_and_the_bars_to_nothing()
    {
        var box = Letterbox.ForWindow(1280, 720); // scale 2, picture from (160, 90) to (1120, 630)

        Assert.Equal(new Vector2(0, 0), box.ToVirtual(new Vector2(160, 90)));
        Assert.Equal(new Vector2(240, 135), box.ToVirtual(new Vector2(640, 360)));
        // Fractions are kept: (1119 - 160) / 2 = 479.5. The right and bottom edges, 1120 and 630,
        // already belong to the bars.
        Assert.Equal(new Vector2(479.5f, 269.5f), box.ToVirtual(new Vector2(1119, 629)));
        Assert.Null(box.ToVirtual(new Vector2(159, 360)));
        Assert.Null(box.ToVirtual(new Vector2(1120, 360)));
        Assert.Null(box.ToVirtual(new Vector2(640, 89)));
        Assert.Null(box.ToVirtual(new Vector2(640, 630)));
    }
}
