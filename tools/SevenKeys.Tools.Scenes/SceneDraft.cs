namespace SevenKeys.Tools.Scenes;

/// <summary>
/// A scene being laid out: objects in named layers, each with a type, a name, a rectangle in screen pixels (480 x 270,
/// top left 0,0) and custom properties. Object references are written as Tiled object properties (the object's id).
/// </summary>
public sealed class SceneDraft
{
    public const int SCREEN_WIDTH = 480, SCREEN_HEIGHT = 270;
    /// <summary>The editor's grid: 10-pixel cells, 48 x 27 of them over the screen.</summary>
    public const int GRID = 10;

    public readonly List<DraftObject> objects = new();
    /// <summary>Other content files the scene's data needs (animator controllers), by path under content/.</summary>
    public readonly Dictionary<string, string> files = new();
    public readonly List<string> layers = new();
    string layer = "Objects";

    /// <summary>Objects added from now on go to this object layer.</summary>
    public void Layer(string name)
    {
        layer = name;
        if (!layers.Contains(name)) layers.Add(name);
    }

    DraftObject Add(string type, string name, float x, float y, float w, float h, DraftObject parent)
    {
        if (!layers.Contains(layer)) layers.Add(layer);
        var o = new DraftObject(objects.Count + 1, type, name, layer, x, y, w, h);
        objects.Add(o);
        if (parent != null) o.Ref("parent", parent);
        return o;
    }

    public DraftObject Canvas(string name, int sortingOrder, DraftObject parent = null) =>
        Add("Canvas", name, 0, 0, SCREEN_WIDTH, SCREEN_HEIGHT, parent).Set("sortingOrder", sortingOrder);

    public DraftObject Object(string name, string components, DraftObject parent = null) =>
        Add("Object", name, 0, 0, 0, 0, parent).Set("components", components);

    /// <summary>A plain scene object placed as a point at a pixel of the map (world units: a tenth of the pixels, y up).</summary>
    public DraftObject Point(string name, string components, float x, float y, DraftObject parent = null) =>
        Add("Object", name, x, y, 0, 0, parent).Set("components", components);

    public DraftObject Image(string name, float x, float y, float w, float h, DraftObject parent = null) =>
        Add("Image", name, x, y, w, h, parent);

    public DraftObject Text(string name, string text, float x, float y, float w, float h, DraftObject parent = null) =>
        Add("Text", name, x, y, w, h, parent).Set("text", text);

    /// <summary>A text with behaviours of its own ("components").</summary>
    public DraftObject Text(string name, string text, float x, float y, float w, float h, DraftObject parent, string components) =>
        Text(name, text, x, y, w, h, parent).Set("components", components);

    /// <summary>An image with behaviours of its own ("components").</summary>
    public DraftObject Image(string name, float x, float y, float w, float h, DraftObject parent, string components) =>
        Image(name, x, y, w, h, parent).Set("components", components);

    public DraftObject Button(string name, string text, float x, float y, float w, float h, DraftObject parent = null)
    {
        var b = Add("Button", name, x, y, w, h, parent);
        return text == null ? b : b.Set("text", text);
    }
}

/// <summary>One object of a scene file.</summary>
public sealed class DraftObject
{
    public readonly int id;
    public readonly string type, name, layer;
    public readonly float x, y, width, height;
    public bool visible = true;
    /// <summary>Properties in the order set: name, Tiled type, JSON value.</summary>
    public readonly List<(string name, string type, string json)> properties = new();

    public DraftObject(int id, string type, string name, string layer, float x, float y, float width, float height)
    {
        (this.id, this.type, this.name, this.layer, this.x, this.y, this.width, this.height) = (id, type, name, layer, x, y, width, height);
    }

    DraftObject Put(string name, string type, string json)
    {
        properties.RemoveAll(p => p.name == name);
        properties.Add((name, type, json));
        return this;
    }

    public DraftObject Set(string name, string value) => Put(name, "string", SceneJsonWriter.Quote(value));
    public DraftObject Set(string name, int value) => Put(name, "int", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public DraftObject Set(string name, float value) => Put(name, "float", value.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));
    public DraftObject Set(string name, bool value) => Put(name, "bool", value ? "true" : "false");
    public DraftObject Ref(string name, DraftObject target) => Put(name, "object", (target?.id ?? 0).ToString());

    /// <summary>A colour as red, green, blue (0-255) and alpha (0-1).</summary>
    public DraftObject Color(string name, int r, int g, int b, float a = 1f) =>
        Put(name, "color", SceneJsonWriter.Quote($"#{(int)Math.Round(a * 255):x2}{r:x2}{g:x2}{b:x2}"));

    /// <summary>Fills a list field: "name[0]", "name[1]", ...</summary>
    public DraftObject Refs(string name, params DraftObject[] targets)
    {
        for (int i = 0; i < targets.Length; i++) Ref($"{name}[{i}]", targets[i]);
        return this;
    }

    public DraftObject OnClick(DraftObject target, string calls) => Ref("onClick", target).Set("onClickCall", calls);
    public DraftObject OnSelect(DraftObject target, string calls) => Ref("onSelect", target).Set("onSelectCall", calls);

    /// <summary>Starts the object inactive (hidden in the editor).</summary>
    public DraftObject Hidden()
    {
        visible = false;
        return this;
    }
}
