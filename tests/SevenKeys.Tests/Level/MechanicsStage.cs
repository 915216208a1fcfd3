using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Level;

/// <summary>
/// A stage built by the game's own stage builder from the small fixture map Level/Fixtures/mechanics.tmj, which holds
/// one of each level mechanic along a flat floor (feet at y = 2): a forest key at x 7, a barrel at 10, the quest box
/// at 15-16, two overlapping attack-blocking areas at 20-25, a camera zone at 28-29, the scenery swaps at 32 and 36
/// (groups "Summer" and "Winter", Winter hidden), a sign at 41, a lift at 47-49 and the tutorial at the start.
/// </summary>
internal sealed class MechanicsStage
{
    public const string SCENE = "Chapter_2_3";
    public static string FixturePath => Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures", "mechanics.tmj");

    public readonly GameEngine engine;
    public readonly ContentLibrary content;

    /// <param name="beforeLoad">Runs on the engine before the stage first loads (to put save files in place).</param>
    public MechanicsStage(bool touchBuild = false, string mapPath = null, Action<GameEngine> beforeLoad = null)
    {
        engine = TestEngine.Create();
        content = Playfield.Content(engine);
        beforeLoad?.Invoke(engine);
        var stages = new StageScene(content, touchBuild);
        engine.Scenes.Register(SCENE, s => stages.Build(s, mapPath ?? FixturePath));
        engine.Scenes.Register("Elsewhere", _ => { });
        engine.Scenes.LoadNow(SCENE);
        Run(1);
    }

    public SceneObject player => engine.Scenes.activeScene.Find("Player");

    /// <summary>Puts the player's feet at (x, y) at once.</summary>
    public void PutPlayerAt(float x, float feetY = 2f)
    {
        var box = player.GetComponent<BoxCollider>();
        player.transform.position = new Vector2(x, feetY + box.size.Y / 2);
    }

    public void Run(int frames, params Key[] keys) => Playfield.Run(engine, frames, keys);

    /// <summary>Presses attack for one frame, then lets the swing play out.</summary>
    public void Attack()
    {
        Run(1, Key.J);
        Run(40);
    }

    public void Reload()
    {
        engine.Scenes.LoadNow(SCENE);
        Run(1);
    }

    public T Find<T>() where T : class => engine.FindComponent<T>();

    /// <summary>The value as its save file holds it now (read into a fresh record).</summary>
    public bool Stored(SavedValue value)
    {
        var so = new SaveObject();
        value.Load(engine.Saves, so);
        return value.GetBool(so);
    }

    public bool FileExists(string fileName) => File.Exists(Path.Combine(engine.Saves.PersistentDataFolder, "SaveData", fileName));

    /// <summary>Stores a value before the stage loads, as an earlier session would have.</summary>
    public static void Store(GameEngine engine, SavedValue value, bool stored)
    {
        var so = new SaveObject();
        value.SetBool(so, stored);
        value.Save(engine.Saves, so);
    }
}
