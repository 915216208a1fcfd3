using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The order the user interface is drawn in, back to front: the active, enabled canvases by sorting order (equal
/// orders in the order they were made), and inside a canvas its objects depth first, parents before their children,
/// each object's components in their order. A canvas below another canvas is drawn on its own, in its own place of
/// the order. The painter draws by it and the UI focus finds what lies under the pointer by it, so what shows on top
/// is what takes a click.
/// </summary>
public sealed class UiDrawOrder
{
    readonly List<(int order, int index, Canvas canvas)> sorted = new();
    readonly List<Canvas> canvases = new();

    /// <summary>The canvases of the last <see cref="Collect"/>, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    public void Collect(GameEngine engine)
    {
        sorted.Clear();
        canvases.Clear();
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is not Canvas canvas || !canvas.enabled) continue;
            var o = canvas.sceneObject;
            if (o == null || o.isDestroyed || !o.activeInHierarchy) continue;
            sorted.Add((canvas.sortingOrder, i, canvas));
        }
        sorted.Sort(static (a, b) => a.order != b.order ? a.order.CompareTo(b.order) : a.index.CompareTo(b.index));
        for (int i = 0; i < sorted.Count; i++) canvases.Add(sorted[i].canvas);
    }

    /// <summary>
    /// The element drawn on top at a screen point among those that take the pointer: buttons, and pictures that
    /// block it (a picture on a button, or under one, stands for its button). Null where nothing is hit. Uses the
    /// canvases of the last <see cref="Collect"/>.
    /// </summary>
    public UIElement TopmostAt(Vector2 point)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(canvases[i].sceneObject, canvases[i].sceneObject, point);
            if (hit != null) return hit;
        }
        return null;
    }

    // Front to back: children are drawn after their parent, later siblings after earlier ones, later components after
    // earlier ones.
    static UIElement TopmostIn(SceneObject o, SceneObject canvasObject, Vector2 point)
    {
        if (!o.activeInHierarchy || o.isDestroyed) return null;
        if (o != canvasObject && o.GetComponent<Canvas>() != null) return null;
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = TopmostIn(children[i], canvasObject, point);
            if (hit != null) return hit;
        }
        var components = o.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (!c.enabled) continue;
            if (c is UIButton button && button.Contains(point)) return button;
            if (c is UIImage { blocksPointer: true } image && image.Contains(point)) return image;
        }
        return null;
    }

    /// <summary>The button an element hit by the pointer stands for: itself, or the button it lies on.</summary>
    public static UIButton ButtonOf(UIElement hit) => hit as UIButton ?? hit?.sceneObject.GetComponentInParent<UIButton>();
}
