using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>The ending text: hidden until its animator's "StartEndingText" trigger is set, then typed out letter by letter.</summary>
public sealed class EndingTextReveal : Component
{
    const string START_TRIGGER = "StartEndingText";

    public Animator animator;
    public TextLabel label;
    public float lettersPerSecond = 24f;

    string fullText;
    float shown = -1;

    protected internal override void OnCreate()
    {
        fullText = label.text;
        label.text = "";
    }

    protected internal override void EveryFrame()
    {
        if (shown < 0)
        {
            if (!animator.IsTriggerSet(START_TRIGGER)) return;
            animator.ResetTrigger(START_TRIGGER);
            shown = 0;
        }
        if (shown >= fullText.Length) return;
        shown = Math.Min(fullText.Length, shown + Clock.deltaTime * lettersPerSecond);
        label.text = fullText[..(int)shown];
    }
}
