/*
 * Boots the whole game on a prologue scene, with the real content folder and an empty temporary
 * data folder, and steps it by hand to check the prompt, the music, the captions, the skip and the
 * move to the chapter's first stage. Open builds and starts the game; the test then steps the
 * engine and looks up the scene's components, which have to be fetched while the prologue is still
 * the active scene. The last test runs no game: it reads the captions from the prologue files and
 * compares them with the stage maps and the stage catalogue.
 */
using SevenKeys.Engine;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Level;

public class PrologueTests
{
    /// <summary>
    /// Starts a game in the given scene but makes no Step call itself, so the caller decides what
    /// the first frame sees, such as a key already held.
    /// </summary>
    static (SevenKeysGame game, string folder) Open(string scene, bool touchBuild = false)
    {
        // A new GUID in the name gives each call its own folder, so no test reads saves written by
        // another.
        var folder = Path.Combine(Path.GetTempPath(), "sk-prologue-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var game = TestEngine.Game(new GameOptions
        {
            contentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            persistentDataFolder = folder,
            touchBuild = touchBuild,
            startScene = scene,
        });
        game.Start();
        return (game, folder);
    }

    [Theory]
    [InlineData(false, "press any button to skip...")]
    [InlineData(true, "touch anywhere to skip...")]
    public void ThePromptFitsTheDeviceAndTheCursorIsHiddenAndLocked(bool touchBuild, string prompt)
    {
        var (game, _) = Open("Prologue_1", touchBuild);
        game.engine.Step();
        var skip = game.engine.FindComponent<PreChapterSkip>();
        Assert.Equal(prompt, skip.promptText.text);
        Assert.False(game.engine.Input.cursorVisible);
        Assert.Equal(CursorLockMode.Locked, game.engine.Input.cursorLockMode);
    }

