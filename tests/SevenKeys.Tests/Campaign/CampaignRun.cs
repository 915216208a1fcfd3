using System.Text;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>
/// The real game (<see cref="SevenKeysGame"/> over the content folder) played from an empty data folder, stage after
/// stage, the way a player goes through it: each stage by its recorded replay, then on through the scene loads the game
/// itself makes (the continue card loads the next stage by itself; on the next-chapter card Enter presses Continue
/// once the card has handed it the focus). It notes which stages were finished, whether each showed its title card,
/// and every death; a stage whose replay dies is played again from its start, a few times at most.
/// <para>
/// To extend it: a stage needs only its map in content/maps and its replay in content/replays/&lt;scene&gt;.txt, and
/// <see cref="PlayThrough"/> with a later last stage goes on to it (a chapter is added to the chapter table of
/// <see cref="CampaignTests"/> by its number). Another replay of a stage (one that takes a detour for a key, say
/// "Chapter_2_2_key") is chosen by name with <see cref="WithReplay"/> before the run; the values it stores (keys,
/// quests) are then read from <c>game.engine.Saves</c> at the end. A scene that is not a stage (no death manager: the
/// menu, a chapter prologue, the ending) is played without input until it loads its next scene by itself; give it a
/// replay of its name, or a script with <see cref="WithScript"/>, when it needs keys pressed. The run starts in the
/// first stage unless told otherwise; <see cref="CampaignTests"/> shows a start from the game's own first scene, the
/// title screen, with the keys that choose the first stage, and <see cref="ChapterRoad"/> the road of the first chapters.
/// </para>
/// <para>
/// Every frame of input it feeds is written down (<see cref="replayText"/>): played as one replay from the same first
/// scene on a fresh data folder, in the desktop program too, it makes the same run, which reaches each card on the frame
/// noted in <see cref="cardFrames"/>. The log's error lines (<see cref="LogErrors"/>) are gathered as they are written.
/// </para>
/// </summary>
internal sealed class CampaignRun : IDisposable
{
    /// <summary>The continue card loads the next stage 6 seconds after it shows; a little more is allowed.</summary>
    const int CARD_LOAD_FRAMES = 7 * 60;
    /// <summary>Frames after a replay's last line for its stage's finish card to show.</summary>
    const int GRACE_FRAMES = 120;
    /// <summary>The first finish of the game freezes the player and loads the ending 4 seconds later.</summary>
    const int FIRST_FINISH_FRAMES = 5 * 60;
    /// <summary>A scene that is not a stage (a prologue) must load its next scene within this many frames.</summary>
    const int UNSCRIPTED_SCENE_FRAMES = 60 * 60;
    const int MAX_DEATHS_PER_STAGE = 3;
    /// <summary>A stage's title card covers about its first 8 seconds.</summary>
    const int TITLE_CARD_FRAMES = 10 * 60;
    /// <summary>On the next-chapter card: wait out its showing animation (which hands Continue the focus), press Enter.</summary>
    const string NEXT_CHAPTER_CARD_PRESSES = "45 -\n1 N\n1 -";

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    readonly string dataFolder = Path.Combine(Path.GetTempPath(), "sk-campaign-" + Guid.NewGuid().ToString("N"));
    readonly Dictionary<string, string> replayNames = new();
    readonly Dictionary<string, string> scripts = new();
    readonly StringBuilder track = new();
    readonly InputRecording recording = new();
    readonly List<string> errorLines = new();
    readonly List<string> logLines = new();

