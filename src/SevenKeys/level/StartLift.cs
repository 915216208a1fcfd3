using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Starts the lift's movement when the player steps on; every entry asks the movement to play.</summary>
public sealed class StartLift : Component
{
    public ClipAnimation animationComp;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") animationComp.Play();
    }
}
