using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>Darkens a full-screen image once the card's animator has entered its "ending" state, and shows the view
/// that tells the player where the press leads.</summary>
public sealed class FadeToBlackOnEnding : Component
{
    const float FADE_SECONDS = 1.5f;

    public UIImage overlay;
    public SceneObject leavingView;
    Animator animator;

    protected internal override void OnCreate() => animator = GetComponent<Animator>();

    protected internal override void EveryFrame()
    {
        if (animator?.stateName != "ending") return;
        if (leavingView != null && !leavingView.activeSelf) leavingView.SetActive(true);
        overlay.color = Color.Black.WithAlpha(Math.Min(1f, overlay.color.a + Clock.deltaTime / FADE_SECONDS));
    }
}
