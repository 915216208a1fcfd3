/*
 * Checks how keys, pad buttons and the pointer move the focus between buttons and click them.
 * BuildMenu sets up the scene and must run first in each test, since it fills the fields that the
 * helpers use. The helpers write device state to the raw input, call BeginFrame to take it in and
 * then step the engine. Bound operations add their names to menu.calls, so its content shows both
 * which events came and in which order.
 */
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
        /// <summary>
        /// Private, like LightSound, so bindings must find operations by name whatever their
        /// access.
        /// </summary>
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
                // Each button reports being selected, so every move of the focus leaves one
                // LightSound in the calls.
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
            // Lies between Centre and Bottom, so that a move down has to pass over the nearest
            // button to reach one that can be used.
            buttons["Disabled"].interactable = false;
            buttons["Centre"].onClick.Add(new UIButton.Binding(menu, "Play"));
            buttons["Right"].onClick.Add(new UIButton.Binding(menu, "Quit"));
        });
        engine.Step();
        focus.SetSelected(buttons["Centre"].sceneObject);
        // Selecting the centre button has just written LightSound; clearing it lets each test
        // start from an empty list.
        menu.calls.Clear();
    }

    /// <summary>
    /// A full press takes two frames, one down and one up. Without the release the next Press of
    /// the same key would look like holding it on. The raw state must be set before BeginFrame,
    /// which reads it.
    /// </summary>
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

    /// <summary>
    /// Several buttons can lie in the direction of the arrow. To the right, Right is 80 away, while
    /// Diagonal is about 89 away and FarRight 160; upwards, Up is 40 away and Diagonal about 89.
    /// </summary>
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
        // Three presses but two moves: the third finds no button further right, so the focus stays
        // and no select event comes.
        Assert.Equal(2, menu.calls.Count);

        focus.SetSelected(buttons["Left"].sceneObject);
        // Set directly instead of through Press, because the key has to stay down. The first move
        // comes at once, and the next only after a pause of more than 20 and at most 30 further
        // frames.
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
        // LightSound comes from moving to the right button. Enter itself adds only the operation
        // of the button in focus.
        Assert.Equal(new[] { "Play", "LightSound", "Quit" }, menu.calls);
    }

    [Fact]
    public void HoldingEnterClicksOnce()
    {
        BuildMenu();
        engine.Input.raw.keys[(int)Key.Enter] = true;
        engine.Input.BeginFrame();
        engine.Step();
        // Takes in the same raw state a second time, so that the key now counts as held on and not
        // as newly pressed.
        engine.Input.BeginFrame();
        engine.Step(5);
        Assert.Equal(new[] { "Play" }, menu.calls);
    }

    [Fact]
    public void APointerClickPressesTheButtonUnderItAndTakesTheFocusThere()
    {
        BuildMenu();
        PointAt("Right", down: true);
        // The order matters: the button takes the focus first and is clicked after that.
        Assert.Equal(new[] { "LightSound", "Quit" }, menu.calls);
        Assert.Equal("Right", Focused);
        Assert.True(buttons["Right"].hovered);
    }

    /// <summary>
    /// ScreenRect gives a corner and a size, so half the size is added to reach the middle.
    /// </summary>
    Vector2 CentreOf(string button)
    {
        var (x, y, w, h) = buttons[button].ScreenRect();
        return new Vector2(x + w / 2, y + h / 2);
    }

    /// <summary>One frame with the pointer over a button (a click when down), and no keys.</summary>
    void PointAt(string button, bool down = false)
    {
        var raw = engine.Input.raw;
        // Drops whatever an earlier step left in the raw state, so that only the pointer acts in
        // this frame.
        raw.Clear();
        raw.pointer = CentreOf(button);
        raw.pointerDown = raw.anyMouseButton = down;
        engine.Input.BeginFrame();
        engine.Step();
    }

    /// <summary>
    /// The second frame lets the button go, so that a later Click counts as a new press.
    /// </summary>
    void Click(string button)
    {
        PointAt(button, down: true);
        PointAt(button);
    }

    /// <summary>The buttons that show lit now, as the painter tints them.</summary>
    string[] Lit() => buttons.Where(b => b.Value.hovered || b.Value.pressedNow || focus.selected == b.Value.sceneObject)
        .Select(b => b.Key).ToArray();

    [Fact]
    public void OneButtonIsLitAtATimeAndEnterTakesTheLitOne()
    {
        BuildMenu();
        PointAt("Right");
        Assert.Equal("Right", Focused);
        Assert.Equal(new[] { "Right" }, Lit());

        // The keyboard takes the focus on; the button under the resting pointer goes dark.
        Press(Key.Right);
        // Press leaves the raw pointer where it was, over Right. A resting pointer must not pull
        // the focus back from the keyboard.
        Assert.Equal("FarRight", Focused);
        Assert.Equal(new[] { "FarRight" }, Lit());
        menu.calls.Clear();
        Press(Key.Enter);
        // Enter went to FarRight, which has no click binding.
        Assert.DoesNotContain("Quit", menu.calls);

        // Moving the pointer back onto the dark button lights it and hands it the focus again.
        engine.Input.raw.pointer = CentreOf("Right") + new Vector2(1, 0);
        engine.Input.BeginFrame();
        engine.Step();
        Assert.Equal(new[] { "Right" }, Lit());
        Press(Key.Enter);
        Assert.Contains("Quit", menu.calls);
    }

    [Fact]
    public void WithNoFocusThePointerLightsTheButtonUnderItWithoutTakingTheFocus()
    {
        BuildMenu();
        focus.SetSelected(null);
        PointAt("Right");
        // The pointer takes over a focus that exists but does not create one, unlike in the test
        // above, where Centre was selected beforehand.
        Assert.Null(focus.selected);
        Assert.Equal(new[] { "Right" }, Lit());
    }

    /// <summary>A picture over the buttons, on a canvas above theirs or drawn after them on theirs.</summary>
    UIImage Cover(bool ownCanvas, bool blocksPointer = true)
    {
        var scene = engine.Scenes.activeScene;
        SceneObject parent;
        if (ownCanvas)
        {
            parent = scene.CreateObject("CoverCanvas");
            parent.AddComponent<Canvas>().sortingOrder = 5;
        }
        else parent = buttons["Centre"].sceneObject.parent;
        var cover = parent.CreateChild("Cover").AddComponent<UIImage>();
        // As large as the screen, so that it lies over each of the buttons.
        cover.size = new Vector2(UIElement.SCREEN_WIDTH, UIElement.SCREEN_HEIGHT);
        cover.color = Color.Clear; // a fade that has only begun: see-through, yet a cover
        cover.blocksPointer = blocksPointer;
        engine.Step();
        return cover;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NothingUnderACoverTakesTheHoverOrTheClick(bool ownCanvas)
    {
        BuildMenu();
        var cover = Cover(ownCanvas);
        Click("Right");
        Assert.Empty(menu.calls);
        Assert.Equal("Centre", Focused);
        Assert.False(buttons["Right"].hovered);

        // Only the cover changes between the two clicks, so the second one shows that the cover
        // was what stopped the first.
        cover.enabled = false;
        Click("Right");
        Assert.Contains("Quit", menu.calls);
    }

    [Fact]
    public void AnOverlayThatLetsThePointerThroughAndAPictureOnAButtonDoNotStopTheClick()
    {
        BuildMenu();
        // A child of the button, lying over the very point that is clicked. It must leave the
        // click to its button, while the overlay added below is let through by its own setting.
        var icon = buttons["Right"].sceneObject.CreateChild("Icon").AddComponent<UIImage>();
        icon.size = new Vector2(20, 20);
        Cover(ownCanvas: true, blocksPointer: false);
        Click("Right");
        Assert.Equal(new[] { "LightSound", "Quit" }, menu.calls);
    }

    /// <summary>
    /// Key.None and PadButton.Count stand for no key and no pad button here, so each case uses a
    /// single device.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, PadButton.Count)]
    [InlineData(Key.None, PadButton.East)]
    public void CancelClicksTheShownBackButtonUnlessSomethingCoversIt(Key key, PadButton pad)
    {
        BuildMenu();
        buttons["Right"].cancel = true;
        void Cancel()
        {
            var raw = engine.Input.raw;
            raw.Clear();
            if (key != Key.None) raw.keys[(int)key] = true;
            if (pad != PadButton.Count) raw.padButtons[(int)pad] = true;
            engine.Input.BeginFrame();
            engine.Step();
            raw.Clear();
            engine.Input.BeginFrame();
            engine.Step();
        }

        Cancel();
        // The focus is still on Centre. The cancel button is clicked without being selected, so no
        // LightSound appears.
        Assert.Equal(new[] { "Quit" }, menu.calls);

        buttons["Right"].sceneObject.SetActive(false);
        Cancel();
        // Shown again before the cover is added, so that the cover alone can be the reason why the
        // last cancel does nothing.
        buttons["Right"].sceneObject.SetActive(true);
        Cover(ownCanvas: true);
        Cancel();
        Assert.Equal(new[] { "Quit" }, menu.calls);
    }

    [Fact]
    public void NonInteractableOrHiddenButtonsIgnoreClicks()
    {
        BuildMenu();
        buttons["Centre"].interactable = false;
        buttons["Centre"].Click();
        // Made usable again before it is hidden, so that each condition is tested by itself.
        buttons["Centre"].interactable = true;
        buttons["Centre"].sceneObject.SetActive(false);
        buttons["Centre"].Click();
        Assert.Empty(menu.calls);
        engine.Step();
        // The focus is given up in the step after its button was hidden.
        Assert.Null(focus.selected);
    }

    [Fact]
    public void AClickBoundToAnUnknownOperationEndsOnlyThatEventAndIsLogged()
    {
        BuildMenu();
        var button = buttons["Left"];
        // The failing binding comes first, so the Play after it shows that the fault ends neither
        // the click nor the remaining bindings.
        button.onClick.Add(new UIButton.Binding(menu, "Missing"));
        button.onClick.Add(new UIButton.Binding(menu, "Play"));

        button.Click();

        Assert.Equal(new[] { "Play" }, menu.calls);
        var line = Assert.Single(engine.Log.Lines, l => l.StartsWith("Fault in", StringComparison.Ordinal));
        Assert.Contains("Menu.Missing (button event)", line);
        Assert.Contains("ArgumentException", line);
    }
}