    public readonly SevenKeysGame game;
    /// <summary>Every scene entered, in order (a stage once per visit, not per life).</summary>
    public readonly List<string> scenesEntered = new();
    /// <summary>The stages whose finish card showed, in order.</summary>
    public readonly List<string> finished = new();
    /// <summary>The stages that ended on the next-chapter card (the others on the continue card).</summary>
    public readonly List<string> chapterEnds = new();
    /// <summary>For every stage entered, the title its title card showed after its first frame (null: no card).</summary>
    public readonly Dictionary<string, string> titleCards = new();
    /// <summary>Every scene entered, with the number of frames run before it (its first frame is the one after).</summary>
    public readonly List<(string scene, int frame)> enteredAt = new();
    /// <summary>For every stage finished, the frame on which its finish card (continue or next chapter) first showed;
    /// frames count from 1, as the desktop program's screenshots do.</summary>
    public readonly Dictionary<string, int> cardFrames = new();
    /// <summary>Every detour played by <see cref="PlayDetour"/>, with the frame on which it ended (its replay's end, or
    /// the stage's title card's, whichever is later).</summary>
    public readonly List<(string replay, int frame)> detourEnds = new();
    public int deaths { get; private set; }
    /// <summary>Called with the stage's scene name when a stage is first entered, before its finishing replay: the
    /// place for detours (<see cref="PlayExtra"/>) such as fetching a key.</summary>
    public Action<string> beforeStage;
    /// <summary>Called after every frame run, with the run's frame count (the place to watch what each frame shows).</summary>
    public Action<int> afterFrame;
    public int frames { get; private set; }
    /// <summary>What happened, a line per scene, finish and death: what to read when a run fails.</summary>
    public string story => track.ToString();
    /// <summary>The log's error lines (<see cref="LogErrors"/>) written so far, from the game's start on.</summary>
    public IReadOnlyList<string> logErrors => errorLines;
    /// <summary>Every line the game logged, in order, but for the next-chapter card's sound guard (see <see cref="IsSoundGuard"/>).</summary>
    public IReadOnlyList<string> gameLog => logLines;
    /// <summary>Every frame of input fed so far, as one InputReplay text: played by the desktop program from the same
    /// first scene on a fresh data folder, it makes the same run. Null once the harness itself has loaded a scene
    /// (<see cref="PlayExtra"/>), which no input can repeat.</summary>
    public string replayText => recording.replayable ? recording.Text() : null;

    GameEngine engine => game.engine;

    public CampaignRun(string firstScene = "Chapter_1_1")
    {
        Directory.CreateDirectory(dataFolder);
        game = TestEngine.Game(new GameOptions { contentRoot = ContentRoot, persistentDataFolder = dataFolder, startScene = firstScene });
        // The log keeps only its latest lines (the next-chapter card writes one every frame): errors are caught as written.
        errorLines.AddRange(LogErrors.In(engine.Log.Lines));
        logLines.AddRange(engine.Log.Lines.Where(l => !IsSoundGuard(l)));
        engine.Log.Sink = line =>
        {
            if (LogErrors.IsError(line)) errorLines.Add(line);
            if (!IsSoundGuard(line)) logLines.Add(line);
        };
        game.Start();
    }

    /// <summary>Plays the scene (a menu, a prologue) by the replay text given, where it has no replay file.</summary>
    public CampaignRun WithScript(string scene, string replayText)
    {
        scripts[scene] = replayText;
        return this;
    }

    /// <summary>Plays <paramref name="scene"/> by content/replays/<paramref name="replayName"/>.txt instead of its own.</summary>
    public CampaignRun WithReplay(string scene, string replayName)
    {
        replayNames[scene] = replayName;
        return this;
    }

    /// <summary>
    /// Plays from the active scene on until the finish card of <paramref name="lastStage"/> shows; with
    /// <paramref name="goOn"/> it then goes on through the card, until the scene after it has loaded.
    /// </summary>
    public void PlayThrough(string lastStage, bool goOn = false)
    {
        while (true)
        {
            string scene = engine.Scenes.activeSceneName;
            track.Append($"frame {frames}: {scene}\n");
            scenesEntered.Add(scene);
            enteredAt.Add((scene, frames));
            if (engine.FindComponent<DeathManager>() == null)
            {
                PlayUnscripted(scene);
                continue;
            }
            beforeStage?.Invoke(scene);
            PlayStage(scene);
            finished.Add(scene);
            cardFrames[scene] = frames;
            track.Append($"frame {frames}: {scene} finished\n");
            // The first finish of the game leaves the stage by itself, for the ending, without a card.
            if (engine.Scenes.activeSceneName != scene && scene == lastStage) return;
            if (scene == lastStage && !goOn)
            {
                if (engine.FindComponent<CanvasFinishStage>() != null) chapterEnds.Add(scene);
                return;
            }
            LeaveByTheCard(scene);
            if (scene == lastStage) return;
        }
    }

    void PlayStage(string scene)
    {
        string name = replayNames.GetValueOrDefault(scene, scene);
        string path = Path.Combine(ContentRoot, "replays", name + ".txt");
        Assert.True(File.Exists(path), $"the stage {scene} has no replay {path}\n{story}");
        bool entered = false;
        for (int lives = 0; ; lives++)
        {
            Assert.True(lives <= MAX_DEATHS_PER_STAGE, $"{scene}: the replay {name} died {lives} times\n{story}");
            var replay = InputReplay.Load(path);
            var life = engine.Scenes.activeScene;
            int limit = frames + replay.totalFrames + GRACE_FRAMES
                + (engine.FindComponent<SevenKeys.Ending.FirstTimeFinishingGame>() != null ? FIRST_FINISH_FRAMES : 0);
            bool died = false;
            while (!died && !CardShows() && engine.Scenes.activeScene == life)
            {
                Assert.True(frames < limit, $"{scene}: no finish card {replay.totalFrames + GRACE_FRAMES} frames into the replay {name}\n{story}");
                Step(replay);
                if (!entered) NoteTitleCard(scene);
                entered = true;
                var deathManager = engine.FindComponent<DeathManager>();
                died = deathManager != null && !deathManager.IsAlive;
            }
            if (!died) return;
            deaths++;
            track.Append($"frame {frames}: died in {scene}\n");
            StepUntil(() => engine.Scenes.activeScene != life, CARD_LOAD_FRAMES, $"{scene} reloads after the death");
        }
    }

