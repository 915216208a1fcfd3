namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 2, stage 6, the chapter's end: the cave under the garden, where the exiled rat lives. Every trick of the
/// garden under a low ceiling: stalactites that punish a careless jump, crates with a spike behind, a shaft down to a
/// lower cave and a lift back up, a bridge that shows only when walked up to (the rock above it gives way to it), and sagging planks over orange plants.
/// </summary>
public static class CaveOfRat
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_6",
        nextSceneName = "Chapter_3_1",
        nextChapterSceneName = "Prologue_3",
        background = "garden_cave",
        tileset = "cave",
        skyColor = "#15121C",
        height = 24,
        route = r => UpTheLift(r)
            .JumpAt(121.0f, "up to the hidden bridge, which shows: hop onto it...")
            .JumpAt(134.0f, "...and off its far end")
            .JumpAt(148.5f, "onto the first sagging plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("to firm ground")
            .RunTo(192f, "to the finish"),
    }
    .TallSection(
        "############################",
        "##..........................",
        "##..........................",
        "##..........................",
        "##..........................",
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The cave of the exiled rat. Mind your head")
    // Stalactites over the path, with one gap in them: jump the plant under the gap, nowhere else.
    .TallSection(
        "##########################",
        "...vvvvvvvvv....vvvvvvvvvv",
        "..........................",
        "..........................",
        "..........................",
        "..............p...........",
        "##########################",
        "##########################",
        "##########################",
        "##########################",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    // A low passage with two crates; behind the second a spike hides: smash it, then jump.
    .TallSection(
        "##############################",
        "..............................",
        "......R.......R...............",
        "......R.......R...............",
        "..?...R.......R.q.............",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Sign("Smash, then look before you step")
    .Prop("crate")
    .Prop("crate")
    // A shaft down into a lower cave with orange plants, and a lift back up: the camera follows the drop at once.
    .TallSection(
        "##################################",
        "M................................M",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "######........................####",
        "######........................####",
        "######........................####",
        "######........................####",
        "######........................####",
        "######.......o.......o........####",
        "###########################LLL####",
        "##################################")
    .Lift(0, 6, 2.5f)
    // The rat's illusion: a bridge over a spike pit that shows only once the player walks up to it.
    .TallSection(
        "############################",
        "......%%%%%%%%%%%%%%........",
        "............................",
        "............................",
        "............................",
        "............................",
        "............................",
        "..S.........................",
        "#####$$$$$$$$$$$$$$$$#######",
        "#####................#######",
        "#####................#######",
        "#####................#######",
        "#####................#######",
        "#####^^^^^^^^^^^^^^^^#######",
        "############################",
        "############################")
    // Sagging planks over a bed of orange plants.
    .TallSection(
        "##############################",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        "..............lll.............",
        "........kkk...........mmm.....",
        "####......................####",
        "####......................####",
        "####......................####",
        "####......................####",
        "####......................####",
        "####.o..o..o..o..o..o..o..####",
        "##############################",
        "##############################")
    .TallSection(
        "##################################",
        "................................##",
        "................................##",
        "................................##",
        "................................##",
        "................................##",
        "....C.........F.................##",
        "##################################",
        "##################################",
        "##################################",
        "##################################",
        "##################################",
        "##################################",
        "##################################",
        "##################################")
    .Extra("lift", StageSource.Goal.Lift, r => UpTheLift(r));

    /// <summary>From the start past the stalactites, through the crates and down the shaft onto the lift, and up it.</summary>
    static Route UpTheLift(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(38.5f, "over the plant, in the gap of the stalactites")
        .RunTo(59.6f, "to the first crate")
        .Attack("smash it")
        .RunTo(67.6f, "to the second")
        .Attack("smash it")
        .JumpAt(68.6f, "a low hop over the hidden spike")
        .RunTo(95.0f, "down the shaft")
        .JumpAfterLanding("over the first plant")
        .JumpAfterLanding("over the second")
        .RunTo(112.0f, "onto the lift")
        .Idle(160, "ride it up");
}
