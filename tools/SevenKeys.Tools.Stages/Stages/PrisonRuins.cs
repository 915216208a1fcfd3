namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 1: the fallen prison, where floors give way. A cell floor that drops, a pit whose far edge crumbles,
/// a crate to smash in a low passage, a rotten pillar that holds no one but still lends a second jump to whoever passes
/// over it, the cell key for the brave on hidden stones above a spiked ceiling, and a last floor that drops.
/// </summary>
public static class PrisonRuins
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_1",
        nextSceneName = "Chapter_4_2",
        background = "prison",
        skyColor = "#1A2034",
        height = 22,
        route = r => OverTheRottenPillar(OverTheRottenPit(r)
                .RunTo(69.5f, "up to the crate in the low passage")
                .Attack("smash it")
                .RunTo(80f, "through the passage"))
            .JumpAt(115.5f, "onto the first hidden stone")
            .JumpAfterLanding("onto the second")
            .JumpAfterLanding("to the far side")
            .JumpAt(140.5f, "over the plant")
            .JumpAt(156.0f, "over the last rotten floor")
            .RunTo(185f, "to the finish"),
    }
    .Extra("cell_key", StageSource.Goal.Key, r => OverTheRottenPillar(OverTheRottenPit(r)
            .RunTo(69.5f, "up to the crate")
            .Attack("smash it"))
        .JumpAt(111.0f, "up the side of the spiked ceiling...")
        .JumpAgainAfter(8, "...and again, onto its top")
        .RunTo(122.6f, "along the top through the cell key"))
    // 0: the gate of the prison.
    .TallSection(
        "##......................",
        "##..P.....?..U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The prison fell long ago")
    // 24: a cell floor that drops at once.
    .Section(
        "..............",
        "####11111#####",
        "####.....#####",
        "####.....#####",
        "####.....#####")
    // 38: a pit whose far edge is rotten.
    .Section(
        ".?....................",
        "##########.......22###",
        "##########.......#####",
        "##########.......#####",
        "##########.......#####")
    .Sign("Rot hides at the far edge")
    // 60: a low passage blocked by a crate.
    .Section(
        "....BBBBBBBBBBBBBBBB",
        "....BBBBBBBBBBBBBBBB",
        "..?.......RR........",
        "..........RR........",
        "####################",
        "####################",
        "####################",
        "####################")
    .Sign("Some doors are made of wood")
    .Prop("crate")
    // 80: two pillars in a pit, the second one rotten: from the first, jump again while the rotten one is below.
    .Section(
        ".?.............................",
        "##########....###...33....#####",
        "##########....###...33....#####",
        "##########....###...33....#####",
        "##########....###...33....#####")
    .Sign("Not every pillar holds")
    // 111: hidden stones under a spiked ceiling, candles above them; the cell key lies above the ceiling.
    .Section(
        "..........K.............",
        "....##############......",
        "....vvvvvvvvvvvvvv......",
        "........................",
        "........................",
        "........................",
        "........................",
        ".....*......*...........",
        "####jjj....jjj....######",
        "####..............######",
        "####..............######",
        "####..............######")
    .Key("CellKeyPickup")
    // 135: a plant, then a floor that drops.
    .Section(
        ".........p..........",
        "####################",
        "####################",
        "####################",
        "####################")
    .Section(
        ".................",
        "###2222##########",
        "###....##########",
        "###....##########",
        "###....##########")
    .TallSection(
        "...................##",
        "......C.....F......##",
        "#####################",
        "#####################",
        "#####################",
        "#####################")
    .Scenery("barred window", 14, 16)
    .Scenery("torch", 66, 18)
    .Scenery("torch", 180, 18);

    /// <summary>Onto the firm pillar, then off it, jumping again above the rotten one to the far side.</summary>
    static Route OverTheRottenPillar(Route r) => r
        .JumpAt(88.6f, "onto the firm pillar")
        .JumpAfterLanding("off it toward the rotten one...")
        .JumpAgainAfter(30, "...and again while it is below, on to the far side");

    /// <summary>From the start over the crumbling cell floor and the pit with the rotten far edge: the way every route begins.</summary>
    static Route OverTheRottenPit(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(26.6f, "over the crumbling cell floor")
        .JumpAt(44.5f, "over the pit with the rotten far edge...")
        .JumpAgainAfter(6, "...jumping again before the edge");
}
