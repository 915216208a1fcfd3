using System.Numerics;
using Aether = nkast.Aether.Physics2D;

namespace SevenKeys.Engine;

/// <summary>
/// Collision for every filled cell of the tilemap on the same object. Cells are merged into as few rectangles as
/// possible, whole rows first, so that a body sliding along a flat run of tiles never catches on a seam between tiles.
/// </summary>
public sealed class TilemapCollider : Collider
{
    internal override void BuildShapes(Aether.Dynamics.Body body, Vector2 origin, List<Aether.Dynamics.Fixture> into)
    {
        var map = GetComponent<Tilemap>();
        if (map == null) return;
        foreach (var r in MergedRectangles(map))
        {
            var centre = origin + map.CellToLocal(r.x, r.y + r.h - 1) + new Vector2(r.w / 2f, r.h / 2f);
            into.Add(body.CreateRectangle(r.w, r.h, 1f, new Aether.Common.Vector2(centre.X, centre.Y)));
        }
    }

    /// <summary>A rectangle of cells; y counts rows from the top of the map, h rows downward.</summary>
    public readonly record struct CellRect(int x, int y, int w, int h);

    /// <summary>Maximal horizontal runs of each row, then runs of the same extent stacked into taller rectangles.</summary>
    public static List<CellRect> MergedRectangles(Tilemap map)
    {
        var result = new List<CellRect>();
        var open = new Dictionary<(int x, int w), int>(); // run extent -> index in result of the rectangle growing down
        for (int row = 0; row < map.height; row++)
        {
            var next = new Dictionary<(int, int), int>();
            int col = 0;
            while (col < map.width)
            {
                if (!map.HasTile(col, row)) { col++; continue; }
                int start = col;
                while (col < map.width && map.HasTile(col, row)) col++;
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
