using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>The label of a button that cannot be used yet reads "Locked", dimmed. Runs before the first frame so the
/// button's usable state, set on creation, is final.</summary>
public sealed class TextInteractibleColor : Component
{
    const string LOCKED_TEXT = "Locked";
    static readonly Color LockedColor = new(1, 1, 1, 0.3f);

    TextLabel text;
    UIButton button;

    protected internal override void BeforeFirstFrame()
    {
        text = GetComponent<TextLabel>();
        button = sceneObject.GetComponentInParent<UIButton>();
        if (button == null || button.interactable) return;
        text.text = LOCKED_TEXT;
        text.color = LockedColor;
    }
}
