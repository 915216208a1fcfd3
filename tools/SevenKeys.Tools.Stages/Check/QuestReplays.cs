namespace SevenKeys.Tools.Stages;

/// <summary>
/// Writes the replays of a stage's quest places: each walks to its place without dying and presses attack there.
/// A replay counts as proved when the player ends inside the place's rectangle; its header names the place, the saved values
/// a test sets true before playing it ("needs:"), the one it must find true afterwards ("proves:") and the goal line
/// every extra replay carries ("goal: key CellKeyPickup at x y" for a key, "goal: PriestCell at x y" for another place).
/// </summary>
public static class QuestReplays
{
    /// <summary>A locker's use area is three tiles wide around its point; the cell's lock is two tiles left of the cell.</summary>
    const float LOCKER_HALF_WIDTH = 1.5f, CELL_LOCK_WIDTH = 2f;

    /// <summary>Where the player stands to use a place, in tiles (y down): around a point, left of a cell, or inside a rectangle.</summary>
    static (float left, float right, float top, float bottom) UseArea(MapObject o)
    {
        const float T = StageMap.TILE_PIXELS;
        float x = o.x / T, y = o.y / T, w = o.width / T, h = o.height / T;
        if (o.point) return (x - LOCKER_HALF_WIDTH, x + LOCKER_HALF_WIDTH, y - 2, y);
        if (o.type == "PriestCell") return (x - CELL_LOCK_WIDTH, x, y + h - 2, y + h);
        return (x, x + w, y, y + h);
    }

    /// <summary>Writes every quest replay of the stage and returns how many do not end at their place.</summary>
    public static int Write(StageSource source, StageMap map, string content, bool verbose)
    {
        int failures = 0;
        foreach (var quest in StageExtras.QuestRoutes(source))
        {
            var place = map.objects.FirstOrDefault(o => o.type == quest.type)
                ?? throw new FormatException($"{source.sceneName}: the quest replay {quest.name} wants a {quest.type}, and there is none");
            var route = new Route();
            quest.route(route);
            // A raised bridge is ground like any other: the simulator sees it as a block.
            MapObject raisedBridge = null;
            if (quest.raised)
            {
                raisedBridge = new MapObject { id = 0, name = "HiddenBlock", type = "HiddenBlock", x = place.x, y = place.y, width = place.width, height = place.height };
                map.objects.Add(raisedBridge);
            }
            var run = new RouteSimulator(map, StageSource.Goal.Finish, quest.priest).Run(route);
            if (raisedBridge != null) map.objects.Remove(raisedBridge);
            var (left, right, top, bottom) = UseArea(place);
            if (quest.endsBetween is var (l, r)) (left, right, top, bottom) = (l, r, 0, map.height);
            bool inside = run.ending.StartsWith("route ended") && run.x >= left && run.x <= right && run.y >= top - 0.5f && run.y <= bottom + 0.5f;
            if (!inside) failures++;
            string header = $"{map.sceneName}: {quest.name}: walks to the {quest.type} and uses it, without dying.\n" +
                $"Written by tools/SevenKeys.Tools.Stages.\nneeds: {string.Join(' ', quest.needs)}\n" +
                (quest.proves != null ? $"proves: {quest.proves}\n" : "") +
                $"goal: {(quest.type.EndsWith("KeyPickup") ? "key " : "")}{quest.type}{(quest.priest ? " priest" : "")} at {run.x:0.00} {map.height - run.y:0.00}";
            File.WriteAllText(Path.Combine(content, "replays", $"{map.sceneName}_{quest.name}.txt"), Route.ToReplayText(run.frames, header));
            Console.WriteLine($"  {map.sceneName}_{quest.name}: {(inside ? "at the " + quest.type : "missed the " + quest.type)} ({run.ending}) at frame {run.frame}, x={run.x:0.00} y={run.y:0.00}");
            if (!inside || verbose) foreach (var line in run.trace) Console.WriteLine($"    {line}");
        }
        return failures;
    }
}
