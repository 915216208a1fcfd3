namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 2, stage 5: the neglected back of the garden. Hay and vases to smash, rot on every edge, a hidden wall that
/// catches a low jump, a spike hidden where it lands, and in a hillside an old box that only the Priest can break,
/// with the rusted key behind it, in a hollow that everyone sees.
/// </summary>
public static class BacksideGarden
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_5",
        nextSceneName = "Chapter_2_6",
        background = "garden_back",
        tileset = "garden",
        skyColor = "#6E7E7C",
        height = 18,
        route = r => ThroughTheHay(r)
            .JumpAt(62.5f, "up onto the hill...")
            .JumpAgainAfter(10, "...over the box in its side")
            .JumpAt(87.2f, "over the pit with rotten edges...")
            .JumpAgainAfter(14, "...and on, long")
            .JumpAt(111.0f, "high over the pit and the hidden wall...")
            .JumpAgainAfter(10, "...and long, past the hidden spike")
            .RunTo(139.6f, "into the low passage, up to the first vase")
            .Attack("smash it")
            .RunTo(141.6f, "to the second")
            .Attack("smash it")
            .RunTo(143.6f, "to the third")
            .Attack("smash it")
            .JumpAt(150.5f, "over the plant")
            .RunTo(172f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The back of the garden, where things rot")
    // A tunnel shut by a hay bale.
    .TallSection(
        "......########################",
        "......########################",
        "......########################",
        "......########################",
        "......########################",
        "......########################",
        "..............R...............",
        "..............R...............",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Prop("hay")
    // A hill with an old box in its side. Only the Priest can break it; behind it lies a room that looks like solid
    // ground, but at its back a hollow shows the rusted key to everyone who passes: a promise, not only a tease.
    .Section(
        "..........................",
        "..........................",
        "..........................",
        "......##############......",
        "......QQ~~...#######......",
        "..?...QQ~~.K.#######......",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    .Sign("Some boxes only yield to faith")
    .Key("RustedKeyPickup")
    // A pit lined with orange plants, both its edges rotten.
    .Section(
        "........................",
        "........................",
        "........................",
        "........................",
        "####3........33#########",
        "#####........###########",
        "#####.o..o..o###########",
        "########################")
    // A hidden wall on the far edge of a pit catches a low jump, and the landing hides a spike.
    .Section(
        "..........................",
        "..........................",
        "..........................",
        "..........W...............",
        "..........W...............",
        "..?.......W.q.............",
        "#####.....################",
        "#####.....################",
        "#####.....################",
        "#####.....################")
    .Sign("Jump high, land long")
    // Vases in a low passage, and a plant past it.
    .TallSection(
        "....###########...........",
        "....###########...........",
        "....###########...........",
        "....###########...........",
        "..........................",
        "......R.R.R........p......",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    .Prop("vase")
    .Prop("vase")
    .Prop("vase")
    .TallSection(
        "..............................##",
        "....C.....F...................##",
        "################################",
        "################################",
        "################################",
        "################################")
    .Extra("questbox", StageSource.Goal.QuestBox, r => ThroughTheHay(r)
        .RunTo(63.6f, "up to the old box")
        .Attack("the Priest breaks it"), priest: true)
    .Extra("rustedkey", StageSource.Goal.Key, r => ThroughTheHay(r)
        .RunTo(63.6f, "up to the old box")
        .Attack("the Priest breaks it")
        .RunTo(70.0f, "into the room behind it, to the rusted key"), priest: true);

    /// <summary>From the start into the tunnel, smashing the hay: the way every route begins.</summary>
    static Route ThroughTheHay(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(41.6f, "into the tunnel, up to the hay")
        .Attack("smash it");
}
