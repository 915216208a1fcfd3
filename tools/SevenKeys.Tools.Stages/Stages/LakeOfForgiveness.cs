namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 2, stage 2: lifts. The first one rises over firm ground, where stepping off early costs nothing; then lifts
/// ferry the player across the lake, whose shores rot and whose planks sag. A lift by the far shore climbs to a ledge
/// where the poison key waits, off the road.
/// </summary>
public static class LakeOfForgiveness
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_2",
        nextSceneName = "Chapter_2_3",
        background = "garden_lake",
        waterPits = true,
        tileset = "garden",
        skyColor = "#8CA8D0",
        height = 18,
        route = r => OntoTheSecondFerry(r)
            .Idle(230, "ride across")
            .JumpAt(113.5f, "off it, over the plant on the shore")
            .JumpAt(143.5f, "over the last rotten patch")
            .RunTo(157f, "to the finish"),
    }
    // The start, under a ledge that only the first lift reaches: the poison key lies at its far end, off the road.
    .TallSection(
        "##..........................",
        "##..................K.......",
        "##.................#########",
        "##..........................",
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The lake forgives no one")
    .Key("PoisonKeyPickup")
    // A lift over firm ground: it rises when stepped on, and stepping off early does no harm.
    .Section(
        ".?..................",
        "...#################",
        "...#################",
        "...#################",
        "...#################",
        "LLL#################",
        "####################",
        "####################",
        "####################")
    .Sign("Step on a lift to ride it")
    .Lift(0, 4, 2.5f)
    // The lake: a ferry lift that crosses it to a shore whose edge is rotten.
    .Section(
        "###.....................",
        "###.....................",
        "###.....................",
        "###.....................",
        "###LLL..........111#####",
        "###.............########",
        "###.............########",
        "###.............########")
    .Lift(9, 0, 3.5f)
    // Sagging planks to an island with a plant, then the second ferry.
    .Section(
        "..........................................",
        "..........................................",
        "..............lll.........................",
        ".......kkk...........p....................",
        "...................#########..............",
        "####...............#########..LLL.........",
        "####...............#########..............",
        "####...............#########..............",
        "####...............#########..............")
    .Lift(9, 0, 3.5f)
    .Section(
        ".........................",
        "..p......................",
        "#########################",
        "#########################",
        "#########################",
        "#########################")
    .TallSection(
        "..............................##",
        ".....11....C.....F............##",
        "################################",
        "################################",
        "################################",
        "################################")
    .Extra("key", StageSource.Goal.Key, r => UpTheFirstLift(r)
        .RunTo(19.0f, "back along the high ledge, through the key"))
    .Extra("ferry1", StageSource.Goal.Lift, r => OntoTheFerry(r)
        .Idle(220, "ride across the lake"))
    .Extra("ferry2", StageSource.Goal.Lift, r => OntoTheSecondFerry(r)
        .Idle(220, "ride across"))
    .Extra("lift", StageSource.Goal.Lift, r => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(29.0f, "onto the first lift")
        .Idle(160, "ride it up"));

    /// <summary>From the start onto the first lift and up it: the way every route but the lift's begins.</summary>
    static Route UpTheFirstLift(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(29.0f, "onto the first lift")
        .Idle(170, "ride it up");

    /// <summary>Along the high ledge and down onto the ferry.</summary>
    static Route OntoTheFerry(Route r) => UpTheFirstLift(r)
        .RunTo(52.0f, "along the ledge, down onto the ferry");

    /// <summary>Across the lake, past the rotten shore and over the planks onto the second ferry.</summary>
    static Route OntoTheSecondFerry(Route r) => OntoTheFerry(r)
        .Idle(230, "ride across the lake")
        .JumpAt(61.5f, "off the ferry, past the rotten shore")
        .JumpAt(74.5f, "onto the first sagging plank")
        .JumpAfterLanding("to the second")
        .JumpAfterLanding("over the plant onto the island")
        .RunTo(103.5f, "onto the second ferry");
}
