using System.Numerics;
using System.Text.Json.Nodes;
using SevenKeys.Quests;
using SevenKeys.Tests.Tiled;

namespace SevenKeys.Tests.Level;

/// <summary>
/// An object placed from the tileset of object pictures (a tile object: its place is its bottom left corner, its type
/// and a prop's kind are its tile's) is the same object to the game as the point or rectangle it stands for.
/// </summary>
public sealed class ObjectTileTests
{
    /// <summary>Tiles of content/tilesets/objects.tsj: the forest key and the barrel.</summary>
    const int FOREST_KEY_TILE = 3, BARREL_TILE = 11;

    /// <summary>Where the key and the prop are built, the prop's size in tiles and its first tile (its kind's look).</summary>
    static (Vector2 key, Vector2 prop, (int, int) propTiles, int look) Built(string mapPath)
    {
        var stage = new MechanicsStage(mapPath: mapPath);
        var key = stage.engine.AllComponents.OfType<UnlockForestKey>().Single().transform.position;
        var prop = stage.engine.Scenes.activeScene.Find("Prop");
        var tiles = prop.GetComponent<SevenKeys.Engine.Tilemap>();
        return (key, prop.transform.position, (tiles.width, tiles.height), (int)tiles.tiles[0]);
    }

    [Fact]
    public void AKeyAndAPropPlacedAsTilesAreBuiltWhereTheirPointAndRectangleWould()
    {
        var path = Path.Combine(Path.GetDirectoryName(MechanicsStage.FixturePath)!, "mechanics_object_tiles.tmj");
        MapJson.Edit(MechanicsStage.FixturePath, path, m =>
        {
            var ground = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "tilesets", "garden.tsj")))!;
            int first = 1 + (int)ground["tilecount"]!;
            m.root["tilesets"]!.AsArray().Add(new JsonObject { ["firstgid"] = first, ["source"] = "../../content/tilesets/objects.tsj" });
            var key = m.OfType("ForestKeyPickup").Single();
            Tile(key, first + FOREST_KEY_TILE, (float)key["x"]! - 8, (float)key["y"]!, 16, 16);
            var prop = m.OfType("Prop").Single();
            prop.Remove("properties");
            Tile(prop, first + BARREL_TILE, (float)prop["x"]!, (float)prop["y"]! + (float)prop["height"]!, (float)prop["width"]!, (float)prop["height"]!);
        });

        Assert.Equal(Built(MechanicsStage.FixturePath), Built(path));
    }

    /// <summary>Makes the object a tile object, its type left to its tile.</summary>
    static void Tile(JsonObject o, int gid, float left, float bottom, float width, float height)
    {
        o.Remove("point");
        o["type"] = "";
        (o["gid"], o["x"], o["y"], o["width"], o["height"]) = (gid, left, bottom, width, height);
    }
}
