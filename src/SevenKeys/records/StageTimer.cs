using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>The corner timer: this attempt's time or the chapter's so far, as the setting says, in fixed steps; it
/// stands still while the pause menu is open and after the finish, and is hidden when the setting is off.</summary>
public sealed class StageTimer : Component
{
    public StageAttempt attempt;
    public TextLabel label;
    /// <summary>The strip behind the timer, shown with it.</summary>
    public UIImage backing;
    long shownSteps = -1;

    /// <summary>The first frame drawn already shows the timer as set.</summary>
    protected internal override void BeforeFirstFrame() => EveryFrame();

    protected internal override void EveryFrame()
    {
        var keeper = RecordKeeper.instance;
        var mode = keeper?.settings.timer ?? TimerMode.Off;
        label.enabled = mode != TimerMode.Off;
        if (backing != null) backing.enabled = label.enabled;
        if (mode == TimerMode.Off) return;
        long steps = mode == TimerMode.Stage ? attempt.steps : keeper.chapterSteps;
        // A new text only when the time shown changes.
        if (steps == shownSteps) return;
        shownSteps = steps;
        label.text = TimeText.Of(steps);
    }
}
