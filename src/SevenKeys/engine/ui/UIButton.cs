namespace SevenKeys.Engine;

/// <summary>The tints a button shows in each of its states.</summary>
public struct ColorBlock
{
    public Color normalColor, highlightedColor, pressedColor, selectedColor, disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock Default => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        selectedColor = new Color(0.96f, 0.96f, 0.96f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}

/// <summary>
/// A pressable button. Its clicks call operations of components by name; gaining the UI focus calls the
/// <see cref="onSelect"/> operations (menus bind their light sound there). The image on the same object is tinted by
/// <see cref="colors"/> for the button's state. Events that lead back into the same button's click (or its focus)
/// while it runs are not run again, with a line in the log: such a loop would never end.
/// </summary>
public sealed class UIButton : UIElement
{
    public readonly record struct Binding(Component target, string operation);

    public bool interactable = true;
    /// <summary>The back button of its view: the virtual button "Cancel" (Escape, the pad's east button) clicks it.</summary>
    public bool cancel;
    public ColorBlock colors = ColorBlock.Default;
    public readonly List<Binding> onClick = new();
    public readonly List<Binding> onSelect = new();
    /// <summary>The mouse is over the button (set by the UI focus each frame).</summary>
    public bool hovered { get; internal set; }
    public bool pressedNow { get; internal set; }
    bool clicking, selecting;

    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        if (clicking)
        {
            RefuseLoop("click");
            return;
        }
        clicking = true;
        try { Invoke(onClick); }
        finally { clicking = false; }
    }

    internal void Selected()
    {
        if (selecting)
        {
            RefuseLoop("focus");
            return;
        }
        selecting = true;
        try { Invoke(onSelect); }
        finally { selecting = false; }
    }

    void RefuseLoop(string what) =>
        Log.Write($"Button {sceneObject.name} in scene {sceneObject.scene?.name}: its {what} leads back to its own {what}; the repeat is not run");

    void Invoke(List<Binding> bindings)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            var b = bindings[i];
            if (b.target == null || b.target.sceneObject == null || b.target.sceneObject.isDestroyed) continue;
            Engine.Faults.Invoke(b.target, b.operation, CallKind.ButtonEvent, ResolveAndCall, b.operation);
        }
    }

    // Resolving inside the contained call: a button bound to an operation its target lacks fails that one event.
    static readonly Action<Component, string> ResolveAndCall =
        static (target, operation) => target.Engine.Operations.Resolve(target.GetType(), operation)(target);

    /// <summary>The tint for the button's state right now.</summary>
    public Color CurrentTint(bool focused)
    {
        Color c = !interactable ? colors.disabledColor
            : pressedNow ? colors.pressedColor
            : hovered ? colors.highlightedColor
            : focused ? colors.selectedColor
            : colors.normalColor;
        float m = colors.colorMultiplier <= 0 ? 1 : colors.colorMultiplier;
        return new Color(Math.Min(1, c.r * m), Math.Min(1, c.g * m), Math.Min(1, c.b * m), Math.Min(1, c.a * m));
    }
}
