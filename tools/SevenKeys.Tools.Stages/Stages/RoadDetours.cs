namespace SevenKeys.Tools.Stages;

/// <summary>
/// Replays for playing the whole game as one run of input: detours that end where the stage select can lead back to
/// the stage, that is past the stage's unlock trigger. In the left hall of chapter 5 the trigger stands right of the
/// start and the lockers left of it, so its road detour touches the trigger first, then opens all four lockers.
/// </summary>
public static class RoadDetours
{
    /// <summary>The left hall's unlock trigger, in tile columns, and its four lockers from left to right.</summary>
    const float HALL_TRIGGER_X = 53f;
    static readonly float[] HALL_LOCKERS_X = { 29.5f, 34.5f, 39.5f, 44.5f };

    public static StageSource Add(StageSource source)
    {
        if (source.sceneName != "Chapter_5_3") return source;
        return source.Quest("lockers", "SilverKeyLocker",
            new[] { "hasForestKey", "hasPoisonKey", "hasFrozenKey", "hasSilverKey" }, "isBridgeUnlocked", r =>
            {
                r.Idle(Route.SETTLE_FRAMES).RunTo(HALL_TRIGGER_X, "over the unlock trigger");
                foreach (var x in HALL_LOCKERS_X) r.RunTo(x, "back to a locker").Idle(20, "stand at it").Attack("use the key");
            });
    }
}
