using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// A rectangle of the user interface, placed like the scene editor places it: an anchor point in the parent's rectangle
/// (0,0 lower left, 1,1 upper right), a position from that anchor in virtual-screen pixels (y up) and a size.
/// The parent is the nearest UI element above it, or the whole screen.
/// </summary>
public abstract class UIElement : Component
{
    public const float SCREEN_WIDTH = 480f, SCREEN_HEIGHT = 270f;

    public Vector2 anchor = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 size = new(100, 30);

    /// <summary>The rectangle on the virtual screen, top-left origin, y down (how the screen is drawn).</summary>
    public (float x, float y, float w, float h) ScreenRect()
    {
        float px = 0, py = 0, pw = SCREEN_WIDTH, ph = SCREEN_HEIGHT;
        var parentElement = sceneObject.parent?.GetComponentInParent<UIElement>();
        if (parentElement != null) (px, py, pw, ph) = parentElement.ScreenRect();
        float k = sceneObject.GetComponentInParent<Canvas>()?.unitScale ?? 1f;
        float ax = px + anchor.X * pw;
        float ay = py + (1f - anchor.Y) * ph;
        float cx = ax + anchoredPosition.X * k;
        float cy = ay - anchoredPosition.Y * k;
        return (cx - size.X * k / 2f, cy - size.Y * k / 2f, size.X * k, size.Y * k);
    }

    public bool Contains(Vector2 screenPoint)
    {
        var (x, y, w, h) = ScreenRect();
        return screenPoint.X >= x && screenPoint.X < x + w && screenPoint.Y >= y && screenPoint.Y < y + h;
    }
}

/// <summary>A layer of user interface drawn over the stage; higher orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
    /// <summary>Screen pixels per layout unit of the elements below it (0.5 lays out on a 960 x 540 grid).</summary>
    public float unitScale = 1f;
    /// <summary>Multiplies the opacity of everything it draws, and of the canvases below it.</summary>
    public float alpha = 1f;
}
