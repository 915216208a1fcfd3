using System.Numerics;
using SevenKeys.Desktop.Platform;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// Turns world positions (units, y up) into game-screen pixels (y down) for one frame: one unit is 16 pixels and the
/// camera's centre is the middle of the screen. A position is rounded to whole pixels after the camera is taken from it,
/// so a character the camera follows with a lag holds still on screen instead of wobbling by a pixel, while tiles (at
/// whole pixels) all step together as the view scrolls.
/// </summary>
public readonly struct WorldView
{
    public const float PIXELS_PER_UNIT = 16f;

    /// <summary>The camera's centre in whole world pixels.</summary>
    public readonly int cameraPixelX, cameraPixelY;
    readonly float cameraX, cameraY;

    public WorldView(Vector2 cameraPosition)
    {
        cameraX = cameraPosition.X * PIXELS_PER_UNIT;
        cameraY = cameraPosition.Y * PIXELS_PER_UNIT;
        cameraPixelX = (int)MathF.Round(cameraPosition.X * PIXELS_PER_UNIT);
        cameraPixelY = (int)MathF.Round(cameraPosition.Y * PIXELS_PER_UNIT);
    }

    public Vector2 ToScreen(Vector2 world) => new(
        MathF.Round(world.X * PIXELS_PER_UNIT - cameraX) + Letterbox.VIRTUAL_WIDTH / 2,
        MathF.Round(cameraY - world.Y * PIXELS_PER_UNIT) + Letterbox.VIRTUAL_HEIGHT / 2);

    /// <summary>The world position shown at a game-screen pixel.</summary>
    public Vector2 ToWorld(Vector2 screen) => new(
        (screen.X - Letterbox.VIRTUAL_WIDTH / 2 + cameraPixelX) / PIXELS_PER_UNIT,
        (cameraPixelY - screen.Y + Letterbox.VIRTUAL_HEIGHT / 2) / PIXELS_PER_UNIT);
}
