/*
 * Measures four named boxes of the built stage against the map's edges and yields a fault for each
 * that is missing, reaches into the map or leaves part of its side open.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tools.Stages;

/// <summary>The walls beyond both ends, the ceiling and the fall below close the map, as the game builds the stage.</summary>
public static class BoundsRules
{
    static readonly string[] BOUNDS = ["StageWallLeft", "StageWallRight", "StageCeiling", "StageDeathFall"];

    public static IEnumerable<string> Closed(StageMap m)
    {
        if (m.built == null) yield break;
        var map = m.map;
        foreach (var name in BOUNDS)
        {
            var box = m.built.Find(name)?.GetComponent<BoxCollider>();
            if (box == null) { yield return m.Fault($"the stage has no {name}: the player can leave it"); continue; }
            var (centre, size) = (box.transform.position, box.size);
            // The inner edge must lie on or beyond the map's edge: on a map 100 wide, a right wall
            // 2 wide centred at 101 starts at 100 and passes, at 100.5 it starts at 99.5 and
            // fails. The last arm is the death fall.
            bool closes = name switch
            {
                "StageWallLeft" => centre.X + size.X / 2 <= 0,
                "StageWallRight" => centre.X - size.X / 2 >= map.width,
                "StageCeiling" => centre.Y - size.Y / 2 >= map.height,
                _ => centre.Y + size.Y / 2 <= 0,
            };
            // Walls must cover the full height, the other two the full width.
            bool spans = name is "StageWallLeft" or "StageWallRight"
                ? centre.Y - size.Y / 2 <= 0 && centre.Y + size.Y / 2 >= map.height
                : centre.X - size.X / 2 <= 0 && centre.X + size.X / 2 >= map.width;
            if (!closes || !spans) yield return m.Fault($"the {name} at {centre} ({size}) does not close the map's {map.width} x {map.height} tiles");
        }
    }
}
