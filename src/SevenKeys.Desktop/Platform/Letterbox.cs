using System.Numerics;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Where the 480 x 270 game picture sits in the window: enlarged by the largest whole number that fits (at least 1),
/// centred, with bars around it. Whole-number scaling keeps every game pixel square and the same size.
/// </summary>
public readonly struct Letterbox
{
    public const int VIRTUAL_WIDTH = 480;
    public const int VIRTUAL_HEIGHT = 270;

    public readonly int scale;
    public readonly int offsetX, offsetY;

    Letterbox(int scale, int offsetX, int offsetY)
    {
        this.scale = scale;
        this.offsetX = offsetX;
        this.offsetY = offsetY;
    }

    public static Letterbox ForWindow(int windowWidth, int windowHeight)
    {
        int scale = Math.Max(1, Math.Min(windowWidth / VIRTUAL_WIDTH, windowHeight / VIRTUAL_HEIGHT));
        return new Letterbox(scale, (windowWidth - VIRTUAL_WIDTH * scale) / 2, (windowHeight - VIRTUAL_HEIGHT * scale) / 2);
    }

    public int width => VIRTUAL_WIDTH * scale;
    public int height => VIRTUAL_HEIGHT * scale;

    /// <summary>A window point in game pixels, or null when it lies on the bars outside the picture.</summary>
    public Vector2? ToVirtual(Vector2 windowPoint)
    {
        var p = new Vector2((windowPoint.X - offsetX) / scale, (windowPoint.Y - offsetY) / scale);
        if (p.X < 0 || p.Y < 0 || p.X >= VIRTUAL_WIDTH || p.Y >= VIRTUAL_HEIGHT) return null;
        return p;
    }
}
