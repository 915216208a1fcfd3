/*
 * Reads one fixture map, stage.tmj, once and checks what the reader makes of it: properties,
 * tilesets, tile layers, groups and objects. The tests share that map and only look at it, so they
 * can run in any order. Many expected numbers depend on each other: a cell's gid picks a tileset
 * by its first gid, and the difference is the tile's id within it.
 */
using System.Numerics;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Tiled;

public class TiledMapReaderTests
{
    /// <summary>
    /// The flip flags are bits stored in the gid beside the tile's number, so 1 | H is tile 1
    /// flipped horizontally.
    /// </summary>
    const uint H = TiledTileLayer.FLIPPED_HORIZONTALLY_FLAG;
    const uint V = TiledTileLayer.FLIPPED_VERTICALLY_FLAG;
    const uint D = TiledTileLayer.FLIPPED_DIAGONALLY_FLAG;

    static readonly string fixtures = Path.Combine(AppContext.BaseDirectory, "Tiled", "Fixtures");
    static readonly TiledMap map = TiledMapReader.Read(Path.Combine(fixtures, "stage.tmj"));

    /// <summary>
    /// Fails when the layer is missing or of another type. The path may be full, as "World/Ground",
    /// or a bare name, as "Ground".
    /// </summary>
    static T Layer<T>(string path) where T : TiledLayer => Assert.IsType<T>(map.FindLayer(path));

    [Fact]
    public void ReadsMapSizeAndPropertiesOfEveryType()
    {
        Assert.Equal((4, 3, 16, 16, "orthogonal"), (map.width, map.height, map.tileWidth, map.tileHeight, map.orientation));
        var p = map.properties;
        Assert.Equal("First steps", p.GetString("title"));
        Assert.Equal(2, p.GetInt("music"));
        Assert.Equal(9.5f, p.GetFloat("gravity"));
        // An int property can be read as a float too.
        Assert.Equal(2f, p.GetFloat("music"));
        Assert.True(p.GetBool("dark"));
        Assert.Equal(new TiledColor(0x80, 0xff, 0x00, 0x10), p.GetColor("fog"));
        // Alpha is the top byte: ff is opaque, then red 33, green 66 and blue cc.
        Assert.Equal(0xff3366ccu, p.GetColor("sky").argb);
        Assert.Equal(Path.GetFullPath(Path.Combine(fixtures, "..", "intro.txt")), p.GetFile("intro"));
        // An object property holds the id of the object it points to, here the door in the Things
        // layer.
        Assert.Equal(2, p.GetObject("exit"));
        // The default given for "loop" is true, so the false expected can only come from the
        // property itself.
        var rule = p.GetClass("spawnRule");
        Assert.Equal((3, 1.5f, "bats", false), (rule.GetInt("count"), rule.GetFloat("speed"), rule.GetString("label"), rule.GetBool("loop", true)));

        // Missing names and other types fall back to the default.
        Assert.Equal(7, p.GetInt("title", 7));
        Assert.Equal("none", p.GetString("nothing", "none"));
        Assert.True(p.TryGet("music", out var music) && music.type == TiledPropertyType.Int);
        Assert.False(p.TryGet("nothing", out _));
    }

    [Fact]
    public void ReadsEmbeddedAndExternalTilesetsSortedWithPathsFromTheirOwnFolders()
    {
        // The order is by first gid: props starts at 1, ground at 5.
        Assert.Equal(new[] { "props", "ground" }, map.tilesets.Select(t => t.name));
        var props = map.tilesets[0];
        Assert.Null(props.sourcePath);
        Assert.Equal(Path.Combine(fixtures, "props.png"), props.imagePath);
        Assert.Equal((1u, 16, 16, 2, 4, 1, 0), (props.firstGid, props.tileWidth, props.tileHeight, props.columns, props.tileCount, props.margin, props.spacing));
        Assert.Equal("Crate", props.GetTileType(0));
        Assert.Equal("Spike", props.GetTileType(3));
        Assert.Equal(3, props.GetTileProperties(0).GetInt("hits"));
        // A tile without a type gives an empty string, not null.
        Assert.Equal("", props.GetTileType(1));

        var ground = map.tilesets[1];
        Assert.Equal(Path.Combine(fixtures, "tilesets", "ground.tsj"), ground.sourcePath);
        // The image path starts from the tileset's own folder, not from the map's.
        Assert.Equal(Path.Combine(fixtures, "tilesets", "ground.png"), ground.imagePath);
        Assert.Equal((5u, 8, 4, 2), (ground.firstGid, ground.tileCount, ground.columns, ground.spacing));
        Assert.Equal("stone", ground.properties.GetString("material"));
        Assert.True(ground.GetTileProperties(7).GetBool("oneWay"));
        // With 4 columns, tile 5 is in column 1 of row 1; a 16-pixel tile and the spacing of 2 put
        // it at 18 both ways.
        Assert.Equal((18, 18), ground.AtlasPosition(5));

        // Ground has 8 tiles from gid 5, so it covers 5 to 12: 12 is found in spite of its flag,
        // 13 is past the end, and 0 is an empty cell.
        Assert.Same(ground, map.FindTileset(12 | H));
        Assert.Null(map.FindTileset(13));
        Assert.Null(map.FindTileset(0));
    }

