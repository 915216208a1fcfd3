/*
 * Checks how a tile map is turned into collision rectangles. Map builds a map from rows of text,
 * where # is a filled cell, and loads it as the active scene. One test compares the merged
 * rectangles with the cells, and the other casts rays down on a staircase to see that the shapes
 * stand where the map is placed.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class TilemapMergeTests
{
    static Tilemap Map(GameEngine engine, params string[] rows)
    {
        Tilemap map = null;
        // The number of registered scenes makes the name new for each map in the same engine, as a
        // name can be registered only once.
        string name = "Map" + engine.Scenes.Count;
        engine.Scenes.Register(name, s =>
        {
            map = s.CreateObject("Map").AddComponent<Tilemap>();
            // The first string sets the width, so all rows must be equally long. Row 0 is the top
            // one.
            map.Resize(rows[0].Length, rows.Length);
            for (int r = 0; r < rows.Length; r++)
                for (int x = 0; x < rows[r].Length; x++)
                    if (rows[r][x] == '#') map.SetTile(x, r, 1u | Tilemap.FLIP_H); // flip flags never make a cell empty
            map.sceneObject.AddComponent<TilemapCollider>();
        });
        engine.Scenes.LoadNow(name);
        return map;
    }

    /// <summary>
    /// The counts fix the way of merging: runs along a row, joined downwards while the next row has
    /// the same run. The fifth shape therefore gives 5 rectangles, although two 2x3 blocks and one
    /// middle cell would cover it with 3.
    /// </summary>
    public static TheoryData<string[], int> Shapes => new()
    {
        { new[] { "####", "####", "####" }, 1 },
        { new[] { "#  #", "#  #" }, 2 },
        { new[] { "####", "##  ", "##  " }, 2 },
        { new[] { "   #", "  ##", " ###", "####" }, 4 },
        { new[] { "## ##", "#####", "## ##" }, 5 },
        { new[] { "    ", "    " }, 0 },
        { new[] { "#" }, 1 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void MergedRectanglesCoverEveryFilledCellExactlyOnce(string[] rows, int expectedRectangles)
    {
        var map = Map(TestEngine.Create(), rows);
        var rects = TilemapCollider.MergedRectangles(map);

        // Counts instead of flags, so that overlapping rectangles show up as 2.
        var covered = new int[map.width, map.height];
        foreach (var r in rects)
            for (int x = r.x; x < r.x + r.w; x++)
                for (int y = r.y; y < r.y + r.h; y++)
                    covered[x, y]++;
        for (int x = 0; x < map.width; x++)
            for (int y = 0; y < map.height; y++)
                Assert.Equal(map.HasTile(x, y) ? 1 : 0, covered[x, y]);
        Assert.Equal(expectedRectangles, rects.Count);
    }

    [Fact]
    public void TheShapesStandWhereTheCellsAreDrawn()
    {
        var engine = TestEngine.Create();
        // The map's object position is the lower-left corner of its bottom row.
        var map = Map(engine, "   #", "  ##", " ###", "####", "    ");
        map.transform.position = new Vector2(10, 20);
        engine.Step();

        for (int column = 0; column < 4; column++)
        {
            var from = new Vector2(10 + column + 0.5f, 40);
            Assert.True(engine.Physics.Raycast(from, -Vector2.UnitY, -1, "Default", out var hit));
            // The empty bottom row and the full row above it put the top of column 0 at 22; each
            // column to the right is one higher, up to 25.
            Assert.InRange(hit.point.Y, 20 + 2 + column - 0.01f, 20 + 2 + column + 0.01f);
        }
        // Half a cell beyond the fourth and last column, so the ray meets nothing.
        Assert.False(engine.Physics.Raycast(new Vector2(14.5f, 40), -Vector2.UnitY, -1, "Default"));
    }
}