    void NoteTitleCard(string scene)
    {
        var card = FirstTimeAnimation.instance;
        titleCards[scene] = card != null && card.canvasFirstLoad.activeSelf ? card.stageTitleTextAnimation.titleText.text : null;
    }

    void LeaveByTheCard(string scene)
    {
        var leaving = engine.Scenes.activeScene;
        if (engine.FindComponent<CanvasFinishStage>() != null)
        {
            chapterEnds.Add(scene);
            var presses = InputReplay.Parse(NEXT_CHAPTER_CARD_PRESSES);
            while (!presses.isFinished) Step(presses);
        }
        StepUntil(() => engine.Scenes.activeScene != leaving, CARD_LOAD_FRAMES, $"{scene}'s card loads the next scene");
    }

    // A scene that is not a stage moves on by itself, or by the script or replay given under its name.
    void PlayUnscripted(string scene)
    {
        var current = engine.Scenes.activeScene;
        string path = Path.Combine(ContentRoot, "replays", replayNames.GetValueOrDefault(scene, scene) + ".txt");
        var replay = scripts.TryGetValue(scene, out var script) ? InputReplay.Parse(script, scene)
            : File.Exists(path) ? InputReplay.Load(path) : InputReplay.Parse("");
        int limit = frames + UNSCRIPTED_SCENE_FRAMES;
        while (engine.Scenes.activeScene == current)
        {
            Assert.True(frames < limit, $"the scene {scene} never loaded another\n{story}");
            Step(replay);
        }
    }

    /// <summary>
    /// Plays the extra replay content/replays/<paramref name="replayName"/>.txt of the active stage to its end (one
    /// that fetches a key or does a quest and stops there), then starts the stage again from its beginning, as the
    /// pause menu's restart would, so that its finishing replay can follow.
    /// </summary>
    public void PlayExtra(string replayName)
    {
        string scene = engine.Scenes.activeSceneName;
        string path = Path.Combine(ContentRoot, "replays", replayName + ".txt");
        Assert.True(File.Exists(path), $"{scene}: there is no replay {path}\n{story}");
        track.Append($"frame {frames}: {scene} by {replayName}\n");
        var replay = InputReplay.Load(path);
        var life = engine.Scenes.activeScene;
        while (!replay.isFinished)
        {
            Step(replay);
            var deathManager = engine.FindComponent<DeathManager>();
            Assert.True(deathManager == null || deathManager.IsAlive, $"{scene}: the replay {replayName} died\n{story}");
            Assert.True(engine.Scenes.activeScene == life, $"{scene}: the replay {replayName} left the stage\n{story}");
        }
        engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
        recording.replayable = false;
        StepUntil(() => engine.Scenes.activeScene != life, 2, $"{scene} starts again after {replayName}");
    }

    /// <summary>
    /// Plays the extra replay content/replays/<paramref name="replayName"/>.txt of the active stage to its end (a
    /// detour for a key or a quest), as input: unlike <see cref="PlayExtra"/> the stage is not started again, and the
    /// run stays one replay. <see cref="GoByTheMenu"/> is the player's way on from there.
    /// </summary>
    public void PlayDetour(string replayName)
    {
        string scene = engine.Scenes.activeSceneName;
        string path = Path.Combine(ContentRoot, "replays", replayName + ".txt");
        Assert.True(File.Exists(path), $"{scene}: there is no replay {path}\n{story}");
        track.Append($"frame {frames}: {scene} by {replayName}\n");
        var replay = InputReplay.Load(path);
        var life = engine.Scenes.activeScene;
        while (!replay.isFinished)
        {
            Step(replay);
            AssertAlive($"{scene}: the replay {replayName} died");
            Assert.True(engine.Scenes.activeScene == life, $"{scene}: the replay {replayName} left the stage\n{story}");
        }
        // A short detour can end under the stage's title card: the player waits it out, so the detour's end is seen.
        StepUntil(() => FirstTimeAnimation.instance is not { canvasFirstLoad.activeSelf: true }, TITLE_CARD_FRAMES, $"{scene}'s title card goes");
        detourEnds.Add((replayName, frames));
    }

