/*
 * Turns the "tilesets" array of a map into TiledTileset objects ordered by first gid. ReadAll
 * hands each entry to ReadOne, which checks the first gid and then chooses the node to read from:
 * the map's entry itself, or the root of the external file. ReadBody fills the tileset from that
 * node and calls ReadTile for each entry under "tiles". The node carries the TiledSource of the
 * file that holds the data, so relative paths resolve against the right folder.
 */
using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Reads the map's tilesets: embedded ones from the map itself, external ones from their .tsj (JSON) files, whose
/// image and file paths start from the .tsj file's own folder.
/// </summary>
internal static class TiledTilesetReader
{
    const string XML_TILESET_EXTENSION = ".tsx";

    public static List<TiledTileset> ReadAll(TiledNode map)
    {
        var list = map.Array("tilesets");
        var tilesets = new List<TiledTileset>(list.GetArrayLength());
        int index = 0;
        foreach (var item in list.EnumerateArray())
            tilesets.Add(ReadOne(map, map.ObjectEntry("tilesets", index++, item)));
        // The map's own order is not kept: first gids 101 and 1 come back as 1, 101.
        tilesets.Sort((a, b) => a.firstGid.CompareTo(b.firstGid));
        return tilesets;
    }

    static TiledTileset ReadOne(TiledNode map, JsonElement element)
    {
        // Peeked before the node exists, because the label is one of the things the node is built
        // from.
        var source = TiledNode.PeekString(element, "source");
        var label = source.Length > 0 ? source : TiledNode.PeekString(element, "name");
        var reference = new TiledNode(element, map.source, "tileset", label, "firstgid", TiledNode.PeekInt(element, "firstgid"));
        reference.Required("firstgid");
        var firstGid = reference.UInt("firstgid", 0);
        // Gid 0 marks an empty cell, and a tileset starting at 0 would claim it in Contains.
        if (firstGid == 0) throw reference.Fail("field \"firstgid\" should be above 0");

        if (!reference.Has("source"))
            return ReadBody(reference, new TiledTileset { firstGid = firstGid });

        source = reference.String("source");
        if (source.EndsWith(XML_TILESET_EXTENSION, StringComparison.OrdinalIgnoreCase))
            throw reference.Fail($"external tileset \"{source}\" is a Tiled XML file, which is not supported; export it from Tiled as a JSON tileset (.tsj)");
        var path = map.source.Resolve(source);
        // An empty source resolves to null, for which File.Exists is false, so it ends in this
        // fault too.
        if (!File.Exists(path)) throw reference.Fail($"unknown tileset file \"{source}\" (no file at {path})");

        var fileSource = new TiledSource(path);
        var json = TiledSource.ReadText(path, (fault, e) => reference.Fail($"tileset file \"{source}\": {fault}", e));
        // The elements read below are valid only until the document is disposed, so ReadBody has
        // to finish inside this scope.
        using var document = fileSource.ParseJson(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw fileSource.Fail("tileset should be a JSON object");
        // The first gid still comes from the map's entry; ReadBody reads none from the external
        // file.
        var body = new TiledNode(root, fileSource, "tileset", TiledNode.PeekString(root, "name"), "firstgid", firstGid);
        return ReadBody(body, new TiledTileset { firstGid = firstGid, sourcePath = path });
    }

    static TiledTileset ReadBody(TiledNode node, TiledTileset tileset)
    {
        tileset.name = node.String("name", "");
        tileset.tileWidth = node.PositiveInt("tilewidth");
        tileset.tileHeight = node.PositiveInt("tileheight");
        tileset.tileCount = node.Int("tilecount");
        tileset.columns = node.Int("columns");
        tileset.margin = node.Int("margin", 0);
        tileset.spacing = node.Int("spacing", 0);
        tileset.imagePath = node.source.Resolve(node.String("image", null));
        tileset.imageWidth = node.Int("imagewidth", 0);
        tileset.imageHeight = node.Int("imageheight", 0);
        tileset.properties = TiledPropertyReader.Read(node);
        if (tileset.tileCount < 0) throw node.Fail($"field \"tilecount\" should not be below 0, not {tileset.tileCount}");

        // Created even without "tiles", since the tileset's lookups use it with no null check.
        tileset.tilesById = new Dictionary<int, TiledTile>();
        // With tilecount 3 and ids 0, 2 and 7 the limit rises from 3 to 8, so a first gid of 10
        // covers gids 10 to 17.
        tileset.idLimit = tileset.tileCount;
        if (node.Has("tiles"))
        {
            var tiles = node.Array("tiles");
            int index = 0;
            foreach (var item in tiles.EnumerateArray())
            {
                var tile = ReadTile(node, node.ObjectEntry("tiles", index++, item));
                // A repeated id replaces the earlier tile.
                tileset.tilesById[tile.id] = tile;
                // In an image collection ids may have gaps left by removed tiles, so the highest id bounds the set.
                tileset.idLimit = Math.Max(tileset.idLimit, tile.id + 1);
            }
        }
        return tileset;
    }

    static TiledTile ReadTile(TiledNode tileset, JsonElement element)
    {
        var node = new TiledNode(element, tileset.source, "tile", null, "id", TiledNode.PeekInt(element, "id"), tileset.Where());
        var tile = new TiledTile { id = node.Int("id") };
        if (tile.id < 0) throw node.Fail($"field \"id\" should not be below 0, not {tile.id}");
        tile.type = node.TypeOrClass();
        tile.properties = TiledPropertyReader.Read(node);
        tile.imagePath = node.source.Resolve(node.String("image", null));
        return tile;
    }
}
