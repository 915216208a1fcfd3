namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 5: the castle kitchen, where the cook tidies up around the player. The counters over the cellar go
/// the moment anyone comes near, walking or jumping, while shelves go up above them; halfway over he puts the counters
/// back and takes the shelves down, and further on he clears the counters again, under whoever walks on them: the
/// third shelf, seen and then taken away, shows where. Then a pantry of jars to smash and the great hearth, crossed on
/// its tables over the fires burning right below them.
/// </summary>
public static class TheKitchen
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_5",
        nextSceneName = "Chapter_4_6",
        background = "kitchen",
        skyColor = "#2E1A10",
        height = 24,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(27.4f, "up to the first shelf as the counters go")
            .JumpAfterLanding("to the second shelf")
            .JumpAfterLanding("off it: the counters come back beneath")
            .JumpAfterLanding("up before the cook clears the counters again...")
            .JumpAgainAfter(4, "...and again while they are still below, over the third shelf to the floor")
            .RunTo(71.5f, "into the pantry, up to the first jar")
            .Attack("smash it")
            .RunTo(73.5f, "to the second")
            .Attack("smash it")
            .RunTo(75.5f, "to the third")
            .Attack("smash it")
            .JumpAt(93.4f, "onto the first table over the fires")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to the third")
            .JumpAfterLanding("to the far side")
            .RunTo(132f, "to the finish"),
    }
    // 0: the scullery door.
    .TallSection(
        "##......................",
        "##..P.....?..U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Welcome to the kitchen")
    // 24: counters over the cellar that the cook clears away and puts back; shelves go up and come down above them.
    .Section(
        "........................................",
        ".......$$$$...$$$$..G.....$$$$..........",
        "........................................",
        ".?S........................S............",
        "######%%%%%%%%%%%%%%%%%%%%%%%%%%%#######",
        "######...........................#######",
        "######...........................#######",
        "######...........................#######")
    .Sign("The cook tidies up fast")
    // 64: the pantry: three jars shut the way.
    .Section(
        "......BBBBBBBBBBBBBBB...",
        "......BBBBBBBBBBBBBBB...",
        "........................",
        "........R.R.R...........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Prop("vase").Prop("vase").Prop("vase")
    // 88: the great hearth: tables over the fires burning on its floor.
    .Section(
        "..............................",
        "######===...===...===...######",
        "######..................######",
        "######o.o.o.o.o.o.o.o.o.######",
        "##############################")
    .TallSection(
        "......................##",
        "....C.....F...........##",
        "########################",
        "########################",
        "########################",
        "########################")
    .Scenery("hearth", 89)
    .Scenery("pots", 12)
    .Scenery("pots", 81, 20)
    .Scenery("pots", 130);
}
