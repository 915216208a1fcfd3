using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>
/// Takes the player along sideways on a moving platform: the player's own movement sets its sideways speed every
/// frame, so friction alone would leave the player behind. Going up and down needs nothing: the platform pushes, and
/// gravity follows it down.
/// </summary>
public sealed class CarryRider : Component
{
    public ClipAnimation motion;
    Transform rider;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") rider = other.sceneObject.transform;
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag == "Player") rider = null;
    }

    protected internal override void EveryPhysicsStep()
    {
        if (rider == null || motion.lastStep.X == 0) return;
        rider.position += new Vector2(motion.lastStep.X, 0);
    }
}
