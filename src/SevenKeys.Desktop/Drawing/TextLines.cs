namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// The lines of a text, split at line feeds and read in place, so walking them every frame allocates nothing.
/// A carriage return stays in its line; the pixel font draws none.
/// </summary>
public ref struct TextLines
{
    readonly ReadOnlySpan<char> text;
    int next;
    ReadOnlySpan<char> current;

    public TextLines(string text)
    {
        this.text = text;
        next = 0;
        current = default;
    }

    /// <summary>The number of lines: one more than the line feeds.</summary>
    public static int Count(string text) => text.AsSpan().Count('\n') + 1;

    public readonly TextLines GetEnumerator() => this;

    public readonly ReadOnlySpan<char> Current => current;

    public bool MoveNext()
    {
        if (next > text.Length) return false;
        var rest = text[next..];
        int end = rest.IndexOf('\n');
        if (end < 0) end = rest.Length;
        current = rest[..end];
        next += end + 1;
        return true;
    }
}
