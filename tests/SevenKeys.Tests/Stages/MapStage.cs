using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The small fixture map <c>Stages/Fixtures/stage.tmj</c> built by the game's own stage builder under stage names of
/// the catalogue, so that what the map and the prefab table build is what a test plays.
/// The map (60 x 12 tiles, the floor's top at y = 2): the player starts at x = 10; the unlock trigger stands at
/// x = 12..14; left of the start lie the camera zone (x = 0..6) and the finish (x = 2..3); to the right, at x = 24.5,
/// a spike, a purple and an orange plant and a spike tile, all hidden until a test shows one; the pit at x = 40..43
/// with its death fall. Its next scenes are "Chapter_1_3" and, for a chapter's end, "Chapter_2_1".
/// </summary>
internal sealed class MapStage
{
    public const string MAIN_MENU_STAND_IN = "__MainMenu";
    public static string FixturePath => Path.Combine(AppContext.BaseDirectory, "Stages", "Fixtures", "stage.tmj");

    public readonly GameEngine engine;

    /// <summary>Registers the fixture under every name given, a bare stand-in for the main menu, and loads the first.</summary>
    public MapStage(params string[] sceneNames) : this(null, sceneNames) { }

    /// <summary>The same, with <paramref name="prepare"/> run on the engine before the first scene loads (to store
    /// saved values the stage reads, for example).</summary>
    public MapStage(Action<GameEngine> prepare, params string[] sceneNames)
    {
        engine = TestEngine.Create();
        prepare?.Invoke(engine);
        var stages = new StageScene(Playfield.Content(engine), touchBuild: false);
        foreach (var name in sceneNames) engine.Scenes.Register(name, s => stages.Build(s, FixturePath));
        engine.Scenes.Register(MAIN_MENU_STAND_IN, s => s.CreateObject("MenuStandIn"));
        engine.Scenes.LoadNow(sceneNames[0]);
        engine.Step();
    }

    public SceneObject player => engine.FindComponent<DeathHandler>()?.sceneObject;
    public Animator animator => player.GetComponent<Animator>();
    public Body2D body => player.GetComponent<Body2D>();

    /// <summary>A map object or layer of the active scene by its name in the map, shown if the map hid it.</summary>
    public SceneObject Show(string name)
    {
        var o = engine.Scenes.activeScene.Find(name);
        Assert.True(o != null, $"the map built no object named {name}");
        o.SetActive(true);
        return o;
    }

    public SceneObject Find(string name) => engine.Scenes.activeScene.Find(name);

    public void Run(int frames, params Key[] keys) => Playfield.Run(engine, frames, keys);

    /// <summary>Plays a replay's text ("20 R", "1 J" and so on) frame by frame.</summary>
    public void Play(string replayText)
    {
        var replay = InputReplay.Parse(replayText);
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
        }
    }

    /// <summary>Holds the keys until the condition holds; fails after the given number of frames.</summary>
    public void RunUntil(Func<bool> done, int maxFrames, string what, params Key[] keys) =>
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, keys); return done(); }, maxFrames), $"never: {what}");

    /// <summary>A click of the mouse at the centre of a button on the screen, the way a player presses it.</summary>
    public void Click(SceneObject button)
    {
        var (x, y, w, h) = button.GetComponent<UIButton>().ScreenRect();
        var raw = engine.Input.raw;
        Array.Clear(raw.keys);
        raw.pointer = new System.Numerics.Vector2(x + w / 2, y + h / 2);
        raw.pointerDown = true;
        engine.Input.BeginFrame();
        engine.Step();
        raw.pointerDown = false;
        engine.Input.BeginFrame();
        engine.Step();
        raw.pointer = null;
    }
}
