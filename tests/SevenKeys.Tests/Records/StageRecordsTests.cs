using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Records;

public class StageRecordsTests
{
    [Theory]
    [InlineData(TimerMode.Off, false)]
    [InlineData(TimerMode.Stage, true)]
    [InlineData(TimerMode.Chapter, true)]
    public void TheTimerShowsTheStepsOfTheAttemptOrTheChapterAndStandsStillWhilePaused(TimerMode mode, bool shown)
    {
        var stage = new RecordsStage(spikeInFirstLife: mode == TimerMode.Chapter, settings: new RecordSettings { timer = mode });
        var label = stage.engine.FindComponent<StageTimer>().label;
        stage.Run(59);
        Assert.Equal(shown, label.enabled);
        if (!shown) return;
        Assert.Equal("0:01.00", label.text);
        stage.Press(Key.Escape);
        stage.Run(120);
        Assert.Equal("0:01.01", label.text);
        if (mode != TimerMode.Chapter) return;
        stage.Press(Key.Escape);
        stage.Run(5);
        int before = stage.attempt.steps;
        stage.Die();
        // The chapter goes on across the death: its time is more than the new attempt's.
        label = stage.engine.FindComponent<StageTimer>().label;
        Assert.True(stage.keeper.chapterSteps > before + 60, label.text);
        Assert.Equal(TimeText.Of(stage.keeper.chapterSteps), label.text);
    }
}
