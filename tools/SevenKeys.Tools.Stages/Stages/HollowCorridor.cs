namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 5, stage 2: a long corridor under a spiked ceiling, so every jump must be a single one, over a floor that is
/// hollow. The first hollow only drops the player a step, and shows what the floor does; later ones open over pits,
/// one stretch crumbles under running feet, and never-drawn stones under candles cross the last pit. From the tall stair
/// hall in its middle hidden steps lead up to the silver key; the corridor's walls rise to the top, so the only way on
/// from the key is back down. The
/// whole way lies under a vault, so no jump, however many pushes it takes, climbs out over the top.
/// </summary>
public static class HollowCorridor
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_5_2",
        nextSceneName = "Chapter_5_3",
        background = "castle_corridor",
        skyColor = "#C8907E",
        height = 24,
        route = r => OverTheHollows(r)
            .JumpAt(66.5f, "over the plinth in the stair hall")
            .JumpAt(89.5f, "over the plant")
            .RunTo(118.0f, "over the crumbling stretch without a stop")
            .JumpAt(123.4f, "onto the first hidden stone")
            .JumpAfterLanding("onto the second")
            .JumpAfterLanding("out of the pit")
            .JumpAt(152.3f, "over the floor that sags")
            .RunTo(188f, "to the finish"),
    }
    .Quest("silver_key", "SilverKeyPickup", [], "hasSilverKey", r => OverTheHollows(r)
        .JumpAt(64.5f, "onto the plinth")
        .JumpAfterLanding("up the first hidden step")
        .JumpAfterLanding("up the second")
        .JumpAfterLanding("up the third")
        .JumpAfterLanding("onto the ledge of the silver key")
        .RunTo(96.6f, "through the key"))
    // 0: in from the entrance hall, under the same low vault as the corridor.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBB",
        "##......................",
        "##......................",
        "##......................",
        "##......................",
        "##......................",
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("A long way, and a low one")
    // 24: the corridor: a spiked ceiling, and floor that is hollow in places; the first hollow only drops a step.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB",
        "vvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvvv",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "........................................",
        "########11######22######33#####aaaa#####",
        "########..######..######..#####....#####",
        "########..######..######..#####....#####",
        "################..######..#####....#####")
    // 64: the stair hall under its vault: a plinth, a plant, and hidden steps up to the silver key, a candle over each.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB",
        "..................................",
        "..................................",
        "...............................K..",
        "............................######",
        ".......................*..........",
        "......................jjjj........",
        ".................*................",
        "................jjjj..............",
        "...........*......................",
        "..........jjjj....................",
        "..................................",
        "....###...........................",
        "....###......................o....",
        "##################################",
        "##################################",
        "##################################",
        "##################################")
    .Key("SilverKeyPickup")
    // 98: a stretch that crumbles flagstone by flagstone behind running feet, over spikes.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBB",
        "vvvvvvvvvvvvvvvvvvvvvvvv",
        "........................",
        "........................",
        "........................",
        ".?......................",
        "........................",
        "#######cdefghi##########",
        "#######.......##########",
        "#######.......##########",
        "#######^^^^^^^##########")
    .Sign("Hollow all the way:\ndo not stop")
    // 122: a pit under the spiked ceiling, crossed on stones never drawn, a candle over each as in the stair hall.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBBBB",
        "vvvvvvvvvvvvvvvvvvvvvvvvvv",
        "..........................",
        "..........................",
        "..........................",
        ".......*......*...........",
        "..........................",
        "###....jjj....jjj....#####",
        "###..................#####",
        "###..................#####",
        "###..................#####")
    // 148: a floor that sags a moment after a step.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBBBB",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        "#####bbbb#################",
        "#####....#################",
        "#####....#################",
        "#####....#################")
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBB",
        "......................##",
        "......................##",
        "......................##",
        "......................##",
        "......................##",
        "......................##",
        ".....C.....F..........##",
        "########################",
        "########################",
        "########################",
        "########################")
    .Scenery("wall banner", 70, 17)
    .Scenery("torch", 80, 20)
    .Scenery("wall banner", 185, 17);

    /// <summary>From the start over the four hollows of the corridor: the way every route begins.</summary>
    static Route OverTheHollows(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(30.0f, "over the first hollow")
        .JumpAt(38.0f, "over the second")
        .JumpAt(46.0f, "over the third")
        .JumpAt(55.5f, "over the long hollow");
}
