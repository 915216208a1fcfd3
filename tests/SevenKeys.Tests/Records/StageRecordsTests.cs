/*
 * Checks the records kept beside the game: timer, attempt and death counts, death marks, instant
 * restart, the replay on the clear card and the ghost of the best run. All but the last test drive
 * a RecordsStage, which has its spike in the first life alone, so that one Die can be followed by
 * a clean run to the finish. Steps are counted at 60 a second. A change of scene builds its
 * components anew, so tests look them up again afterwards, while the RecordKeeper carries marks
 * and chapter time across a death.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Records;

public class StageRecordsTests
{
    [Theory]
    [InlineData(TimerMode.Off, false)]
    [InlineData(TimerMode.Stage, true)]
    [InlineData(TimerMode.Chapter, true)]
    public void TheTimerShowsTheStepsOfTheAttemptOrTheChapterAndStandsStillWhilePaused(TimerMode mode, bool shown)
    {
        // The spike is needed for the chapter timer alone, the one case that goes on to a death.
        var stage = new RecordsStage(spikeInFirstLife: mode == TimerMode.Chapter, settings: new RecordSettings { timer = mode });
        var label = stage.engine.FindComponent<StageTimer>().label;
        // The constructor has already stepped once, so 1 + 59 = 60 steps, which is 0:01.00.
        stage.Run(59);
        Assert.Equal(shown, label.enabled);
        if (!shown) return;
        Assert.Equal("0:01.00", label.text);
        stage.Press(Key.Escape);
        stage.Run(120);
        // One step is still counted around the press of Escape: 61 / 60 = 1.016 s, cut to 1.01.
        // The 120 paused frames add nothing.
        Assert.Equal("0:01.01", label.text);
        if (mode != TimerMode.Chapter) return;
        stage.Press(Key.Escape);
        stage.Run(5);
        int before = stage.attempt.steps;
        stage.Die();
        // The chapter goes on across the death: its time is more than the new attempt's.
        label = stage.engine.FindComponent<StageTimer>().label;
        // The new attempt is a few frames old, so a total this far above the earlier steps must
        // include the time before the death.
        Assert.True(stage.keeper.chapterSteps > before + 60, label.text);
        Assert.Equal(TimeText.Of(stage.keeper.chapterSteps), label.text);
    }

    /// <summary>
    /// Maps file name to content, so that two games saved in different folders can be compared.
    /// </summary>
    static Dictionary<string, byte[]> SaveFiles(GameEngine engine)
    {
        var folder = Path.Combine(engine.Saves.PersistentDataFolder, "SaveData");
        return Directory.GetFiles(folder).ToDictionary(Path.GetFileName, File.ReadAllBytes);
    }

    [Fact]
    public void TheFiftySaveFilesAreByteForByteWhatTheyAreWithoutTheRecords()
    {
        // Plays the same input with and without the records. The finish is recognised by the
        // continue canvas because RunToTheFinish asks the StageAttempt of the records.
        Dictionary<string, byte[]> Play(bool withRecords)
        {
            var stage = new RecordsStage(withRecords: withRecords);
            stage.Die();
            Assert.True(stage.engine.StepUntil(() => { Playfield.Hold(stage.engine, Key.Right); return stage.engine.FindComponent<CanvasContinueStage>() != null; }, 400));
            stage.Run(7 * 60);
            // Makes sure the records really were on in one run and off in the other, without which
            // equal files would prove nothing.
            Assert.Equal(withRecords, Directory.Exists(Path.Combine(stage.engine.Saves.PersistentDataFolder, RecordStore.FOLDER)));
            return SaveFiles(stage.engine);
        }

        var without = Play(false);
        var with = Play(true);
        Assert.Equal(without.Keys.Order(), with.Keys.Order());
        // The names were found equal just above, so each lookup in the second set succeeds.
        foreach (var (name, bytes) in without) Assert.True(bytes.AsSpan().SequenceEqual(with[name]), name);
    }

    [Fact]
    public void AnInstantRestartStartsTheStageAgainAtOnceWithoutADeathOrTheTitleCard()
    {
        var stage = new RecordsStage(spikeInFirstLife: false);
        stage.Run(60, Key.Right);
        // Waits until the title card of the first visit is gone, so that seeing it after the
        // restart would be the restart's doing.
        stage.Run(8 * 60);
        Assert.False(FirstTimeAnimation.instance.canvasFirstLoad.activeSelf);
        var scene = stage.engine.Scenes.activeScene;
        stage.Run(1, Key.R);
        // A single frame with the key is enough to replace the scene; there is no wait as after a
        // death.
        Assert.NotSame(scene, stage.engine.Scenes.activeScene);
        stage.Run(2);
        Assert.Equal(0, stage.engine.FindComponent<DeathCount>().so.deathCount);
        Assert.False(FirstTimeAnimation.instance.canvasFirstLoad.activeSelf);
        Assert.InRange(stage.engine.FindComponent<PlayerMovement>().transform.position.X, 2.9f, 3.1f);
        // The record is read from the store afresh, so this also shows that the second attempt was
        // saved.
        Assert.Equal((2, 0), (stage.record.attempts, stage.record.deaths));
        Assert.Equal(0, stage.keeper.markTotal);
    }

    public static TheoryData<string> BlockedMoments => new() { "paused", "dying", "finished" };

    [Theory]
    [MemberData(nameof(BlockedMoments))]
    public void TheInstantRestartDoesNothingWhilePausedDyingOrAfterTheFinish(string moment)
    {
        var stage = new RecordsStage(spikeInFirstLife: moment == "dying");
        var engine = stage.engine;
        if (moment == "paused") stage.Press(Key.Escape);
        // Stops in the frame the attempt is dead, before the stage reloads, so that the key falls
        // into the dying moment.
        if (moment == "dying") Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return stage.attempt.isDead; }, 120));
        if (moment == "finished") Assert.True(stage.RunToTheFinish());
        var scene = engine.Scenes.activeScene;
        stage.Run(1, Key.R);
        Assert.Same(scene, engine.Scenes.activeScene);
        // A refused restart must not be counted as an attempt either.
        Assert.Equal(1, stage.record.attempts);
    }

    [Fact]
    public void AnEarlierDeathLeavesAMarkWhereItHappenedUntilTheStageIsLeft()
    {
        var stage = new RecordsStage();
        stage.Die();
        var marks = stage.engine.FindComponent<DeathMarks>();
        Assert.Single(marks.crosses, c => c.enabled);
        var mark = marks.crosses[0].transform.position;
        // The spike is 0.8 wide around x = 6, so its left edge is at 5.6 and the player dies a
        // little to the left of its centre.
        Assert.InRange(mark.X, 4.5f, 6f);
        Assert.InRange(mark.Y, 2f, 3.5f);

        // Going through a scene that is no stage is what clears the marks; a reload after a death
        // keeps them.
        stage.engine.Scenes.LoadScene("Elsewhere");
        stage.Run(2);
        stage.engine.Scenes.LoadScene(RecordsStage.NAME);
        stage.Run(2);
        Assert.DoesNotContain(stage.engine.FindComponent<DeathMarks>().crosses, c => c.enabled);
    }

    [Fact]
    public void DeathMarksOffShowsNoneAndOnlyTheLastFiftyAreKept()
    {
        var stage = new RecordsStage(settings: new RecordSettings { deathMarks = false });
        stage.Die();
        Assert.DoesNotContain(stage.engine.FindComponent<DeathMarks>().crosses, c => c.enabled);

        var keeper = stage.keeper;
        // Deaths are reported straight to the keeper with x = i, so each mark can be told by its
        // place. Of 56 deaths six fall out: the stage's own and i = 0 to 4.
        for (int i = 0; i < RecordKeeper.MAX_MARKS + 5; i++) keeper.EndByDeath(RecordsStage.NAME, RecordCharacter.Halberdier, new System.Numerics.Vector2(i, 0));
        Assert.Equal(RecordKeeper.MAX_MARKS, keeper.markTotal);
        // The stage's own death and then 55 more: the last fifty are the 6th to the 55th of those.
        Assert.Equal(5f, keeper.Mark(0).X);
        Assert.Equal(RecordKeeper.MAX_MARKS + 4f, keeper.Mark(RecordKeeper.MAX_MARKS - 1).X);
    }

    [Fact]
    public void TheClearCardPlaysEveryAttemptAtOnceWhileTheNextStageWaitsAndAnyKeyEndsIt()
    {
        var stage = new RecordsStage();
        var engine = stage.engine;
        stage.Die();
        // Half a second of standing makes the second attempt longer still, so it outlasts the
        // first in the replay.
        stage.Run(30);
        Assert.True(stage.RunToTheFinish());
        stage.Run(1);
        var replay = engine.FindComponent<AttemptsReplay>();
        var card = engine.FindComponent<CanvasContinueStage>().sceneObject;
        int firstLength = stage.keeper.Attempt(0).length;

        // On the clear card the restart key starts the replay and does not restart the stage.
        stage.Run(1, Key.R);
        Assert.True(replay.isPlaying);
        Assert.False(card.GetComponent<Canvas>().enabled);
        Assert.True(replay.solid.enabled);
        Assert.True(replay.ghosts[0].enabled);
        Assert.True(replay.ghosts[0].color.a < 1f);
        Assert.False(engine.FindComponent<PlayerMovement>().GetComponent<SpriteRenderer>().enabled);
        stage.Run(firstLength + 2);
        // The first attempt ended in its death; the clearing run goes on.
        Assert.False(replay.ghosts[0].enabled);
        Assert.True(replay.solid.enabled);

        // It ends by itself a second after its longest attempt; the next stage is asked for afresh then, so it has not
        // come when it would have without the replay.
        Assert.True(engine.StepUntil(() => !replay.isPlaying, 6 * 60));
        Assert.True(card.GetComponent<Canvas>().enabled);
        Assert.True(engine.FindComponent<PlayerMovement>().GetComponent<SpriteRenderer>().enabled);
        // The replay lasted the clearing run plus 60 frames, and this wait is 360 frames less that
        // run, so about 420 frames, or 7 s, have passed since the replay began. The next stage is
        // still being waited for.
        stage.Run(6 * 60 - stage.keeper.Attempt(1).length);
        Assert.Equal(RecordsStage.NAME, engine.Scenes.activeSceneName);
        Assert.True(SceneLoaderGameplay.instance.isContinuing);

        stage.Press(Key.R);
        Assert.True(replay.isPlaying);
        stage.Press(Key.Space);
        Assert.False(replay.isPlaying);
        Assert.True(card.GetComponent<Canvas>().enabled);
    }

    [Fact]
    public void WithGhostOnTheBestClearRunsTheSameRoadAsTheSameInput()
    {
        var stage = new RecordsStage(spikeInFirstLife: false, settings: new RecordSettings { ghost = true });
        Assert.True(stage.RunToTheFinish());
        stage.engine.Scenes.LoadScene(RecordsStage.NAME);
        stage.Run(2);
        var ghost = stage.engine.FindComponent<BestRunGhost>();
        var player = stage.engine.FindComponent<PlayerMovement>().transform;
        for (int i = 0; i < 60; i++)
        {
            // The recorded run held right from its start, so the same key must keep the player
            // within 0.1 of the ghost in each of these frames.
            stage.Run(1, Key.Right);
            Assert.True(ghost.figure.enabled);
            Assert.InRange(System.Numerics.Vector2.Distance(ghost.figure.transform.position, player.position), 0f, 0.1f);
        }
        Assert.True(stage.RunToTheFinish());
        // The ghost leaves the screen once the stage is finished.
        Assert.False(ghost.figure.enabled);
    }

    [Theory]
    [InlineData("1 T", true)]
    [InlineData("1 RJ", false)]
    public void TheReplayLetterTHoldsTheRestartButton(string line, bool held)
    {
        var input = new VirtualInput();
        InputReplay.Parse(line).Apply(input.raw);
        // Raw input counts for GetButton after BeginFrame, so each change to it is followed by
        // that call.
        input.BeginFrame();
        Assert.Equal(held, input.GetButton(VirtualInput.RESTART));
        // Drops the replay's keys, so the Select button of the pad has to hold the restart button
        // by itself.
        input.raw.Clear();
        input.raw.padButtons[(int)PadButton.Select] = true;
        input.BeginFrame();
        Assert.True(input.GetButton(VirtualInput.RESTART));
    }
}
