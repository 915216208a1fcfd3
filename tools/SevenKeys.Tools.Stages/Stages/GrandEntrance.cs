namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 5, stage 1: the castle's grand entrance, a gate that moves. A staircase whose spiked third step is passed with
/// a jump of two pushes, a portcullis that rises as the player comes and shuts behind while the floor past it sinks away,
/// a hall of banners, each hanging over spikes that show only when touched (the sign under the first says so), a gap in
/// the hall's floor and flagstones that fall at once.
/// </summary>
public static class GrandEntrance
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_5_1",
        nextSceneName = "Chapter_5_2",
        background = "castle",
        skyColor = "#D89A86",
        height = 26,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(26.5f, "up the first step")
            .JumpAfterLanding("up the second")
            .JumpAfterLanding("past the spiked third step...")
            .JumpAgainAfter(6, "...straight to the landing")
            .JumpAt(68.5f, "down off the landing, over the spikes below")
            .RunTo(85.5f, "through the rising portcullis")
            .JumpAt(86.0f, "over the floor that sinks away")
            .JumpAt(111.5f, "over the first banner's hidden spikes")
            .JumpAt(122.6f, "over the second's")
            .JumpAt(142.4f, "over the gap...")
            .JumpAgainAfter(5, "...high and long, as on the stair")
            .JumpAt(158.0f, "over the plant")
            .JumpAt(168.0f, "over the falling flagstones")
            .RunTo(200f, "to the finish"),
    }
    // 0: the castle gate.
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The castle at last")
    // 24: the grand staircase; its third step is spiked, so the jump from the second takes a second push.
    .Section(
        "......................................",
        ".........................#############",
        "..................^^^^^^^#############",
        "..................####################",
        "..................####################",
        "...........###########################",
        "...........###########################",
        "....##################################",
        "....##################################",
        "######################################",
        "######################################",
        "######################################",
        "######################################")
    // 62: off the landing, over spikes at its foot.
    .Section(
        "....................",
        "##########..........",
        "##########..........",
        "##########..........",
        "##########..........",
        "##########..........",
        "##########..........",
        "##########..........",
        "##########^^^^^.....",
        "####################",
        "####################",
        "####################",
        "####################")
    // 82: a portcullis that rises as the player comes and shuts behind; the floor just past it sinks away.
    .Section(
        "$..%%...................",
        "$..%%...................",
        "$..%%...................",
        "$.S%%...................",
        "######%%%%##############",
        "######....##############",
        "######....##############",
        "######....##############")
    // 106: the hall of banners, a row of hidden spikes under each.
    .Section(
        "....................................",
        "....................................",
        ".?......rrr........rrr..............",
        "####################################",
        "####################################",
        "####################################",
        "####################################")
    .Sign("Banners hide what lies below")
    // 142: a gap in the floor of the hall.
    .Section(
        "..................",
        "..................",
        "..................",
        "##.......#########",
        "##.......#########",
        "##.......#########",
        "##.......#########")
    // 160: a plant, then flagstones that fall at once.
    .Section(
        "..o.......................",
        "#########22222############",
        "#########.....############",
        "#########.....############",
        "#########.....############")
    .TallSection(
        "......................##",
        ".....C.....F..........##",
        "########################",
        "########################",
        "########################",
        "########################")
    .Scenery("wall banner", 111, 21)
    .Scenery("wall banner", 122, 21)
    .Scenery("torch", 10)
    .Scenery("torch", 194);
}
