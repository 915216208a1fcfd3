using System.Numerics;

namespace SevenKeys.Tools.Stages;

/// <summary>Every key, the quest box, every quest place and every lift of the map has a recorded detour that uses it.</summary>
public static class DetourRules
{
    const float T = StageMap.T;
    /// <summary>How near a lift's detour must end to the top of the lift at the end of its travel.</summary>
    const float LIFT_END_NEAR_TILES = 0.5f;

    public static IEnumerable<string> Unproved(StageMap m)
    {
        var detours = m.detours;
        foreach (var key in m.objects.Where(o => o.type.EndsWith("KeyPickup")))
            if (!detours.Any(g => g.kind == "key" && g.keyType == key.type)) yield return m.Fault($"no detour takes the {key.type} (object {key.id})");
        if (m.OfType("QuestBox").Any() && !detours.Any(g => g.kind == RouteHeader.QUEST_BOX && g.priest))
            yield return m.Fault("no detour breaks the quest box as the Priest");
        foreach (var place in m.objects.Where(o => RouteHeader.QUEST_PLACES.Contains(o.type)))
            if (!detours.Any(g => g.kind == place.type)) yield return m.Fault($"no detour uses the {place.type} (object {place.id})");

        // Each lift's detour ends with the player on that lift at the end of its travel; no detour proves two lifts.
        var free = detours.Where(g => g.kind == RouteHeader.LIFT).ToList();
        foreach (var lift in m.OfType("Lift"))
        {
            var top = new Vector2(lift.x / T + lift.properties.GetFloat("travelX"), m.map.height - lift.y / T + lift.properties.GetFloat("travelY", 4));
            var own = free.FirstOrDefault(g => g.end is { } end && end.X >= top.X - LIFT_END_NEAR_TILES
                && end.X <= top.X + lift.width / T + LIFT_END_NEAR_TILES && MathF.Abs(end.Y - top.Y) < LIFT_END_NEAR_TILES);
            if (own == null) yield return m.Fault($"no detour rides the lift at x {lift.x / T} (object {lift.id}) to its end at {top}");
            else free.Remove(own);
        }
    }
}
