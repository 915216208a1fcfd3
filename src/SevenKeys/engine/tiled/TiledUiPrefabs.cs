using System.Numerics;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The user-interface objects of a scene file: canvases, images, text labels, buttons and plain objects. A UI
/// element's rectangle is its map object's rectangle in screen pixels (the 480 x 270 game screen, top left at 0,0),
/// laid out inside the rectangle of the nearest UI element above it (by "parent") or the whole screen.
/// </summary>
public sealed class TiledUiPrefabs
{
    public const string CANVAS = "Canvas", IMAGE = "Image", TEXT = "Text", BUTTON = "Button", OBJECT = "Object";
    const string DEFAULT_BUTTON_SPRITE = "ui/button.png";
    const int DEFAULT_BUTTON_SLICE = 4;
    static readonly HashSet<string> ElementTypes = new() { IMAGE, TEXT, BUTTON };

    /// <summary>The card buttons' tints: parchment, brighter under the pointer, gold when focused.</summary>
    public static readonly ColorBlock ButtonColors = new()
    {
        normalColor = new Color(0.75f, 0.72f, 0.68f), highlightedColor = new Color(1f, 0.95f, 0.8f),
        pressedColor = new Color(0.6f, 0.55f, 0.5f), selectedColor = new Color(1f, 0.86f, 0.45f),
        disabledColor = new Color(0.4f, 0.4f, 0.4f, 0.5f), colorMultiplier = 1f, fadeDuration = 0.1f,
    };
    static readonly Color ButtonTextColor = new(0.12f, 0.08f, 0.06f);

    readonly ContentLibrary content;

    public TiledUiPrefabs(ContentLibrary content) => this.content = content;

    public void Register(TiledSceneLoader loader)
    {
        loader.RegisterPrefab(CANVAS, Canvas, PrefabProperty.Int("sortingOrder"));
        loader.RegisterPrefab(IMAGE, Image, PrefabProperty.String("sprite"), PrefabProperty.Colour("color", Color.White),
            PrefabProperty.Int("slice"), PrefabProperty.Bool("preserveAspect"));
        loader.RegisterPrefab(TEXT, Text, TextProperties("", Color.White));
        loader.RegisterPrefab(BUTTON, Button, new[]
        {
            PrefabProperty.String("sprite", DEFAULT_BUTTON_SPRITE), PrefabProperty.Int("slice", DEFAULT_BUTTON_SLICE),
            PrefabProperty.Colour("color", Color.White), PrefabProperty.Bool("interactable", true),
            PrefabProperty.Colour("normalColor", ButtonColors.normalColor), PrefabProperty.Colour("highlightedColor", ButtonColors.highlightedColor),
            PrefabProperty.Colour("pressedColor", ButtonColors.pressedColor), PrefabProperty.Colour("selectedColor", ButtonColors.selectedColor),
            PrefabProperty.Colour("disabledColor", ButtonColors.disabledColor),
            PrefabProperty.Object("onClick"), PrefabProperty.String("onClickCall"),
            PrefabProperty.Object("onSelect"), PrefabProperty.String("onSelectCall"),
        }.Concat(TextProperties("text", ButtonTextColor, shadow: false)).ToArray());
        loader.RegisterPrefab(OBJECT, PlainObject, PrefabProperty.Int("scale", 1));
    }

    /// <summary>The label's properties, each named with the prefix ("text" gives "text", "textColor", ...).</summary>
    static PrefabProperty[] TextProperties(string prefix, Color color, bool shadow = true)
    {
        string Key(string name) => prefix == "" ? name : prefix + char.ToUpperInvariant(name[0]) + name[1..];
        return new[]
        {
            PrefabProperty.String(prefix == "" ? "text" : prefix), PrefabProperty.Colour(Key("color"), color),
            PrefabProperty.Int(Key("scale"), 1), PrefabProperty.Choice(Key("alignment"), "TextAlignment", Enum.GetNames<TextAlignment>(), nameof(TextAlignment.Center)),
            PrefabProperty.Bool(Key("shadow"), shadow), PrefabProperty.Bool(Key("wrap")),
        };
    }

