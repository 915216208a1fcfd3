namespace SevenKeys.Tools.Stages;

/// <summary>
/// Every rule a stage map keeps, in the one list that the check command and the tests apply alike. Each rule is a small
/// named piece in Rules/; a new rule is added here.
/// </summary>
public static class MapRules
{
    public static IReadOnlyList<MapRule> All { get; } =
    [
        new("the map is a stage of the catalogue", StructureRules.InTheCatalogue),
        new("the map's size and tiles", StructureRules.Size),
        new("the tileset and backdrop are there", StructureRules.TilesetAndBackdrop),
        new("the next scenes are there", StructureRules.NextScenes),
        new("one Player", StartAndFinishRules.OnePlayer),
        new("one Finish", StartAndFinishRules.OneFinish),
        new("the finish reaches the stage's ceiling", StartAndFinishRules.FinishReachesTheCeiling),
        new("the finish stands on the floor", StartAndFinishRules.FinishStandsOnTheFloor),
        new("the unlock trigger near the start", StartAndFinishRules.UnlockNearTheStart),
        new("a camera stop over the finish", StartAndFinishRules.CameraStopOverTheFinish),
        new("signs have text and none shows over the start", SignRules.Signs),
        new("the stage's words are drawn in front of the player", SignRules.WordsInFront),
        new("every key, quest place and lift has a detour", DetourRules.Unproved),
        new("every pit has a death fall", PitRules.EveryPitHasADeathFall),
        new("every pit is dark at its foot", PitRules.EveryPitIsDark),
        new("trick layers carry their behaviour and look like ground", LayerRules.TrickLayers),
        new("the stage is closed", BoundsRules.Closed),
    ];

    /// <summary>The rules applied today.</summary>
    public static IEnumerable<MapRule> On => All.Where(r => r.on);
}