    /// <summary>
    /// From a stage to the stage <paramref name="stage"/> by input alone, as a player would: the pause menu's way to
    /// the main menu, the title screen, Campaign, the stage's chapter and the stage (through the chapter's prologue
    /// for a first stage). The stage must be stored as unlocked, or its button cannot be chosen.
    /// </summary>
    public void GoByTheMenu(string stage)
    {
        string scene = engine.Scenes.activeSceneName;
        track.Append($"frame {frames}: {scene} to {stage} by the menu\n");
        var pause = InputReplay.Parse(PAUSE_TO_MAIN_MENU, "the pause menu to the main menu");
        while (!pause.isFinished)
        {
            Step(pause);
            AssertAlive($"{scene}: died on the way to the pause menu");
        }
        WaitForScene(StageCatalogue.MAIN_MENU, CARD_LOAD_FRAMES);
        var parts = stage.Split('_');
        Play(MenuToStage(int.Parse(parts[1]), int.Parse(parts[2])), "the main menu to " + stage);
        WaitForScene(stage, UNSCRIPTED_SCENE_FRAMES);
        NoteEntered(stage);
    }

    void AssertAlive(string what)
    {
        var deathManager = engine.FindComponent<DeathManager>();
        Assert.True(deathManager == null || deathManager.IsAlive, $"{what}\n{story}");
    }

    /// <summary>Escape opens the pause menu on Resume; two steps down is the main menu's button.</summary>
    const string PAUSE_TO_MAIN_MENU = "20 -\n1 E\n20 -\n1 D\n20 -\n1 D\n20 -\n1 N\n1 -";

    /// <summary>From the title screen: any key, Campaign, the chapter and the stage, each a step down from the first.</summary>
    static string MenuToStage(int chapter, int stage)
    {
        var s = new StringBuilder("90 -\n1 N\n60 -\n1 N\n60 -\n");
        for (int i = 1; i < chapter; i++) s.Append("1 D\n30 -\n");
        s.Append("1 N\n90 -\n");
        for (int i = 1; i < stage; i++) s.Append("1 D\n30 -\n");
        return s.Append("1 N\n1 -").ToString();
    }

    /// <summary>Notes the active scene as entered now, for a scene the run reached by <see cref="WaitForScene"/>.</summary>
    public void NoteEntered(string scene)
    {
        Assert.Equal(scene, engine.Scenes.activeSceneName);
        track.Append($"frame {frames}: {scene}\n");
        scenesEntered.Add(scene);
        enteredAt.Add((scene, frames));
    }

    /// <summary>Plays a replay's text through whatever scenes it passes (menus, their scene loads).</summary>
    public void Play(string replayText, string what)
    {
        track.Append($"frame {frames}: {engine.Scenes.activeSceneName}: {what}\n");
        var replay = InputReplay.Parse(replayText, what);
        while (!replay.isFinished) Step(replay);
    }

    /// <summary>Plays the replay on, through whatever scenes it passes, until <paramref name="frame"/> frames have run.</summary>
    public void PlayUntil(InputReplay replay, int frame)
    {
        while (frames < frame) Step(replay);
    }

    /// <summary>Steps without input until the scene of that name is active.</summary>
    public void WaitForScene(string name, int maxFrames) =>
        StepUntil(() => engine.Scenes.activeSceneName == name, maxFrames, $"{name} loads (from {engine.Scenes.activeSceneName})");

    bool CardShows() => engine.FindComponent<CanvasContinueStage>() != null || engine.FindComponent<CanvasFinishStage>() != null;

    // As the desktop program feeds a replay: the raw input cleared, the replay's frame written, one fixed step.
    void Step(InputReplay replay)
    {
        engine.Input.raw.Clear();
        replay.Apply(engine.Input.raw);
        recording.Add(engine.Input.raw);
        engine.Input.BeginFrame();
        engine.Step();
        frames++;
        afterFrame?.Invoke(frames);
    }

    void StepUntil(Func<bool> done, int maxFrames, string what)
    {
        var idle = InputReplay.Parse("");
        for (int i = 0; !done(); i++)
        {
            Assert.True(i < maxFrames, $"never: {what}\n{story}the game's log ends:\n{LogTail()}");
            Step(idle);
        }
    }

    /// <summary>The next-chapter card writes its sound guard to the log every frame; those lines say nothing here.</summary>
    public static bool IsSoundGuard(string line) => line is "True" or "False";

    string LogTail() => string.Join("\n", engine.Log.Lines.Where(l => !IsSoundGuard(l)).TakeLast(5));

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
