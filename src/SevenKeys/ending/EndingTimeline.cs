using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The ending's timeline: at the given seconds after the scene starts it calls the King, starts the ending text, shows
/// the credits, and at the end performs the skip that leads back to the main menu.
/// </summary>
public sealed class EndingTimeline : Component
{
    public CallEndingToKing callKing;
    public EndingQuestCanvas endingCanvas;
    public CallEnding callEnding;
    public float kingAt = 2f, textAt = 4f, creditsAt = 14f, endAt = 30f;

    protected internal override void BeforeFirstFrame()
    {
        CallAfter(nameof(CallKing), kingAt);
        CallAfter(nameof(StartText), textAt);
        CallAfter(nameof(StartCredits), creditsAt);
        CallAfter(nameof(End), endAt);
    }

    void CallKing() => callKing.CallKing();
    void StartText() => endingCanvas.StartText();
    void StartCredits() => endingCanvas.StartCredits();
    void End() => callEnding.CallSkipEnding();
}
