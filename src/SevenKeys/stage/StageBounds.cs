using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Stage;

/// <summary>
/// Closes every stage around its map, whatever its tiles: an unseen wall beyond each end and a ceiling over the open sky
/// above the top, so that jumps stacked in mid-air cannot carry the player out of the stage, with the map's boundary
/// columns built on up to that ceiling (solid, and drawn as the column goes on), and below the bottom a
/// pit's death fall across the whole width, so that whatever way the player leaves the map downwards he dies as in a
/// pit.
/// </summary>
public sealed class StageBounds
{
    /// <summary>Thicker than the longest move a body makes in one physics step, so nothing passes through.</summary>
    public const float THICKNESS = 4f;
    /// <summary>How far below the map's bottom edge the death fall reaches.</summary>
    public const float FALL_DEPTH = 8f;
    /// <summary>Tiles of sky between the map's top and the ceiling: the roads over the widest pits climb about eight
    /// tiles over the top on stacked jumps.</summary>
    public const float SKY = 12f;
    /// <summary>The boundary columns' way up is drawn over the ground (0) and behind the player (20).</summary>
    const int SKY_WALL_ORDER = 1;

    /// <summary>How high over the map's bottom the player can go: the ceiling's underside.</summary>
    public static float Top(TiledMap map) => map.height + SKY;

    /// <summary>Builds the walls, the ceiling and the death fall around the map, from its size in tiles.</summary>
    public void Build(Scene scene, TiledMap map)
    {
        float w = map.width, top = Top(map);
        float wallHeight = top + THICKNESS + FALL_DEPTH;
        float wallCentreY = (top + THICKNESS - FALL_DEPTH) / 2;
        Solid(scene, "StageWallLeft", new Vector2(-THICKNESS / 2, wallCentreY), new Vector2(THICKNESS, wallHeight));
        Solid(scene, "StageWallRight", new Vector2(w + THICKNESS / 2, wallCentreY), new Vector2(THICKNESS, wallHeight));
        Solid(scene, "StageCeiling", new Vector2(w / 2, top + THICKNESS / 2), new Vector2(w + 2 * THICKNESS, THICKNESS));
        // The map's own boundary columns go on up to the ceiling, so that nobody stands on top of one.
        int left = BoundaryColumns(map, fromLeft: true), right = BoundaryColumns(map, fromLeft: false);
        if (left > 0) SkyWall(scene, map, "StageSkyWallLeft", 0, left);
        if (right > 0) SkyWall(scene, map, "StageSkyWallRight", map.width - right, right);

        var fall = scene.CreateObject("StageDeathFall");
        fall.tag = "DeathFall";
        fall.transform.position = new Vector2(w / 2, -FALL_DEPTH / 2);
        var box = fall.AddComponent<BoxCollider>();
        box.size = new Vector2(w + 2 * THICKNESS, FALL_DEPTH);
        box.isTrigger = true;
    }

    /// <summary>How many columns at one end of the map are solid ground from its top to its bottom: the stage's
    /// boundary wall.</summary>
    public static int BoundaryColumns(TiledMap map, bool fromLeft)
    {
        var ground = SolidLayers(map);
        int columns = 0;
        while (columns < map.width)
        {
            int x = fromLeft ? columns : map.width - 1 - columns;
            for (int y = 0; y < map.height; y++)
                if (!ground.Any(l => l.TileGidAt(x, y) != 0)) return columns;
            columns++;
        }
        return columns;
    }

    static List<TiledTileLayer> SolidLayers(TiledMap map) => map.layers.OfType<TiledTileLayer>().Where(l => l.visible
        && l.properties.GetBool("collider") && !l.properties.GetBool("trigger") && l.properties.GetString("components", "").Length == 0).ToList();

    /// <summary>
    /// A boundary column's way on from the map's top to the ceiling: a solid box, drawn as the column goes on (its
    /// second row's tiles repeated up from the map's top row, drawn over that row so the column's grassy top does not
    /// show halfway up, and its top row's tiles at the ceiling).
    /// </summary>
    static void SkyWall(Scene scene, TiledMap map, string name, int firstColumn, int columns)
    {
        float top = Top(map), height = top - map.height;
        var wall = Solid(scene, name, new Vector2(firstColumn + columns / 2f, map.height + height / 2), new Vector2(columns, height));
        var layers = SolidLayers(map);
        var source = layers.FirstOrDefault(l => l.TileGidAt(firstColumn, 0) != 0);
        var sheets = source == null ? null : scene.Find(source.name)?.GetComponent<Tilemap>()?.sheets;
        if (sheets == null || map.height < 2) return;

        var picture = wall.CreateChild("Picture");
        picture.transform.position = new Vector2(firstColumn, map.height - 1);
        var tiles = picture.AddComponent<Tilemap>();
        int rows = (int)height + 1;
        tiles.Resize(columns, rows);
        tiles.sheets.AddRange(sheets);
        for (int x = 0; x < columns; x++)
            for (int row = 0; row < rows; row++)
            {
                int mapRow = row == 0 ? 0 : 1;
                uint gid = layers.Select(l => l.TileGidAt(firstColumn + x, mapRow)).FirstOrDefault(g => g != 0);
                tiles.SetTile(x, row, gid);
            }
        picture.AddComponent<TilemapRenderer>().sortingOrder = SKY_WALL_ORDER;
    }

    // Not on the layer "Ground": the player's ground test must never take a wall or the ceiling for a floor.
    static SceneObject Solid(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var o = scene.CreateObject(name);
        o.transform.position = centre;
        o.AddComponent<BoxCollider>().size = size;
        return o;
    }
}
