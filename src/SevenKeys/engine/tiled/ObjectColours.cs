namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The colour the editor draws each object type in, by what the type is, so a map reads at a glance: the start green,
/// what kills red, keys gold, the finish and the camera's objects violet, triggers blue, solid boxes grey, props and
/// lifts brown, quest places orange, scene-file objects teal. A type of no family gets a colour of its own from its
/// name.
/// </summary>
public static class ObjectColours
{
    static readonly (string colour, string[] types)[] Families =
    [
        ("#ff40c040", ["Player"]),
        ("#ffe03030", ["Spike", "PlantPurple", "PlantOrange", "DeathFall"]),
        ("#ffe0b020", ["ForestKeyPickup", "PoisonKeyPickup", "FrozenKeyPickup", "SilverKeyPickup", "CellKeyPickup", "RoyalKeyPickup", "RustedKeyPickup"]),
        ("#ffa050e0", ["Finish", "CameraStop", "CameraZone", "FinishGame"]),
        ("#ff3080e0", ["StageUnlock", "EnvironmentChange", "EnvironmentChange2", "NoAttackArea", "Tutorial", "Sign"]),
        ("#ff909090", ["StopPlayerMovement", "HiddenBlock"]),
        ("#ffa06830", ["Prop", "QuestBox", "Lift"]),
        ("#fff08020", ["Bridge", "ForestKeyLocker", "PoisonKeyLocker", "FrozenKeyLocker", "SilverKeyLocker", "RoyalKeyLocker", "PrincessDoor", "PriestCell", "Princess", "ShrineAltar"]),
        ("#ff20b0a0", [TiledUiPrefabs.CANVAS, TiledUiPrefabs.IMAGE, TiledUiPrefabs.TEXT, TiledUiPrefabs.BUTTON, TiledUiPrefabs.OBJECT]),
    ];

    /// <summary>"#AARRGGBB" for the type.</summary>
    public static string Of(string type)
    {
        foreach (var (colour, types) in Families)
            if (types.Contains(type)) return colour;
        uint hash = 2166136261;
        foreach (char c in type) hash = (hash ^ c) * 16777619;
        return $"#ff{(hash & 0x7f7f7f) + 0x404040:x6}";
    }
}
