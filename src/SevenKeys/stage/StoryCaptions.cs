using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The captions of a prologue's story panels, one per panel: the prologue's animation calls <c>NextCaption</c> as a
/// panel comes in and <c>HideCaption</c> as it goes, and the text fades in and out in its own colour.
/// </summary>
public sealed class StoryCaptions : Component
{
    const float FADE_SECONDS = 0.5f;

    public TextLabel text;
    public List<string> captions = new();
    int shown = -1;
    TimedSequence fading;

    protected internal override void OnCreate() => text.color = text.color.WithAlpha(0);

    public void NextCaption()
    {
        shown++;
        if (shown >= captions.Count) return;
        text.text = captions[shown];
        FadeTo(1);
    }

    public void HideCaption() => FadeTo(0);

    void FadeTo(float alpha)
    {
        fading?.Stop();
        fading = StartSequence(Fade(alpha));
    }

    IEnumerator<Wait> Fade(float to)
    {
        float from = text.color.a;
        for (float t = 0; t < FADE_SECONDS; t += (float)Clock.deltaTime)
        {
            text.color = text.color.WithAlpha(from + (to - from) * t / FADE_SECONDS);
            yield return Wait.OneFrame;
        }
        text.color = text.color.WithAlpha(to);
    }
}
