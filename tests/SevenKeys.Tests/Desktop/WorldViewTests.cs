using System.Numerics;
using SevenKeys.Desktop.Drawing;

namespace SevenKeys.Tests.Desktop;

public class WorldViewTests
{
    [Fact]
    public void The_camera_is_the_middle_of_the_screen_with_sixteen_pixels_a_unit_and_y_up()
    {
        var view = new WorldView(new Vector2(10, 5));

        Assert.Equal(new Vector2(240, 135), view.ToScreen(new Vector2(10, 5)));
        Assert.Equal(new Vector2(256, 135), view.ToScreen(new Vector2(11, 5)));
        Assert.Equal(new Vector2(240, 119), view.ToScreen(new Vector2(10, 6)));
        Assert.Equal(new Vector2(11, 6), view.ToWorld(new Vector2(256, 119)));
    }

    [Fact]
    public void A_camera_between_pixels_is_rounded_so_the_world_does_not_shimmer()
    {
        var view = new WorldView(new Vector2(10.02f, 5.03f)); // 160.32 and 80.48 pixels

        Assert.Equal((160, 80), (view.cameraPixelX, view.cameraPixelY));
        Assert.Equal(new Vector2(240, 135), view.ToScreen(new Vector2(10, 5)));
    }
}
