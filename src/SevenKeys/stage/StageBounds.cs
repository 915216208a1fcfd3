using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Engine.Tiled;

namespace SevenKeys.Stage;

/// <summary>
/// Closes every stage around its map, whatever its tiles: an unseen wall beyond each end and a ceiling over the open sky
/// above the top, so that jumps stacked in mid-air cannot carry the player out of the stage, with the map's boundary
/// columns built on up to that ceiling, and below the bottom a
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
        float skyHeight = top - map.height, skyCentreY = (top + map.height) / 2;
        float left = BoundaryColumns(map, fromLeft: true), right = BoundaryColumns(map, fromLeft: false);
        if (left > 0) Solid(scene, "StageSkyWallLeft", new Vector2(left / 2, skyCentreY), new Vector2(left, skyHeight));
        if (right > 0) Solid(scene, "StageSkyWallRight", new Vector2(w - right / 2, skyCentreY), new Vector2(right, skyHeight));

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
        var ground = map.layers.OfType<TiledTileLayer>().Where(l => l.visible && l.properties.GetBool("collider")
            && !l.properties.GetBool("trigger") && l.properties.GetString("components", "").Length == 0).ToList();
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

    // Not on the layer "Ground": the player's ground test must never take a wall or the ceiling for a floor.
    static void Solid(Scene scene, string name, Vector2 centre, Vector2 size)
    {
        var o = scene.CreateObject(name);
        o.transform.position = centre;
        o.AddComponent<BoxCollider>().size = size;
    }
}
