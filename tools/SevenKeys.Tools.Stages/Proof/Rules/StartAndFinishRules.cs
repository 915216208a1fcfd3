using SevenKeys.Engine.Tiled;

namespace SevenKeys.Tools.Stages;

/// <summary>The start and the end of a stage: one Player, one Finish with a camera stop over it, the unlock trigger on
/// the start's floor a little way on.</summary>
public static class StartAndFinishRules
{
    const float T = StageMap.T;
    /// <summary>The unlock trigger lies this many tiles of the start at most, to its right.</summary>
    public const float UNLOCK_NEAR_START_TILES = 20f;

    public static IEnumerable<string> OnePlayer(StageMap m) => ExactlyOne(m, "Player", "the stage has no start");

    public static IEnumerable<string> OneFinish(StageMap m) => ExactlyOne(m, "Finish", "nothing ends the stage");

    static IEnumerable<string> ExactlyOne(StageMap m, string type, string without)
    {
        var found = m.OfType(type).ToList();
        if (found.Count == 0) yield return m.Fault($"no {type} object: {without}");
        else if (found.Count > 1)
            yield return m.Fault($"{found.Count} {type} objects ({string.Join(", ", found.Select(StageMap.Name))}); a stage has exactly one");
    }

    /// <summary>A finish is as high as the stage, up to the ceiling the stage builder closes it with (the map's top
    /// when only the map is checked): no jump over it misses it.</summary>
    public static IEnumerable<string> FinishReachesTheCeiling(StageMap m)
    {
        float ceiling = m.map.height;
        if (m.built?.Find("StageCeiling")?.GetComponent<SevenKeys.Engine.BoxCollider>() is { } box)
            ceiling = box.transform.position.Y - box.size.Y / 2;
        foreach (var finish in m.OfType("Finish"))
        {
            float top = m.map.height - finish.y / T;
            if (top < ceiling)
                yield return m.Fault($"{StageMap.Name(finish)} stops {ceiling - top:0.#} tiles below the stage's ceiling: a jump over it misses the finish");
        }
    }

    /// <summary>The finish stands on the floor: the row under its bottom edge is ground in every column it covers, so
    /// the player cannot pass under it to the ground beyond.</summary>
    public static IEnumerable<string> FinishStandsOnTheFloor(StageMap m)
    {
        var ground = m.map.layers.OfType<TiledTileLayer>().Where(l => l.properties.GetBool("collider") && !l.properties.GetBool("trigger")
            && l.properties.GetString("layer") == "Ground" && l.properties.GetString("components", "").Length == 0).ToList();
        foreach (var finish in m.OfType("Finish"))
        {
            float bottom = m.map.height - (finish.y + finish.height) / T;
            int row = (int)MathF.Round((finish.y + finish.height) / T);
            bool onFloor = bottom == MathF.Round(bottom) && row < m.map.height;
            for (int x = (int)MathF.Floor(finish.x / T); onFloor && x < MathF.Ceiling((finish.x + finish.width) / T); x++)
                onFloor = ground.Any(l => l.TileGidAt(x, row) != 0);
            if (!onFloor) yield return m.Fault($"{StageMap.Name(finish)} does not stand on the floor: the player can pass under it");
        }
    }

    public static IEnumerable<string> UnlockNearTheStart(StageMap m)
    {
        var player = m.OfType("Player").FirstOrDefault();
        var unlocks = m.OfType("StageUnlock").ToList();
        if (unlocks.Count != 1) { yield return m.Fault($"{unlocks.Count} StageUnlock objects; a stage has one, near its start"); yield break; }
        if (player == null) yield break;
        var unlock = unlocks[0];
        if (unlock.x < player.x || unlock.x - player.x > UNLOCK_NEAR_START_TILES * T)
            yield return m.Fault($"{StageMap.Name(unlock)} is not within {UNLOCK_NEAR_START_TILES} tiles right of the start at {player.x:0.#}, {player.y:0.#}");
        if (unlock.y > player.y || unlock.y + unlock.height < player.y - T)
            yield return m.Fault($"{StageMap.Name(unlock)} does not span the floor of the start at {player.x:0.#}, {player.y:0.#}");
    }

    public static IEnumerable<string> CameraStopOverTheFinish(StageMap m)
    {
        foreach (var finish in m.OfType("Finish"))
            if (!m.OfType("CameraStop").Any(c => c.x < finish.x && c.x + c.width >= finish.x + finish.width))
                yield return m.Fault($"no CameraStop spans {StageMap.Name(finish)}: the camera follows the player past the end");
    }
}
