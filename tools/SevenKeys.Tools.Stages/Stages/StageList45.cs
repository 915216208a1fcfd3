/*
 * Builds the stages of the last two chapters on their own, apart from the full list in StageList.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>The stages of chapters 4 and 5, in play order.</summary>
public static class StageList45
{
    /// <summary>
    /// Repeats the last twelve entries of StageList, so keep both in step; these skip
    /// RoadDetours.Add, so Chapter_5_3 comes without its road detour.
    /// </summary>
    public static IEnumerable<StageSource> All() => new[]
    {
        PrisonRuins.Source(),
        RoofOfHope.Source(),
        RemainingSouls.Source(),
        PathwayToKitchen.Source(),
        TheKitchen.Source(),
        BitterMillstone.Source(),
        GrandEntrance.Source(),
        HollowCorridor.Source(),
        LeftsideHall.Source(),
        RuinedHighwall.Source(),
        RoyalArchives.Source(),
        GrandFinale.Source(),
    };
}
