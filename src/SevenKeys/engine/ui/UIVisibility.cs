namespace SevenKeys.Engine;

/// <summary>Shows or hides the pictures and texts of its object; animation events call <see cref="Show"/> and
/// <see cref="Hide"/> to make a label blink or vanish.</summary>
public sealed class UIVisibility : Component
{
    public void Show() => Set(true);

    public void Hide() => Set(false);

    void Set(bool shown)
    {
        // By index: a foreach over the read-only list would box its enumerator at every blink.
        var components = sceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UIImage or TextLabel) components[i].enabled = shown;
    }
}
