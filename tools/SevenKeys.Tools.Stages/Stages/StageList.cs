namespace SevenKeys.Tools.Stages;

/// <summary>Every stage this tool writes, in play order.</summary>
public static class StageList
{
    public static IReadOnlyList<StageSource> All() => ChaptersOneToThree().Concat(StageList45.All()).Select(RoadDetours.Add).ToArray();

    static StageSource[] ChaptersOneToThree() => new[]
    {
        FirstSteps.Source(),
        OldRot.Source(),
        UnfinishedWatermill.Source(),
        TheGap.Source(),
        PathOfTheFallen.Source(),
        RoadOfColorfulPit.Source(),
        FirstFloweryard.Source(),
        LakeOfForgiveness.Source(),
        IllusionGarden.Source(),
        EldenLadder.Source(),
        BacksideGarden.Source(),
        CaveOfRat.Source(),
        WintersOrigins.Source(),
        NorthwayPath.Source(),
        ForestOfRituals.Source(),
        AncientLake.Source(),
        AbandonedFortress.Source(),
        TarnishedWatchtower.Source(),
    };
}
