/*
 * Hides a label and later fades it in: OnCreate must store the colour before FadeIn, whose delayed
 * call starts the stepping sequence.
 */
using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>A text of the title card that vanishes when the card shows and fades in five seconds later.</summary>
public sealed class TextFadeIn : Component
{
    const float FADE_DELAY_SECONDS = 5f;
    const float ALPHA_STEP = 0.01f;
    const float STEP_WAIT_SECONDS = 0.01f;

    public TextLabel fadeText;
    /// <summary>
    /// Alpha is not kept, so the fade ends opaque whatever the label's initial alpha.
    /// </summary>
    float r, g, b;

    protected internal override void OnCreate()
    {
        var c = fadeText.color;
        r = c.r;
        g = c.g;
        b = c.b;
    }

    public void FadeIn()
    {
        fadeText.color = new Color(r, g, b, 0);
        CallAfter(nameof(ChangeColor), FADE_DELAY_SECONDS);
    }

    void ChangeColor() => StartSequence(ChangeColorToPurple());

    IEnumerator<Wait> ChangeColorToPurple()
    {
        float alpha = 0f;
        do
        {
            // Raised before drawing: 0.01 first, then about a hundred steps; rounding may carry
            // the last past 1.
            alpha += ALPHA_STEP;
            fadeText.color = new Color(r, g, b, alpha);
            yield return Wait.RealSeconds(STEP_WAIT_SECONDS);
        } while (alpha < 1f);
    }
}
