namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 4: the frozen lake. Thin ice that breaks at a touch (taught over a harmless hollow), floes that
/// sink a moment after a step, a short drift on a raft out over open water and a hop over a sinking floe to a cliff
/// with a lift up it, and from the lift's top a ledge back over the water where the frozen key lies. On top an ice
/// block, spikes seen and unseen, and sagging planks over a gully of icicles.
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
    // A drifting raft carries the player out over the open lake; from its end he hops over a floe that sinks a moment
    // after a step to the foot of a cliff, and a lift takes him up it. From its top a ledge runs back over the
    // water to the frozen key.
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
        "#LLL...........cccc....##LL#############",
        "####...................#################",
        "####...................#################",
        "####...................#################")
    .Lift(7, 0, 1.4f)
    .Lift(0, 7, 2f)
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
    .Extra("raft", StageSource.Goal.Lift, r => OntoTheRaft(r)
        .Idle(RAFT_RIDE_FRAMES, "drift out with the raft"))
    .Extra("lift", StageSource.Goal.Lift, r => ToTheCliffLift(r)
        .Idle(CLIFF_LIFT_FRAMES - 5, "ride it up"));

    /// <summary>Frames the player stands on the drifting raft before he runs to its front edge and jumps.</summary>
    const int RAFT_RIDE_FRAMES = 80;
    /// <summary>Frames the cliff's lift takes to the top.</summary>
    const int CLIFF_LIFT_FRAMES = 125;

    /// <summary>From the start over the thin ice and the sinking floe onto the drifting raft: the way every route begins.</summary>
    static Route OntoTheRaft(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(32.5f, "over the thin ice")
        .JumpAt(54.5f, "over the thin lip, onto the floe")
        .JumpAfterLanding("off the sinking floe, over the far lip")
        .RunTo(80.5f, "onto the drifting raft");

    /// <summary>Out on the drifting raft, over the sinking floe to the cliff's foot and onto its lift.</summary>
    static Route ToTheCliffLift(Route r) => OntoTheRaft(r)
        .Idle(RAFT_RIDE_FRAMES, "drift out with the raft")
        .JumpAt(88.6f, "off its front edge onto the sinking floe")
        .JumpAfterLanding("on to the cliff's foot")
        .RunTo(103.5f, "onto the cliff's lift");

    /// <summary>Across the lake and up the cliff on its lift.</summary>
    static Route UpTheCliff(Route r) => ToTheCliffLift(r)
        .Idle(CLIFF_LIFT_FRAMES, "ride it up");
}
