using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Removes its object a set time after the scene starts.</summary>
public sealed class DestroyAfterDelay : Component
{
    public float delay;

    protected internal override void BeforeFirstFrame() => DestroySelfAfterDelay();

    void DestroySelfAfterDelay() => CallAfter(nameof(DestroySelf), delay);

    void DestroySelf() => Destroy(sceneObject);
}
