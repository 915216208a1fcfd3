using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Level;

/// <summary>
/// A prop the player smashes: an attack whose hit window is open while the player is inside the prop's trigger area
/// breaks it, whichever way the player faces. The tiles vanish and stop blocking at once, the breaking sound plays,
/// and the object is removed two seconds later. It is whole again at every load of the stage.
/// </summary>
public sealed class DestructibleObject : Component
{
    const float REMOVE_DELAY = 2f;

    public TilemapRenderer tilemapRenderer;
    public TilemapCollider tilemapCollider2D;
    public AudioSource audioSource;
    public AudioClip audioClip;
    public bool playerIsInRange;

    protected internal override void BeforeFirstFrame() => audioSource.clip = audioClip;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") playerIsInRange = true;
    }

    // Any collider leaving clears the flag, even while the player stays inside.
    protected internal override void OnTriggerExit(Collider other) => playerIsInRange = false;

    protected internal override void EveryFrame()
    {
        var combat = PlayerCombat.instance;
        if (combat != null && combat.Hit && playerIsInRange) DestroyProp();
    }

    void DestroyProp()
    {
        playerIsInRange = false;
        audioSource.Play();
        tilemapRenderer.enabled = false;
        tilemapCollider2D.enabled = false;
        Destroy(sceneObject, REMOVE_DELAY);
    }
}
