using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>
/// Ground that lies: a tilemap on a body that holds still until the player touches it, then falls. The two kinds differ
/// only in when the touch lets it go.
/// </summary>
public abstract class FallingGround : Component
{
    Tilemap tilemap;
    Body2D rb2D;

    protected internal override void OnCreate()
    {
        tilemap = GetComponent<Tilemap>();
        tilemap.color = new Color(1, 1, 1, 1);
    }

    protected internal override void BeforeFirstFrame() => rb2D = GetComponent<Body2D>();

    protected internal override void OnContact(Contact contact)
    {
        if (contact.otherTag == "Player") OnPlayerTouch();
    }

    protected abstract void OnPlayerTouch();

    /// <summary>From now on the tiles fall under gravity and collide; nothing makes them still again.</summary>
    protected void MakeRigidbodyDynamic() => rb2D.bodyType = BodyType.Dynamic;
}
