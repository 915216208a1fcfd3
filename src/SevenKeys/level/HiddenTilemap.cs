using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>
/// Tiles whose collision is in place while they are not drawn, until the player bumps into them; from then on they stay
/// visible. The hidden spike and the hidden wall are this same trick under two names.
/// </summary>
public abstract class HiddenTilemap : Component
{
    Tilemap tilemap;
    TilemapRenderer tilemapRender;

    protected internal override void OnCreate()
    {
        tilemap = GetComponent<Tilemap>();
        tilemapRender = GetComponent<TilemapRenderer>();
        tilemap.color = new Color(1, 1, 1, 1);
        tilemapRender.enabled = false;
    }

    protected internal override void OnContact(Contact contact)
    {
        if (contact.otherTag == "Player") tilemapRender.enabled = true;
    }
}

/// <summary>Spikes that show themselves only when they kill.</summary>
public sealed class InvisibleSpike : HiddenTilemap { }

/// <summary>A wall that shows itself only when the player walks into it.</summary>
public sealed class InvisibleWall : HiddenTilemap { }
