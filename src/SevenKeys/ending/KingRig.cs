using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The rig that carries the King across the ending: when its animator's "StartMoving" trigger is set it runs him to
/// the window, holds him hanging at the ledge, then carries his leap out through it, each leg as long as the King's
/// pose for it. The legs of the path are in world units from where the rig stands.
/// </summary>
public sealed class KingRig : Component
{
    const float RUN_SECONDS = KingEndingAnimation.RUN_SECONDS;
    const float HANG_SECONDS = KingEndingAnimation.HANGING_SECONDS;
    const float JUMP_SECONDS = KingEndingAnimation.JUMP_SECONDS;
    // The part of the run spent on the floor, and the part of the way across it covers.
    const float RUN_ON_FLOOR = 0.6f, FLOOR_SHARE = 0.85f;

    public Animator animator;
    public float runX = 11f, runY = 6.5f;
    public float jumpX = 9f, jumpY = 2f;

    Vector2 start;
    float time = -1;

    protected internal override void OnCreate() => start = transform.position;

    protected internal override void EveryFrame()
    {
        if (time < 0)
        {
            if (!animator.IsTriggerSet(KingEndingAnimation.START_MOVING_TRIGGER)) return;
            animator.ResetTrigger(KingEndingAnimation.START_MOVING_TRIGGER);
            time = 0;
        }
        time += Clock.deltaTime;
        transform.position = start + OffsetAt(time);
    }

    Vector2 OffsetAt(float t)
    {
        var ledge = new Vector2(runX, runY);
        if (t < RUN_SECONDS) return RunAt(t / RUN_SECONDS);
        t -= RUN_SECONDS;
        if (t < HANG_SECONDS) return ledge;
        t = Math.Min(1f, (t - HANG_SECONDS) / JUMP_SECONDS);
        // Up over the ledge and away in an arc that falls out of sight.
        float arc = 4f * jumpY * t * (1 - t) - 12f * t * t;
        return ledge + new Vector2(jumpX * t, arc);
    }

    // Along the floor for most of the run, then a spring up to the ledge that slows as his hands reach it.
    Vector2 RunAt(float u)
    {
        if (u < RUN_ON_FLOOR) return new Vector2(runX * FLOOR_SHARE * u / RUN_ON_FLOOR, 0);
        float v = (u - RUN_ON_FLOOR) / (1 - RUN_ON_FLOOR);
        return new Vector2(runX * (FLOOR_SHARE + (1 - FLOOR_SHARE) * v), runY * (1 - (1 - v) * (1 - v)));
    }
}
