/*
 * Rewrites a stage's map or tileset on disk while a running game is stepped, and checks when the
 * scene is rebuilt, what the rebuild carries over and what a bad file reports. A test calls Start,
 * steps with Frames, writes with Save and steps again, because a save shows its effect only after
 * further frames. A rebuild is recognised by the active scene becoming another instance, as its
 * name stays the same. Objects found before a rebuild belong to the old scene, so the helpers look
 * them up afresh. xUnit makes a new instance of the class for each test, so folders and the save
 * counter are not shared.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Save;
using SevenKeys.Tests.Stages;
using SevenKeys.Tests.Tiled;

namespace SevenKeys.Tests.SceneLoading;

/// <summary>
/// With the developer switch, a saved scene file is built again in the running game: a stage in place, a broken save
/// shown with the loader's message while the last good scene plays on. Each test plays the first stage from a content
/// folder of its own, whose map and tilesets are copies that the test edits (the rest of the content is linked).
/// </summary>
public sealed class SceneFileReloadTests : IDisposable
{
    const string STAGE = "Chapter_1_1";
    /// <summary>The sign's words in the map, and as the keyboard shows them.</summary>
    const string SIGN_TEMPLATE = "Jump: {jump}", REBUILT_TEMPLATE = "Jump: {jump}, now built again";
    /// <summary>
    /// HasSign compares these with the text of the built component, while WithSign searches the map
    /// for the template, so a new wording of the sign in the map has to be followed in both pairs.
    /// </summary>
    const string SIGN_TEXT = "Jump: Space", REBUILT_SIGN_TEXT = "Jump: Space, now built again";
    /// <summary>
    /// Counted in engine steps, so 2 * SECOND is 120 calls of Step however long they take on the
    /// clock.
    /// </summary>
    const int SECOND = 60;

    /// <summary>
    /// Holds only the game's saved data; the content lies in the scratch folder. The fresh Guid
    /// keeps records and deaths of other runs out of the counts that the tests compare.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "sk-reload-" + Guid.NewGuid().ToString("N"));
    readonly ScratchContent scratch = new(STAGE, copyTilesets: true);
    readonly string content, mapPath, tilesetPath, original;
    int saves;

    public SceneFileReloadTests()
    {
        content = scratch.root;
        mapPath = scratch.MapPath;
        tilesetPath = scratch.TilesetPath("forest.tsj");
        // Read before a test's first Save, so that BrokenSave can cut a whole map short.
        original = File.ReadAllText(mapPath);
    }

    public void Dispose()
    {
        scratch.Dispose();
        // DirectoryNotFoundException is an IOException too, so a test that fails before Start has
        // made the folder still ends with its own error and not with this one.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    SevenKeysGame Start(bool developer = true)
    {
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        var game = TestEngine.Game(new GameOptions
            { contentRoot = content, persistentDataFolder = data, startScene = STAGE, developerSwitches = developer });
        game.Start();
        return game;
    }

    /// <summary>Writes a file as an editor saves it; each save carries a later write time than the one before, as
    /// saves seconds apart do.</summary>
    void Save(string path, string text)
    {
        File.WriteAllText(path, text);
        // The first save is stamped one second ahead of now, the second two seconds ahead. Two
        // saves made within the same tick of the file system's clock therefore still differ in
        // write time.
        File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddSeconds(++saves));
    }

    /// <summary>The stage's map as the test read it, with one edit made to its data.</summary>
    string Edited(Action<MapJson> edit)
    {
        // Reads the map from the build output and not from mapPath, so an edit starts from the
        // whole map even after a test has saved a broken one over its copy.
        var map = MapJson.Read(Path.Combine(AppContext.BaseDirectory, "content", "maps", STAGE + ".tmj"));
        edit(map);
        return map.root.ToJsonString();
    }

    /// <summary>The map with the sign that reads "Jump: {jump}" saying more.</summary>
    string WithSign() => Edited(m => MapJson.SetProperty(
        m.OfType("Sign").Single(s => (string)MapJson.Property(s, "text")?["value"] == SIGN_TEMPLATE), "text", "string", REBUILT_TEMPLATE));

    static void Frames(SevenKeysGame game, int frames, bool right = false)
    {
        for (int i = 0; i < frames; i++)
        {
            // Set before BeginFrame so that the frame sees it, and set on each pass, so a call
            // without "right" lets go of a key that an earlier call held.
            game.engine.Input.raw.keys[(int)Key.Right] = right;
            game.engine.Input.BeginFrame();
            game.engine.Step();
        }
    }

    static bool HasSign(SevenKeysGame game, string text) =>
        game.engine.AllComponents.OfType<WorldText>().Any(t => !t.sceneObject.isDestroyed && t.text == text);

    /// <summary>
    /// Looks the player up on each call: after a rebuild, a kept reference would still point at the
    /// player of the old scene.
    /// </summary>
    static Vector2 PlayerAt(SevenKeysGame game) => game.engine.FindComponent<PlayerMovement>().transform.position;

    static StageRecord Record(SevenKeysGame game) => RecordKeeper.instance.Store.Read(STAGE, RecordCharacter.Halberdier);

    static int Deaths(SevenKeysGame game)
    {
        // Loads into a fresh object from the game's saves, so the number is what was stored and
        // not what a counter on the screen shows.
        var so = new SaveObject();
        SavedValues.DeathCount.Load(game.engine.Saves, so);
        return so.deathCount;
    }

    /// <summary>Steps until the active scene is another build; returns the frames it took, or -1.</summary>
    static int FramesUntilRebuilt(SevenKeysGame game, int most)
    {
        var scene = game.engine.Scenes.activeScene;
        // Counts from 1, so a rebuild in the first step returns 1. The -1 for no rebuild lies
        // outside the range 1 to SECOND that callers assert, and so fails their test.
        for (int i = 1; i <= most; i++)
        {
            Frames(game, 1);
            if (game.engine.Scenes.activeScene != scene) return i;
        }
        return -1;
    }

    [Fact]
    public void A_saved_stage_is_built_again_within_a_second_with_the_player_where_he_stood_and_nothing_stored()
    {
        var game = Start();
        Frames(game, 2 * SECOND, right: true);
        // A second without a key brings him to rest, so the place compared after the rebuild does
        // not depend on the frame in which the rebuild comes.
        Frames(game, SECOND);
        var stood = PlayerAt(game);
        int steps = game.engine.FindComponent<StageAttempt>().steps;
        Assert.True(stood.X > 12, $"the player should have run into the stage, but stands at {stood}");

        Save(mapPath, WithSign());
        int frames = FramesUntilRebuilt(game, SECOND);

        Assert.InRange(frames, 1, SECOND);
        Assert.True(HasSign(game, REBUILT_SIGN_TEXT));
        Assert.False(HasSign(game, SIGN_TEXT));
        Assert.True(Vector2.Distance(stood, PlayerAt(game)) < 0.05f, $"the player stood at {stood}, and is at {PlayerAt(game)}");
        var camera = game.engine.FindComponent<FollowCamera>();
        Assert.True(MathF.Abs(camera.position.X - stood.X) < FollowCamera.VIEW_SIZE.X / 2, "the view should be on the player");
        Frames(game, 2);
        // With 180 steps before the save and 20 frames until the rebuild, at least 200 are
        // expected; an attempt started anew would hold only the few steps since the rebuild.
        Assert.True(game.engine.FindComponent<StageAttempt>().steps >= steps + frames, "the attempt's time goes on");
        var record = Record(game);
        // Still the one attempt that Start began: the rebuild counts neither as another attempt
        // nor as a death.
        Assert.Equal((1, 0, 0), (record.attempts, record.deaths, record.clears));
        Assert.Equal(0, Deaths(game));
        Assert.Null(game.sceneFileWatch.message.shownText);
    }

    [Fact]
    public void A_saved_stage_is_asked_for_like_every_scene_change_and_built_where_every_load_is_with_the_player_put_back()
    {
        var game = Start();
        var engine = game.engine;
        Frames(game, 2 * SECOND, right: true);
        Frames(game, SECOND);
        var stood = PlayerAt(game);
        var scene = engine.Scenes.activeScene;
        // As the window runs it: a frame that ends with a load stops there, and the load is finished apart.
        engine.deferSceneLoads = true;
        Save(mapPath, WithSign());

        // Counts the frames that stopped for a load. One is expected: none would mean that the
        // scene was swapped some other way, more that the load was asked for again.
        int awaited = 0;
        for (int i = 0; i < SECOND && engine.Scenes.activeScene == scene; i++)
        {
            engine.Input.BeginFrame();
            engine.Step();
            Assert.True(engine.frameAwaitsLoad || engine.Scenes.activeScene == scene, "the stage was built again inside the frame, not by its load");
            if (!engine.frameAwaitsLoad) continue;
            awaited++;
            // While the load is awaited the old scene is still the active one; FinishFrame makes
            // the change, which also ends the loop.
            Assert.Same(scene, engine.Scenes.activeScene);
            engine.FinishFrame();
        }

        Assert.Equal(1, awaited);
        Assert.NotSame(scene, engine.Scenes.activeScene);
        Assert.True(HasSign(game, REBUILT_SIGN_TEXT));
        Assert.True(Vector2.Distance(stood, PlayerAt(game)) < 0.05f, $"the player stood at {stood}, and is at {PlayerAt(game)}");
        // Loads are still deferred here and Frames does not call FinishFrame, so a second request
        // would show as a frame left waiting.
        Frames(game, 2);
        Assert.False(engine.frameAwaitsLoad);
        // Wider than the 0.05 above, because two frames of play have passed since he was put back.
        Assert.True(Vector2.Distance(stood, PlayerAt(game)) < 0.1f, "the stage goes on from where he stood");
    }

    /// <summary>
    /// Holds short names and not the maps themselves: the data is static, while the map text
    /// belongs to the test's instance. BrokenSave turns a name into text.
    /// </summary>
    public static TheoryData<string, string> BrokenSaves => new()
    {
        // What is saved in place of the map, and what the loader says about it.
        { "cut short", "malformed JSON" },
        { "unknown type", "unknown object type \"Signpost\"" },
        { "no player", "no \"Player\" object" },
    };

    /// <summary>
    /// The last arm serves "no player". It turns the player into a Sign, a type the loader knows,
    /// so that the missing player is the fault reported and not an unknown type.
    /// </summary>
    string BrokenSave(string what) => what switch
    {
        "cut short" => original[..(original.Length / 3)],
        "unknown type" => Edited(m => MapJson.SetType(m.OfType("Sign").First(), "Signpost")),
        _ => Edited(m => MapJson.SetType(m.OfType("Player").Single(), "Sign")),
    };

    [Theory]
    [MemberData(nameof(BrokenSaves))]
    public void A_broken_save_shows_the_loaders_message_and_the_last_good_stage_plays_on(string broken, string fault)
    {
        var game = Start();
        Frames(game, SECOND);
        var scene = game.engine.Scenes.activeScene;
        Save(mapPath, BrokenSave(broken));
        Frames(game, SECOND);

        var shown = game.sceneFileWatch.message.shownText;
        Assert.NotNull(shown);
        // The message on the screen gives the path from the content folder on, while the log line
        // checked below carries the full path.
        Assert.Contains(Path.Combine("maps", STAGE + ".tmj"), shown);
        Assert.DoesNotContain(content, shown);
        Assert.Contains(fault, shown);
        Assert.Single(game.engine.Log.Lines, l => l.Contains("could not be loaded") && l.Contains(fault) && l.Contains(mapPath));
        Assert.Same(scene, game.engine.Scenes.activeScene);
        var before = PlayerAt(game);
        Frames(game, SECOND / 2, right: true);
        Assert.True(PlayerAt(game).X > before.X + 1, "the stage should still play");
        // Asked again after half a second more of play: the same broken file must not be tried and
        // logged a second time while it stays unchanged.
        Assert.Single(game.engine.Log.Lines, l => l.Contains("could not be loaded"));

        // A good save after a broken one must both rebuild the stage and take the message away.
        Save(mapPath, WithSign());
        Assert.InRange(FramesUntilRebuilt(game, SECOND), 1, SECOND);
        Assert.True(HasSign(game, REBUILT_SIGN_TEXT));
        Assert.Null(game.sceneFileWatch.message.shownText);
    }

    [Fact]
    public void A_save_still_being_written_is_read_only_once_it_holds_still()
    {
        var game = Start();
        Frames(game, SECOND);
        var whole = WithSign();
        // Half of the JSON text is malformed, so reading it at this point would bring up the
        // loader's message.
        Save(mapPath, whole[..(whole.Length / 2)]);
        // Long enough for the watch to see the half-written file, too short for it to count as saved.
        Frames(game, 7);
        Save(mapPath, whole);
        for (int i = 0; i < SECOND && !HasSign(game, REBUILT_SIGN_TEXT); i++)
        {
            Frames(game, 1);
            // Checked after each frame, so that even a message shown briefly and then cleared
            // fails the test.
            Assert.Null(game.sceneFileWatch.message.shownText);
        }
        Assert.True(HasSign(game, REBUILT_SIGN_TEXT));
        Assert.DoesNotContain(game.engine.Log.Lines, l => l.Contains("could not be loaded"));
    }

    [Fact]
    public void A_broken_tileset_of_the_stage_is_shown_too()
    {
        var game = Start();
        Frames(game, SECOND);
        var scene = game.engine.Scenes.activeScene;
        var tileset = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(tilesetPath))!;
        // Still valid JSON, but a word where a number belongs, so the fault lies in the tileset's
        // content. The map is not touched, which shows that a change to the tileset alone is
        // noticed.
        tileset["columns"] = "sixteen";
        Save(tilesetPath, tileset.ToJsonString());
        Frames(game, SECOND);
        Assert.Same(scene, game.engine.Scenes.activeScene);
        Assert.Contains(Path.Combine("tilesets", "forest.tsj"), game.sceneFileWatch.message.shownText);
    }

    [Fact]
    public void A_save_while_the_player_dies_shows_at_the_restart_with_one_death()
    {
        var game = Start();
        Frames(game, SECOND);
        // Under the map lies the fall that closes every stage.
        game.engine.FindComponent<PlayerMovement>().transform.position = new Vector2(10, -6);
        // Waits for the death itself, so that the save falls between the death and the restart.
        Assert.True(game.engine.StepUntil(() => !game.engine.FindComponent<DeathManager>().IsAlive, SECOND));
        Save(mapPath, WithSign());
        Frames(game, 2 * SECOND);
        Assert.True(HasSign(game, REBUILT_SIGN_TEXT));
        Assert.True(game.engine.FindComponent<DeathManager>().IsAlive);
        // He was moved to X 10 to die. A rebuild that put him back where he was would leave him
        // near there, so X below 6 tells the restart from a rebuild in place.
        Assert.True(PlayerAt(game).X < 6, $"the restart puts the player at the start, not at {PlayerAt(game)}");
        // The restart and the changed file together must not count the death twice, neither in the
        // saves nor in the stage's record.
        Assert.Equal(1, Deaths(game));
        Assert.Equal(1, Record(game).deaths);
    }

    [Fact]
    public void Without_the_developer_switch_nothing_is_watched()
    {
        var game = Start(developer: false);
        Frames(game, SECOND);
        var scene = game.engine.Scenes.activeScene;
        Save(mapPath, WithSign());
        Frames(game, 2 * SECOND);
        Assert.Null(game.sceneFileWatch);
        // The null watch and hook and the absent message object show that nothing was set up, and
        // the old sign that the save had no effect.
        Assert.Null(game.engine.beforeSceneLoads);
        Assert.Same(scene, game.engine.Scenes.activeScene);
        Assert.True(HasSign(game, SIGN_TEXT));
        Assert.DoesNotContain(game.engine.Scenes.survivors.Roots, r => r.name == SceneFileMessage.OBJECT_NAME);
    }
}
