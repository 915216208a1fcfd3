using System.Text;
using SevenKeys.Tools.World.Art;

namespace SevenKeys.Tools.World.Font;

/// <summary>
/// Builds the pixel font sheet (ASCII 32..126, 16 cells a row, 8 x 10 px cells, white on transparent) and its
/// description file with one advance per glyph; also draws text with it for the preview.
/// </summary>
public sealed class PixelFont
{
    public const int CELL_WIDTH = 8;
    public const int CELL_HEIGHT = 10;
    public const int COLUMNS = 16;
    public const int FIRST_CHAR = 32;
    public const int LAST_CHAR = 126;
    public const int LINE_HEIGHT = 10;
    /// <summary>Glyph row 0 sits one pixel below the top of its cell.</summary>
    const int TOP_MARGIN = 1;
    const int LETTER_SPACING = 1;

    public readonly PixelImage sheet;
    public readonly int[] advance;

    public PixelFont()
    {
        int count = LAST_CHAR - FIRST_CHAR + 1;
        int rows = (count + COLUMNS - 1) / COLUMNS;
        sheet = new PixelImage(COLUMNS * CELL_WIDTH, rows * CELL_HEIGHT);
        advance = new int[count];
        for (int i = 0; i < count; i++)
        {
            char ch = (char)(FIRST_CHAR + i);
            string[] glyphRows = PixelFontGlyphs.GLYPHS[ch].Split('|');
            int width = glyphRows.Max(r => r.Length);
            advance[i] = width + LETTER_SPACING;
            int cx = (i % COLUMNS) * CELL_WIDTH, cy = (i / COLUMNS) * CELL_HEIGHT + TOP_MARGIN;
            for (int y = 0; y < glyphRows.Length; y++)
                for (int x = 0; x < glyphRows[y].Length; x++)
                    if (glyphRows[y][x] == '#') sheet[cx + x, cy + y] = 0xFFFFFFFFu;
        }
    }

    public void Write(string contentFolder)
    {
        string folder = Path.Combine(contentFolder, "fonts");
        Directory.CreateDirectory(folder);
        sheet.SavePng(Path.Combine(folder, "pixel_font.png"));
        var s = new StringBuilder();
        s.Append("{\n");
        s.Append("  \"image\": \"pixel_font.png\",\n");
        s.Append($"  \"cellWidth\": {CELL_WIDTH},\n  \"cellHeight\": {CELL_HEIGHT},\n");
        s.Append($"  \"columns\": {COLUMNS},\n  \"firstChar\": {FIRST_CHAR},\n  \"lineHeight\": {LINE_HEIGHT},\n");
        s.Append("  \"advance\": [");
        for (int i = 0; i < advance.Length; i++)
        {
            if (i % COLUMNS == 0) s.Append("\n    ");
            s.Append(advance[i]);
            if (i < advance.Length - 1) s.Append(i % COLUMNS == COLUMNS - 1 ? "," : ", ");
        }
        s.Append("\n  ]\n}\n");
        File.WriteAllText(Path.Combine(folder, "pixel_font.json"), s.ToString());
    }

    public int Measure(string text) => text.Sum(ch => ch >= FIRST_CHAR && ch <= LAST_CHAR ? advance[ch - FIRST_CHAR] : 0);

    /// <summary>Draws text in the given colour with its top-left corner at (x, y), as the game would.</summary>
    public void Draw(PixelImage target, int x, int y, string text, Rgba colour)
    {
        foreach (char ch in text)
        {
            if (ch < FIRST_CHAR || ch > LAST_CHAR) continue;
            int i = ch - FIRST_CHAR;
            int cx = (i % COLUMNS) * CELL_WIDTH, cy = (i / COLUMNS) * CELL_HEIGHT;
            for (int j = 0; j < CELL_HEIGHT; j++)
                for (int k = 0; k < CELL_WIDTH; k++)
                    if (sheet[cx + k, cy + j] != 0) target.BlendPixel(x + k, y + j, colour);
            x += advance[i];
        }
    }

    /// <summary>Text with a one-pixel dark drop shadow, for labels drawn over busy art.</summary>
    public void DrawShadowed(PixelImage target, int x, int y, string text, Rgba colour, Rgba shadow)
    {
        Draw(target, x + 1, y + 1, text, shadow);
        Draw(target, x, y, text, colour);
    }
}
