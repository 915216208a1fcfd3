namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 1, stage 6, the chapter's end: every trick of the forest on one long road.</summary>
public static class RoadOfColorfulPit
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_1_6",
        nextSceneName = "Chapter_2_1",
        nextChapterSceneName = "Prologue_2",
        background = "forest",
        height = 22,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(29.5f, "over the rotten bridge")
            .JumpAt(40.5f, "over the plant")
            .JumpAt(52.5f, "over the colourful pit: to the first plank")
            .JumpAt(59.0f, "to the high plank")
            .JumpAfterLanding("to the last plank")
            .JumpAfterLanding("to firm ground")
            .JumpAt(82.5f, "high over the hidden wall...")
            .JumpAgainAfter(5, "...jumping again, far past the hidden spikes")
            .JumpAt(107.5f, "onto the first hidden stone")
            .JumpAfterLanding("onto the second")
            .JumpAfterLanding("to the far side")
            .JumpAt(136.5f, "onto the hidden block")
            .JumpAt(144.5f, "off it to firm ground")
            .JumpAt(152.0f, "over the orange plant")
            .JumpAt(165.5f, "over the rotten bridge")
            .JumpAt(173.3f, "past the plant")
            .JumpAt(184.4f, "the wide gap: jump...")
            .JumpAgainAfter(6, "...again...")
            .JumpAgainAfter(6, "...and again, past the plant")
            .JumpAt(216.5f, "over the last rotten patch")
            .RunTo(227f, "to the finish"),
    }
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The last road of the forest")
    // A rotten bridge, then a plant.
    .Section(
        "..................p.......",
        "######11111###############",
        "######.....###############",
        "######.....###############",
        "######.....###############")
    // The colourful pit: its floor is all poison, crossed on sagging planks.
    .Section(
        ".............lll............",
        ".......kkk.........mmm......",
        ".?..........................",
        "####....................####",
        "####.p.o.p.o.p.o.p.o.p.o####",
        "############################",
        "############################")
    .Sign("Mind the colours below")
    // A hidden wall on the far edge, hidden spikes behind it.
    .Section(
        "...........Y..............",
        "...........Y..............",
        ".?.........Y.sss..........",
        "#######....###############",
        "#######....###############",
        "#######....###############",
        "#######....###############")
    .Sign("Remember the walls")
    // Spikes overhead, hidden stones below.
    .Section(
        "....######################....",
        "....######################....",
        "....vvvvvvvvvvvvvvvvvvvvvv....",
        "..............................",
        "..............................",
        "..............................",
        "..............................",
        ".?.......***....***...........",
        "####.....jjj....jjj....#######",
        "####...................#######",
        "####...................#######",
        "####...................#######")
    .Sign("Trust the flowers")
    // A hidden block, then an orange plant.
    .Section(
        ".........*..........o...",
        "###......HH......#######",
        "###..............#######",
        "###..............#######",
        "###..............#######")
    // A rotten bridge with a plant where it ends.
    .Section(
        ".................p......",
        "########22222###########",
        "########.....###########",
        "########.....###########",
        "########.....###########")
    // A wide gap with a plant on its far edge.
    .Section(
        "................o.........",
        "#####..........###########",
        "#####..........###########",
        "#####..........###########",
        "#####..........###########")
    // The end of the chapter, with a last rotten patch before the flag.
    .TallSection(
        "......................................##",
        "......C.........F.....................##",
        "##########33############################",
        "##########..############################",
        "##########..############################",
        "########################################");
}
