using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>Starts the ending text's animation and shows the credits, each when the ending's timeline asks.</summary>
public sealed class EndingQuestCanvas : Component
{
    public const string START_TEXT_TRIGGER = "StartEndingText";

    public Animator textAnimator;
    public SceneObject creditsCanvas;

    public void StartText() => textAnimator.SetTrigger(START_TEXT_TRIGGER);

    public void StartCredits() => creditsCanvas.SetActive(true);
}
