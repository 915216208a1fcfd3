using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Gameplay;

/// <summary>Small stages built in code: a floor, the player on it, the stage's managers and interface.</summary>
public static class Playfield
{
    public const int FLOOR_ROW = 10;

    /// <summary>A floor of <paramref name="width"/> tiles whose top is at y = 2, with the player standing at x = 3.</summary>
    public static SceneObject Floor(Scene scene, int width = 40, string name = "Ground", string layer = "Ground")
    {
        var o = scene.CreateObject(name);
        o.layer = layer;
        var map = o.AddComponent<Tilemap>();
        map.Resize(width, 12);
        // The map is 12 rows high and rows count downwards, so row 10 has its top at y = 12 - 10 =
        // 2.
        for (int x = 0; x < width; x++) { map.SetTile(x, 10, 1); map.SetTile(x, 11, 1); }
        o.AddComponent<TilemapRenderer>();
        o.AddComponent<TilemapCollider>();
        return o;
    }

    /// <summary>A scene of its own: the floor with a pit from column <paramref name="pitFrom"/> up to (not with)
    /// <paramref name="pitTo"/>, and the player standing at <paramref name="x"/>.</summary>
    public static (GameEngine engine, SceneObject player) FloorWithPit(float x, int pitFrom, int pitTo)
    {
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Content(engine);
        engine.Scenes.Register("Test", s =>
        {
            var map = Floor(s).GetComponent<Tilemap>();
            for (int column = pitFrom; column < pitTo; column++)
                for (int row = 0; row < map.height; row++) map.SetTile(column, row, 0);
            player = Player(s, content, x);
        });
        engine.Scenes.LoadNow("Test");
        return (engine, player);
    }

    public static SceneObject Player(Scene scene, ContentLibrary content, float x = 3)
    {
        return PlayerPrefab.Build(scene, content, new Vector2(x, 2));
    }

    /// <summary>
    /// The library reads the "content" folder beside the test binaries, so that folder has to be
    /// copied there by the build.
    /// </summary>
    public static ContentLibrary Content(GameEngine engine) =>
        new(Path.Combine(AppContext.BaseDirectory, "content"), engine.Log);

    /// <summary>A full stage in code: floor, player, managers, cards and survivors, under a given scene name.</summary>
    public static void Stage(Scene scene, ContentLibrary content, string next = "", string nextChapter = "")
    {
        var ui = new StageInterface(content);
        ui.BuildSurvivors(scene);
        Floor(scene);
        var player = Player(scene, content);
        var cam = scene.CreateObject("Camera").AddComponent<FollowCamera>();
        cam.follow = player.transform;
        var managers = scene.CreateObject("Managers");
        managers.AddComponent<UndestructibleObjectManager>();
        var loader = managers.AddComponent<SceneLoaderGameplay>();
        loader.nextSceneName = next;
        loader.nextChapterSceneName = nextChapter;
        var death = managers.AddComponent<DeathManager>();
        scene.CreateObject("EventSystem").AddComponent<UIFocus>();
        ui.BuildDeathCounter(scene, death);
        ui.BuildPauseCanvas(scene);
        ui.BuildContinueCard(scene);
        ui.BuildNextChapterCard(scene);
        var finish = scene.CreateObject("Finish");
        // The trigger spans x 19.5 to 20.5 and y 1.5 to 4.5, so a player running along the floor
        // can't pass beneath it.
        finish.transform.position = new Vector2(20, 3);
        var box = finish.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector2(1, 3);
        var f = finish.AddComponent<FinishStage>();
        f.player = player;
        // The canvases are taken from the interface, so these lines must follow the calls that
        // build them.
        f.canvasMenu = ui.canvasMenu;
        f.canvasContinueStage = ui.continueCard;
        f.canvasChangeChapter = ui.nextChapterCard;
    }

    /// <summary>
    /// Keys not listed are released, and no keys at all releases everything; BeginFrame comes last
    /// so that the input takes up the new state.
    /// </summary>
    public static void Hold(GameEngine engine, params Key[] keys)
    {
        Array.Clear(engine.Input.raw.keys);
        foreach (var k in keys) engine.Input.raw.keys[(int)k] = true;
        engine.Input.BeginFrame();
    }

    /// <summary>Steps frames with the given keys held.</summary>
    public static void Run(GameEngine engine, int frames, params Key[] keys)
    {
        for (int i = 0; i < frames; i++)
        {
            Hold(engine, keys);
            engine.Step();
        }
    }
}
