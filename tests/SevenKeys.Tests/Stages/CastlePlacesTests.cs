using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The castle's stages look like the places they are named after and keep their walls where the road needs them: a
/// room's back wall behind the shrine and the Princess's chamber, a vault over the indoor stages, and no way from the
/// silver key onto the hollow corridor's roof.
/// </summary>
public sealed class CastlePlacesTests
{
    const float T = 16f;

    static TiledMap Read(string scene) => TiledMapReader.Read(Path.Combine(StageRun.ContentRoot, "maps", $"{scene}.tmj"));

    static TiledObject Object(TiledMap map, string type) =>
        map.layers.OfType<TiledObjectLayer>().SelectMany(l => l.objects).Single(o => o.type == type);

    [Theory]
    [InlineData("Chapter_5_3", "ShrineAltar")]
    [InlineData("Chapter_5_6", "Princess")]
    public void TheRoomStandsBeforeABackWallNotTheSky(string scene, string sight)
    {
        var map = Read(scene);
        var o = Object(map, sight);
        int x = (int)(o.x / T), feet = (int)(o.y / T) - 1;

        var tiles = map.layers.OfType<TiledTileLayer>().ToList();
        float decorOrder = tiles.Single(l => l.name == "Background decor").properties.GetFloat("sortingOrder");
        // A cell is covered by a layer drawn behind the decorations (a back wall) or by the room's own solid masonry.
        var walls = tiles.Where(l => l.properties.GetBool("collider") ? l.properties.GetString("components", "").Length == 0
            : l.properties.GetFloat("sortingOrder") < decorOrder).ToList();
        // Around the sight, from its feet up to head height and two tiles to each side, no cell is open to the backdrop.
        var open = new List<(int, int)>();
        for (int dx = -2; dx <= 2; dx++)
            for (int dy = 0; dy < 3; dy++)
                if (!walls.Any(l => l.TileGidAt(x + dx, feet - dy) != 0)) open.Add((x + dx, feet - dy));
        Assert.True(open.Count == 0, $"{scene}: the {sight} has the backdrop behind it at {string.Join(", ", open)}");
    }

    static Func<int, int, bool> SolidGround(TiledMap map)
    {
        var solid = map.layers.OfType<TiledTileLayer>().Where(l => l.properties.GetBool("collider") && l.properties.GetString("layer") == "Ground"
            && l.properties.GetString("components", "").Length == 0).ToList();
        return (x, y) => solid.Any(l => l.TileGidAt(x, y) != 0);
    }

    [Fact]
    public void TheSilverKeysLedgeEndsAtAWallThatRisesToTheTopOfTheMap()
    {
        var map = Read("Chapter_5_2");
        var key = Object(map, "SilverKeyPickup");
        int row = (int)(key.y / T) - 1, column = (int)(key.x / T);
        var Solid = SolidGround(map);

        // The ledge the key stands on, walked to its right end: the next column must be a wall up to the map's top.
        int ledge = row + 1, end = column;
        while (end + 1 < map.width && Solid(end + 1, ledge) && !Solid(end + 1, row)) end++;
        int wall = end + 1;
        var gaps = Enumerable.Range(0, row + 1).Where(y => !Solid(wall, y)).ToList();
        Assert.True(gaps.Count == 0, $"the wall right of the silver key's ledge (column {wall}) is open at rows {string.Join(", ", gaps)}: the corridor's roof can be walked");
    }

    /// <summary>Each push of a jump over ground lifts the player higher, past the map's top if nothing stops him: the
    /// indoor stages' vault runs from end to end, so nobody walks their roof.</summary>
    [Theory]
    [InlineData("Chapter_5_2")]
    [InlineData("Chapter_5_5")]
    public void TheIndoorStageIsVaultedFromEndToEnd(string scene)
    {
        var map = Read(scene);
        var Solid = SolidGround(map);

        var open = Enumerable.Range(0, map.width).Where(x => !Solid(x, 0)).ToList();
        Assert.True(open.Count == 0, $"{scene} is open to the sky at columns {string.Join(", ", open)}");
    }
}
