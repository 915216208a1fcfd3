using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>The mirror of <see cref="TriggerEnvironmentChange"/>: swaps to the second version if the first is showing.</summary>
public sealed class TriggerEnvironmentChange2 : Component
{
    public SceneObject environment1;
    public SceneObject environment2;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        if (!environment1.activeInHierarchy || environment2.activeInHierarchy) return;
        environment1.SetActive(false);
        environment2.SetActive(true);
    }
}
