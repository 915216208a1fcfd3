namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 4: the servants' way from the prison to the kitchen. Barrels to smash in a cellar passage, a lift
/// down into the cellar and its twin that carries the player across a pit, floorboards that give way and a wall that
/// hides behind a stack of crates.
/// </summary>
public static class PathwayToKitchen
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_4",
        nextSceneName = "Chapter_4_5",
        background = "kitchen",
        skyColor = "#2A1810",
        height = 22,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(27.6f, "over the loose boards")
            .RunTo(46.5f, "to the first barrel")
            .Attack("smash it")
            .RunTo(49.5f, "to the second")
            .Attack("smash it too")
            .RunTo(61.8f, "onto the lift across the pit")
            .Idle(130, "ride it over")
            .RunTo(74f, "off on the far side")
            .JumpAt(85.0f, "over the hidden wall...")
            .JumpAgainAfter(5, "...and again, past the hidden spikes")
            .JumpAt(110.5f, "over the plant...")
            .JumpAfterLanding("...and the next")
            .JumpAt(128.4f, "across the pit with the rotten boards...")
            .JumpAgainAfter(6, "...jumping again before the edge")
            .JumpAt(157.5f, "over the orange plant")
            .RunTo(185f, "to the finish"),
    }
    .Extra("lift", StageSource.Goal.Lift, r => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(27.6f, "over the loose boards")
        .RunTo(46.5f, "to the first barrel")
        .Attack("smash it")
        .RunTo(49.5f, "to the second")
        .Attack("smash it too")
        .RunTo(61.8f, "onto the lift across the pit")
        .Idle(130, "ride it over"))
    // 0: the door out of the prison.
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("This way lies the kitchen")
    // 24: floorboards that give way at once.
    .Section(
        "..............",
        "#####1111#####",
        "#####....#####",
        "#####....#####",
        "#####....#####")
    // 38: a cellar passage shut by two barrels.
    .Section(
        "...BBBBBBBBBBBBBB...",
        "...BBBBBBBBBBBBBB...",
        ".?.......RR.RR......",
        ".........RR.RR......",
        "####################",
        "####################",
        "####################",
        "####################")
    .Sign("Barrels break, walls do not")
    .Prop("barrel").Prop("barrel")
    // 58: a pit crossed on a lift that slides over it.
    .Section(
        "..................",
        "###LL.........####",
        "###...........####",
        "###...........####",
        "###...........####")
    .Lift(9, 0, 2f)
    // 75: a stack of crates with a hidden wall behind it, hidden spikes beyond the pit.
    .Section(
        "...............Z...........",
        "...............Z...........",
        "...............Z.ttt.......",
        "###########....############",
        "###########....############",
        "###########....############",
        "###########....############")
    // 102: two plants on the larder floor.
    .Section(
        "...........p.......p.....",
        "#########################",
        "#########################",
        "#########################",
        "#########################")
    // 127: a pit whose far boards are rotten.
    .Section(
        ".?........................",
        "###.......22##############",
        "###.......################",
        "###.......################",
        "###.......################")
    .Sign("The boards are older than they look")
    .Section(
        ".......o...........",
        "###################",
        "###################",
        "###################",
        "###################")
    .TallSection(
        "..................##",
        "....C.....F.......##",
        "####################",
        "####################",
        "####################",
        "####################")
    .Scenery("pots", 16)
    .Scenery("torch", 40, 18)
    .Scenery("pots", 112)
    .Scenery("torch", 176);
}
