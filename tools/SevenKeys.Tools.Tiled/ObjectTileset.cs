using System.Text;
using System.Text.Json;

namespace SevenKeys.Tools.Tiled;

/// <summary>
/// The tileset of object pictures, content/tilesets/objects.png and objects.tsj: one tile for each object type that
/// has a picture of its own (the spike block, the two plants, the seven keys, and a prop of each kind), taken from the
/// first frame of the game's own sprite or tile and carrying the object's type (and a prop's kind) as the tile's. An
/// object placed from it with Tiled's Insert Tile tool is drawn with its picture and is the same object to the game.
/// </summary>
public static class ObjectTileset
{
    public const string IMAGE = "tilesets/objects.png", TILESET = "tilesets/objects.tsj";
    const int TILE = 16, COLUMNS = 8;
    const string PROPS = "tilesets/props.png";

    /// <summary>Each tile: the object type, the picture and the tile of it to take, and the kind of a prop.</summary>
    static readonly (string type, string picture, int tile, string kind)[] Tiles =
    [
        ("Spike", "sprites/spike_block.png", 0, null),
        ("PlantPurple", "sprites/plant_purple.png", 0, null),
        ("PlantOrange", "sprites/plant_orange.png", 0, null),
        ("ForestKeyPickup", "sprites/keys/forest.png", 0, null),
        ("PoisonKeyPickup", "sprites/keys/poison.png", 0, null),
        ("FrozenKeyPickup", "sprites/keys/frozen.png", 0, null),
        ("SilverKeyPickup", "sprites/keys/silver.png", 0, null),
        ("CellKeyPickup", "sprites/keys/cell.png", 0, null),
        ("RoyalKeyPickup", "sprites/keys/royal.png", 0, null),
        ("RustedKeyPickup", "sprites/keys/rusted.png", 0, null),
        ("Prop", PROPS, 0, "crate"),
        ("Prop", PROPS, 2, "barrel"),
        ("Prop", PROPS, 4, "vase"),
        ("Prop", PROPS, 6, "hay"),
        ("Prop", PROPS, 8, "ice"),
        ("Prop", PROPS, 10, "snowcrate"),
    ];

    /// <summary>The picture and the tileset's text, made from the content folder's sprites.</summary>
    public static (PixelImage picture, string tileset) Make(string contentFolder)
    {
        int rows = (Tiles.Length + COLUMNS - 1) / COLUMNS;
        var picture = new PixelImage(COLUMNS * TILE, rows * TILE);
        for (int i = 0; i < Tiles.Length; i++)
        {
            var (_, source, tile, _) = Tiles[i];
            var sheet = PngReader.Read(Path.Combine(contentFolder, source));
            int columns = sheet.width / TILE;
            var part = new PixelImage(TILE, TILE);
            for (int y = 0; y < TILE; y++)
                for (int x = 0; x < TILE; x++)
                    part[x, y] = sheet[tile % columns * TILE + x, tile / columns * TILE + y];
            picture.Blit(part, i % COLUMNS * TILE, i / COLUMNS * TILE);
        }
        return (picture, Json(rows));
    }

    static string Json(int rows)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("columns", COLUMNS);
            json.WriteString("image", Path.GetFileName(IMAGE));
            json.WriteNumber("imageheight", rows * TILE);
            json.WriteNumber("imagewidth", COLUMNS * TILE);
            json.WriteNumber("margin", 0);
            json.WriteString("name", "objects");
            json.WriteNumber("spacing", 0);
            json.WriteNumber("tilecount", Tiles.Length);
            json.WriteNumber("tileheight", TILE);
            json.WriteStartArray("tiles");
            for (int i = 0; i < Tiles.Length; i++)
            {
                json.WriteStartObject();
                json.WriteNumber("id", i);
                if (Tiles[i].kind != null)
                {
                    json.WriteStartArray("properties");
                    json.WriteStartObject();
                    json.WriteString("name", "kind");
                    json.WriteString("propertytype", "PropKind");
                    json.WriteString("type", "string");
                    json.WriteString("value", Tiles[i].kind);
                    json.WriteEndObject();
                    json.WriteEndArray();
                }
                json.WriteString("type", Tiles[i].type);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteNumber("tilewidth", TILE);
            json.WriteString("type", "tileset");
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray()).ReplaceLineEndings("\n") + "\n";
    }
}
