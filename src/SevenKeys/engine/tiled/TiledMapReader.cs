using System.Text.Json;

namespace SevenKeys.Engine.Tiled;

/// <summary>
/// Reads a stage map saved by the Tiled editor as JSON (.tmj or .json), with its embedded and external (.tsj) tilesets,
/// into a <see cref="TiledMap"/>. Only finite orthogonal maps are read. Every fault, including malformed JSON and
/// unreadable files, comes out as a <see cref="TiledMapException"/> that names the file and the spot.
/// </summary>
public static class TiledMapReader
{
    const string SUPPORTED_ORIENTATION = "orthogonal";
    /// <summary>The most tiles a map may cover. The largest stage covers under 7,000; a map past this is no stage, and
    /// objects, which are bounded by their map, would be unbounded with it.</summary>
    public const int MAX_MAP_TILES = 1 << 16;

    public static TiledMap Read(string path)
    {
        var source = new TiledSource(path);
        var json = TiledSource.ReadText(path, (fault, e) => source.Fail(fault, e));
        return Parse(json, path);
    }

    /// <param name="json">The map file's text.</param>
    /// <param name="pathForMessagesAndRelativeFiles">Named in faults; tileset and image paths start from its folder.</param>
    public static TiledMap Parse(string json, string pathForMessagesAndRelativeFiles)
    {
        var source = new TiledSource(pathForMessagesAndRelativeFiles);
        try
        {
            using var document = source.ParseJson(json);
            return ReadMap(source, document.RootElement);
        }
        catch (TiledMapException)
        {
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Anything the checks above did not foresee still reaches the caller as a map fault.
            throw source.Fail($"cannot be read ({e.GetType().Name}: {e.Message})", e);
        }
    }

    static TiledMap ReadMap(TiledSource source, JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw source.Fail("a map should be a JSON object");
        var node = new TiledNode(root, source, "map");

        var orientation = node.String("orientation", SUPPORTED_ORIENTATION);
        if (orientation != SUPPORTED_ORIENTATION)
            throw node.Fail($"{orientation} maps are not supported (only {SUPPORTED_ORIENTATION})");
        if (node.Bool("infinite", false)) throw node.Fail("infinite maps are not supported");

        var map = new TiledMap
        {
            filePath = source.filePath,
            orientation = orientation,
            width = node.PositiveInt("width"),
            height = node.PositiveInt("height"),
            tileWidth = node.PositiveInt("tilewidth"),
            tileHeight = node.PositiveInt("tileheight"),
            properties = TiledPropertyReader.Read(node),
        };
        if ((long)map.width * map.height > MAX_MAP_TILES)
            throw node.Fail($"a map of {map.width} x {map.height} tiles is larger than the {MAX_MAP_TILES} tiles a map may cover");
        var tilesets = TiledTilesetReader.ReadAll(node);
        map.tilesets = tilesets;
        map.layers = TiledLayerReader.ReadAll(node, tilesets);
        return map;
    }
}
