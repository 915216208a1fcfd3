namespace SevenKeys.Engine;

/// <summary>Shows or hides the pictures and texts of its object; animation events call <see cref="Show"/> and
/// <see cref="Hide"/> to make a label blink or vanish.</summary>
public sealed class UIVisibility : Component
{
    public void Show() => Set(true);

    public void Hide() => Set(false);

    void Set(bool shown)
    {
        foreach (var c in sceneObject.Components)
            if (c is UIImage or TextLabel) c.enabled = shown;
    }
}
