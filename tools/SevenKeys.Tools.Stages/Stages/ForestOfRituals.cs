namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 3: the standing stones turn the forest as the player passes. A bridge that vanishes behind, one
/// that comes ahead, a turn hung just above the head that drops the bridge under a jumper, then a crate under a rock,
/// plants side by side with a hidden spike past them, and sagging planks with an unseen one between.
/// </summary>
public static class ForestOfRituals
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_3",
        nextSceneName = "Chapter_3_4",
        background = "winter_ritual",
        tileset = "winter",
        skyColor = "#4A4280",
        height = 20,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(31.0f, "hop onto the stone bridge...")
            .JumpAt(42.0f, "...and off it; the stones turn behind")
            .JumpAt(57.0f, "hop onto the new bridge...")
            .JumpAt(68.0f, "...and off it; they turn back")
            .RunTo(82.0f, "to the old bridge: walk it, do not jump")
            .RunTo(115.6f, "under the rock, up to the crate")
            .Attack("smash it")
            .JumpAt(123.4f, "over both plants...")
            .JumpAgainAfter(10, "...and long, past the hidden spike")
            .JumpAt(139.5f, "onto the first sagging plank")
            .JumpAfterLanding("to the unseen one")
            .JumpAfterLanding("to the last")
            .JumpAfterLanding("to firm ground")
            .RunTo(186f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The forest of rituals. The stones remember")
    // A pit with a bridge of old stones. Past it the stones turn: that bridge goes, another comes.
    .Section(
        "..........................",
        "..........................",
        ".?..................S.....",
        "####%%%%%%%%%%%%##########",
        "####............##########",
        "####............##########",
        "####............##########")
    .Sign("Cross, and the way behind you closes")
    // The bridge that came; past it the stones turn back.
    .Section(
        "........................",
        "........................",
        "...................G....",
        "####$$$$$$$$$$$$########",
        "####............########",
        "####............########",
        "####............########")
    // The old bridge again, and the turn of the stones hangs just above the head of a walker.
    .Section(
        "..............................",
        ".......SSSSSSSSSSSSSS.........",
        "..............................",
        "..............................",
        ".?............................",
        "#####%%%%%%%%%%%%%%%%%%#######",
        "#####..................#######",
        "#####..................#######",
        "#####..................#######")
    .Sign("Walk. The stones watch the sky")
    // A crate under a rock, two plants side by side, and a hidden spike where the jump over them lands short.
    .TallSection(
        "...############...............",
        "...############...............",
        "...############...............",
        "........R.....................",
        "........R.........p.p....r....",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    .Prop("snowcrate")
    // Sagging planks and an unseen one between them.
    .Section(
        "...............*..............",
        "..............jjj.............",
        ".......kkk...........lll......",
        "###........................###",
        "###........................###",
        "###........................###",
        "###........................###")
    .TallSection(
        "..............................##",
        "....C.........F...............##",
        "################################",
        "################################",
        "################################",
        "################################")
    ;
}
