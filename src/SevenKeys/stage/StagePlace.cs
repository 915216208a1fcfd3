using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;

namespace SevenKeys.Stage;

/// <summary>
/// Where a stage being played stands, taken before the developer's watch builds it again from its saved map and put
/// back into the new build before its first frame: the player's place, facing and speed, and the attempt with its
/// time, so the stage goes on from there and the camera, which starts on the player, comes back with him. Everything
/// else starts as at any load of the stage: traps set, fallen floors back, props whole, the keys held as stored.
/// </summary>
public sealed class StagePlace
{
    Vector2 position, velocity;
    Vector3 scale;
    int? attemptSteps;

    /// <summary>The place of the stage being played, or null for a scene without a player (a menu, a prologue).</summary>
    public static StagePlace Of(GameEngine engine)
    {
        var movement = engine.FindComponent<PlayerMovement>();
        if (movement == null) return null;
        var body = movement.GetComponent<Body2D>();
        var attempt = engine.FindComponent<StageAttempt>();
        return new StagePlace
        {
            position = movement.transform.position,
            scale = movement.transform.localScale,
            velocity = body?.velocity ?? Vector2.Zero,
            attemptSteps = attempt?.steps,
        };
    }

    /// <summary>While the player is dying or the stage is finished, the stage restarts or is left on its own soon; a
    /// build in place waits for that (the player put back would die or finish a second time).</summary>
    public static bool IsSettled(GameEngine engine)
    {
        var attempt = engine.FindComponent<StageAttempt>();
        if (attempt != null && (attempt.isDead || attempt.isFinished)) return false;
        var deaths = engine.FindComponent<DeathManager>();
        return deaths == null || deaths.IsAlive;
    }

    /// <summary>Into the stage just built, before its first frame.</summary>
    public void PutBack(GameEngine engine)
    {
        var movement = engine.FindComponent<PlayerMovement>();
        if (movement == null) return;
        movement.transform.position = position;
        movement.transform.localScale = scale;
        var body = movement.GetComponent<Body2D>();
        if (body != null) body.velocity = velocity;
        if (attemptSteps is { } steps) engine.FindComponent<StageAttempt>()?.GoOnFrom(steps);
    }
}
