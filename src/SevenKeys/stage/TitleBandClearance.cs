using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// Keeps the title band from hiding the play: while the player's picture or anything moving (a falling floor, a lift,
/// a trap on its way) lies under the band, the band's canvas fades to faint, and it comes back once the way under it is
/// clear. Its texts and its time on screen are the title card's own.
/// </summary>
public sealed class TitleBandClearance : Component
{
    public const float FAINT_ALPHA = 0.2f;
    /// <summary>Seconds a whole fade takes, either way.</summary>
    public const float FADE_SECONDS = 0.2f;
    /// <summary>Slower than this (tiles a second) a body counts as still.</summary>
    const float MOVING_SPEED = 0.05f;
    const float PIXELS_PER_UNIT = 16f;

    /// <summary>The canvas that fades: the card's.</summary>
    public Canvas canvas;
    /// <summary>The band whose screen rectangle must stay clear.</summary>
    public UIElement band;

    readonly List<Body2D> bodies = new();

    protected internal override void OnActivate()
    {
        if (canvas != null) canvas.alpha = 1f;
    }

    protected internal override void EveryFrame()
    {
        if (canvas == null || band == null) return;
        float target = SomethingUnder() ? FAINT_ALPHA : 1f;
        float step = Clock.deltaTime / FADE_SECONDS * (1f - FAINT_ALPHA);
        canvas.alpha = canvas.alpha < target ? MathF.Min(target, canvas.alpha + step) : MathF.Max(target, canvas.alpha - step);
    }

    /// <summary>Whether the player or a moving body lies under the band in the stage's view.</summary>
    public bool SomethingUnder()
    {
        var camera = FindComponent<FollowCamera>();
        if (camera == null) return false;
        var (min, max) = BandInWorld(camera.position);
        var player = FindComponent<PlayerMovement>();
        if (player != null && player.sceneObject.activeInHierarchy)
        {
            var (pMin, pMax) = FollowCamera.PictureBounds(player.transform);
            if (Overlap(pMin, pMax, min, max)) return true;
        }
        Engine.FindComponents(bodies);
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.isActiveAndEnabled || body.bodyType == BodyType.Static || body.velocity.LengthSquared() < MOVING_SPEED * MOVING_SPEED) continue;
            if (player != null && body.sceneObject == player.sceneObject) continue;
            if (Under(body.sceneObject, min, max)) return true;
        }
        return false;
    }

    /// <summary>The band's rectangle in the world, for a view centred on the camera.</summary>
    (Vector2 min, Vector2 max) BandInWorld(Vector2 camera)
    {
        var (x, y, w, h) = band.ScreenRect();
        Vector2 World(float sx, float sy) => new(
            camera.X + (sx - UIElement.SCREEN_WIDTH / 2) / PIXELS_PER_UNIT,
            camera.Y + (UIElement.SCREEN_HEIGHT / 2 - sy) / PIXELS_PER_UNIT);
        var topLeft = World(x, y);
        var bottomRight = World(x + w, y + h);
        return (new Vector2(topLeft.X, bottomRight.Y), new Vector2(bottomRight.X, topLeft.Y));
    }

    /// <summary>A box under the band, or a tile of a tilemap on the body (a falling floor).</summary>
    static bool Under(SceneObject o, Vector2 min, Vector2 max)
    {
        if (o.GetComponent<Tilemap>() is { } map)
        {
            var origin = map.transform.position;
            for (int x = Math.Max(0, (int)MathF.Floor(min.X - origin.X)); x <= (int)MathF.Floor(max.X - origin.X) && x < map.width; x++)
                for (int y = Math.Max(0, (int)MathF.Floor(min.Y - origin.Y)); y <= (int)MathF.Floor(max.Y - origin.Y) && y < map.height; y++)
                    if (map.HasTile(x, map.height - 1 - y)) return true;
            return false;
        }
        if (o.GetComponent<BoxCollider>() is { } box)
        {
            var centre = box.transform.position + box.offset;
            return Overlap(centre - box.size / 2, centre + box.size / 2, min, max);
        }
        return Overlap(o.transform.position, o.transform.position, min, max);
    }

    static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;
}
