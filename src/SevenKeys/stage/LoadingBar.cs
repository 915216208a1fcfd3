using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// A bar that fills from its left end over the seconds a wait lasts, from the moment it shows: the player sees how
/// long is left. The fill is a picture laid inside the trough, anchored at its left edge; its full width is the
/// trough's less the inset on both sides.
/// </summary>
public sealed class LoadingBar : Component
{
    public UIImage trough;
    public UIImage fill;
    public float seconds = 6f;
    /// <summary>Pixels between the trough's edge and the fill.</summary>
    public float inset = 2f;

    float elapsed;

    protected internal override void OnActivate()
    {
        elapsed = 0;
        Show();
    }

    protected internal override void EveryFrame()
    {
        elapsed += Clock.deltaTime;
        Show();
    }

    /// <summary>How much of the wait has passed, 0 to 1.</summary>
    public float fraction => seconds <= 0 ? 1f : Math.Clamp(elapsed / seconds, 0f, 1f);

    void Show()
    {
        if (trough == null || fill == null) return;
        float full = trough.size.X - 2 * inset;
        fill.anchor = new System.Numerics.Vector2(0, 0.5f);
        fill.size = new System.Numerics.Vector2(full * fraction, trough.size.Y - 2 * inset);
        fill.anchoredPosition = new System.Numerics.Vector2(inset + fill.size.X / 2, 0);
        fill.enabled = fill.size.X >= 1;
    }
}
