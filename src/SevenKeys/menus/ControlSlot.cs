using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// One button of the controls submenu: a key slot of an action (0 to 2) or its pad button. Its label shows what is
/// bound there, following every change; pressing it asks the submenu to wait for the new key or button.
/// </summary>
public sealed class ControlSlot : Component
{
    /// <summary>The slot that is the action's pad button rather than one of its keys.</summary>
    public const int PAD_SLOT = InputBindings.KEY_SLOTS;
    const string EMPTY = "-";

    public GameAction action;
    public int slot;
    public CanvasControlsMM menu;

    TextLabel label;
    int shownVersion = -1;

    public bool isPad => slot == PAD_SLOT;

    protected internal override void OnCreate() => label = GetComponent<TextLabel>();

    protected internal override void BeforeFirstFrame() => Show();

    protected internal override void EveryFrame() => Show();

    public void Choose() => menu.WaitFor(this);

    void Show()
    {
        var bindings = Input.bindings;
        if (label == null || shownVersion == bindings.version) return;
        shownVersion = bindings.version;
        if (isPad) label.text = bindings.PadOf(action) is PadButton b ? KeyNames.Of(b) : EMPTY;
        else label.text = bindings.KeyOf(action, slot) is var k && k != Key.None ? KeyNames.Of(k) : EMPTY;
    }
}
