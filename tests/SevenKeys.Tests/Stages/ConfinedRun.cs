using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A stage of content/maps played in a game of its own (a <see cref="StageRun"/>) that, after every frame, checks the
/// player is where he must always be: between the map's ends, above its bottom, under the stage's ceiling, his whole
/// picture in the camera's view, and with it the ground or pit below him while it is less than 14 tiles down. A player
/// falling into a pit or below the map is let go, as the pit's death flow stops the
/// camera and lets him drop out of view. The first fault seen is kept, with the frame and the place.
/// </summary>
internal sealed class ConfinedRun : IDisposable
{
    /// <summary>What the physics lets a running body sink into a wall before pushing it back: a run's step.</summary>
    const float SLOP = 0.15f;
    const float EPSILON = 1e-3f;
    /// <summary>Ground this near below the player's feet is in view.</summary>
    const float LANDING_REACH = 14f;

    public readonly string scene;
    public readonly StageRun run;
    public int frames { get; private set; }
    public string fault { get; private set; }

    public ConfinedRun(string scene)
    {
        this.scene = scene;
        run = new StageRun(scene);
    }

    /// <summary>Every stage map in content/maps, by scene name, as the folder holds them.</summary>
    public static IEnumerable<string> AllStages =>
        Directory.GetFiles(Path.Combine(StageRun.ContentRoot, "maps"), "*.tmj").Select(Path.GetFileNameWithoutExtension).Order();

    public GameEngine engine => run.game.engine;
    public PlayerMovement movement => engine.FindComponent<PlayerMovement>();
    public PlayerCombat combat => engine.FindComponent<PlayerCombat>();
    public FollowCamera camera => engine.FindComponent<FollowCamera>();
    public DeathManager deaths => engine.FindComponent<DeathManager>();
    public Vector2 mapSize => camera.boundsMax;
    /// <summary>The underside of the stage's ceiling.</summary>
    public float top => mapSize.Y + StageBounds.SKY;
    /// <summary>The player's body box as (lowest corner, highest corner).</summary>
    public (Vector2 min, Vector2 max) box
    {
        get
        {
            var half = movement.GetComponent<BoxCollider>().size / 2;
            var centre = movement.transform.position;
            return (centre - half, centre + half);
        }
    }

    /// <summary>One frame with the keys held, then the check.</summary>
    public void Step(params Key[] keys)
    {
        Playfield.Hold(engine, keys);
        engine.Step();
        frames++;
        Check();
    }

    public void Run(int count, params Key[] keys)
    {
        for (int i = 0; i < count; i++) Step(keys);
    }

