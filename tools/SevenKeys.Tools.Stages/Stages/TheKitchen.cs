namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 5: the castle kitchen. Counters that the cook clears away the moment the player comes near while
/// shelves appear above, a pantry of jars to smash, the great hearth, hidden steps up to the high larder and a floor
/// of fires to cross on sagging tables.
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
            .JumpAt(27.5f, "up to the first shelf as the counters vanish")
            .JumpAfterLanding("to the second shelf")
            .JumpAfterLanding("down to the floor")
            .RunTo(61.5f, "into the pantry, up to the first jar")
            .Attack("smash it")
            .RunTo(63.5f, "to the second")
            .Attack("smash it")
            .RunTo(65.5f, "to the third")
            .Attack("smash it")
            .JumpAt(92.5f, "up the first hidden step")
            .JumpAfterLanding("up the second")
            .JumpAfterLanding("up the third")
            .JumpAfterLanding("onto the high larder")
            .JumpAt(122.5f, "off the larder onto the first table")
            .JumpAfterLanding("to the second table")
            .JumpAfterLanding("over the last fire")
            .JumpAt(157.5f, "over the hidden spikes by the wall...")
            .JumpAgainAfter(5, "...and again")
            .RunTo(188f, "to the finish"),
    }
    // 0: the scullery door.
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Welcome to the kitchen")
    // 24: counters over the cellar that the cook clears away; shelves show up above them.
    .Section(
        ".?S...........................",
        ".......$$$$......$$$$.........",
        "..............................",
        "######%%%%%%%%%%%%%%%%%%%#####",
        "######...................#####",
        "######...................#####",
        "######...................#####")
    .Sign("The cook tidies up fast")
    // 54: the pantry: three jars shut the way.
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
    // 78: the great hearth, and hidden steps up to the high larder, a candle over each.
    .Section(
        "........................................",
        ".....................................###",
        "................................*....###",
        "...............................jjj...###",
        "..........................*..........###",
        ".........................jjj.........###",
        "....................*................###",
        "...................jjj...............###",
        ".....................................###",
        "########################################",
        "########################################",
        "########################################",
        "########################################")
    // 118: fires on the floor of a sunken hearth, crossed on sagging tables.
    .Section(
        ".................................",
        "#######..........................",
        "#######..........................",
        "#######..........................",
        "#######....kkkk..................",
        "#######............llll..........",
        "#######..........................",
        "#######..........................",
        "#######..........................",
        "###......................########",
        "###......................########",
        "###.o.o.o.o.o.o.o.o.o.o..########",
        "#################################")
    // 151: hidden spikes at the foot of a hidden wall.
    .Section(
        "...............X.........",
        "...............X.........",
        "...............X.........",
        ".........sssss.X.........",
        "#########################",
        "#########################",
        "#########################",
        "#########################")
    .TallSection(
        "......................##",
        "....C.....F...........##",
        "########################",
        "########################",
        "########################",
        "########################")
    .Scenery("hearth", 83)
    .Scenery("pots", 12)
    .Scenery("pots", 71, 20)
    .Scenery("pots", 174);
}
