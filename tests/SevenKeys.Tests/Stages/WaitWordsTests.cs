/*
 * Plays recorded runs up to a finish card, then steps the engine until the scene changes,
 * comparing the card's words and bar with the scene that really loads. One test lets the Stage
 * Clear card lead on by itself, another presses keys on the Chapter Clear card, and both hand over
 * to the same timed wait. A third asks for the words directly, with no game running.
 */
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>The waits after a stage's finish say where they lead and fill their bar over the loader's six seconds,
/// which stay as long as they were.</summary>
public class WaitWordsTests
{
    /// <summary>
    /// Six seconds at sixty steps a second, 360 steps.
    /// </summary>
    const int LOAD_FRAMES = 6 * 60;

    [Fact]
    public void TheStageClearCardNamesTheNextStageFromItsFirstFrameAndItsBarIsFullWhenItLoads()
    {
        using var run = new StageRun("Chapter_1_1");
        var engine = run.game.engine;
        var replay = InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", "Chapter_1_1.txt"));
        while (engine.FindComponent<CanvasContinueStage>() == null)
        {
            // Checked before each step, so a run that never reaches the card fails here instead of
            // looping forever.
            Assert.False(replay.isFinished, "the replay ends before the Stage Clear card shows");
            replay.Apply(engine.Input.raw);
            engine.Input.BeginFrame();
            engine.Step();
        }
        var card = engine.FindComponent<CanvasContinueStage>().sceneObject;
        var words = Under<DestinationWords>(card);
        var bar = Under<LoadingBar>(card);
        Assert.Equal("Next: Old Rot", words.label.text);
        AssertLoadsWhenTheBarIsFull(engine, bar, "Chapter_1_2");
    }

    [Theory]
    [InlineData("1 N", "Chapter 2: The Gardens", "Prologue_2")]
    [InlineData("1 D\n10 -\n1 N", DestinationWords.AGAIN, "Chapter_1_6")]
    [InlineData("1 D\n10 -\n1 D\n10 -\n1 N", DestinationWords.BACK_TO_TITLE, StageCatalogue.MAIN_MENU)]
    public void APressedChapterClearCardTurnsIntoACoverNamingWhereThePressLeads(string presses, string expected, string next)
    {
        using var run = new StageRun("Chapter_1_6");
        var engine = run.game.engine;
        run.Play(InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", "Chapter_1_6.txt")));
        Assert.True(engine.StepUntil(() => engine.FindComponent<CanvasFinishStage>() != null, 120), "the Chapter Clear card shows");
        var card = engine.FindComponent<CanvasFinishStage>().sceneObject;
        // The cover must be a direct child of the card, and the only one with this name.
        var leaving = card.Children.Single(c => c.name == "Leaving");
        // The script starts with 45 frames without input; the second case is thus 45 + 1 + 10 + 1
        // = 57 frames long.
        Press(engine, "45 -\n" + presses);
        int sincePress = 0;
        // Steps taken here already belong to the wait, so they are subtracted below: one step
        // leaves 359 to expect.
        for (; !leaving.activeSelf; sincePress++)
        {
            Assert.True(sincePress < 3, "the cover shows at the press");
            engine.Step();
        }
        Assert.Equal(expected, Under<DestinationWords>(leaving).label.text);
        AssertLoadsWhenTheBarIsFull(engine, Under<LoadingBar>(leaving), next, LOAD_FRAMES - sincePress);
    }

    /// <summary>
    /// The destination comes first, the stage being left second. An unknown destination gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("Chapter_2_4", "Chapter_2_3", "Next: Elden Ladder")]
    [InlineData("Chapter_3_1", "Chapter_2_6", "Chapter 3: The Winter")]
    [InlineData("Prologue_5", "Chapter_4_6", "Chapter 5: The Castle")]
    [InlineData(StageCatalogue.MAIN_MENU, "Chapter_5_6", DestinationWords.BACK_TO_TITLE)]
    [InlineData("Chapter_4_4", "Chapter_4_4", DestinationWords.AGAIN)]
    [InlineData("NoSuchScene", "Chapter_1_1", "")]
    public void TheWordsNameTheNextStageWithinAChapterAndTheChapterBeyondIt(string to, string from, string expected) =>
        Assert.Equal(expected, DestinationWords.For(to, from));

    static void Press(GameEngine engine, string presses)
    {
        var replay = InputReplay.Parse(presses);
        while (replay.Apply(engine.Input.raw))
        {
            engine.Input.BeginFrame();
            engine.Step();
        }
    }

    static T Under<T>(SceneObject o) where T : class
    {
        var found = new List<T>();
        o.GetComponentsInChildren(found);
        return Assert.Single(found);
    }

    // The scene loads on the loader's own time; the bar is full by then, never before half of it.
    static void AssertLoadsWhenTheBarIsFull(GameEngine engine, LoadingBar bar, string next, int frames = LOAD_FRAMES)
    {
        // Compares the scene object, not its name, because playing Chapter_1_6 again loads a scene
        // of the same name.
        var leaving = engine.Scenes.activeScene;
        int waited = 0;
        float last = 0;
        while (engine.Scenes.activeScene == leaving)
        {
            Assert.True(waited <= LOAD_FRAMES + 2, $"nothing loads in {waited} frames");
            // Read before the step, since the step that changes the scene ends the wait; the last
            // reading is the bar just before the load.
            last = bar.fraction;
            if (waited == frames / 2) Assert.InRange(last, 0.4f, 0.6f);
            engine.Step();
            waited++;
        }
        Assert.Equal(next, engine.Scenes.activeSceneName);
        // Two frames either way are allowed, so a full wait may take 358 to 362.
        Assert.InRange(waited, frames - 2, frames + 2);
        Assert.True(last >= 0.98f, $"the bar is at {last:P0} when the scene loads");
    }
}
