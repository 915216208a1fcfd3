using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// Fades a view in each time it shows: every picture and text on its object and under it goes from clear to its own
/// alpha over a short time, together, so a cover and what it carries arrive as one.
/// </summary>
public sealed class FadeInView : Component
{
    public float seconds = 0.4f;

    readonly List<UIImage> images = new();
    readonly List<TextLabel> labels = new();
    readonly List<float> imageAlpha = new(), labelAlpha = new();
    float elapsed;

    protected internal override void OnCreate()
    {
        sceneObject.GetComponentsInChildren(images);
        sceneObject.GetComponentsInChildren(labels);
        foreach (var i in images) imageAlpha.Add(i.color.a);
        foreach (var l in labels) labelAlpha.Add(l.color.a);
    }

    protected internal override void OnActivate()
    {
        elapsed = 0;
        Apply();
    }

    protected internal override void EveryFrame()
    {
        if (elapsed >= seconds) return;
        elapsed += Clock.deltaTime;
        Apply();
    }

    void Apply()
    {
        float k = seconds <= 0 ? 1f : Math.Clamp(elapsed / seconds, 0f, 1f);
        for (int i = 0; i < images.Count; i++) images[i].color = images[i].color.WithAlpha(imageAlpha[i] * k);
        for (int i = 0; i < labels.Count; i++) labels[i].color = labels[i].color.WithAlpha(labelAlpha[i] * k);
    }
}
