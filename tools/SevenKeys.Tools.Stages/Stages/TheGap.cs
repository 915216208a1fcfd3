/*
 * Describes one stage as data: a chain of text blocks laid side by side from left to right, and a
 * route of jumps that crosses the finished map. The route's numbers are columns counted from the
 * left edge of the whole stage, not of a block, so widening or narrowing a block moves the target
 * of each later number. Each block with a ? is followed at once by its Sign call, and the ground
 * fills the bottom four rows of each block.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 1, stage 4: gaps too wide for one jump, and platforms that are never drawn.</summary>
public static class TheGap
{
    /// <summary>
    /// The first block is 30 columns wide and the second has five solid columns, so its gap starts
    /// at column 35 and the jump at 34.4 leaves just before the edge. Gaps of 5 columns take one
    /// jump, 9 take two, and 10 or 12 take three. The hidden j stones split a gap of 19 columns
    /// into hops of 5, 4 and 4, so moving them also breaks the landings that the next jumps wait
    /// for. UnfinishedWatermill names this sceneName as its next scene, so change both together.
    /// </summary>
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_1_4",
        nextSceneName = "Chapter_1_5",
        background = "forest",
        height = 20,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(34.4f, "over the first gap")
            .JumpAt(51.8f, "a wide gap: jump...")
            .JumpAgainAfter(8, "...and again before the edge")
            .JumpAt(75.5f, "onto the first hidden stone")
            .JumpAfterLanding("onto the second")
            .JumpAfterLanding("to the far side")
            .JumpAt(102.4f, "the widest gap: jump...")
            .JumpAgainAfter(6, "...again...")
            .JumpAgainAfter(6, "...and again")
            .JumpAt(129.5f, "over the deep gap...")
            .JumpAgainAfter(6, "...again...")
            .JumpAgainAfter(6, "...and again")
            .JumpAt(150.0f, "over the gap before the plant")
            .JumpAt(157.5f, "over the plant")
            .RunTo(188f, "to the finish"),
    }
    .TallSection(
        "##............................",
        "##..P......?.U................",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Sign("Gaps grow wider here")
    .Section(
        "..................",
        "#####.....########",
        "#####.....########",
        "#####.....########",
        "#####.....########")
    .Section(
        ".?......................",
        "######.........#########",
        "######.........#########",
        "######.........#########",
        "######.........#########")
    .Sign("Jump twice before the edge")
    // Spikes overhead forbid a high jump; flowers float on the hidden stones.
    .Section(
        "....######################....",
        "....######################....",
        "....vvvvvvvvvvvvvvvvvvvvvv....",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        ".?.......***....***...........",
        "####.....jjj....jjj....#######",
        "####...................#######",
        "####...................#######",
        "####...................#######")
    .Sign("Flowers float on hidden stones")
    // The widest gap, under an open sky.
    .Section(
        "..........................",
        "####............##########",
        "####............##########",
        "####............##########",
        "####............##########")
    // A deep gap with a floor no one can see, its far side in view from the edge.
    .Section(
        ".?..................",
        "####..........######",
        "####..........######",
        "####..........######",
        "####jjjjjjjjjj######")
    .Sign("Deep, but not endless")
    // A gap, then a plant where the jump lands.
    .Section(
        "............p.........",
        "###.....##############",
        "###.....##############",
        "###.....##############",
        "###.....##############")
    .TallSection(
        "..................................##",
        "......C.........F.................##",
        "####################################",
        "####################################",
        "####################################",
        "####################################");
}
