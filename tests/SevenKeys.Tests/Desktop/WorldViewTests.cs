/*
 * Checks how WorldView turns world units into screen pixels and back, against exact values. Each
 * test builds a view from a camera position and reads it through ToScreen, ToWorld or the camera's
 * rounded pixel position. The last test builds a new view for each of 120 frames to imitate a
 * moving camera.
 */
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

    [Fact]
    public void A_character_followed_with_a_steady_lag_holds_still_on_screen_while_tiles_step_together()
    {
        var screens = new HashSet<float>();
        var tileSteps = new HashSet<float>();
        float previousTile = float.NaN;
        for (int frame = 0; frame < 120; frame++)
        {
            float player = 3f + frame * (500f / 60f) / 60f;
            // The camera trails by 0.4 units, which is 6.4 pixels. Rounding player and camera
            // separately would put them 6 pixels apart in some frames and 7 in others, and the set
            // would hold two positions.
            var view = new WorldView(new Vector2(player - 0.4f, 5));
            screens.Add(view.ToScreen(new Vector2(player, 5)).X);
            float tile = view.ToScreen(new Vector2(20, 5)).X;
            float left = view.ToScreen(new Vector2(19, 5)).X;
            Assert.Equal(16f, tile - left);
            if (!float.IsNaN(previousTile)) tileSteps.Add(previousTile - tile);
            previousTile = tile;
        }
        Assert.Single(screens);
        // The speed is about 2.22 pixels a frame, so a step in whole pixels is 2 or 3.
        Assert.Subset(new HashSet<float> { 2f, 3f }, tileSteps);
    }
}
