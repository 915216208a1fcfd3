using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The stage camera. It follows a target with a damping per axis (seconds to close most of the gap; 0 follows at once)
/// and never shows anything left of, right of or below its bounds. Above them it keeps following, against the sky and
/// the backgrounds, which go on upwards. Without a target it stays where it is, except that it never lets
/// <see cref="keepInView"/> leave the view: a zone that stops the following freezes the view, not the player's way out
/// of it. Disabled, it stays where it is.
/// <para>
/// A target with a body (the player) is framed by the ground he stands on rather than by his jumps: the camera rises
/// only once he lands higher or climbs near the view's top, and looks down as soon as lower ground lies below him.
/// While the ground or a pit's death fall below him is less than <see cref="LANDING_REACH"/> down, it stays in view,
/// and his whole picture always does, whatever the bounds.
/// </para>
/// </summary>
public sealed class FollowCamera : Component, IAfterFrame
{
    /// <summary>The visible area in world units (the virtual screen of 480 x 270 pixels at 16 pixels a tile).</summary>
    public static readonly Vector2 VIEW_SIZE = new(30f, 16.875f);
    /// <summary>However fast the target moves, the damping never lets it come closer than this to the view's edge.</summary>
    public const float KEEP_IN_VIEW_MARGIN = 3f;
    /// <summary>Room kept over a climbing target's centre, so he sees the ledge he jumps for (the landing below him
    /// comes first).</summary>
    public const float HEADROOM = 5f;
    /// <summary>Ground (or a death fall) nearer than this below the target's feet is kept in view.</summary>
    public const float LANDING_REACH = 14f;
    /// <summary>How much of the landing shows above the view's lower edge, when the view has the room.</summary>
    const float LANDING_MARGIN = 0.5f;
    /// <summary>Room kept round the picture while the camera looks down, when the landing leaves it.</summary>
    const float PICTURE_MARGIN = 0.5f;
    /// <summary>Feet this close over the ground stand on it.</summary>
    const float STANDING_GAP = 0.1f;
    const string GROUND_LAYER = "Ground";
    const string DEATH_FALL_TAG = "DeathFall";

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

    /// <summary>The height of the ground the framed target last stood on; NaN before he first stands.</summary>
    float standLevel = float.NaN;

    protected internal override void BeforeFirstFrame() => SnapToTarget();

    public void SnapToTarget()
    {
        if (follow != null) position = Clamp(follow.position + offset);
    }

    public void AfterFrame(float seconds)
    {
        var framed = follow ?? keepInView;
        if (framed == null) return;
        var box = framed.sceneObject.GetComponent<BoxCollider>();
        float feet = box == null ? framed.position.Y : framed.position.Y - box.size.Y / 2;
        float rest = feet;
        float? landing = box == null ? null : Landing(framed.position, feet, out rest);
        if (follow != null)
        {
            var target = follow.position + offset;
            // A body is framed as if it stood on the ground it rests on: its jumps do not bob the view.
            target.Y += rest - feet;
            position = new Vector2(Approach(position.X, target.X, xDamping, seconds), Approach(position.Y, target.Y, yDamping, seconds));
        }
        position = KeepInView(position, framed.position);
        if (landing is { } ground)
        {
            // Look down as far as the picture leaves room, a little of the ground shown; within reach the ground
            // shows even at the cost of the picture's margin.
            position.Y = MathF.Min(position.Y, ground + VIEW_SIZE.Y / 2 - LANDING_MARGIN);
            position = KeepPictureInView(position, framed, PICTURE_MARGIN);
            if (feet - ground <= LANDING_REACH) position.Y = MathF.Min(position.Y, ground + VIEW_SIZE.Y / 2);
        }
        position = Clamp(position);
        position = KeepPictureInView(position, framed, 0);
    }

    /// <summary>
    /// The height of the first ground or death fall below the feet (null when there is neither), and the ground the
    /// framing rests on: the ground stood on, lower ground below him in the air (never a pit's bottom under its death
    /// fall), else the ground he last stood on.
    /// </summary>
    float? Landing(Vector2 centre, float feet, out float rest)
    {
        var physics = Engine.Physics;
        var down = new Vector2(0, -1);
        bool ground = physics.Raycast(centre, down, -1, GROUND_LAYER, out var g);
        bool fall = physics.RaycastTriggers(centre, down, -1, DEATH_FALL_TAG, out var d);
        bool groundFirst = ground && (!fall || g.point.Y >= d.point.Y);
        if (groundFirst && feet - g.point.Y <= STANDING_GAP) standLevel = g.point.Y;
        if (float.IsNaN(standLevel)) rest = groundFirst ? g.point.Y : feet;
        else rest = groundFirst ? MathF.Min(standLevel, g.point.Y) : standLevel;
        if (!ground && !fall) return null;
        return groundFirst ? g.point.Y : d.point.Y;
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
        float above = VIEW_SIZE.Y / 2f - HEADROOM;
        return new Vector2(Math.Clamp(view.X, target.X - reach.X, target.X + reach.X), Math.Clamp(view.Y, target.Y - above, target.Y + reach.Y));
    }

    /// <summary>The target's drawn picture wholly inside the view, that far from its edges (a target without one is
    /// left to the bounds).</summary>
    static Vector2 KeepPictureInView(Vector2 view, Transform target, float margin)
    {
        if (target.sceneObject.GetComponent<SpriteRenderer>()?.sprite == null) return view;
        var (min, max) = PictureBounds(target);
        var half = VIEW_SIZE / 2f - new Vector2(margin);
        float x = Math.Clamp(view.X, max.X - half.X, MathF.Max(max.X - half.X, min.X + half.X));
        float y = Math.Clamp(view.Y, max.Y - half.Y, MathF.Max(max.Y - half.Y, min.Y + half.Y));
        return new Vector2(x, y);
    }

    /// <summary>The world rectangle the target's sprite covers, as the painter draws it (pivot on the position).</summary>
    public static (Vector2 min, Vector2 max) PictureBounds(Transform target)
    {
        var p = target.position;
        var sprite = target.sceneObject.GetComponent<SpriteRenderer>()?.sprite;
        if (sprite == null) return (p, p);
        const float ppu = Sprite.PIXELS_PER_UNIT;
        float left = p.X - MathF.Max(sprite.pivot.X, sprite.width - sprite.pivot.X) / ppu;
        float right = p.X + MathF.Max(sprite.pivot.X, sprite.width - sprite.pivot.X) / ppu;
        return (new Vector2(left, p.Y - (sprite.height - sprite.pivot.Y) / ppu), new Vector2(right, p.Y + sprite.pivot.Y / ppu));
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