    /// <summary>A canvas over the whole screen; "sortingOrder" puts it above lower ones.</summary>
    public SceneObject Canvas(PrefabPlacement p)
    {
        var o = p.scene.CreateObject(CANVAS);
        o.AddComponent<Canvas>().sortingOrder = Int(p, "sortingOrder");
        return o;
    }

    /// <summary>A scene object with only what its "components" list gives, at the map point in world units, drawn
    /// "scale" times its pictures' size (a whole number, so pixels stay square).</summary>
    public SceneObject PlainObject(PrefabPlacement p)
    {
        var o = p.scene.CreateObject(OBJECT);
        o.transform.position = p.centre;
        int scale = Math.Max(1, Int(p, "scale"));
        o.transform.localScale = new Vector3(scale, scale, 1);
        return o;
    }

    /// <summary>A picture ("sprite", a content path; none draws a plain rectangle) tinted "color", with a 9-slice
    /// border "slice" and "preserveAspect".</summary>
    public SceneObject Image(PrefabPlacement p)
    {
        var o = p.scene.CreateObject(IMAGE);
        var image = o.AddComponent<UIImage>();
        Place(p, image);
        image.sprite = SpriteOf(p, "sprite");
        image.color = ColorOf(p, "color");
        image.sliceBorder = Int(p, "slice");
        image.preserveAspect = Bool(p, "preserveAspect");
        return o;
    }

    /// <summary>Text in the pixel font: "text", "color", "scale", "alignment" (Left, Center, Right), "shadow", "wrap"
    /// (break long lines between words).</summary>
    public SceneObject Text(PrefabPlacement p)
    {
        var o = p.scene.CreateObject(TEXT);
        var label = o.AddComponent<TextLabel>();
        Place(p, label);
        SetText(p, label, "");
        return o;
    }

    /// <summary>
    /// A button: a framed picture ("sprite", default the card button; "slice"; "color"), an optional label ("text",
    /// "textColor", "textScale", "textAlignment"), its tints ("normalColor", "highlightedColor", "pressedColor",
    /// "selectedColor", "disabledColor"), "interactable", and its events: "onClick" points at the object whose
    /// component's operations "onClickCall" (a comma list) a click calls; "onSelect" and "onSelectCall" likewise when
    /// it gains the UI focus ("onSelect" left out means the click's object). A button's events may not call its own
    /// Click or Selected.
    /// </summary>
    public SceneObject Button(PrefabPlacement p)
    {
        var o = p.scene.CreateObject(BUTTON);
        var image = o.AddComponent<UIImage>();
        Place(p, image);
        image.sprite = SpriteOf(p, "sprite");
        image.sliceBorder = Int(p, "slice");
        image.color = ColorOf(p, "color");
        var button = o.AddComponent<UIButton>();
        Place(p, button);
        button.interactable = Bool(p, "interactable");
        var colors = ButtonColors;
        colors.normalColor = ColorOf(p, "normalColor");
        colors.highlightedColor = ColorOf(p, "highlightedColor");
        colors.pressedColor = ColorOf(p, "pressedColor");
        colors.selectedColor = ColorOf(p, "selectedColor");
        colors.disabledColor = ColorOf(p, "disabledColor");
        button.colors = colors;
        if (p.source.properties.Contains("text"))
        {
            var label = o.AddComponent<TextLabel>();
            Place(p, label);
            SetText(p, label, "text");
        }
        Bind(p, button, button.onClick, "onClick", "onClickCall", null);
        Bind(p, button, button.onSelect, "onSelect", "onSelectCall", "onClick");
        return o;
    }

    /// <summary>Sets a label from the properties named with the prefix (see <see cref="TextProperties"/>).</summary>
    static void SetText(PrefabPlacement p, TextLabel label, string prefix)
    {
        string Key(string name) => prefix == "" ? name : prefix + char.ToUpperInvariant(name[0]) + name[1..];
        string textKey = prefix == "" ? "text" : prefix;
        label.text = p.Use(textKey)?.stringValue ?? (string)p.Default(textKey);
        label.color = ColorOf(p, Key("color"));
        label.scale = Math.Max(1, Int(p, Key("scale")));
        var align = p.Use(Key("alignment"))?.stringValue ?? (string)p.Default(Key("alignment"));
        label.alignment = Enum.TryParse<TextAlignment>(align, true, out var a) ? a
            : throw Fault(p, $"\"{Key("alignment")}\" should be Left, Center or Right, not \"{align}\"");
        label.shadow = Bool(p, Key("shadow"));
        label.wrap = Bool(p, Key("wrap"));
    }

