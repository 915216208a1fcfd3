/*
 * Joins a stage's sections from left to right into one grid of decoded cells. Assemble is the only
 * way to get a grid: it checks the sections and sums their widths, then allocates the array and
 * fills it. After that the indexer, Inside and CellsOf only read.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>The sections of a stage put side by side into one grid of cells; row 0 is the top of the map.</summary>
public sealed class StageGrid
{
    public readonly int width;
    public readonly int height;
    readonly Cell[,] cells;

    StageGrid(int width, int height)
    {
        this.width = width;
        this.height = height;
        cells = new Cell[width, height];
    }

    /// <summary>
    /// Coordinates outside the grid give the default cell instead of throwing.
    /// </summary>
    public Cell this[int x, int y] => Inside(x, y) ? cells[x, y] : default;

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < width && y < height;

    public static StageGrid Assemble(StageSource source)
    {
        int width = 0;
        // Checked before anything is allocated, because the fill below advances by the first row's
        // length: a longer row would spill into the next section's columns.
        for (int s = 0; s < source.sections.Count; s++)
        {
            var rows = source.sections[s];
            if (rows.Length == 0) throw new FormatException($"{source.sceneName}: section {s + 1} is empty");
            if (rows.Length > source.height)
                throw new FormatException($"{source.sceneName}: section {s + 1} has {rows.Length} rows, the map only {source.height}");
            for (int r = 1; r < rows.Length; r++)
                if (rows[r].Length != rows[0].Length)
                    throw new FormatException(
                        $"{source.sceneName}: section {s + 1}, row {r + 1} is {rows[r].Length} wide, its first row {rows[0].Length}");
            width += rows[0].Length;
        }

        var grid = new StageGrid(width, source.height);
        int left = 0;
        foreach (var rows in source.sections)
        {
            // Sections rest on the map's bottom: with height 20 and 15 rows, top is 5, so the
            // first row lands in grid row 5 and rows 0 to 4 become Empty.
            int top = source.height - rows.Length;
            for (int r = 0; r < rows.Length; r++)
                for (int i = 0; i < rows[r].Length; i++)
                    grid.cells[left + i, top + r] = Legend.Decode(rows[r][i]);
            for (int y = 0; y < top; y++)
                for (int i = 0; i < rows[0].Length; i++)
                    grid.cells[left + i, y] = new Cell(CellKind.Empty);
            left += rows[0].Length;
        }
        return grid;
    }

    /// <summary>Every cell of one kind, left to right, then top to bottom within a column.</summary>
    public IEnumerable<(int x, int y)> CellsOf(CellKind kind)
    {
        // Scans lazily, as the caller enumerates.
        for (int x = 0; x < width; x++)
            for (int y = 0; y < height; y++)
                if (cells[x, y].kind == kind) yield return (x, y);
    }
}
