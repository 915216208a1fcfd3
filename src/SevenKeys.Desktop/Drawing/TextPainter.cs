using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws a text label in the pixel font: its lines stacked and centred in the label's rectangle from top to
/// bottom, each aligned left, centre or right, with a dark one-pixel shadow when the label asks for one.</summary>
public sealed class TextPainter
{
    static readonly Color SHADOW_COLOR = new(0.06f, 0.05f, 0.09f);
    const int SHADOW_OFFSET = 1;

    readonly PixelFont font;
    /// <summary>A label's last wrapped text, and the text and width it was wrapped from.</summary>
    sealed class Wrapped
    {
        public string text, result;
        public int width;
    }

    // One wrapped text per label, kept no longer than the label: a wrapping label allocates only when its text or
    // width changes, and a text typed out letter by letter does not pile up its every beginning.
    readonly System.Runtime.CompilerServices.ConditionalWeakTable<TextLabel, Wrapped> wrapped = new();

    public TextPainter(PixelFont font) => this.font = font;

    /// <param name="alpha">Multiplies the label's own opacity (its canvas's fade).</param>
    public void Paint(TextLabel label, float alpha = 1f)
    {
        if (string.IsNullOrEmpty(label.text) || !font.isAvailable) return;
        var (x, y, w, h) = label.ScreenRect();
        int scale = Math.Max(1, label.scale);
        var text = label.wrap ? WrappedText(label, (int)(w / scale)) : label.text;
        int lineHeight = font.LineHeight * scale;
        float top = MathF.Round(y + (h - TextLines.Count(text) * lineHeight) / 2f);
        var shadow = TintColor.From(SHADOW_COLOR.WithAlpha(label.color.a * alpha));
        var tint = TintColor.From(label.color.WithAlpha(label.color.a * alpha));
        int i = 0;
        foreach (var line in new TextLines(text))
        {
            float width = font.Measure(line) * scale;
            float left = label.alignment switch
            {
                TextAlignment.Left => x,
                TextAlignment.Right => x + w - width,
                _ => x + (w - width) / 2f,
            };
            var at = new Vector2(MathF.Round(left), top + i++ * lineHeight);
            if (label.shadow) font.DrawLine(line, at + new Vector2(SHADOW_OFFSET, SHADOW_OFFSET), scale, shadow, shadow: true);
            font.DrawLine(line, at, scale, tint);
        }
    }

    string WrappedText(TextLabel label, int width)
    {
        var last = wrapped.GetValue(label, static _ => new Wrapped());
        if (!string.Equals(last.text, label.text, StringComparison.Ordinal) || last.width != width)
        {
            last.text = label.text;
            last.width = width;
            last.result = Wrap(label.text, width);
        }
        return last.result;
    }

    /// <summary>The text with line feeds put between words wherever a line would be wider than the width.</summary>
    string Wrap(string text, int width)
    {
        var result = new System.Text.StringBuilder();
        foreach (var paragraph in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var line = new System.Text.StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.Measure(candidate) > width)
                {
                    result.Append(line).Append('\n');
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            result.Append(line);
        }
        return result.ToString();
    }
}