    [Fact]
    public void DecodesCsvAndBase64LayersKeepingFlipFlags()
    {
        var back = Layer<TiledTileLayer>("Back");
        // Cells run row by row, four to a row, so the cell at (3, 1) is index 1 * 4 + 3 = 7.
        Assert.Equal(new uint[] { 1, 2, 0, 0, 1 | H, 2 | V, 3 | D, 4 | H | V | D, 0, 0, 0, 4 }, back.gids);
        // TileGidAt drops the flags, while gids and GidAt keep them.
        Assert.Equal(4u, back.TileGidAt(3, 1));
        Assert.True(back.IsFlippedHorizontally(3, 1) && back.IsFlippedVertically(3, 1) && back.IsFlippedDiagonally(3, 1));
        Assert.False(back.IsFlippedHorizontally(1, 1) || back.IsFlippedDiagonally(1, 1));
        Assert.True(back.IsFlippedVertically(1, 1));
        // The cell holds 3 | D and props starts at 1, so the local id is 3 - 1 = 2. An empty cell
        // gives -1 and no tileset.
        Assert.Equal(2, back.LocalTileIdAt(2, 1));
        Assert.Equal(-1, back.LocalTileIdAt(2, 0));
        Assert.Null(back.TilesetAt(2, 0));

        var zlib = Layer<TiledTileLayer>("World/Ground");
        Assert.Equal(new uint[] { 0, 0, 0, 0, 0, 0, 0, 0, 5, 6, 7, 12 }, zlib.gids);
        Assert.Equal("ground", zlib.TilesetAt(3, 2).name);
        // Gid 12 less ground's first gid 5 is 7.
        Assert.Equal(7, zlib.LocalTileIdAt(3, 2));
        Assert.Equal(9u, Layer<TiledTileLayer>("World/Deco").GidAt(2, 0));
        Assert.Equal(10u | H, Layer<TiledTileLayer>("World/Hidden/Secret").GidAt(1, 1));
    }

    [Fact]
    public void FlattensGroupsInDrawingOrderWithTheGroupsValuesApplied()
    {
        // Groups are not layers of their own in the result; their names live on in the paths.
        Assert.Equal(new[] { "Back", "World/Ground", "World/Deco", "World/Hidden/Secret", "Things", "Sky" }, map.layers.Select(l => l.path));
        Assert.Equal(new[] { 1, 3, 4, 6, 7, 8 }, map.layers.Select(l => l.id));

        var ground = Layer<TiledTileLayer>("Ground");
        // Offset and opacity are the values with the group's applied.
        Assert.Equal(("Ground", "Collision", 10f, 5f, 0.5f, true), (ground.name, ground.className, ground.offsetX, ground.offsetY, ground.opacity, ground.visible));
        Assert.Equal("forest", ground.properties.GetString("zone"));

        var deco = Layer<TiledTileLayer>("Deco");
        Assert.Equal((11f, 0.25f), (deco.offsetX, deco.opacity));
        Assert.Equal("cave", deco.properties.GetString("zone"));
        Assert.True(deco.properties.GetBool("solid"));

        // A hidden layer stays in the list and only reports that it is not visible.
        Assert.False(Layer<TiledTileLayer>("Secret").visible);
        // A layer without properties has an empty set, not null.
        Assert.Equal(0, Layer<TiledTileLayer>("Back").properties.count);

        var sky = Layer<TiledImageLayer>("Sky");
        Assert.Equal((Path.Combine(fixtures, "sky.png"), true, false), (sky.imagePath, sky.repeatX, sky.repeatY));
    }

    [Fact]
    public void ReadsObjectsWithTypeOrClassTheirShapesAndProperties()
    {
        var things = Layer<TiledObjectLayer>("Things");
        // The tile object without a type of its own (id 5) takes its tile's.
        Assert.Equal(new[] { "PlayerStart", "Door", "", "", "Crate" }, things.objects.Select(o => o.type));

        var spawn = things.FindObject(1);
        Assert.Equal(("spawn", 8f, 40f, true, false), (spawn.name, spawn.x, spawn.y, spawn.isPoint, spawn.isEllipse));

        var door = things.FindObject(2);
        Assert.Equal((48f, 16f, 16f, 32f, false), (door.x, door.y, door.width, door.height, door.visible));
        Assert.Equal("royal", door.properties.GetString("key"));
        // The target is the id of the spawn point read above.
        Assert.Equal(1, door.properties.GetObject("target"));

        var ramp = things.FindObject(3);
        Assert.True(ramp.isPolygon);
        // Points are relative to the object's position, and y grows downwards, so -16 lies above
        // it.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(32, 0), new Vector2(32, -16) }, ramp.points);

        var glow = things.FindObject(4);
        Assert.Equal((true, 45f, false), (glow.isEllipse, glow.rotation, glow.isPolygon));
        // Shapes without points have null here, not an empty array.
        Assert.Null(glow.points);

        var crate = things.FindObject(5);
        // The object's gid keeps its flip flag. Without it, gid 1 is tile 0 of props, whose type
        // is Crate.
        Assert.Equal(1u | H, crate.gid);
        Assert.Null(things.FindObject(99));
    }
}
