using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>The ending text: hidden until its animator's "StartEndingText" trigger is set, then typed out letter by letter
/// over its dark backdrop.</summary>
public sealed class EndingTextReveal : Component
{
    const string START_TRIGGER = EndingQuestCanvas.START_TEXT_TRIGGER;

    public Animator animator;
    public TextLabel label;
    public SceneObject backdrop;
    public float lettersPerSecond = 24f;

    // Every prefix of the text, cut once, so typing it out allocates nothing frame by frame.
    string[] prefixes;
    float shown = -1;

    protected internal override void OnCreate()
    {
        var fullText = label.text;
        prefixes = new string[fullText.Length + 1];
        for (int i = 0; i <= fullText.Length; i++) prefixes[i] = fullText[..i];
        label.text = "";
    }

    protected internal override void EveryFrame()
    {
        if (shown < 0)
        {
            if (!animator.IsTriggerSet(START_TRIGGER)) return;
            animator.ResetTrigger(START_TRIGGER);
            shown = 0;
            backdrop?.SetActive(true);
        }
        int length = prefixes.Length - 1;
        if (shown >= length) return;
        shown = Math.Min(length, shown + Clock.deltaTime * lettersPerSecond);
        label.text = prefixes[(int)shown];
    }
}
