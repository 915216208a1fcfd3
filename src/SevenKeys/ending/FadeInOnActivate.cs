using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>A full-screen image that darkens from clear to its colour, fully opaque, each time its object becomes
/// active.</summary>
public sealed class FadeInOnActivate : Component
{
    public const float FADE_SECONDS = 1.5f;

    public UIImage image;

    protected internal override void OnActivate() => image.color = image.color.WithAlpha(0);

    protected internal override void EveryFrame()
    {
        if (image.color.a >= 1f) return;
        image.color = image.color.WithAlpha(Math.Min(1f, image.color.a + Clock.deltaTime / FADE_SECONDS));
    }
}
