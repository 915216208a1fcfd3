using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The ending's timeline: at the given seconds after the scene starts it calls the King, starts the ending text, shows
/// the credits, brings in the heroes of this save for the last picture, and at the end performs the skip that leads
/// back to the main menu.
/// </summary>
public sealed class EndingTimeline : Component
{
    public CallEndingToKing callKing;
    public EndingQuestCanvas endingCanvas;
    public CallEnding callEnding;
    public EndingHeroes heroes;
    public float kingAt = 2f, textAt = 4f, creditsAt = 14f, heroesAt = 21f, endAt = 30f;

    protected internal override void BeforeFirstFrame()
    {
        CallAfter(CallKing, kingAt);
        CallAfter(StartText, textAt);
        CallAfter(StartCredits, creditsAt);
        CallAfter(BringHeroes, heroesAt);
        CallAfter(End, endAt);
    }

    void CallKing() => callKing.CallKing();
    void StartText() => endingCanvas.StartText();
    void StartCredits() => endingCanvas.StartCredits();
    void BringHeroes() => heroes?.BringHeroes();
    void End() => callEnding.CallSkipEnding();
}
