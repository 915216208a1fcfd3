/*
 * Turns the "objects" array of an object layer into a list of TiledObject in file order. ReadAll
 * wraps each entry in a node that knows its name, id and layer, and ReadOne reads the fields
 * through that node, so a fault names the object. Tile objects are looked up in the map's
 * tilesets, which must therefore be read beforehand and sorted by first gid.
 */
using System.Numerics;
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>Reads the objects of an object layer: rectangles, points, ellipses, polygons, polylines and tile objects.</summary>
internal static class TiledObjectReader
{
    public static List<TiledObject> ReadAll(TiledNode layer, IReadOnlyList<TiledTileset> tilesets)
    {
        var list = layer.Array("objects");
        var objects = new List<TiledObject>(list.GetArrayLength());
        // Built once and shared by the layer's objects, and skipped when there are none.
        var layerWhere = list.GetArrayLength() > 0 ? layer.Where() : null;
        int index = 0;
        foreach (var item in list.EnumerateArray())
        {
            var element = layer.ObjectEntry("objects", index++, item);
            // Name and id are peeked unchecked, so a fault in either field can still be reported;
            // an unusable id shows as 0.
            var node = new TiledNode(element, layer.source, "object", TiledNode.PeekString(element, "name"), "id",
                TiledNode.PeekInt(element, "id"), layerWhere);
            objects.Add(ReadOne(node, tilesets));
        }
        return objects;
    }

    static TiledObject ReadOne(TiledNode node, IReadOnlyList<TiledTileset> tilesets)
    {
        // A template instance stores only what differs from its template file, so reading it alone would be wrong.
        if (node.Has("template")) throw node.Fail("object templates are not supported; detach the template in Tiled");

        // Only id, x and y must be present; the other fields fall back to defaults. The gid keeps
        // its flip flags.
        var o = new TiledObject
        {
            id = node.Int("id"),
            name = node.String("name", ""),
            type = node.TypeOrClass(),
            x = node.Float("x"),
            y = node.Float("y"),
            width = node.Float("width", 0f),
            height = node.Float("height", 0f),
            rotation = node.Float("rotation", 0f),
            visible = node.Bool("visible", true),
            gid = node.UInt("gid", 0),
            isPoint = node.Bool("point", false),
            isEllipse = node.Bool("ellipse", false),
            properties = TiledPropertyReader.Read(node),
        };
        if (o.gid != 0)
        {
            // Tile ids count from the tileset's first gid: with firstGid 101, gid 105 is tile 4.
            var tileset = TiledMap.FindTileset(tilesets, o.gid) ?? throw node.Fail($"gid {TiledTileLayer.StripFlags(o.gid)} is beyond every tileset");
            // A tile object placed from a tileset of object pictures takes its tile's type and properties, as the
            // editor shows it, unless it has its own.
            var tile = tileset.GetTile((int)(TiledTileLayer.StripFlags(o.gid) - tileset.firstGid));
            if (tile != null)
            {
                if (o.type == "") o.type = tile.type;
                // The object's own values win. With none of its own it shares the tile's bag, so
                // that bag must not be changed through the object.
                o.properties = o.properties.Over(tile.properties);
            }
        }
        if (node.Has("polygon"))
        {
            o.isPolygon = true;
            o.points = ReadPoints(node, "polygon");
        }
        else if (node.Has("polyline"))
        {
            o.isPolyline = true;
            o.points = ReadPoints(node, "polyline");
        }
        return o;
    }

    static Vector2[] ReadPoints(TiledNode node, string field)
    {
        var list = node.Array(field);
        var points = new Vector2[list.GetArrayLength()];
        int i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // The corner keeps the object's identity for faults; i advances only afterwards, so it
            // is still this corner's index.
            var corner = node.With(node.ObjectEntry(field, i, item));
            points[i++] = new Vector2(corner.Float("x"), corner.Float("y"));
        }
        return points;
    }
}