    /// <summary>Plays a replay's text frame by frame, checking every frame.</summary>
    public void Play(string replayText)
    {
        var replay = InputReplay.Parse(replayText);
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
            frames++;
            Check();
        }
    }

    /// <summary>Puts the player, standing still, with his feet at the given place.</summary>
    public void Place(Vector2 feet)
    {
        var m = movement;
        m.transform.position = feet + new Vector2(0, m.GetComponent<BoxCollider>().size.Y / 2);
        m.GetComponent<Body2D>().velocity = Vector2.Zero;
    }

    /// <summary>Whether a body box with its feet at the given place overlaps no solid tile or box of the scene.</summary>
    public bool IsFree(Vector2 feet)
    {
        var size = movement.GetComponent<BoxCollider>().size;
        var min = feet - new Vector2(size.X / 2 + 0.1f, 0);
        var max = feet + new Vector2(size.X / 2 + 0.1f, size.Y + 0.1f);
        var colliders = new List<Collider>();
        engine.FindComponents(colliders);
        foreach (var c in colliders)
        {
            if (!c.isActiveAndEnabled || c.isTrigger || c.sceneObject == movement.sceneObject) continue;
            if (c is BoxCollider b)
            {
                var centre = b.transform.position + b.offset;
                if (Overlap(min, max, centre - b.size / 2, centre + b.size / 2)) return false;
            }
            else if (c.GetComponent<Tilemap>() is { } map)
            {
                var origin = map.transform.position;
                for (int x = (int)MathF.Floor(min.X - origin.X); x <= (int)MathF.Floor(max.X - origin.X); x++)
                    for (int y = (int)MathF.Floor(min.Y - origin.Y); y <= (int)MathF.Floor(max.Y - origin.Y); y++)
                        if (map.HasTile(x, map.height - 1 - y)) return false;
            }
        }
        return true;
    }

    static bool Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        aMin.X < bMax.X && bMin.X < aMax.X && aMin.Y < bMax.Y && bMin.Y < aMax.Y;

    void Check()
    {
        if (fault != null || movement == null) return;
        if (movement.GetComponent<DeathHandler>().IsFellToDeath) return;
        var (min, max) = box;
        var size = mapSize;
        // Jumps stacked in mid-air reach two tiles a step, and a body that hits the ceiling so fast sinks into it for a
        // step before it is pushed back: it must never come near passing through.
        if (min.X < -SLOP || max.X > size.X + SLOP || min.Y < -SLOP || max.Y > top + StageBounds.THICKNESS / 2)
            fault = $"{scene}, frame {frames}: the player's box {min}..{max} left the stage of {size} with its ceiling at {top}";
        var cam = camera;
        if (fault != null || !cam.enabled) return;
        var half = FollowCamera.VIEW_SIZE / 2;
        var (viewMin, viewMax) = (cam.position - half, cam.position + half);
        var (pictureMin, pictureMax) = picture;
        if (pictureMin.X < viewMin.X - EPSILON || pictureMax.X > viewMax.X + EPSILON
            || pictureMin.Y < viewMin.Y - EPSILON || pictureMax.Y > viewMax.Y + EPSILON)
            fault = $"{scene}, frame {frames}: the player's picture at {pictureMin}..{pictureMax} is not wholly in the view {viewMin}..{viewMax}";
        else if (Landing() is { } ground && min.Y - ground <= LANDING_REACH && ground < viewMin.Y - EPSILON)
            fault = $"{scene}, frame {frames}: the ground below the player's feet at {min.Y}, at {ground}, is under the view's bottom {viewMin.Y}";
    }

    /// <summary>The player's picture as the painter draws it: the sprite's pivot on his position, mirrored with him.</summary>
    public (Vector2 min, Vector2 max) picture
    {
        get
        {
            var renderer = movement.GetComponent<SpriteRenderer>();
            var p = movement.transform.position;
            if (renderer.sprite is not { } sprite) return (p, p);
            bool mirrored = renderer.flipX || movement.transform.lossyScale.X < 0;
            float left = (mirrored ? sprite.width - sprite.pivot.X : sprite.pivot.X) / Sprite.PIXELS_PER_UNIT;
            var topLeft = new Vector2(p.X - left, p.Y + sprite.pivot.Y / Sprite.PIXELS_PER_UNIT);
            var size = new Vector2(sprite.width, sprite.height) / Sprite.PIXELS_PER_UNIT;
            return (new Vector2(topLeft.X, topLeft.Y - size.Y), new Vector2(topLeft.X + size.X, topLeft.Y));
        }
    }

    /// <summary>The height of the first ground, or top of a pit's death fall, straight below the player's centre.</summary>
    float? Landing()
    {
        var centre = movement.transform.position;
        float? ground = engine.Physics.Raycast(centre, new Vector2(0, -1), -1, "Ground", out var g) ? g.point.Y : null;
        float? fall = engine.Physics.RaycastTriggers(centre, new Vector2(0, -1), -1, "DeathFall", out var d) ? d.point.Y : null;
        return ground == null ? fall : fall == null ? ground : MathF.Max(ground.Value, fall.Value);
    }

    public void Dispose() => run.Dispose();
}
