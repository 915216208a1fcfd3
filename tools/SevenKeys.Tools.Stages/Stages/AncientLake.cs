namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 4: the frozen lake. Thin ice that breaks at a touch (taught over a harmless hollow), floes that
/// sink a moment after a step, a ferry across open water to a cliff with a lift up it, and from the lift's top a ledge
/// back over the water where the frozen key lies. On top an ice block, spikes seen and unseen, and sagging planks over
/// a gully of icicles.
/// </summary>
public static class AncientLake
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_4",
        nextSceneName = "Chapter_3_5",
        background = "winter_lake",
        waterPits = true,
        tileset = "winter",
        skyColor = "#8CA8D4",
        height = 20,
        route = r => UpTheCliff(r)
            .RunTo(125.6f, "onto the clifftop, up to the ice block")
            .Attack("smash it")
            .JumpAt(131.5f, "over the spike block")
            .JumpAt(139.5f, "over the spike hidden beyond it")
            .JumpAt(150.0f, "onto the first plank over the gully")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("to firm ground")
            .RunTo(195f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The ancient lake. Its ice is old and thin")
    // Thin ice over a shallow hollow: it breaks at a touch, and the hollow is harmless.
    .Section(
        "........................",
        "........................",
        ".?......................",
        "######1111##############",
        "######....##############",
        "######....##############",
        "########################")
    .Sign("Thin ice breaks at a touch")
    // Open water, with thin ice on both lips and a floe of ice that sinks a moment after a step.
    .Section(
        "..........................",
        "..........................",
        "..........................",
        "####22...bbbb.33##########",
        "####............##########",
        "####............##########",
        "####............##########")
    // A ferry over the open lake to a cliff, and a lift up the cliff. From its top a ledge runs back over the water to the frozen key.
    .Section(
        "........................................",
        "..................K.....................",
        "................#########..#############",
        "...........................#############",
        "...........................#############",
        "...........................#############",
        "...........................#############",
        "...........................#############",
        "...........................#############",
        "#LL....................##LL#############",
        "###....................#################",
        "###....................#################",
        "###....................#################")
    .Lift(20, 0, 4f)
    .Lift(0, 7, 3f)
    .Key("FrozenKeyPickup")
    // The clifftop: a block of ice to smash or jump, a spike block, and a spike hidden beyond it.
    .Section(
        "........R.....................",
        "........R.......x.......q.....",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Prop("ice")
    // Sagging planks down over a frozen gully of icicles.
    .Section(
        "..............................",
        "...............lll............",
        "########kkk##########mmm######",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "##############################",
        "###^^^^^^^^^^^^^^^^^^^^^^^^###",
        "##############################")
    .TallSection(
        "..............................##",
        "....C.........F...............##",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################",
        "################################")
    .Extra("key", StageSource.Goal.Key, r => UpTheCliff(r)
        .RunTo(95.0f, "back along the ledge over the water, through the frozen key"))
    .Extra("ferry", StageSource.Goal.Lift, r => OntoTheFerry(r)
        .Idle(245, "ride across the lake"))
    .Extra("lift", StageSource.Goal.Lift, r => OntoTheFerry(r)
        .Idle(250, "ride across the lake")
        .RunTo(103.5f, "onto the cliff's lift")
        .Idle(185, "ride it up"));

    /// <summary>From the start over the thin ice and the sinking floe onto the ferry: the way every route begins.</summary>
    static Route OntoTheFerry(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(32.5f, "over the thin ice")
        .JumpAt(54.5f, "over the thin lip, onto the floe")
        .JumpAfterLanding("off the sinking floe, over the far lip")
        .RunTo(79.5f, "onto the ferry");

    /// <summary>Across the lake on the ferry and up the cliff on its lift.</summary>
    static Route UpTheCliff(Route r) => OntoTheFerry(r)
        .Idle(250, "ride across the lake")
        .RunTo(103.5f, "onto the cliff's lift")
        .Idle(190, "ride it up");
}
