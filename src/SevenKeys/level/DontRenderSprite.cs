using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Keeps a sprite from ever being drawn.</summary>
public sealed class DontRenderSprite : Component
{
    public SpriteRenderer spriteRenderer;

    protected internal override void OnCreate() => spriteRenderer.enabled = false;
}
