namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 2, stage 1: the garden's crates. After the flowerbeds a hedge tunnel shut by a crate teaches the attack where
/// nothing can hurt; then crates stand on the far side of a pit, where a jump must land short of them; sagging planks
/// recall the forest, and in a last tunnel a plant waits behind its barrel.
/// </summary>
public static class FirstFloweryard
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_1",
        nextSceneName = "Chapter_2_2",
        background = "garden",
        height = 18,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(27.6f, "over two plants at once")
            .JumpAfterLanding("over the third")
            .RunTo(69.5f, "into the hedge tunnel, up to the crate")
            .Attack("smash the crate")
            .JumpAt(81.3f, "over the pit, short of the crates on its far side")
            .RunTo(89.5f, "up to the crates")
            .Attack("smash them")
            .JumpAt(100.0f, "onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to firm ground")
            .JumpAt(129.3f, "over the rotten patch")
            .RunTo(150.5f, "to the second tunnel's barrel")
            .Attack("smash it")
            .JumpAt(155.4f, "out of the tunnel and at once over the plant")
            .JumpAfterLanding("up onto the lawn")
            .JumpAt(173.0f, "over the plant")
            .RunTo(184f, "to the finish"),
    }
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Welcome to the floweryard")
    // Flowerbeds, with a plank high above for the bold.
    .Section(
        "......=======...........",
        "........................",
        "........................",
        "........................",
        "........................",
        ".....p.o....p...........",
        "########################",
        "########################",
        "########################",
        "########################")
    // A hedge tunnel shut by a crate, under the hints for running, jumping and attacking: nothing here can hurt, so
    // the attack can be learnt in peace. The hints stand at the section's left edge so the attack board hangs clear
    // of the tunnel's roof.
    .TallSection(
        "........######################",
        "........######################",
        "..............................",
        "T.....................RR......",
        "......................RR......",
        "##############################",
        "##############################",
        "##############################")
    // A pit with crates on its far side: land short of them and smash them, or jump high over them.
    .Section(
        "............RR......",
        "............RR......",
        ".........###########",
        "####.....###########",
        "####.....###########",
        "####.....###########")
    // Sagging planks over a pit.
    .Section(
        ".............lll........",
        ".?.....kkk..............",
        "####................####",
        "####................####",
        "####................####",
        "####................####")
    .Sign("Garden planks sag too")
    // A rotten patch, then a second tunnel: behind its barrel waits a plant.
    .TallSection(
        "............................#####.........",
        "............................#####.........",
        "..........................................",
        ".............................R............",
        ".............................R.....p......",
        "########1111##############################",
        "########....##############################",
        "########....##############################")
    .Prop("crate")
    .Prop("crate")
    .Prop("barrel")
    .TallSection(
        "................................##",
        "......C....o....F...............##",
        "##################################",
        "##################################",
        "##################################",
        "##################################");
}
