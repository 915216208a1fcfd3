using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The stage camera. It follows a target with a damping per axis (seconds to close most of the gap; 0 follows at once)
/// and never shows anything left of, right of or below its bounds. Above them it keeps following, against the sky and
/// the backgrounds, which go on upwards. Without a target it stays where it is, except that it never lets
/// <see cref="keepInView"/> leave the view: a zone that stops the following freezes the view, not the player's way out
/// of it. Disabled, it stays where it is.
/// </summary>
public sealed class FollowCamera : Component, IAfterFrame
{
    /// <summary>The visible area in world units (the virtual screen of 480 x 270 pixels at 16 pixels a tile).</summary>
    public static readonly Vector2 VIEW_SIZE = new(30f, 16.875f);
    /// <summary>However fast the target moves, the damping never lets it come closer than this to the view's edge.</summary>
    public const float KEEP_IN_VIEW_MARGIN = 3f;

    public Transform follow;
    /// <summary>Kept inside the view while there is nothing to follow (the player, in a stage).</summary>
    public Transform keepInView;
    public float xDamping = 0.15f;
    public float yDamping = 0.5f;
    /// <summary>Where the camera looks relative to the target.</summary>
    public Vector2 offset = new(0, 2f);
    /// <summary>The world area the view stays inside, except upwards (usually the map's).</summary>
    public Vector2 boundsMin, boundsMax;
    public bool hasBounds;

    /// <summary>The colour behind everything, where no background covers the view.</summary>
    public Color skyColor = new(0.45f, 0.68f, 0.86f, 1f);

    /// <summary>The centre of the view.</summary>
    public Vector2 position;

    protected internal override void BeforeFirstFrame() => SnapToTarget();

    public void SnapToTarget()
    {
        if (follow != null) position = Clamp(follow.position + offset);
    }

    public void AfterFrame(float seconds)
    {
        if (follow == null)
        {
            if (keepInView != null) position = Clamp(KeepInView(position, keepInView.position));
            return;
        }
        var target = follow.position + offset;
        position = new Vector2(Approach(position.X, target.X, xDamping, seconds), Approach(position.Y, target.Y, yDamping, seconds));
        position = Clamp(KeepInView(position, follow.position));
    }

    static float Approach(float from, float to, float damping, float dt)
    {
        if (damping <= 0) return to;
        float k = 1f - MathF.Exp(-dt * 3f / damping);
        return from + (to - from) * k;
    }

    // A target faster than the damping (jumps stacked high into the sky) drags the view along rather than leave it.
    static Vector2 KeepInView(Vector2 view, Vector2 target)
    {
        var reach = VIEW_SIZE / 2f - new Vector2(KEEP_IN_VIEW_MARGIN);
        return new Vector2(Math.Clamp(view.X, target.X - reach.X, target.X + reach.X), Math.Clamp(view.Y, target.Y - reach.Y, target.Y + reach.Y));
    }

    Vector2 Clamp(Vector2 p)
    {
        if (!hasBounds) return p;
        var half = VIEW_SIZE / 2f;
        float x = boundsMax.X - boundsMin.X <= VIEW_SIZE.X ? (boundsMin.X + boundsMax.X) / 2 : Math.Clamp(p.X, boundsMin.X + half.X, boundsMax.X - half.X);
        // Lowest is the view standing on the bounds' bottom, or centred on a map lower than the view.
        float lowest = boundsMax.Y - boundsMin.Y <= VIEW_SIZE.Y ? (boundsMin.Y + boundsMax.Y) / 2 : boundsMin.Y + half.Y;
        float y = MathF.Max(p.Y, lowest);
        return new Vector2(x, y);
    }
}