    /// <summary>Each prologue plays its panels to the end and opens its chapter's first stage by itself.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APrologueLeftAloneEndsInItsChaptersFirstStage(int chapter)
    {
        // Only chapters 1 to 3 are played through here; the music test further down covers all
        // five.
        var (game, _) = Open($"Prologue_{chapter}");
        // A stand-in for a chapter whose stages are not in this build yet.
        if (game.engine.Scenes.IndexOf($"Chapter_{chapter}_1") < 0) game.engine.Scenes.Register($"Chapter_{chapter}_1", _ => { });
        // Fetched before the run because the search goes through the engine, which has left the
        // prologue by the time the captions are checked.
        var captions = game.engine.FindComponent<StoryCaptions>();
        // The limit is 3600 frames, one minute at 60 frames a second; a prologue that never ends
        // fails here instead of hanging the run.
        Assert.True(game.engine.StepUntil(() => game.engine.Scenes.activeSceneName != $"Prologue_{chapter}", 60 * 60));
        Assert.Equal($"Chapter_{chapter}_1", game.engine.Scenes.activeSceneName);
        Assert.False(game.engine.Log.Contains("Fix me"));
        Assert.NotEmpty(captions.captions);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void EachPrologueFadesInItsOwnMusicAsItStarts(int chapter)
    {
        var (game, _) = Open($"Prologue_{chapter}");
        game.engine.Step();
        var music = game.engine.FindComponent<PreChapterManager>().musicPlayer;
        Assert.EndsWith($"audio/music/prologue_{chapter}.qoa", music.current?.path);
        // After a single frame the volume must still be near zero, which tells a fade that has
        // just begun from music started at full volume.
        Assert.InRange(music.volume, 0f, 0.1f);
    }

    /// <summary>
    /// The skip counts its two seconds from the first press. Were the delay restarted by later
    /// presses, the scene would still be the prologue when the loop gives up.
    /// </summary>
    [Fact]
    public void AKeyInTheFirstFrameSkipsAndKeysPressedAgainDoNotDelayTheLoadTwoSecondsLater()
    {
        var (game, _) = Open("Prologue_1");
        var engine = game.engine;
        var manager = engine.FindComponent<PreChapterManager>();
        var music = new MusicAsset("prologue.qoa");
        // Puts a known track in the player, so the null check a second later shows that the skip
        // ended it.
        manager.musicPlayer.Play(music, 0, 0);

        // The key is held before the first step, so the skip has to accept input in the very first
        // frame.
        Playfield.Hold(engine, Key.Space);
        engine.Step();
        double pressed = engine.Clock.time;
        Assert.True(engine.FindComponentIncludingInactive<PreChapterSkip>().blackImage.activeSelf);
        // 62 frames are just over one second: the music has to be gone by then, while the load is
        // still about a second away.
        Playfield.Run(engine, 62);
        Assert.Null(manager.musicPlayer.current);
        // With the 62 frames before it, the loop reaches at most 162 frames, or 2.7 seconds, well
        // past the expected load near frame 120. Turns 0, 4, 8 press J, turns 2, 6, 10 press Space
        // and odd turns hold nothing, so each press is a new one.
        for (int i = 0; i < 100 && engine.Scenes.activeSceneName == "Prologue_1"; i++)
        {
            // A fresh press every other frame.
            if (i % 2 == 0) Playfield.Hold(engine, i % 4 == 0 ? Key.J : Key.Space);
            else Playfield.Hold(engine);
            engine.Step();
        }
        Assert.Equal("Chapter_1_1", engine.Scenes.activeSceneName);
        // The window around two seconds allows roughly one frame early and two frames late.
        Assert.InRange(engine.Clock.time - pressed, 1.98, 2.04);
    }

    [Fact]
    public void ANextSceneMissingFromTheBuildIsLoggedAndThePrologueStays()
    {
        var (game, _) = Open("Prologue_2");
        var manager = game.engine.FindComponent<PreChapterManager>();
        // The name is replaced after the scene has loaded, so the prologue itself is intact and
        // just its way out leads nowhere.
        manager.nextSceneName = "Chapter_9_9";
        // As the prologue's end or a skip calls it: through the engine, which contains what the call throws.
        manager.CallAfter(nameof(PreChapterManager.ChangeToNextScene), 0f);
        // One step is enough for a call queued with a delay of zero to run.
        game.engine.Step();
        Assert.Equal("Prologue_2", game.engine.Scenes.activeSceneName);
        Assert.True(game.engine.Log.Contains("\"Chapter_9_9\" is not in the build"));
    }
    /// <summary>The captions of a prologue's scene file, in order.</summary>
    static List<string> Captions(int chapter)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "scenes", $"Prologue_{chapter}.tmj")));
        // Layers without objects and objects without properties are passed over. The order is that
        // of the file, not a sort by index. ToList has to run before the return, because the query
        // is lazy and the document it reads is disposed on leaving the method.
        return doc.RootElement.GetProperty("layers").EnumerateArray()
            .Where(l => l.TryGetProperty("objects", out _))
            .SelectMany(l => l.GetProperty("objects").EnumerateArray())
            .Where(o => o.TryGetProperty("properties", out _))
            .SelectMany(o => o.GetProperty("properties").EnumerateArray())
            .Where(p => p.GetProperty("name").GetString()!.StartsWith("captions[", StringComparison.Ordinal))
            .Select(p => p.GetProperty("value").GetString()!).ToList();
    }

    /// <summary>Every place a prologue sends the player to holds what it says, and the place is named as the stage is
    /// (by its title or its backdrop). A word a prologue must not use points at a stage that does not hold the thing.</summary>
    [Theory]
    [InlineData(1, "ForestKeyPickup", "Chapter_1_2", "forest", null)]
    [InlineData(2, "PoisonKeyPickup", "Chapter_2_2", "lake", null)]
    [InlineData(3, "FrozenKeyPickup", "Chapter_3_4", "ancient lake", null)]
    [InlineData(4, "PriestCell", "Chapter_4_3", "prison", null)]
    [InlineData(4, "CellKeyPickup", "Chapter_4_1", "ruins", "roof")]
    [InlineData(5, "Bridge", "Chapter_5_3", "hall", null)]
    [InlineData(5, "SilverKeyPickup", "Chapter_5_2", "corridor", null)]
    [InlineData(5, "RoyalKeyPickup", "Chapter_5_5", "archives", null)]
    public void EachPrologueSendsThePlayerWhereTheThingLies(int chapter, string type, string stage, string place, string wrongPlace)
    {
        var map = SevenKeys.Engine.Tiled.TiledMapReader.Read(Path.Combine(AppContext.BaseDirectory, "content", "maps", stage + ".tmj"));
        Assert.True(map.layers.OfType<SevenKeys.Engine.Tiled.TiledObjectLayer>().SelectMany(l => l.objects).Any(o => o.type == type),
            $"{stage} no longer holds its {type}; Prologue_{chapter} says where it is");
        // The stage number is the last character of the name: "Chapter_3_4" gives 4, and so title
        // index 3. This holds for single-digit stages.
        int number = int.Parse(stage[^1..]);
        var title = StageCatalogue.ChapterTitles(chapter)[number - 1];
        // A map without a background property leaves the title alone to name the place.
        var backdrop = map.properties.GetString("background", "");
        Assert.True(title.Contains(place, StringComparison.OrdinalIgnoreCase) || backdrop.Contains(place, StringComparison.OrdinalIgnoreCase),
            $"{stage} (\"{title}\", backdrop {backdrop}) is not a place of \"{place}\"");
        // Joined with spaces, so one search covers the whole prologue and a phrase such as
        // "ancient lake" may even run from one caption into the next.
        var captions = string.Join(" ", Captions(chapter));
        Assert.Contains(place, captions, StringComparison.OrdinalIgnoreCase);
        // Just the cell key row names a forbidden word: its captions have to say "ruins" and must
        // not say "roof".
        if (wrongPlace != null) Assert.DoesNotContain(wrongPlace, captions, StringComparison.OrdinalIgnoreCase);
    }
}
