using System.Numerics;
using Raylib_cs;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Drawing;

/// <summary>Draws the visible cells of a tilemap, each tile cut from its sheet, turned by its flip flags and tinted by
/// the map's colour. A tile taller than a cell stands on the cell's bottom edge, as in the map editor.</summary>
public sealed class TilemapPainter
{
    /// <summary>Cells beyond the screen edge that are still drawn, for tiles larger than a cell.</summary>
    const int MARGIN_CELLS = 2;

    readonly TextureStore textures;

    public TilemapPainter(TextureStore textures) => this.textures = textures;

    public void Paint(Tilemap map, WorldView view)
    {
        if (map.width == 0 || map.height == 0) return;
        var tint = TintColor.From(map.color);
        var origin = map.transform.position;
        var topLeftWorld = view.ToWorld(Vector2.Zero) - origin;
        var bottomRightWorld = view.ToWorld(new Vector2(Letterbox.VIRTUAL_WIDTH, Letterbox.VIRTUAL_HEIGHT)) - origin;
        int x0 = Math.Max(0, (int)MathF.Floor(topLeftWorld.X) - MARGIN_CELLS);
        int x1 = Math.Min(map.width - 1, (int)MathF.Ceiling(bottomRightWorld.X) + MARGIN_CELLS);
        // Rows count from the top; a row's cells have their lower edge at height - 1 - row.
        int row0 = Math.Max(0, map.height - 1 - (int)MathF.Ceiling(topLeftWorld.Y) - MARGIN_CELLS);
        int row1 = Math.Min(map.height - 1, map.height - 1 - (int)MathF.Floor(bottomRightWorld.Y) + MARGIN_CELLS);

        for (int row = row0; row <= row1; row++)
            for (int x = x0; x <= x1; x++)
            {
                uint gid = map.GetTile(x, row);
                int id = Tilemap.TileId(gid);
                if (id == 0) continue;
                var sheet = map.SheetFor(id);
                if (sheet == null || !sheet.Contains(id) || sheet.columns <= 0) continue;
                var tex = textures.Get(sheet.texture);
                if (!tex.HasValue) continue;
                var bottomLeft = view.ToScreen(origin + map.CellToLocal(x, row));
                DrawTile(tex.Value, sheet, id - sheet.firstGid, TileOrientation.Of(gid), bottomLeft, tint);
            }
    }

    static void DrawTile(Texture2D tex, TileSheet sheet, int index, TileOrientation o, Vector2 bottomLeft, Raylib_cs.Color tint)
    {
        int w = sheet.tileWidth, h = sheet.tileHeight;
        var source = new Rectangle(
            sheet.margin + index % sheet.columns * (w + sheet.spacing),
            sheet.margin + index / sheet.columns * (h + sheet.spacing),
            o.mirrorX ? -w : w, o.mirrorY ? -h : h);
        // Turning happens around the tile's centre, so the picture stays on its cell.
        var half = new Vector2(w / 2f, h / 2f);
        var dest = new Rectangle(bottomLeft.X + half.X, bottomLeft.Y - h + half.Y, w, h);
        Raylib.DrawTexturePro(tex, source, dest, half, o.degrees, tint);
    }
}
