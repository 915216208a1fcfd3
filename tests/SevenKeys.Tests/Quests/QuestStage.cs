using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Quests;

/// <summary>
/// The quest fixture map <c>Quests/Fixtures/quests.tmj</c> built by the game's stage builder as "Chapter_5_6", beside
/// the game's own ending and prologue scene files and a bare stand-in for the main menu. The map (64 x 14 tiles, the
/// floor's top at y = 2): the player starts at x = 10; the forest, poison, frozen and silver lockers stand at x = 14, 18,
/// 22 and 26; the royal key's locker at x = 30 and the Princess's door at x = 32..34; the bridge's rectangle at
/// x = 38..44, y = 6..7; the Priest's cell at x = 48..52 (its lock's area at x = 46..48); the first finish of the game
/// at x = 56 and the ordinary finish at x = 60.
/// </summary>
internal sealed class QuestStage
{
    public const string STAGE = "Chapter_5_6";
    public const string MAIN_MENU = "__MainMenu";
    public static string FixturePath => Path.Combine(AppContext.BaseDirectory, "Quests", "Fixtures", "quests.tmj");
    static string ScenePath(string name) => Path.Combine(AppContext.BaseDirectory, "content", "scenes", name + ".tmj");

    public readonly GameEngine engine;

    /// <summary>Stores the given saved values as true first (an earlier visit), then loads the first scene.</summary>
    public QuestStage(string firstScene = STAGE, bool touchBuild = false, string mapPath = null, params SavedValue[] stored)
    {
        engine = TestEngine.Create();
        foreach (var v in stored) Store(v);
        var content = Playfield.Content(engine);
        var stages = new StageScene(content, touchBuild);
        var files = new SceneFile(content, touchBuild);
        engine.Scenes.Register(STAGE, s => stages.Build(s, mapPath ?? FixturePath));
        foreach (var name in new[] { "_EndingFirstTime", "Prologue_4", "Prologue_5" })
            engine.Scenes.Register(name, s => files.Build(s, ScenePath(name)));
        foreach (var name in new[] { "Chapter_4_1", "Chapter_5_1", MAIN_MENU })
            engine.Scenes.Register(name, s => s.CreateObject(name + "StandIn"));
        engine.Scenes.LoadNow(firstScene);
        engine.Step();
    }

    public QuestStage(params SavedValue[] stored) : this(STAGE, false, null, stored) { }

    public string sceneName => engine.Scenes.activeSceneName;
    public SceneObject player => engine.FindComponent<DeathHandler>()?.sceneObject;
    public T Find<T>() where T : class => engine.FindComponent<T>();
    public SceneObject Object(string name) => engine.Scenes.activeScene.Find(name);

    public void Store(SavedValue value)
    {
        var so = new SaveObject();
        value.SetBool(so, true);
        value.Save(engine.Saves, so);
    }

    public bool Stored(SavedValue value)
    {
        var so = new SaveObject();
        value.Load(engine.Saves, so);
        return value.GetBool(so);
    }

    /// <summary>Puts the player standing on the floor at x and lets the physics settle.</summary>
    public void StandAt(float x)
    {
        player.transform.position = new Vector2(x, 2.7f);
        player.GetComponent<Body2D>().velocity = Vector2.Zero;
        Run(10);
    }

    /// <summary>One press of the attack button, then one frame released.</summary>
    public void PressAttack()
    {
        Run(1, Key.J);
        Run(1);
    }

    public void Run(int frames, params Key[] keys) => Playfield.Run(engine, frames, keys);

    public void Seconds(float seconds, params Key[] keys) => Run((int)MathF.Round(seconds * 60), keys);

    /// <summary>Loads the stage again, as a death or a later visit does.</summary>
    public void Reload()
    {
        engine.Scenes.LoadNow(STAGE);
        engine.Step();
    }

    /// <summary>Steps without input until the scene of that name is active; fails after the given frames.</summary>
    public void RunUntilScene(string name, int maxFrames) =>
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine); return sceneName == name; }, maxFrames), $"never reached {name}, still in {sceneName}; log: {string.Join(" / ", engine.Log.Lines)}");

    public int LogCount(string line) => engine.Log.Lines.Count(l => l.Contains(line, StringComparison.Ordinal));
}
