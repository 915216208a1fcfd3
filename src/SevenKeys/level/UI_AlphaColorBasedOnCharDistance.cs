using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>
/// A sign that fades in while the player is near and fades out when the player leaves. Each fade keeps its own copy
/// of the colour taken when it starts; a fade-out does not stop a fade-in still running, so the one that ends last
/// decides what stays.
/// </summary>
public sealed class UI_AlphaColorBasedOnCharDistance : Component
{
    const float ALPHA_STEP = 0.05f;
    const float STEP_WAIT_SECONDS = 0.01f;

    public SpriteRenderer spriteRenderer;

    protected internal override void BeforeFirstFrame() => spriteRenderer.color = spriteRenderer.color.WithAlpha(0);

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag == "Player") StartSequence(IncreaseAlpha());
    }

    protected internal override void OnTriggerExit(Collider other)
    {
        if (other.tag == "Player") StartSequence(DecreaseAlpha());
    }

    IEnumerator<Wait> IncreaseAlpha()
    {
        var c = spriteRenderer.color;
        float alpha = c.a;
        while (alpha < 1f)
        {
            alpha += ALPHA_STEP;
            spriteRenderer.color = c.WithAlpha(alpha);
            yield return Wait.RealSeconds(STEP_WAIT_SECONDS);
        }
    }

    IEnumerator<Wait> DecreaseAlpha()
    {
        var c = spriteRenderer.color;
        float alpha = c.a;
        while (alpha > 0f)
        {
            alpha -= ALPHA_STEP;
            spriteRenderer.color = c.WithAlpha(alpha);
            yield return Wait.RealSeconds(STEP_WAIT_SECONDS);
        }
    }
}
