using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// Draws one canvas: its UI elements depth first, parents before children, skipping inactive objects and disabled
/// elements. An image on a button's object is tinted by the button's state, "selected" when the UI focus is on it.
/// A canvas below another canvas is drawn on its own, in its own order; each canvas's alpha fades it and the canvases
/// below it.
/// </summary>
public sealed class UiPainter
{
    readonly ImagePainter images;
    readonly TextPainter texts;

    public UiPainter(ImagePainter images, TextPainter texts)
    {
        this.images = images;
        this.texts = texts;
    }

    public void Paint(Canvas canvas, IReadOnlyList<UIFocus> focuses)
    {
        float alpha = 1f;
        for (var o = canvas.sceneObject; o != null; o = o.parent)
            if (o.GetComponent<Canvas>() is { } c) alpha *= c.alpha;
        if (alpha <= 0f) return;
        PaintObject(canvas.sceneObject, canvas.sceneObject, focuses, alpha);
    }

    void PaintObject(SceneObject o, SceneObject canvasObject, IReadOnlyList<UIFocus> focuses, float alpha)
    {
        if (!o.activeInHierarchy || o.isDestroyed) return;
        if (o != canvasObject && o.GetComponent<Canvas>() != null) return;
        var button = o.GetComponent<UIButton>();
        // By index: a foreach over the read-only lists would box their enumerators on every frame.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.enabled) continue;
            if (c is UIImage image)
            {
                var color = ButtonTint(button, o, focuses) is { } t ? image.color * t : image.color;
                images.Paint(image, color.WithAlpha(color.a * alpha));
            }
            else if (c is TextLabel label) texts.Paint(label, alpha);
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) PaintObject(children[i], canvasObject, focuses, alpha);
    }

    static SevenKeys.Engine.Color? ButtonTint(UIButton button, SceneObject o, IReadOnlyList<UIFocus> focuses)
    {
        if (button == null || !button.enabled) return null;
        bool focused = false;
        for (int i = 0; i < focuses.Count; i++)
            if (focuses[i].selected == o) { focused = true; break; }
        return button.CurrentTint(focused);
    }
}
