namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 6, the chapter's end: the mill under the kitchen, where every trick of the chapter comes back at
/// once. A bridge of sacks that only appears once the player dares the edge, the lift up beside the great millstone, a
/// crate tunnel with a plant right behind it, heaps of flour (seen nowhere else) with the mill's spikes under them,
/// sagging planks over the grinding pit, a floor that drops, and a gap over the pit that only the second jump above
/// the millstone's post can cross.
/// </summary>
public static class BitterMillstone
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_6",
        nextSceneName = "Prologue_5",
        nextChapterSceneName = "Prologue_5",
        background = "kitchen",
        skyColor = "#24160E",
        height = 26,
        route = r => UpBesideTheMillstone(r)
            .RunTo(63f, "onto the high floor")
            .RunTo(73.5f, "to the crate in the tunnel")
            .Attack("smash it")
            .JumpAt(77.5f, "out of the tunnel, at once over the plant")
            .JumpAt(96.0f, "over the flour that hides spikes")
            .JumpAt(104.0f, "down onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("to the far side")
            .JumpAt(146.3f, "over the rotten floor")
            .JumpAt(155.7f, "out over the pit...")
            .JumpAgainAfter(22, "...and again above the millstone's post")
            .JumpAt(182.5f, "over the last plant")
            .RunTo(211f, "to the finish"),
    }
    .Extra("lift", StageSource.Goal.Lift, r => UpBesideTheMillstone(r))
    // 0: down the steps from the kitchen.
    .TallSection(
        "##......................",
        "##..P.....?..U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The mill grinds bitter flour")
    // 24: a pit with one pillar in it; at the edge the pillar goes and a bridge comes.
    .Section(
        "..............................",
        "..............................",
        ".?.......S....................",
        "##########$$$$$$$$$$....######",
        "##########....%%........######",
        "##########....%%........######",
        "##########....%%........######")
    .Sign("Step up to the edge")
    // 54: the lift beside the great millstone, up to the high floor.
    .Section(
        "..........",
        "..........",
        "..........",
        "..........",
        "....######",
        "....######",
        "....######",
        "....######",
        "....######",
        "##LL######",
        "##########",
        "##########",
        "##########")
    .Lift(0, 5, 2f)
    // 64: a tunnel shut by a crate, a plant right behind it.
    .Section(
        "BBBBBBBBBBBB..................",
        "BBBBBBBBBBBB..................",
        "..........R.....o.............",
        "..........R...................",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Prop("crate")
    // 94: heaps of flour on the high floor with the mill's spikes under them, then the grinding pit and its sagging planks.
    .Section(
        ".............................................",
        ".............................................",
        ".............................................",
        ".............................................",
        ".?..sss..?...................................",
        "###########..................................",
        "###########......kkk.........................",
        "###########..............lll.................",
        "###########......................mmm.........",
        "###########..................................",
        "###########..............................####",
        "###########..............................####",
        "###########..............................####",
        "###########..............................####")
    .Sign("Flour hides the mill's teeth")
    .Sign("Do not stop on the planks")
    // 139: a floor that drops, then a gap over the pit where only the millstone's post lends a second jump.
    .Section(
        "....................................",
        "....................................",
        "....................................",
        "....................................",
        "#########44444###...........########",
        "#########.....###...........########",
        "#########.....###..BB.......########",
        "#########.....###..BB.......########")
    .Section(
        "...........p..........",
        "######################",
        "######################",
        "######################",
        "######################")
    .TallSection(
        "........................##",
        "......C.....F...........##",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    .Scenery("flour heaps", 98)
    .Scenery("millstone", 49)
    .Scenery("millstone", 190)
    .Scenery("pots", 16);

    /// <summary>From the start over the bridge of sacks and up on the lift beside the millstone, to the end of its ride.</summary>
    static Route UpBesideTheMillstone(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(33.5f, "to the edge, where the bridge appears")
        .JumpAt(43.0f, "along the bridge and off its end to firm ground")
        .RunTo(56.6f, "onto the lift beside the millstone")
        .Idle(130, "ride it up");
}
