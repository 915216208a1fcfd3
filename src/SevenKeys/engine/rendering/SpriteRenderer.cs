namespace SevenKeys.Engine;

/// <summary>Draws a sprite at its object's position, tinted, optionally mirrored; higher orders draw on top.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite sprite;
    public Color color = Color.White;
    public bool flipX;
    public int sortingOrder;
}
