/*
 * Collects the stages in one fixed array, then passes each through RoadDetours.Add before handing
 * the list out.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>Every stage this tool writes, in play order, six to a chapter.</summary>
public static class StageList
{
    /// <summary>
    /// Add returns a source as it came unless its scene is Chapter_5_3, which gains the locker
    /// quest. ToArray does this work once per call, in order, and a further call builds the sources
    /// anew.
    /// </summary>
    public static IReadOnlyList<StageSource> All() => Stages().Select(RoadDetours.Add).ToArray();

    /// <summary>
    /// Position in the array is the play order, and nothing here checks it against nextSceneName:
    /// RoadOfColorfulPit, for one, names Chapter_2_1 and so stands just before chapter 2.
    /// </summary>
    static StageSource[] Stages() => new[]
    {
        // Chapter 1
        FirstSteps.Source(),
        OldRot.Source(),
        UnfinishedWatermill.Source(),
        TheGap.Source(),
        PathOfTheFallen.Source(),
        RoadOfColorfulPit.Source(),
        // Chapter 2
        FirstFloweryard.Source(),
        LakeOfForgiveness.Source(),
        IllusionGarden.Source(),
        EldenLadder.Source(),
        BacksideGarden.Source(),
        CaveOfRat.Source(),
        // Chapter 3
        WintersOrigins.Source(),
        NorthwayPath.Source(),
        ForestOfRituals.Source(),
        AncientLake.Source(),
        AbandonedFortress.Source(),
        TarnishedWatchtower.Source(),
        // Chapter 4
        PrisonRuins.Source(),
        RoofOfHope.Source(),
        RemainingSouls.Source(),
        PathwayToKitchen.Source(),
        TheKitchen.Source(),
        BitterMillstone.Source(),
        // Chapter 5
        GrandEntrance.Source(),
        HollowCorridor.Source(),
        LeftsideHall.Source(),
        RuinedHighwall.Source(),
        RoyalArchives.Source(),
        GrandFinale.Source(),
    };
}
