using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>
/// The game's bitmap font: a sheet of equal cells, one glyph each from the first character on, row by row, with a
/// width of its own per glyph. Read from content/fonts/pixel_font.json and its picture; a missing font is logged once
/// and text then draws nothing.
/// </summary>
public sealed class PixelFont
{
    public const string RELATIVE_PATH = "fonts/pixel_font.json";
    /// <summary>The pad buttons' pictures, drawn in place of their private-use characters: one row of square cells in
    /// the order of the pad buttons.</summary>
    public const string PAD_GLYPHS_PATH = "ui/pad_glyphs.png";
    public const int PAD_GLYPH_SIZE = 10;
    /// <summary>Pixels a pad button's picture takes in a line, its gap after it included.</summary>
    const int PAD_GLYPH_ADVANCE = PAD_GLYPH_SIZE + 1;
    const char FALLBACK_CHAR = '?';

    readonly TextureStore textures;
    readonly DebugLog log;
    readonly string descriptionPath;
    bool loaded;
    string imagePath;
    int cellWidth, cellHeight, columns, firstChar, lineHeight;
    int[] advance = Array.Empty<int>();

    readonly string padGlyphsPath;

    public PixelFont(string contentRoot, TextureStore textures, DebugLog log)
    {
        descriptionPath = Path.Combine(contentRoot, RELATIVE_PATH);
        padGlyphsPath = Path.Combine(contentRoot, PAD_GLYPHS_PATH);
        this.textures = textures;
        this.log = log;
    }

    /// <summary>False when the font files are missing or broken.</summary>
    public bool isAvailable
    {
        get
        {
            EnsureLoaded();
            return imagePath != null;
        }
    }

    public int LineHeight { get { EnsureLoaded(); return lineHeight; } }

    /// <summary>The font's picture file, or null when the font is not available.</summary>
    public string picturePath { get { EnsureLoaded(); return imagePath; } }

    /// <summary>Reads the font's description and picture ahead of the first text (see <see cref="TextureStore.Preload"/>).</summary>
    public void Preload()
    {
        EnsureLoaded();
        if (imagePath != null) textures.Preload(imagePath);
        if (File.Exists(padGlyphsPath)) textures.Preload(padGlyphsPath);
    }

    void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        if (!File.Exists(descriptionPath))
        {
            log.Write($"Font file {descriptionPath} is missing");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(ContentFile.ReadText(descriptionPath));
            var j = doc.RootElement;
            cellWidth = j.GetProperty("cellWidth").GetInt32();
            cellHeight = j.GetProperty("cellHeight").GetInt32();
            columns = j.GetProperty("columns").GetInt32();
            firstChar = j.GetProperty("firstChar").GetInt32();
            lineHeight = j.TryGetProperty("lineHeight", out var lh) ? lh.GetInt32() : cellHeight;
            advance = j.GetProperty("advance").EnumerateArray().Select(a => a.GetInt32()).ToArray();
            if (cellWidth <= 0 || cellHeight <= 0 || columns <= 0) throw new FormatException("its cell size or columns are not positive");
            imagePath = Path.Combine(Path.GetDirectoryName(descriptionPath) ?? "", j.GetProperty("image").GetString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException or KeyNotFoundException or FormatException or InvalidOperationException)
        {
            log.Write($"Font file {descriptionPath} could not be read: {e.Message}");
            imagePath = null;
        }
    }

    /// <summary>The glyph of the character, the fallback glyph for one the font lacks, or -1 to draw nothing (a
    /// carriage return, or a font without the fallback).</summary>
    int GlyphIndex(char ch)
    {
        if (ch == '\r') return -1;
        int i = ch - firstChar;
        if (i >= 0 && i < advance.Length) return i;
        i = FALLBACK_CHAR - firstChar;
        return i >= 0 && i < advance.Length ? i : -1;
    }

    /// <summary>Width of one line in font pixels (unscaled).</summary>
    public int Measure(ReadOnlySpan<char> line)
    {
        EnsureLoaded();
        int w = 0;
        foreach (char ch in line)
        {
            if (KeyNames.IsPadGlyph(ch))
            {
                w += PAD_GLYPH_ADVANCE;
                continue;
            }
            int i = GlyphIndex(ch);
            if (i >= 0) w += advance[i];
        }
        return w;
    }

    /// <summary>Draws one line with its top-left corner at the point, every font pixel enlarged by the scale.</summary>
    /// <param name="shadow">A shadow pass: a pad button's picture is drawn as a silhouette in the tint; otherwise in
    /// its own colours, faded with the tint's alpha.</param>
    public void DrawLine(ReadOnlySpan<char> line, Vector2 topLeft, int scale, Raylib_cs.Color tint, bool shadow = false)
    {
        EnsureLoaded();
        if (imagePath == null) return;
        var tex = textures.Get(imagePath);
        if (!tex.HasValue) return;
        float x = topLeft.X;
        foreach (char ch in line)
        {
            if (KeyNames.IsPadGlyph(ch))
            {
                DrawPadGlyph(ch, new Vector2(x, topLeft.Y), scale, tint, shadow);
                x += PAD_GLYPH_ADVANCE * scale;
                continue;
            }
            int i = GlyphIndex(ch);
            if (i < 0) continue;
            var source = new Rectangle(i % columns * cellWidth, i / columns * cellHeight, cellWidth, cellHeight);
            var dest = new Rectangle(x, topLeft.Y, cellWidth * scale, cellHeight * scale);
            Raylib.DrawTexturePro(tex.Value, source, dest, Vector2.Zero, 0f, tint);
            x += advance[i] * scale;
        }
    }

    /// <summary>A pad button's picture; nothing when the pictures are missing (the store logs that once).</summary>
    void DrawPadGlyph(char ch, Vector2 topLeft, int scale, Raylib_cs.Color tint, bool shadow)
    {
        var tex = textures.Get(padGlyphsPath);
        if (!tex.HasValue) return;
        int cell = ch - KeyNames.FIRST_PAD_GLYPH;
        var source = new Rectangle(cell * PAD_GLYPH_SIZE, 0, PAD_GLYPH_SIZE, PAD_GLYPH_SIZE);
        var dest = new Rectangle(topLeft.X, topLeft.Y, PAD_GLYPH_SIZE * scale, PAD_GLYPH_SIZE * scale);
        var colour = shadow ? tint : new Raylib_cs.Color((byte)255, (byte)255, (byte)255, tint.A);
        Raylib.DrawTexturePro(tex.Value, source, dest, Vector2.Zero, 0f, colour);
    }
}
