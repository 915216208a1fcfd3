namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 1, stage 3: planks and ground that drop 0.2 s after a touch, and walls that hide until bumped.</summary>
public static class UnfinishedWatermill
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_1_3",
        nextSceneName = "Chapter_1_4",
        background = "forest_mill",
        tileset = "forest",
        height = 19,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(28.3f, "over the sagging planks...")
            .JumpAgainAfter(14, "...hopping above them")
            .JumpAt(54.0f, "over the hidden wall")
            .JumpAt(68.4f, "onto the first plank")
            .JumpAfterLanding("to the high plank")
            .JumpAfterLanding("past the last plank to firm ground")
            .JumpAt(96.4f, "to the stone pillar")
            .JumpAfterLanding("off the pillar")
            .JumpAt(127.0f, "high over the hidden wall...")
            .JumpAgainAfter(5, "...jumping again")
            .JumpAt(150.4f, "over the sagging bridge...")
            .JumpAgainAfter(20, "...hopping above it")
            .JumpAt(180.0f, "over the last hidden wall")
            .RunTo(189f, "to the finish"),
    }
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Planks sag, then drop")
    // Sagging planks over a shallow hole: they hold for a moment only.
    .Section(
        "......................",
        "#####kkkkkk###########",
        "#####......###########",
        "#####......###########",
        "######################")
    // A hidden wall on flat ground: a bump that does no harm.
    .Section(
        "..........V.........",
        ".?........V.........",
        "####################",
        "####################",
        "####################",
        "####################")
    .Sign("Some walls hide")
    // Sagging planks as stepping stones over a pit.
    .Section(
        "..............lll.........",
        "..........................",
        ".......kkk.........mmm....",
        "###...................####",
        "###...................####",
        "###...................####",
        "###...................####")
    // The mill's stone pillar: stone holds.
    .Section(
        ".........BB...................",
        ".?.......BB...................",
        "#####....BB....###############",
        "#####....BB....###############",
        "#####....BB....###############",
        "#####....BB....###############")
    .Sign("Stone holds. Wood may not.")
    // A hidden wall on the far edge of a pit catches a low jump.
    .Section(
        "...........W............",
        "...........W............",
        ".?.........W............",
        "#######....#############",
        "#######....#############",
        "#######....#############",
        "#######....#############")
    .Sign("Aim high")
    // A bridge of sagging ground in two parts over a pit.
    .Section(
        ".?........................",
        "#####aaaabbbb#############",
        "#####........#############",
        "#####........#############",
        "#####........#############")
    .Sign("Don't linger")
    // The finish, behind one last hidden wall.
    .TallSection(
        "............................##",
        "..........X.................##",
        "....C.....X....F............##",
        "##############################",
        "##############################",
        "##############################",
        "##############################");
}
