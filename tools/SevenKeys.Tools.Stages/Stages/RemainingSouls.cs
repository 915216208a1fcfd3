namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 3: the deepest cells, where poison grows from the floors and the souls move the ground. A bridge
/// that the souls take away while stones rise in its place, the Priest's cell on a ledge above the road, then stones
/// over a pit beside plants that stand on nothing: halfway over, the stones go and the bridge the plants stand on comes
/// back beneath the player.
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
            .JumpAt(114.0f, "toward the stones, which give way to the bridge below")
            .JumpAt(125.5f, "along the bridge over the plant on it")
            .JumpAt(141.3f, "over the plant in the cell")
            .JumpAt(150.5f, "over the next")
            .JumpAt(162.5f, "over the plant at the gate")
            .RunTo(193f, "to the finish"),
    }
    // 0: the stair down to the deepest cells.
    .TallSection(
        "##......................",
        "##..P.....?..U..........",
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
    // 111: the souls' stones over a pit, and plants standing on nothing: halfway over, the souls give the bridge back.
    .Section(
        ".....$$..G..$$...p....",
        "####%%%%%%%%%%%%%%%###",
        "####...............###",
        "####...............###",
        "####...............###")
    // 133: plants in the last cells.
    .Section(
        "..?.......p........p....",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The souls give back what they take")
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
