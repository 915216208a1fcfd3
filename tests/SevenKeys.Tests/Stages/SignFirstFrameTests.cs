using SevenKeys.Engine;
using SevenKeys.Level;
using SevenKeys.Stage;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Stages;

/// <summary>A sign shows on a stage's first frames as its fade says, its text no brighter than its board: no text
/// flashes fully lit for a frame as the stage starts, whichever way it starts.</summary>
public class SignFirstFrameTests
{
    const int FRAMES = 3;

    public static TheoryData<string> Stages()
    {
        var data = new TheoryData<string>();
        for (int c = 1; c <= StageCatalogue.CHAPTERS; c++)
            foreach (var scene in StageCatalogue.ChapterScenes(c)) data.Add(scene);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void EverySignsTextIsDrawnAtItsBoardsAlphaOnTheFirstFramesOfAStartAndOfAnInstantRestart(string scene)
    {
        using var run = new StageRun(scene);
        var engine = run.game.engine;
        engine.Step();
        AssertFirstFrames(engine, "the start");

        Playfield.Run(engine, 30);
        var life = engine.Scenes.activeScene;
        Playfield.Run(engine, 1, Key.R);
        Assert.NotSame(life, engine.Scenes.activeScene);
        AssertFirstFrames(engine, "the instant restart");
    }

    [Fact]
    public void TheSignsOfTheStageAfterAClearStartUnlit()
    {
        using var run = new StageRun("Chapter_1_1");
        var engine = run.game.engine;
        run.Play(InputReplay.Load(Path.Combine(StageRun.ContentRoot, "replays", "Chapter_1_1.txt")));
        Assert.True(engine.StepUntil(() => engine.Scenes.activeSceneName == "Chapter_1_2", 8 * 60), "the next stage loads");
        AssertFirstFrames(engine, "the stage after the clear");
    }

    // Each frame as the window draws it: the state after the frame's step, from the frame that built the stage on.
    static void AssertFirstFrames(GameEngine engine, string start)
    {
        for (int frame = 1; frame <= FRAMES; frame++)
        {
            var signs = new List<SignTextAlpha>();
            foreach (var c in engine.AllComponents)
                if (c is SignTextAlpha s && s.sceneObject.activeInHierarchy) signs.Add(s);
            foreach (var sign in signs)
            {
                float board = sign.board.color.a, text = sign.text.color.a;
                Assert.True(text <= board + 0.001f && board <= FRAMES * 0.05f + 0.001f,
                    $"{engine.Scenes.activeSceneName}, frame {frame} of {start}: \"{sign.text.text}\" is drawn at alpha {text}, its board at {board}");
            }
            engine.Step();
        }
    }
}
