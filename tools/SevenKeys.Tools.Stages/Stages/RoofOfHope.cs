namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 2: over the prison roofs under the moon. Wide gaps between roofs, tiles that slide off a moment
/// after a step, a lift up the old tower, a ridge with hidden spikes, and hidden stones between the chimneys.
/// </summary>
public static class RoofOfHope
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_2",
        nextSceneName = "Chapter_4_3",
        background = "prison",
        skyColor = "#141A2E",
        height = 26,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(26.5f, "across to the first roof...")
            .JumpAgainAfter(7, "...with a second push before the edge")
            .JumpAt(44.3f, "over the loose tiles")
            .JumpAt(59.6f, "from before the sliding edge over the gap...")
            .JumpAgainAfter(6, "...again")
            .RunTo(90.5f, "onto the tower's lift")
            .Idle(165, "ride it up")
            .RunTo(93f, "off onto the high roof")
            .JumpAt(102.0f, "over the ridge of hidden spikes")
            .JumpAt(112.0f, "out to the first hidden stone")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the chimney roof")
            .JumpAt(143.5f, "over the plant")
            .JumpAt(155.5f, "across the last gap...")
            .JumpAgainAfter(7, "...again")
            .RunTo(183f, "to the finish"),
    }
    .Extra("lift", StageSource.Goal.Lift, r => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(26.5f, "across to the first roof...")
        .JumpAgainAfter(7, "...with a second push before the edge")
        .JumpAt(44.3f, "over the loose tiles")
        .JumpAt(59.6f, "from before the sliding edge over the gap...")
        .JumpAgainAfter(6, "...again")
        .RunTo(90.5f, "onto the tower's lift")
        .Idle(165, "ride it up"))
    // 0: a hatch onto the roofs.
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Hope lies over the roofs")
    // 24: a gap too wide for one jump.
    .Section(
        "................",
        "####..........##",
        "####..........##",
        "####..........##",
        "####..........##")
    // 40: loose tiles that slide away a moment after a step.
    .Section(
        "................",
        "######aaaa######",
        "######....######",
        "######....######",
        "######....######")
    // 56: a gap whose near edge slides away.
    .Section(
        ".?..........................",
        "#####bb.......##############",
        "#######.......##############",
        "#######.......##############",
        "#######.......##############")
    .Sign("Loose tiles slide off")
    // 84: the old tower: a lift up to the high roofs.
    .Section(
        "..M.....#######",
        "........#######",
        "........#######",
        "........#######",
        "........#######",
        "........#######",
        "........#######",
        "######LL#######",
        "###############",
        "###############",
        "###############")
    .Lift(0, 7, 2.5f)
    // 99: the high roof, a ridge of hidden spikes on it.
    .Section(
        ".....ttt......",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############",
        "##############")
    // 113: hidden stones between the roofs, candles over them.
    .Section(
        "......*......*............",
        ".M...jjj....jjj....#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######",
        "#..................#######")
    // 139: a plant on the far roof, then the last gap down to the exit.
    .Section(
        "........o.......................",
        "#####################...........",
        "#####################...........",
        "#####################...........",
        "#####################...........",
        "#####################...........",
        "#####################...........",
        "#####################...........",
        "#####################.........##",
        "#####################.........##",
        "#####################.........##",
        "#####################.........##")
    .TallSection(
        "...............##",
        "...C.....F.....##",
        "#################",
        "#################",
        "#################",
        "#################")
    .Scenery("torch", 10)
    .Scenery("barred window", 102);
}
