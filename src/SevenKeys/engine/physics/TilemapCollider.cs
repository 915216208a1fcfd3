using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>
/// Collision for every filled cell of the tilemap on the same object. Cells are merged into as few rectangles as
/// possible, whole rows first, so that a body sliding along a flat run of tiles never catches on a seam between tiles.
/// A tile given a shape of its own (<see cref="tileShapes"/>: a picture that does not fill its cell, such as spikes)
/// gets that box alone, turned and mirrored as the cell's flip flags turn its picture, and is never merged.
/// </summary>
public sealed class TilemapCollider : Collider
{
    /// <summary>A box inside a tile's cell, in the tile's pixels from its top-left corner (y down, as the picture).</summary>
    public readonly record struct TileBox(int left, int top, int width, int height);

    /// <summary>Boxes by tile number within its tileset (the cell's number less its tileset's first number); set
    /// before the collider is first built.</summary>
    public IReadOnlyDictionary<int, TileBox> tileShapes;

    internal override void BuildShapes(Aether.Dynamics.Body body, Vector2 origin, List<Aether.Dynamics.Fixture> into)
    {
        var map = GetComponent<Tilemap>();
        if (map == null) return;
        foreach (var r in MergedRectangles(map, ShapeOf))
        {
            var centre = origin + map.CellToLocal(r.x, r.y + r.h - 1) + new Vector2(r.w / 2f, r.h / 2f);
            into.Add(body.CreateRectangle(r.w, r.h, 1f, new Aether.Common.Vector2(centre.X, centre.Y)));
        }
        if (tileShapes == null) return;
        for (int row = 0; row < map.height; row++)
            for (int x = 0; x < map.width; x++)
            {
                if (ShapeOf(map, x, row) is not { } box) continue;
                var (left, bottom, w, h) = InCell(box, map.GetTile(x, row), map.SheetFor(Tilemap.TileId(map.GetTile(x, row))));
                var centre = origin + map.CellToLocal(x, row) + new Vector2(left + w / 2f, bottom + h / 2f);
                into.Add(body.CreateRectangle(w, h, 1f, new Aether.Common.Vector2(centre.X, centre.Y)));
            }
    }

    TileBox? ShapeOf(Tilemap map, int x, int row)
    {
        if (tileShapes == null || !map.HasTile(x, row)) return null;
        int gid = Tilemap.TileId(map.GetTile(x, row));
        var sheet = map.SheetFor(gid);
        return sheet != null && tileShapes.TryGetValue(gid - sheet.firstGid, out var box) ? box : null;
    }

    /// <summary>The box in the cell's own units (left and bottom from the cell's bottom-left corner, y up), after the
    /// flip flags: swap x and y, then mirror sideways, then up and down, as the picture is drawn.</summary>
    static (float left, float bottom, float width, float height) InCell(TileBox box, uint gid, TileSheet sheet)
    {
        float tw = sheet?.tileWidth ?? 16, th = sheet?.tileHeight ?? 16;
        float left = box.left, top = box.top, w = box.width, h = box.height;
        if ((gid & Tilemap.FLIP_D) != 0) (left, top, w, h) = (top, left, h, w);
        if ((gid & Tilemap.FLIP_H) != 0) left = tw - left - w;
        if ((gid & Tilemap.FLIP_V) != 0) top = th - top - h;
        return (left / tw, (th - top - h) / th, w / tw, h / th);
    }

    /// <summary>A rectangle of cells; y counts rows from the top of the map, h rows downward.</summary>
    public readonly record struct CellRect(int x, int y, int w, int h);

    /// <summary>Maximal horizontal runs of each row, then runs of the same extent stacked into taller rectangles.</summary>
    public static List<CellRect> MergedRectangles(Tilemap map) => MergedRectangles(map, null);

    /// <summary>The same, leaving out the cells that have a shape of their own.</summary>
    static List<CellRect> MergedRectangles(Tilemap map, Func<Tilemap, int, int, TileBox?> shapeOf)
    {
        bool Filled(int x, int row) => map.HasTile(x, row) && shapeOf?.Invoke(map, x, row) == null;
        var result = new List<CellRect>();
        var open = new Dictionary<(int x, int w), int>(); // run extent -> index in result of the rectangle growing down
        for (int row = 0; row < map.height; row++)
        {
            var next = new Dictionary<(int, int), int>();
            int col = 0;
            while (col < map.width)
            {
                if (!Filled(col, row)) { col++; continue; }
                int start = col;
                while (col < map.width && Filled(col, row)) col++;
                var key = (start, col - start);
                if (open.TryGetValue(key, out int idx))
                {
                    var r = result[idx];
                    result[idx] = r with { h = r.h + 1 };
                    next[key] = idx;
                }
                else
                {
                    result.Add(new CellRect(start, row, col - start, 1));
                    next[key] = result.Count - 1;
                }
            }
            open = next;
        }
        return result;
    }
}
