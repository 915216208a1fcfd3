namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 5: the abandoned fortress. A gate passage shut by crates with a trapdoor over spikes between them,
/// stone steps up to the rampart with a spike hidden on one, sagging planks between two towers over a moat of spikes, a
/// drop into the inner court inside a camera zone, and rotten floors over the cellars.
/// </summary>
public static class AbandonedFortress
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_5",
        nextSceneName = "Chapter_3_6",
        background = "winter_fortress",
        tileset = "winter",
        skyColor = "#8CA8D4",
        height = 22,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .RunTo(37.6f, "into the gate passage, up to the first crate")
            .Attack("smash it")
            .JumpAt(42.6f, "a low hop over the trapdoor")
            .RunTo(53.6f, "to the second crate")
            .Attack("smash it")
            .JumpAt(62.5f, "up the steps...")
            .JumpAfterLanding("...past the hidden spike...")
            .JumpAfterLanding("...onto the rampart")
            .JumpAt(94.0f, "off the tower, onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("onto the far tower")
            .RunTo(131.0f, "off it, down into the inner court")
            .JumpAfterLanding("over the plant")
            .JumpAt(143.0f, "over the pair of plants")
            .JumpAt(151.5f, "over the hidden wall")
            .JumpAt(163.5f, "over the first rotten floor")
            .JumpAt(173.5f, "over the second")
            .RunTo(207f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("The fortress is abandoned. Its traps are not")
    // The gate: a passage under the wall shut by two crates, with a trapdoor over spikes between them.
    .TallSection(
        "...BBBBBBBBBBBBBBBBBBBBBBBBBBBBB",
        "...BBBBBBBBBBBBBBBBBBBBBBBBBBBBB",
        "...BBBBBBBBBBBBBBBBBBBBBBBBBBBBB",
        "..........R...............R.....",
        "..........R...............R.....",
        "..........R...............R.....",
        "################11##############",
        "################..##############",
        "################^^##############",
        "################################")
    .Prop("snowcrate")
    .Prop("snowcrate")
    // Steps of stone up to the rampart; one of them hides a spike.
    .Section(
        "..............................",
        "....................BBBBBBBBBB",
        "............q...BBBBBBBBBBBBBB",
        "............BBBBBBBBBBBBBBBBBB",
        "........BBBBBBBBBBBBBBBBBBBBBB",
        "....BBBBBBBBBBBBBBBBBBBBBBBBBB",
        "##############################",
        "##############################",
        "##############################",
        "##############################")
    // Between two towers, sagging planks over a moat of spikes.
    .Section(
        "....................................",
        "....................................",
        "....................................",
        "....................................",
        "....................................",
        "................lll............?....",
        "BBBBBBB...kkk...........mmm.BBBBBBBB",
        "BBBBBB......................BBBBBBBB",
        "BBBBBB......................BBBBBBBB",
        "BBBBBB......................BBBBBBBB",
        "BBBBBB......................BBBBBBBB",
        "######........................######",
        "######........................######",
        "######^^^^^^^^^^^^^^^^^^^^^^^^######",
        "####################################")
    .Sign("Down to the inner court")
    // A drop into the inner court, followed by the camera at once; plants, and a hidden wall at the far end.
    .Section(
        "....M............................M",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "..................................",
        "BBBB..............................",
        "BBBB..............................",
        "BBBB..............................",
        "BBBB........................W.....",
        "BBBB........p.......pp......W.....",
        "##################################",
        "##################################",
        "##################################",
        "##################################")
    // Two floors of rotten planks over the cellars.
    .Section(
        "..............................",
        "..............................",
        "..............................",
        "######aaaa######cccc##########",
        "######....######....##########",
        "######....######....##########",
        "######....######....##########")
    .TallSection(
        "..............................##",
        "....C.........F...............##",
        "################################",
        "################################",
        "################################",
        "################################")
    ;
}
