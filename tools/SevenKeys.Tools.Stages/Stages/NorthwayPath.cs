namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 2: the long road north. Platforms nobody can see (a floating flower marks each), a lift over a
/// field of spikes, snow that falls at once, a plant and a low hidden wall on firm ground past it, stone pillars with
/// a soft cap, and a passage of snowy crates that ends right at a plant.
/// </summary>
public static class NorthwayPath
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_2",
        nextSceneName = "Chapter_3_3",
        background = "winter",
        skyColor = "#8CA8D4",
        height = 20,
        route = r => OntoTheLift(r)
            .Idle(LIFT_FRAMES, "ride over the spikes")
            .JumpAt(79.0f, "off the lift")
            .JumpAt(87.0f, "over the falling snow")
            .JumpAt(95.0f, "over the plant")
            .JumpAt(104.0f, "over the hidden wall")
            .JumpAt(112.3f, "onto the first pillar")
            .JumpAfterLanding("to the soft-capped one")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("to the fourth")
            .JumpAfterLanding("to the far side")
            .RunTo(155.6f, "into the passage, up to the first crate")
            .Attack("smash it")
            .RunTo(163.6f, "to the second")
            .Attack("smash it")
            .JumpAt(173.0f, "out of the passage, over the plant")
            .RunTo(196f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("Northway: the path is there, if you trust it")
    // A pit crossed on platforms nobody can see; a floating flower marks each one.
    .Section(
        "..........................",
        "..........*.......*.......",
        "..........jj....jjj.......",
        "#####................#####",
        "#####................#####",
        "#####................#####",
        "#####................#####")
    // A lift ferries the player over a field of spikes.
    .Section(
        "..............................",
        "..............................",
        "..............................",
        "#LLL......................####",
        "####......................####",
        "####^^^^^^^^^^^^^^^^^^^^^^####",
        "##############################")
    .Lift(21, 0, 3f)
    // A bridge of snow that falls at once over a pit, a plant, and on firm ground past it a hidden wall, low enough to
    // jump once bumped.
    .Section(
        "............................",
        "......................X.....",
        ".............p........X.....",
        "####11111###################",
        "####.....###################",
        "####.....###################",
        "####.....###################")
    // Stone pillars over a pit; the second one wears a cap of soft snow.
    .Section(
        "....................................",
        ".............dd.............BB......",
        "......BB.....BB......BB.....BB......",
        "###...BB.....BB......BB.....BB..####",
        "###...BB.....BB......BB.....BB..####",
        "###...BB.....BB......BB.....BB..####",
        "###...BB.....BB......BB.....BB..####")
    // A passage of snow-covered crates, and an orange plant right at its end.
    .TallSection(
        "....#####################.....",
        "....#####################.....",
        "....#####################.....",
        "........R.......R.............",
        "........R.......R..........o..",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Prop("snowcrate")
    .Prop("snowcrate")
    .TallSection(
        "..............................##",
        "....C.........F...............##",
        "################################",
        "################################",
        "################################",
        "################################")
    .Extra("lift", StageSource.Goal.Lift, r => OntoTheLift(r)
        .Idle(LIFT_FRAMES - 5, "ride over the spikes"));

    /// <summary>Frames the lift takes over the spikes.</summary>
    const int LIFT_FRAMES = 190;

    /// <summary>From the start across the unseen platforms onto the lift: the way every route begins.</summary>
    static Route OntoTheLift(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(32.6f, "onto the first unseen platform")
        .JumpAfterLanding("to the second")
        .JumpAfterLanding("to the far side")
        .RunTo(56.0f, "onto the lift");
}