    static void Bind(PrefabPlacement p, UIButton button, List<UIButton.Binding> into, string targetKey, string callKey, string fallbackKey)
    {
        var calls = p.Use(callKey)?.stringValue;
        var targetProp = p.Use(targetKey) ?? (fallbackKey != null ? p.source.properties.TryGet(fallbackKey, out var f) ? f : null : null);
        if (string.IsNullOrWhiteSpace(calls)) return;
        if (targetProp == null) throw Fault(p, $"\"{callKey}\" has no object to call: set \"{targetKey}\"");
        p.AfterAllBuilt(resolve =>
        {
            var target = resolve(targetProp) ?? throw Fault(p, $"\"{targetProp.name}\" points at no object");
            foreach (var op in calls.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                Component on = null;
                foreach (var c in target.Components)
                    if (target.Engine.Operations.TryResolve(c.GetType(), op, out _)) { on = c; break; }
                if (on == null) throw Fault(p, $"\"{callKey}\": no component of {target.name} has an operation {op} without arguments");
                if (on == button && op is nameof(UIButton.Click) or nameof(UIButton.Selected))
                    throw Fault(p, $"\"{callKey}\": the button would call its own {op}, and so itself again without end");
                into.Add(new UIButton.Binding(on, op));
            }
        });
    }

    /// <summary>Places the element's rectangle in its parent element's rectangle (anchored at the centres).</summary>
    static void Place(PrefabPlacement p, UIElement element)
    {
        var o = p.source;
        if (o.width <= 0 || o.height <= 0 || o.isPoint) throw Fault(p, "a UI element needs a rectangle");
        var parent = (x: 0f, y: 0f, w: UIElement.SCREEN_WIDTH, h: UIElement.SCREEN_HEIGHT);
        var seen = new HashSet<int>();
        for (var up = p.parentSource; up != null && seen.Add(up.id); up = p.findObject(up.properties.GetObject("parent")))
            if (ElementTypes.Contains(up.type) && up.width > 0 && up.height > 0)
            {
                parent = (up.x, up.y, up.width, up.height);
                break;
            }
        element.anchor = new Vector2(0.5f, 0.5f);
        element.size = new Vector2(o.width, o.height);
        element.anchoredPosition = new Vector2(
            o.x + o.width / 2 - (parent.x + parent.w / 2),
            parent.y + parent.h / 2 - (o.y + o.height / 2));
    }

    Sprite SpriteOf(PrefabPlacement p, string key)
    {
        var path = p.Use(key)?.stringValue ?? (string)p.Default(key);
        if (string.IsNullOrEmpty(path)) return null;
        return content.Asset(path, typeof(Sprite)) as Sprite ?? throw Fault(p, $"\"{key}\": the picture \"{path}\" cannot be read (see the log)");
    }

    // Each property left out takes the default declared with the prefab's registration.
    static Color ColorOf(PrefabPlacement p, string key)
    {
        var prop = p.Use(key);
        if (prop == null) return (Color)p.Default(key);
        if (prop.type != TiledPropertyType.Color) throw Fault(p, $"\"{key}\" should be a colour");
        var c = prop.colorValue;
        return new Color(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
    }

    static int Int(PrefabPlacement p, string key)
    {
        var prop = p.Use(key);
        if (prop == null) return (int)p.Default(key);
        return prop.type is TiledPropertyType.Int or TiledPropertyType.Float ? (int)prop.numberValue : throw Fault(p, $"\"{key}\" should be a number");
    }

    static bool Bool(PrefabPlacement p, string key)
    {
        var prop = p.Use(key);
        if (prop == null) return (bool)p.Default(key);
        return prop.type == TiledPropertyType.Bool ? prop.boolValue : throw Fault(p, $"\"{key}\" should be true or false");
    }

    static TiledMapException Fault(PrefabPlacement p, string what) => new(p.map.filePath, $"{p.where}: {what}");
}
