using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class UIFocusTests
{
    /// <summary>The component menus bind their buttons to; it writes the operations it gets.</summary>
    sealed class Menu : Component
    {
        public readonly List<string> calls = new();
        public void Play() => calls.Add("Play");
        void Quit() => calls.Add("Quit");
        void LightSound() => calls.Add("LightSound");
    }

    GameEngine engine;
    UIFocus focus;
    Menu menu;
    readonly Dictionary<string, UIButton> buttons = new();

    /// <summary>
    /// Buttons around a centre one:            Up      Diagonal
    ///                                Left   Centre   Right   FarRight
    ///                                         Disabled below the centre, Bottom further down
    /// </summary>
    void BuildMenu()
    {
        engine = TestEngine.WithScene(s =>
        {
            menu = s.CreateObject("Menu").AddComponent<Menu>();
            focus = s.CreateObject("EventSystem").AddComponent<UIFocus>();
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            void Button(string name, float x, float y)
            {
                var b = canvas.CreateChild(name).AddComponent<UIButton>();
                b.anchoredPosition = new Vector2(x, y);
                b.size = new Vector2(60, 20);
                b.onSelect.Add(new UIButton.Binding(menu, "LightSound"));
                buttons[name] = b;
            }
            Button("Centre", 0, 0);
            Button("Right", 80, 0);
            Button("FarRight", 160, 0);
            Button("Left", -80, 0);
            Button("Up", 0, 40);
            Button("Diagonal", 80, 40);
            Button("Disabled", 0, -40);
            Button("Bottom", 0, -80);
            buttons["Disabled"].interactable = false;
            buttons["Centre"].onClick.Add(new UIButton.Binding(menu, "Play"));
            buttons["Right"].onClick.Add(new UIButton.Binding(menu, "Quit"));
        });
        engine.Step();
        focus.SetSelected(buttons["Centre"].sceneObject);
        menu.calls.Clear();
    }

    void Press(Key key)
    {
        engine.Input.raw.keys[(int)key] = true;
        engine.Input.BeginFrame();
        engine.Step();
        engine.Input.raw.keys[(int)key] = false;
        engine.Input.BeginFrame();
        engine.Step();
    }

    string Focused => focus.selected?.name;

    [Theory]
    [InlineData(Key.Right, "Right")]
    [InlineData(Key.Left, "Left")]
    [InlineData(Key.Up, "Up")]
    [InlineData(Key.Down, "Bottom")]
    public void AnArrowMovesTheFocusToTheNearestInteractableButtonThatWay(Key arrow, string expected)
    {
        BuildMenu();
        Press(arrow);
        Assert.Equal(expected, Focused);
        Assert.Equal(new[] { "LightSound" }, menu.calls);
    }

    [Fact]
    public void FocusStaysAtTheEdgeAndAHeldArrowRepeatsAfterAPause()
    {
        BuildMenu();
        Press(Key.Right);
        Press(Key.Right);
        Press(Key.Right);
        Assert.Equal("FarRight", Focused);
        Assert.Equal(2, menu.calls.Count);

        focus.SetSelected(buttons["Left"].sceneObject);
        engine.Input.raw.keys[(int)Key.Right] = true;
        engine.Input.BeginFrame();
        engine.Step();
        Assert.Equal("Centre", Focused);
        engine.Step(20);
        Assert.Equal("Centre", Focused);
        engine.Step(10);
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void EnterClicksTheFocusedButtonWhichCallsItsOperationsByName()
    {
        BuildMenu();
        Press(Key.Enter);
        Assert.Equal(new[] { "Play" }, menu.calls);

        Press(Key.Right);
        Press(Key.Enter);
        Assert.Equal(new[] { "Play", "LightSound", "Quit" }, menu.calls);
    }

    [Fact]
    public void HoldingEnterClicksOnce()
    {
        BuildMenu();
        engine.Input.raw.keys[(int)Key.Enter] = true;
        engine.Input.BeginFrame();
        engine.Step();
        engine.Input.BeginFrame();
        engine.Step(5);
        Assert.Equal(new[] { "Play" }, menu.calls);
    }

    [Fact]
    public void APointerClickPressesTheButtonUnderIt()
    {
        BuildMenu();
        var (x, y, w, h) = buttons["Right"].ScreenRect();
        engine.Input.raw.pointer = new Vector2(x + w / 2, y + h / 2);
        engine.Input.raw.pointerDown = true;
        engine.Input.BeginFrame();
        engine.Step();
        Assert.Equal(new[] { "Quit" }, menu.calls);
        Assert.True(buttons["Right"].hovered);
    }

    [Fact]
    public void NonInteractableOrHiddenButtonsIgnoreClicks()
    {
        BuildMenu();
        buttons["Centre"].interactable = false;
        buttons["Centre"].Click();
        buttons["Centre"].interactable = true;
        buttons["Centre"].sceneObject.SetActive(false);
        buttons["Centre"].Click();
        Assert.Empty(menu.calls);
        engine.Step();
        Assert.Null(focus.selected);
    }

    [Fact]
    public void AClickBoundToAnUnknownOperationEndsOnlyThatEventAndIsLogged()
    {
        BuildMenu();
        var button = buttons["Left"];
        button.onClick.Add(new UIButton.Binding(menu, "Missing"));
        button.onClick.Add(new UIButton.Binding(menu, "Play"));

        button.Click();

        Assert.Equal(new[] { "Play" }, menu.calls);
        var line = Assert.Single(engine.Log.Lines, l => l.StartsWith("Fault in", StringComparison.Ordinal));
        Assert.Contains("Menu.Missing (button event)", line);
        Assert.Contains("ArgumentException", line);
    }
}
