using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Swaps the scenery to its first version when the player passes, if the second one is showing.</summary>
public sealed class TriggerEnvironmentChange : Component
{
    public SceneObject environment1;
    public SceneObject environment2;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        if (environment1.activeInHierarchy || !environment2.activeInHierarchy) return;
        environment1.SetActive(true);
        environment2.SetActive(false);
    }
}
