using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>A level object that takes the player's control away while the player touches it.</summary>
public sealed class StopPlayerMovement : Component
{
    public PlayerMovement playerMovement;

    protected internal override void OnContact(Contact contact)
    {
        if (contact.otherTag == "Player") playerMovement.enabled = false;
    }

    protected internal override void OnContactEnd(Contact contact)
    {
        if (contact.otherTag == "Player") playerMovement.enabled = true;
    }
}
