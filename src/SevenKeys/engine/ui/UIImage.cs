namespace SevenKeys.Engine;

/// <summary>A picture of the user interface, or a plain coloured rectangle without a sprite.</summary>
public sealed class UIImage : UIElement
{
    public Sprite sprite;
    public Color color = Color.White;
    /// <summary>Border in pixels that keeps its size when the picture is stretched (0: stretch everything).</summary>
    public int sliceBorder;
    /// <summary>Draws the picture at its own proportions, as large as fits the rectangle.</summary>
    public bool preserveAspect;
    /// <summary>Pointer presses on the picture stop here and reach nothing drawn under it (a cover, a panel). Off for
    /// an overlay that stays on the screen while see-through, such as a fade that has faded in.</summary>
    public bool blocksPointer = true;
}
