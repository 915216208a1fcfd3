using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;
using SevenKeys.Stage;

namespace SevenKeys.Tests.SceneLoading;

/// <summary>Scenes without gameplay are scene files built by the stages' loader and prefab table: UI objects,
/// parents, behaviours by name, fields set from object references, lists and content paths, and named faults.</summary>
public class SceneFileTests
{
    /// <summary>A behaviour wired by a scene file.</summary>
    public sealed class Wired : Component
    {
        public SceneObject panel;
        public UIButton button;
        public TextLabel label;
        public List<UIButton> buttons = new();
        public SceneObject[] all;
        public AudioClip clip;
        public Sprite picture;
        public int clicks;

        public void Pressed() => clicks++;
    }

    static string Obj(int id, string type, string name, int x, int y, int w, int h, string props, bool visible = true) => $$"""
        { "id": {{id}}, "name": "{{name}}", "type": "{{type}}", "x": {{x}}, "y": {{y}}, "width": {{w}}, "height": {{h}},
          "rotation": 0, "visible": {{(visible ? "true" : "false")}}, "properties": [ {{props}} ] }
        """;

    static string P(string name, string type, string value) => $$"""{ "name": "{{name}}", "type": "{{type}}", "value": {{value}} }""";

    static string Scene(params string[] objects) => $$"""
        { "type": "map", "orientation": "orthogonal", "infinite": false, "width": 48, "height": 27, "tilewidth": 10,
          "tileheight": 10, "tilesets": [],
          "layers": [ { "type": "objectgroup", "id": 1, "name": "Menu", "visible": true, "opacity": 1, "x": 0, "y": 0,
                        "objects": [ {{string.Join(",", objects)}} ] } ] }
        """;

    // The canvas; a panel on it; a button and a label inside the panel; the behaviour that the button calls.
    static readonly string[] Menu =
    {
        Obj(1, "Canvas", "Menu", 0, 0, 480, 270, P("sortingOrder", "int", "20")),
        Obj(2, "Image", "Panel", 140, 60, 200, 150, P("parent", "object", "1") + "," + P("color", "color", "\"#80102030\"") + "," + P("slice", "int", "4")),
        Obj(3, "Button", "Go", 190, 100, 100, 20, P("parent", "object", "2") + "," + P("text", "string", "\"Go\"") + ","
            + P("onClick", "object", "5") + "," + P("onClickCall", "string", "\"Pressed\"") + "," + P("interactable", "bool", "true")),
        Obj(4, "Text", "Label", 190, 140, 100, 10, P("parent", "object", "2") + "," + P("text", "string", "\"Hello\"") + "," + P("alignment", "string", "\"Left\"")),
        Obj(5, "Object", "Logic", 0, 0, 0, 0, P("components", "string", "\"Wired\"") + "," + P("panel", "object", "2") + ","
            + P("button", "object", "3") + "," + P("label", "object", "4") + "," + P("buttons[1]", "object", "3") + ","
            + P("buttons[0]", "object", "3") + "," + P("all[0]", "object", "1") + "," + P("all[1]", "object", "5") + ","
            + P("clip", "string", "\"audio/sfx/ui_hard.wav\"") + "," + P("picture", "string", "\"sprites/priest.json#idle\"") + ","
            + P("scale", "int", "2")),
        Obj(6, "Canvas", "Hidden", 0, 0, 480, 270, "", visible: false),
    };

    static GameEngine Load(string json)
    {
        var path = Path.Combine(Path.GetTempPath(), $"sevenkeys-scene-{Guid.NewGuid():N}.tmj");
        File.WriteAllText(path, json);
        var engine = TestEngine.Create();
        var content = new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"), engine.Log);
        var loader = new TiledSceneLoader(_ => null);
        new StagePrefabs(content).Register(loader);
        loader.RegisterComponent<Wired>();
        var map = TiledMapReader.Read(path);
        engine.Scenes.Register("Test", s => loader.Load(s, map));
        engine.Scenes.LoadNow("Test");
        return engine;
    }

    [Fact]
    public void A_scene_file_builds_its_UI_with_parents_behaviours_and_wired_fields()
    {
        var engine = Load(Scene(Menu));
        var scene = engine.Scenes.activeScene;
        var wired = engine.FindComponent<Wired>();
        var panel = scene.Find("Panel");
        var go = scene.Find("Go");

        Assert.Equal(20, scene.Find("Menu").GetComponent<Canvas>().sortingOrder);
        Assert.Same(scene.Find("Menu"), panel.parent);
        Assert.Same(panel, go.parent);
        Assert.False(scene.Find("Hidden").activeSelf);
        // The rectangle of the map object is the element's rectangle on the screen, also inside a parent.
        Assert.Equal((140f, 60f, 200f, 150f), panel.GetComponent<UIImage>().ScreenRect());
        Assert.Equal((190f, 100f, 100f, 20f), go.GetComponent<UIButton>().ScreenRect());
        Assert.Equal(new Color(0x10 / 255f, 0x20 / 255f, 0x30 / 255f, 0x80 / 255f), panel.GetComponent<UIImage>().color);
        Assert.Equal(("Go", "Hello", TextAlignment.Left), (go.GetComponent<TextLabel>().text, scene.Find("Label").GetComponent<TextLabel>().text,
            scene.Find("Label").GetComponent<TextLabel>().alignment));

        Assert.Same(panel, wired.panel);
        Assert.Same(go.GetComponent<UIButton>(), wired.button);
        Assert.Same(scene.Find("Label").GetComponent<TextLabel>(), wired.label);
        Assert.Equal(2, wired.buttons.Count);
        Assert.Equal(new[] { "Menu", "Logic" }, wired.all.Select(o => o.name));
        Assert.NotNull(wired.clip);
        Assert.NotNull(wired.picture);
        Assert.Equal(new Vector3(2, 2, 1), scene.Find("Logic").transform.localScale);

        go.GetComponent<UIButton>().Click();
        Assert.Equal(1, wired.clicks);
    }

