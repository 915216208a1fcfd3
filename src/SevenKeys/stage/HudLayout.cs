using System.Numerics;

namespace SevenKeys.Stage;

/// <summary>
/// The HUD's one layout, in the screen's top-left corner: the death counter (skull and "Deaths N") on the first row,
/// the seven held keys on the second, the records' timer on the third when it is on; one dark backing lies behind
/// the rows shown, so they read over sky, canopy and snow alike. Positions are the centres of the elements, from the
/// screen's top-left corner (y up, so rows go down in negative y), in screen pixels.
/// </summary>
public static class HudLayout
{
    /// <summary>Every part of the HUD lies at the screen's top left.</summary>
    public static readonly Vector2 ANCHOR = new(0, 1);

    public static readonly Vector2 SKULL = new(12, -11);
    public const float SKULL_SIZE = 8;
    /// <summary>The counter's text starts right of the skull and has room for "Deaths" and a number of six digits.</summary>
    public static readonly Vector2 COUNT = new(60, -11);
    public static readonly Vector2 COUNT_SIZE = new(80, 10);

    public static readonly Vector2 FIRST_KEY = new(14, -29);
    public const float KEY_STEP = 17f;
    public static readonly Vector2 KEY_SIZE = new(16, 16);

    public static readonly Vector2 TIMER = new(48, -47);
    public static readonly Vector2 TIMER_SIZE = new(80, 10);

    /// <summary>Behind the counter and the keys.</summary>
    public static readonly Vector2 BACKING = new(65, -21.5f);
    public static readonly Vector2 BACKING_SIZE = new(124, 37);
    /// <summary>Under it, behind the timer, shown with the timer: the two read as one panel.</summary>
    public static readonly Vector2 TIMER_BACKING = new(65, -47.5f);
    public static readonly Vector2 TIMER_BACKING_SIZE = new(124, 15);
    public static readonly Engine.Color BACKING_COLOR = new(0.04f, 0.03f, 0.07f, 0.72f);
}
