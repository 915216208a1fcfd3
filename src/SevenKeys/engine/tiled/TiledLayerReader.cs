/*
 * Flattens the map's tree of layers into one list by walking it depth first. ReadAll starts the
 * walk with neutral inherited values; ReadList and ReadLayer then call each other, once per
 * nesting level, each level handing its combined values down. Finished layers go into one shared
 * list, so the order of appending is the drawing order. Tile layers are decoded and their gids
 * checked against the tilesets before they are added, and a fault there ends the whole read with
 * an exception.
 */
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Reads the map's layers in drawing order. Group layers are not kept: their children take their place, with the
/// group's name in their path and the group's offset, opacity, visibility, parallax and properties applied to them.
/// </summary>
internal sealed class TiledLayerReader
{
    /// <summary>What a group passes down to the layers inside it.</summary>
    readonly record struct Inherited(string path, bool visible, float opacity, float offsetX, float offsetY,
        float parallaxX, float parallaxY, TiledProperties properties);

    /// <summary>
    /// Neutral start values: 1 for what is multiplied, 0 for what is added, and a null path so that
    /// top-level names get no leading slash.
    /// </summary>
    static readonly Inherited TOP_LEVEL = new(null, true, 1f, 0f, 0f, 1f, 1f, TiledProperties.empty);

    /// <summary>
    /// Must be sorted by first gid, because the lookup in CheckGids walks back from the end and
    /// stops at the first tileset starting at or below the gid.
    /// </summary>
    readonly IReadOnlyList<TiledTileset> tilesets;
    readonly List<TiledLayer> layers = new();

    TiledLayerReader(IReadOnlyList<TiledTileset> tilesets) => this.tilesets = tilesets;

    public static List<TiledLayer> ReadAll(TiledNode map, IReadOnlyList<TiledTileset> tilesets)
    {
        var reader = new TiledLayerReader(tilesets);
        reader.ReadList(map, TOP_LEVEL);
        return reader.layers;
    }

    void ReadList(TiledNode owner, Inherited inherited)
    {
        var list = owner.Array("layers");
        int index = 0;
        foreach (var item in list.EnumerateArray())
            ReadLayer(owner.source, owner.ObjectEntry("layers", index++, item), inherited);
    }

    void ReadLayer(TiledSource source, JsonElement element, Inherited inherited)
    {
        // Name and id are peeked from the raw element because the node needs the finished path
        // when it is built.
        var name = TiledNode.PeekString(element, "name");
        var path = inherited.path == null ? name : $"{inherited.path}/{name}";
        var node = new TiledNode(element, source, "layer", path, "id", TiledNode.PeekInt(element, "id"));

        // Combined before the type is known, since groups pass these values on and other layers
        // keep them. A layer of opacity 0.5 in a group of 0.5 ends at 0.25.
        var own = new Inherited(path,
            inherited.visible && node.Bool("visible", true),
            inherited.opacity * node.Float("opacity", 1f),
            inherited.offsetX + node.Float("offsetx", 0f),
            inherited.offsetY + node.Float("offsety", 0f),
            inherited.parallaxX * node.Float("parallaxx", 1f),
            inherited.parallaxY * node.Float("parallaxy", 1f),
            TiledPropertyReader.Read(node).Over(inherited.properties));

        var type = node.String("type");
        TiledLayer layer;
        switch (type)
        {
            case "group":
                ReadList(node, own);
                // Returns before the shared assignments below, so the group itself is never added.
                return;
            case "tilelayer":
                layer = ReadTileLayer(node);
                break;
            case "objectgroup":
                layer = new TiledObjectLayer { objects = TiledObjectReader.ReadAll(node, tilesets) };
                break;
            case "imagelayer":
                layer = new TiledImageLayer
                {
                    imagePath = source.Resolve(node.String("image", null)),
                    repeatX = node.Bool("repeatx", false),
                    repeatY = node.Bool("repeaty", false),
                };
                break;
            default:
                throw node.Fail($"unknown layer type \"{type}\"");
        }

        layer.id = node.Int("id", 0);
        layer.name = name;
        layer.path = path;
        layer.className = node.String("class", "");
        layer.visible = own.visible;
        layer.opacity = own.opacity;
        layer.offsetX = own.offsetX;
        layer.offsetY = own.offsetY;
        layer.parallaxX = own.parallaxX;
        layer.parallaxY = own.parallaxY;
        layer.properties = own.properties;
        layers.Add(layer);
    }

    TiledTileLayer ReadTileLayer(TiledNode node)
    {
        if (node.Has("chunks")) throw node.Fail("infinite maps are not supported");
        var layer = new TiledTileLayer
        {
            mapTilesets = tilesets,
            width = node.PositiveInt("width"),
            height = node.PositiveInt("height"),
        };
        // Decode throws unless the data fills exactly width*height cells, which the cell
        // arithmetic in CheckGids relies on.
        layer.gids = TiledLayerData.Decode(node, layer.width, layer.height);
        CheckGids(node, layer);
        return layer;
    }

    void CheckGids(TiledNode node, TiledTileLayer layer)
    {
        var gids = layer.gids;
        TiledTileset last = null;
        for (int i = 0; i < gids.Length; i++)
        {
            uint gid = TiledTileLayer.StripFlags(gids[i]);
            // Neighbouring cells often share a tileset, so the last match is tried before a new
            // search. Gid 0 is an empty cell.
            if (gid == 0 || last != null && last.Contains(gid)) continue;
            last = TiledMap.FindTileset(tilesets, gid);
            // Index 23 in a layer 10 wide is reported as cell (3, 2).
            if (last == null)
                throw node.Fail($"gid {gid} at cell ({i % layer.width}, {i / layer.width}) is beyond every tileset");
        }
    }
}
