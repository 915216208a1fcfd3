namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 6, the chapter's end: the road to the tarnished watchtower asks for everything the north taught,
/// one after another, and then a short climb. Snow that falls at once and a spike block; a gate passage shut by a
/// snowy crate and a block of ice with thin ice over spikes between them; a bridge of stones that turns away behind
/// the player while a few stones turn up over the next pit, whose rest is crossed on an unseen platform marked by a
/// flower. Then one lift up the tower inside a camera zone, a sagging plank and an unseen one to the top floor (falls
/// land on the floors below, costing time, not lives), and on top a plant, a hidden wall and a rotten board before
/// the finish.
/// </summary>
public static class TarnishedWatchtower
{
    /// <summary>Frames the tower's lift takes to the first floor.</summary>
    const int LIFT_FRAMES = 125;

    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_6",
        nextSceneName = "Chapter_4_1",
        nextChapterSceneName = "Prologue_4",
        background = "winter_tower",
        tileset = "winter",
        skyColor = "#4A4280",
        height = 30,
        route = r => OntoTheLift(r)
            .Idle(LIFT_FRAMES, "ride it up")
            .JumpAt(127.5f, "off the first floor, onto the sagging plank")
            .JumpAfterLanding("to the unseen plank under the flower")
            .JumpAfterLanding("onto the top floor")
            .JumpAt(159.5f, "over the plant")
            .JumpAt(167.5f, "high over the hidden wall")
            .JumpAt(176.5f, "over the rotten board")
            .RunTo(195f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The watchtower. The north tests you once more")
    // Snow that falls at once over a pit, and a spike block.
    .Section(
        "......................",
        "......................",
        "...............x......",
        "#####1111#############",
        "#####....#############",
        "#####....#############",
        "#####....#############")
    // A gate passage under the rock, shut by a snowy crate and a block of ice, with thin ice over spikes between them.
    .TallSection(
        "...BBBBBBBBBBBBBBBBBBBBBBB....",
        "...BBBBBBBBBBBBBBBBBBBBBBB....",
        "...BBBBBBBBBBBBBBBBBBBBBBB....",
        "..........R..........R........",
        "..........R..........R........",
        "..........R..........R........",
        "################22############",
        "################..############",
        "################^^############",
        "##############################")
    .Prop("snowcrate")
    .Prop("ice")
    // A bridge of stones over a pit; past it the stones turn: the bridge behind goes, a few stones come over the next
    // pit, and the rest of that pit is crossed on an unseen platform a flower marks.
    .Section(
        "....................................",
        "..........................*.........",
        "...............S.........jjj........",
        "####%%%%%%%%%%####$$$$..........####",
        "####..........####..............####",
        "####..........####..............####",
        "####..........####..............####")
    // The tower: one lift to the first floor, a sagging plank and an unseen one under a flower up to the top floor.
    .Section(
        "M......................................M",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "............................BBBBBBBBBBBB",
        ".......................*................",
        "......................jjj...............",
        "........................................",
        "................kkk.....................",
        "........................................",
        ".....BBBBBBBB...........................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........?...............................",
        "##LLL###################################",
        "########################################",
        "########################################",
        "########################################")
    .Sign("The tower remembers who fell")
    .Lift(0, 8, 2f)
    // The top of the tower: a plant, a hidden wall, a rotten board, and the finish.
    .TallSection(
        "..................................##",
        "..............X...................##",
        "......p.......X............C...F..##",
        "######################33############",
        "######################..############",
        "######################..############",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################",
        "####################################")
    .Extra("lift", StageSource.Goal.Lift, r => OntoTheLift(r)
        .Idle(LIFT_FRAMES - 5, "ride it up"));

    /// <summary>From the start over the snow, through the gate and across the turning stones onto the tower's lift.</summary>
    static Route OntoTheLift(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(31.5f, "over the snow that falls")
        .JumpAt(40.5f, "over the spike block")
        .RunTo(59.6f, "into the gate passage, up to the crate")
        .Attack("smash it")
        .JumpAt(64.6f, "a low hop over the thin ice")
        .RunTo(70.6f, "up to the block of ice")
        .Attack("smash it")
        .JumpAt(100.0f, "across the stone bridge, the stones turn; off the new stones to the unseen platform")
        .JumpAfterLanding("onto the far side")
        .RunTo(119.5f, "onto the tower's lift");
}
