using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>The burst of splinters a prop leaves: shown once, the moment the prop's tiles stop being drawn.</summary>
public sealed class BreakDebris : Component
{
    public TilemapRenderer whole;
    public SpriteRenderer picture;
    public AnimationClip clip;
    float shownAt = -1;

    protected internal override void EveryFrame()
    {
        if (clip == null || clip.frames.Count == 0) return;
        if (shownAt < 0)
        {
            if (whole.enabled) return;
            shownAt = (float)Clock.time;
            picture.enabled = true;
        }
        int frame = (int)(((float)Clock.time - shownAt) / clip.frameTime);
        if (frame >= clip.frames.Count) { picture.enabled = false; return; }
        picture.sprite = clip.frames[frame];
    }
}
