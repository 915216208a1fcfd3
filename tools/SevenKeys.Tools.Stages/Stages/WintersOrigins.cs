namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 3, stage 1: the first snow. Snow that gives way a moment after a step (taught over a harmless hollow), an
/// ice block to smash, a hidden wall past a pit with snowy lips, sagging planks, and spikes out in the open and hidden.
/// </summary>
public static class WintersOrigins
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_3_1",
        nextSceneName = "Chapter_3_2",
        background = "winter",
        skyColor = "#8CA8D4",
        height = 18,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(32.5f, "over the soft snow")
            .RunTo(63.6f, "under the rock, up to the ice block")
            .Attack("smash it")
            .JumpAt(81.5f, "over the pit and its snowy lips...")
            .JumpAgainAfter(8, "...high, over the hidden wall")
            .JumpAt(106.5f, "onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("far onto firm ground, past the soft snow")
            .JumpAt(137.5f, "over the spike block")
            .JumpAt(145.5f, "over the spike hidden where that jump would land")
            .RunTo(174f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("Winter starts here. So does the cold")
    // Snow over a shallow hollow: it gives way a moment after a step, and the hollow is harmless.
    .Section(
        "........................",
        "........................",
        ".?......................",
        "######aaaa##############",
        "######....##############",
        "######....##############",
        "########################")
    .Sign("Snow can hide a hollow")
    // An ice block shuts a passage under the rock.
    .TallSection(
        "........##################",
        "........##################",
        "........##################",
        "........##################",
        "............R.............",
        "............R.............",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    .Prop("ice")
    // A pit with snow on both lips, and a hidden wall just past it.
    .Section(
        "..............V...........",
        "..............V...........",
        "..............V...........",
        "#####b....bb##############",
        "#####......###############",
        "#####......###############",
        "#####......###############")
    // Sagging planks over a pit, landing on snow that sags too.
    .Section(
        "..............................",
        "..............llll............",
        ".......kkkk..........mmmm.....",
        "####......................c###",
        "####......................####",
        "####......................####",
        "####......................####")
    // A spike block to jump, and a hidden spike where a short jump lands.
    .Section(
        "........................",
        "........................",
        "......x.......q.........",
        "########################",
        "########################",
        "########################",
        "########################")
    .TallSection(
        "..............................##",
        "....C.........F...............##",
        "################################",
        "################################",
        "################################",
        "################################")
    ;
}
