using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The rune stone that marks a stage's unlock trigger: dim until the player passes it, then lit, with a chime the
/// first time, so the player sees the stage has been remembered.
/// </summary>
public sealed class UnlockStone : Component
{
    static readonly Color Dim = new(0.55f, 0.55f, 0.65f, 1f);

    public SpriteRenderer stone;
    public AudioClip chime;
    bool lit;

    protected internal override void OnCreate() => stone.color = Dim;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player" || lit) return;
        lit = true;
        stone.color = Color.White;
        var source = sceneObject.GetComponent<AudioSource>() ?? sceneObject.AddComponent<AudioSource>();
        source.PlayOneShot(chime);
    }
}
