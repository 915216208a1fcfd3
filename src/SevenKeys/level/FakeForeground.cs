using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Ground that falls away the moment the player touches it.</summary>
public sealed class FakeForeground : Component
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
        if (contact.otherTag == "Player") rb2D.bodyType = BodyType.Dynamic;
    }
}
