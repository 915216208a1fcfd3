using SevenKeys.Engine;

namespace SevenKeys.Quests;

/// <summary>A lying key pulses gently brighter and darker, so it catches the eye among the scenery.</summary>
public sealed class KeyGlint : Component
{
    const float PERIOD_SECONDS = 1.6f;
    const float DEPTH = 0.22f;

    public SpriteRenderer picture;

    protected internal override void EveryFrame()
    {
        float k = 1f - DEPTH * 0.5f * (1f + MathF.Sin((float)Clock.time * MathF.Tau / PERIOD_SECONDS));
        picture.color = new Color(k, k, k, picture.color.a);
    }
}
