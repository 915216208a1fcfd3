namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 2, stage 3: scenery that swaps. Passing a marked spot shows one version of the garden and hides the other:
/// first a hedge that opens in a closed tunnel, where nothing can go wrong; then bridges that appear and vanish with
/// the swaps, and at last a bridge that vanishes under anyone who jumps on it.
/// </summary>
public static class IllusionGarden
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_3",
        nextSceneName = "Chapter_2_4",
        background = "garden_night",
        tileset = "garden",
        skyColor = "#1C2650",
        height = 18,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .RunTo(54.0f, "through the tunnel: its hedge opens")
            .RunTo(70.0f, "across the bridge that was not there")
            .JumpAt(78.5f, "over the plant, the garden shifting back behind")
            .JumpAt(88.3f, "over the rotten patch")
            .RunTo(118.0f, "across the old bridge, then walk, not jump")
            .RunTo(138.0f, "across the last bridge")
            .JumpAt(147.5f, "over the plant")
            .RunTo(164f, "to the finish"),
    }
    .TallSection(
        "##..........................",
        "##..P......?.U..............",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("Nothing here is what it seems")
    // A closed hedge tunnel: its end opens as the player walks in, and it closes behind. Nothing here can hurt.
    .TallSection(
        "......##################",
        "......##################",
        "........................",
        ".?.........S.......%....",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The garden shifts as you pass")
    // The bridge that came with the open hedge.
    .Section(
        "....................",
        "####$$$$$$$$$$$$####",
        "####............####",
        "####............####",
        "####............####")
    // Past the bridge the garden shifts back: the hedge closes, the bridge goes, another comes.
    .Section(
        "........................",
        "..G.....p...............",
        "##################1111##",
        "##################....##",
        "##################....##",
        "##################....##")
    .Section(
        "......................",
        "####%%%%%%%%%%%%%%####",
        "####..............####",
        "####..............####",
        "####..............####")
    // The last bridge vanishes when the garden shifts back, and the shift hangs just above a walker's head.
    .Section(
        "..........................",
        "........GGGGGGGGGGGG......",
        "..........................",
        "..........................",
        ".S..?.....................",
        "######$$$$$$$$$$$$$$######",
        "######..............######",
        "######..............######",
        "######..............######")
    .Sign("Walk. Do not jump.")
    .TallSection(
        "..............................##",
        "........o..C.....F............##",
        "################################",
        "################################",
        "################################",
        "################################");
}
