using SevenKeys.Engine;

namespace SevenKeys.Ending;

/// <summary>
/// The credits roll up through their panel: the lines, laid out as a list in scene data, start below the panel's band,
/// rise through it, fading in at its bottom and out at its top (outside the band a line is not seen), until the last
/// line rests in the band's middle.
/// </summary>
public sealed class CreditsRoll : Component
{
    /// <summary>Pixels of the panel's band, at its top and bottom, over which a line fades.</summary>
    const float FADE_PIXELS = 12f;
    /// <summary>Pixels between the panel's edge and its band: the panel's frame, which no line covers.</summary>
    const float MARGIN = 10f;

    public UIImage panel;
    public List<TextLabel> lines = new();
    /// <summary>Seconds from the first line's entry to the last one's rest.</summary>
    public float rollSeconds = 10f;

    float[] laidOut;
    float elapsed;

    public bool hasEnded => elapsed >= rollSeconds;

    protected internal override void OnCreate()
    {
        laidOut = lines.Select(l => l.anchoredPosition.Y).ToArray();
        Place();
    }

    protected internal override void EveryFrame()
    {
        if (hasEnded) return;
        elapsed = MathF.Min(rollSeconds, elapsed + Clock.deltaTime);
        Place();
    }

    float BandTop => panel.anchoredPosition.Y + panel.size.Y / 2 - MARGIN;
    float BandBottom => panel.anchoredPosition.Y - panel.size.Y / 2 + MARGIN;

    void Place()
    {
        if (lines.Count == 0) return;
        // The roll starts with the first line just under the band and ends with the last one in its middle.
        float start = BandBottom - lines[0].size.Y / 2 - laidOut[0];
        float end = (BandTop + BandBottom) / 2 - laidOut[^1];
        float shift = start + (end - start) * (rollSeconds <= 0 ? 1f : elapsed / rollSeconds);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float y = laidOut[i] + shift;
            line.anchoredPosition = new System.Numerics.Vector2(line.anchoredPosition.X, y);
            float inside = MathF.Min(BandTop - (y + line.size.Y / 2), (y - line.size.Y / 2) - BandBottom);
            line.color = line.color.WithAlpha(Math.Clamp(inside / FADE_PIXELS, 0f, 1f));
        }
    }
}
