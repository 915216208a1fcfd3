namespace SevenKeys.Tools.Characters;

/// <summary>
/// Lays every frame of the given sheets out at a whole-number zoom on mid grey, with a darker cell per
/// frame and the ground line under the feet, so the art can be judged at a glance.
/// </summary>
public sealed class PreviewWriter
{
    const int ZOOM = 4;
    const int GAP = 2;
    const uint BACKGROUND = 0xFF808080;
    const uint CELL = 0xFF767676;
    const uint GROUND_LINE = 0xFF5E5E5E;

    public PixelImage Compose(IReadOnlyList<CharacterSheet> sheets)
    {
        int size = FigureArtist.FRAME_SIZE;
        int cell = size + GAP;
        int rows = sheets.Sum(s => s.Rows) + sheets.Count - 1;
        var small = new PixelImage(CharacterSheet.COLUMNS * cell + GAP, rows * cell + GAP);
        small.Fill(0, 0, small.width, small.height, BACKGROUND);
        int row = 0;
        foreach (CharacterSheet sheet in sheets)
        {
            for (int i = 0; i < sheet.frames.Count; i++)
            {
                int x = GAP + i % CharacterSheet.COLUMNS * cell, y = GAP + (row + i / CharacterSheet.COLUMNS) * cell;
                small.Fill(x, y, size, size, CELL);
                small.Fill(x, y + FigureArtist.GROUND_ROW + 1, size, 1, GROUND_LINE);
                small.Blit(sheet.frames[i], x, y);
            }
            row += sheet.Rows + 1;
        }
        return Enlarge(small);
    }

    static PixelImage Enlarge(PixelImage small)
    {
        var big = new PixelImage(small.width * ZOOM, small.height * ZOOM);
        for (int y = 0; y < big.height; y++)
            for (int x = 0; x < big.width; x++)
                big[x, y] = small[x / ZOOM, y / ZOOM];
        return big;
    }
}
