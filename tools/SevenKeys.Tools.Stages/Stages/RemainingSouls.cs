namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 3: the deepest cells, where poison grows from the floors. A bridge that the souls take away while
/// stones rise in its place, the Priest's cell on a ledge above the road, hidden spikes in a row of cells and planks
/// that sag over the last pit.
/// </summary>
public static class RemainingSouls
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_3",
        nextSceneName = "Chapter_4_4",
        background = "prison",
        skyColor = "#181C30",
        height = 24,
        route = r => OverTheRisenStones(r)
            .JumpAt(112.5f, "over the cell with the hidden spikes...")
            .JumpAgainAfter(5, "...and again")
            .JumpAt(135.6f, "onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to firm ground")
            .JumpAt(162.5f, "over the plant at the gate")
            .RunTo(193f, "to the finish"),
    }
    // 0: the stair down to the deepest cells.
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Here the lost ones remain")
    // 24: poison grows from the floor of the cells.
    .Section(
        ".........p......p......p.....",
        "#############################",
        "#############################",
        "#############################",
        "#############################")
    // 53: a bridge that vanishes as you near it; stones rise instead.
    .Section(
        ".?S...............................",
        ".........$$$$...$$$$...$$$$.......",
        "######%%%%%%%%%%%%%%%%%%%%%%%%%###",
        "######.........................###",
        "######.........................###",
        "######.........................###")
    .Sign("The souls keep their own bridges")
    // 87: the Priest's cell on a ledge above the road.
    .Section(
        "........................",
        "........................",
        "........................",
        "........................",
        "...##############.......",
        "...##############.......",
        "........................",
        "........................",
        "........................",
        "########################",
        "########################",
        "########################",
        "########################")
    // 111: a cell whose floor bristles with hidden spikes, a wall hiding on its far side.
    .Section(
        "......................",
        "......................",
        "...........Y..........",
        "....rrrrrrrY..........",
        "####.......###########",
        "####.......###########",
        "####.......###########",
        "####.......###########")
    // 133: sagging planks over a pit.
    .Section(
        "............llll........",
        ".......kkk..............",
        "..?.....................",
        "######.............#####",
        "######.............#####",
        "######.............#####",
        "######.............#####")
    .Sign("Planks remember no one")
    .Section(
        ".........o............",
        "######################",
        "######################",
        "######################",
        "######################")
    .TallSection(
        "....................##",
        "......C.....F.......##",
        "######################",
        "######################",
        "######################",
        "######################")
    .Place("PriestCell", 95, 12, 5, 3)
    .Quest("cell", "PriestCell", new[] { "hasCellKey" }, "isPriestUnlocked", r => OverTheRisenStones(r)
        .JumpAt(87.5f, "up the side of the ledge...")
        .JumpAgainAfter(8, "...and onto it")
        .RunTo(94.0f, "to the lock")
        .Idle(40, "land and stand at the lock")
        .Attack("open the cell"))
    .Scenery("barred window", 14)
    .Scenery("torch", 30)
    .Scenery("barred window", 104)
    .Scenery("torch", 180);

    /// <summary>From the start over the three plants and across the risen stones to the far side.</summary>
    static Route OverTheRisenStones(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(29.5f, "over the first plant")
        .JumpAfterLanding("over the second")
        .JumpAfterLanding("over the third")
        .JumpAt(56.5f, "onto the first risen stone")
        .JumpAfterLanding("onto the second")
        .JumpAfterLanding("onto the third")
        .JumpAfterLanding("to the far side");
}
