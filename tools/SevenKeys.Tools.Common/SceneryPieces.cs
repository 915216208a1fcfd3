namespace SevenKeys.Tools;

/// <summary>
/// The scenery pieces of the prison, kitchen and castle tilesets, each a block of tiles in rows 8 to 15 of the 16-column
/// sheet. The World tool paints every piece into its block; the Stages tool stands pieces in a stage by name.
/// </summary>
public static class SceneryPieces
{
    public const int COLUMNS = 16;

    /// <summary>A piece: its name, top-left tile (column, row) and size in tiles.</summary>
    public readonly record struct Piece(string name, int column, int row, int width, int height)
    {
        public int firstId => row * COLUMNS + column;
    }

    public static readonly Piece[] All =
    {
        new("millstone", 0, 8, 4, 4),
        new("hearth", 4, 8, 4, 4),
        new("pots", 8, 8, 2, 2),
        new("shelves", 10, 8, 3, 4),
        new("wall banner", 13, 8, 1, 3),
        new("torch", 14, 8, 1, 2),
        new("warning banner", 15, 8, 1, 3),
        new("gate", 0, 12, 5, 4),
        new("barred window", 5, 12, 2, 2),
        new("lost soul", 7, 12, 1, 2),
        new("flour heaps", 13, 15, 3, 1),
    };

    /// <summary>
    /// The back wall of a room: a block of tiles that repeats over any area, drawn behind everything (a room's own wall
    /// in place of the sky). Not stood on the ground like the pieces above.
    /// </summary>
    public static readonly Piece BackWall = new("back wall", 8, 6, 2, 2);

    public static bool TryFind(string name, out Piece piece)
    {
        foreach (var p in All)
            if (p.name == name) { piece = p; return true; }
        piece = default;
        return false;
    }
}