    [Theory]
    [InlineData(3, "onClickCall", "\"Vanish\"", "object \"Go\" (id 3)", "no component of Logic has an operation Vanish")]
    [InlineData(5, "button", "4", "object \"Logic\" (id 5)", "points at Label, which has no UIButton")]
    [InlineData(5, "panel", "99", "object \"Logic\" (id 5)", "points at object id 99, which is not in the scene")]
    [InlineData(5, "clip", "\"audio/none.wav\"", "object \"Logic\" (id 5)", "\"audio/none.wav\" cannot be read")]
    [InlineData(5, "components", "\"Wired, Ghost\"", "object \"Logic\" (id 5)", "unknown component \"Ghost\"")]
    // Panel under Go while Go is under Panel: the second of the two to be placed names the loop.
    [InlineData(2, "parent", "3", "object \"Go\" (id 3)", "cannot be placed under itself or its own child")]
    public void A_broken_scene_file_is_refused_naming_the_file_the_object_and_the_fault(int id, string property, string value, string where, string fault)
    {
        var objects = Menu.ToArray();
        int at = id - 1;
        string entry = P(property, value.StartsWith('"') ? "string" : "object", value);
        objects[at] = objects[at].Replace("\"properties\": [ ", $"\"properties\": [ {entry}, ");
        // A later property of the same name wins in the reader, so the broken one is put last as well.
        objects[at] = objects[at].Replace(" ] }", $", {entry} ] }}");
        var e = Assert.Throws<TiledMapException>(() => Load(Scene(objects)));
        Assert.Contains(".tmj", e.Message);
        Assert.Contains(where, e.Message);
        Assert.Contains(fault, e.Message);
    }

    /// <summary>The menu with more properties on the button "Go" (id 3); later ones win over the menu's own.</summary>
    static string[] MenuWithGo(params string[] entries)
    {
        var objects = Menu.ToArray();
        objects[2] = objects[2].Replace(" ] }", $", {string.Join(",", entries)} ] }}");
        return objects;
    }

    /// <summary>A button whose click calls its own click, or whose focus calls its own focus, would call itself without
    /// end; the file is refused, naming the button.</summary>
    [Theory]
    [InlineData("onClick", "onClickCall", "Click")]
    [InlineData("onSelect", "onSelectCall", "Selected")]
    [InlineData("onClick", "onClickCall", "Selected")]
    public void A_button_bound_to_its_own_click_or_focus_is_refused(string target, string call, string operation)
    {
        var objects = MenuWithGo(P(target, "object", "3"), P(call, "string", $"\"{operation}\""));
        var e = Assert.Throws<TiledMapException>(() => Load(Scene(objects)));
        Assert.Contains(".tmj: object \"Go\" (id 3)", e.Message);
        Assert.Contains($"the button would call its own {operation}", e.Message);
    }

    /// <summary>Two buttons that click each other load (each calls another object), but a press runs round the loop
    /// once and stops with a line in the log, never overflowing the stack.</summary>
    [Fact]
    public void Buttons_that_click_each_other_stop_at_the_first_repeat()
    {
        var objects = MenuWithGo(P("onClick", "object", "7"), P("onClickCall", "string", "\"Click\""))
            .Append(Obj(7, "Button", "Back", 190, 130, 100, 20, P("parent", "object", "2") + "," + P("onClick", "object", "3") + ","
                + P("onClickCall", "string", "\"Click\""))).ToArray();
        var engine = Load(Scene(objects));

        engine.Scenes.activeScene.Find("Go").GetComponent<UIButton>().Click();
        engine.Scenes.activeScene.Find("Back").GetComponent<UIButton>().Click();

        Assert.Equal(new[] { "Button Go in scene Test: its click leads back to its own click; the repeat is not run",
            "Button Back in scene Test: its click leads back to its own click; the repeat is not run" },
            engine.Log.Lines.Where(l => l.Contains("leads back", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_game_opens_on_the_main_menu_scene_built_from_its_file()
    {
        var game = TestEngine.Game(new GameOptions
        {
            contentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            persistentDataFolder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N")),
        });
        game.Start();
        Assert.Equal(StageCatalogue.MAIN_MENU, game.engine.Scenes.activeSceneName);
        Assert.NotNull(game.engine.FindComponent<UIFocus>());
        game.engine.Step(10);
    }
}
