/*
 * Plays recorded input through the real stage content and checks what the records hold afterwards.
 * A test makes a game on a new temporary folder, feeds it replay text frame by frame with Play,
 * and then reads the records through a newly made RecordStore, so the checks rest on what was
 * saved and not on what a running game remembers. A second game on the same folder acts as
 * quitting and starting again, which is how records and settings are carried from one game to the
 * next.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Records;

/// <summary>The records of a real stage of the game: a death in the trench of "Chapter_1_1", then its clear by the
/// stage's own replay.</summary>
public class RealStageRecordsTests
{
    const string STAGE = "Chapter_1_1";
    /// <summary>The stage's own road up to the spikes, then on into them without the jump; the reload follows a second
    /// later.</summary>
    public const string DIE_ON_THE_SPIKES = "10 -\n174 R\n1 RJ\n53 R\n1 RJ\n81 R\n1 RJ\n6 R\n1 RJ\n187 R\n60 R\n90 -\n";

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");
    public static string StageReplay => File.ReadAllText(Path.Combine(ContentRoot, "replays", STAGE + ".txt"));

    static SevenKeysGame Game(string folder)
    {
        var game = TestEngine.Game(new GameOptions { contentRoot = ContentRoot, persistentDataFolder = folder, startScene = STAGE });
        game.Start();
        return game;
    }

    /// <summary>
    /// Apply writes one frame's keys into the raw input and returns false once the text is used up.
    /// BeginFrame has to come between Apply and Step, because it turns the raw keys into the
    /// buttons that the step sees. The engine is not reset, so a second call goes on where the
    /// first one stopped.
    /// </summary>
    internal static void Play(GameEngine engine, string replayText)
    {
        var replay = InputReplay.Parse(replayText);
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
        }
    }

    static string NewFolder()
    {
        // The new GUID gives each call its own folder; the tests compare exact counts, which
        // records left by another run would upset.
        var folder = Path.Combine(Path.GetTempPath(), "sk-records-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    [Fact]
    public void ADeathThenAClearKeepsTwoAttemptsOneDeathAndANewBestThatANewStartStillReads()
    {
        var folder = NewFolder();
        var game = Game(folder);
        Play(game.engine, DIE_ON_THE_SPIKES);
        Assert.Equal(1, game.engine.FindComponent<DeathCount>().so.deathCount);
        Play(game.engine, StageReplay);
        var card = game.engine.FindComponent<CanvasContinueStage>();
        Assert.NotNull(card);
        var lines = card.sceneObject.GetComponent<ClearCardRecords>();
        Assert.StartsWith("Time 0:", lines.runLine.text);
        Assert.EndsWith("Deaths 1", lines.runLine.text);
        Assert.Equal("New best", lines.bestLine.text);
        Assert.Equal("Attempts 2   Deaths 1   Clears 1", lines.totalsLine.text);

        var record = new RecordStore(game.engine.Saves, game.engine.Log).Read(STAGE, RecordCharacter.Halberdier);
        Assert.Equal((2, 1, 1, 1), (record.attempts, record.deaths, record.clears, record.bestDeaths));
        int replayFrames = InputReplay.Parse(StageReplay).totalFrames;
        // The second attempt began during the wait after the death, and stood still until the replay started.
        Assert.InRange(record.bestSteps, replayFrames / 2, replayFrames + 90);
        Assert.NotNull(record.bestRun);
        Assert.Equal(record.bestSteps, record.bestRun.length);

        // Quit and start again: the records are read back from their file as they were left.
        var again = Game(folder);
        // The second game has been started but not stepped, and the attempt count is expected to
        // be still 2.
        var stored = new RecordStore(again.engine.Saves, again.engine.Log).Read(STAGE, RecordCharacter.Halberdier);
        Assert.Equal((2, 1, 1, record.bestSteps, 1), (stored.attempts, stored.deaths, stored.clears, stored.bestSteps, stored.bestDeaths));
        Assert.Equal(record.bestRun.ToReplayText(), stored.bestRun.ToReplayText());
    }

    [Fact]
    public void TheKeptInputOfTheBestClearReplaysItToTheSameStep()
    {
        var game = Game(NewFolder());
        Play(game.engine, StageReplay);
        var best = new RecordStore(game.engine.Saves, game.engine.Log).Read(STAGE, RecordCharacter.Halberdier);
        Assert.True(best.hasBest);

        // A new folder matters here: on the first one, the old best would still be stored and the
        // comparison would pass without the replay reaching the finish.
        var second = Game(NewFolder());
        // Five idle frames follow the kept input, so the game steps on a little after its last
        // key.
        Play(second.engine, best.bestRun.ToReplayText() + "5 -\n");
        var replayed = new RecordStore(second.engine.Saves, second.engine.Log).Read(STAGE, RecordCharacter.Halberdier);
        Assert.Equal(best.bestSteps, replayed.bestSteps);
    }

    [Fact]
    public void WithMarksAndTheGhostOnASteadyFrameAllocatesNothing()
    {
        var folder = NewFolder();
        var setup = Game(folder);
        Play(setup.engine, StageReplay);
        var store = new RecordStore(setup.engine.Saves, setup.engine.Log);
        // The clear above gives the ghost a run to show. The settings go into the same folder
        // before the second game is made, which then starts with both in place.
        store.WriteSettings(new RecordSettings { deathMarks = true, ghost = true });

        var game = Game(folder);
        Play(game.engine, DIE_ON_THE_SPIKES);
        Assert.Contains(game.engine.FindComponent<DeathMarks>().crosses, c => c.enabled);
        // These frames let first-use work such as JIT compilation happen before the measurement
        // starts.
        Play(game.engine, "500 -\n");
        var ghost = game.engine.FindComponent<BestRunGhost>();
        // Parsed before the counter is read, and stepped in a loop of its own, because Play would
        // parse inside the measured stretch and its allocations would be counted.
        var idle = InputReplay.Parse("200 -\n");
        var before = GC.GetAllocatedBytesForCurrentThread();
        while (idle.Apply(game.engine.Input.raw))
        {
            game.engine.Input.BeginFrame();
            game.engine.Step();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // A hidden ghost would make a count of zero worth little, so it must still be showing
        // after the measured frames.
        Assert.True(ghost.figure.enabled);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void TheGamesFirstFinishOfTheLastStageCountsAsItsClear()
    {
        const string LAST = "Chapter_5_6";
        var folder = NewFolder();
        var game = TestEngine.Game(new GameOptions { contentRoot = ContentRoot, persistentDataFolder = folder, startScene = LAST });
        game.Start();

        Play(game.engine, File.ReadAllText(Path.Combine(ContentRoot, "replays", LAST + ".txt")));

        // The clear has to be recorded even though this canvas is not there when the replay ends.
        Assert.Null(game.engine.FindComponent<CanvasFinishStage>());
        var record = new RecordStore(game.engine.Saves, game.engine.Log).Read(LAST, RecordCharacter.Halberdier);
        Assert.Equal((1, 1), (record.attempts, record.clears));
        Assert.True(record.hasBest && record.bestSteps > 0, "the first finish kept no time");
    }
}
