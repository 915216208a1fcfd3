using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// Tells the player's animator whether the character's feet are off the ground and whether it is rising, so that it can
/// show the jump and fall poses (and the jump's sound) on every jump. The movement's own ground test looks for ground
/// anywhere below, which only fails over a pit; this one looks just under the feet.
/// </summary>
public sealed class AirbornePose : Component
{
    const string GROUND_LAYER = "Ground";
    /// <summary>How far under the feet ground still counts as stood on.</summary>
    const float FOOT_REACH = 0.08f;
    /// <summary>Upward speed, in tiles a second, above which the character counts as rising.</summary>
    const float RISING_SPEED = 0.5f;

    public Body2D rb;
    public Animator animator;
    /// <summary>The body's box, whose bottom corners the feet test starts from.</summary>
    public Vector2 bodySize = new(0.625f, 1.375f);

    protected internal override void EveryPhysicsStep()
    {
        var centre = transform.position;
        float reach = bodySize.Y / 2 + FOOT_REACH;
        float side = bodySize.X / 2 - 0.02f;
        var down = new Vector2(0, -1);
        bool standing = Engine.Physics.Raycast(centre + new Vector2(-side, 0), down, reach, GROUND_LAYER)
                        || Engine.Physics.Raycast(centre + new Vector2(side, 0), down, reach, GROUND_LAYER);
        animator.SetBool("isAirborne", !standing);
        animator.SetBool("isRising", rb.velocity.Y > RISING_SPEED);
    }
}
