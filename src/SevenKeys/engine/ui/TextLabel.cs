namespace SevenKeys.Engine;

public enum TextAlignment { Left, Center, Right }

/// <summary>A line (or lines) of text in the game's pixel font.</summary>
public sealed class TextLabel : UIElement
{
    public string text = "";
    public Color color = Color.White;
    /// <summary>Whole-number enlargement of the pixel font.</summary>
    public int scale = 1;
    public TextAlignment alignment = TextAlignment.Center;
    public bool shadow = true;
    /// <summary>Long lines break between words to fit the label's width.</summary>
    public bool wrap;
}
