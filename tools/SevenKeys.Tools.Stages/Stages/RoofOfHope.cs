namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 2: over the prison roofs under the moon, where a roof below lends a second jump. A chimney to hop,
/// a drop to a lower roof, a gap over a sunken roof that is crossed by jumping again above it (or climbed out of by its
/// chimney), a gap over the street where only a chimney standing up from below gives the second jump, a sunken roof
/// overgrown with poison that must be jumped over the same way, and a last drop to the hatch out.
/// </summary>
public static class RoofOfHope
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_2",
        nextSceneName = "Chapter_4_3",
        background = "roofs",
        skyColor = "#0E1222",
        height = 26,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(15.5f, "over the chimney")
            .JumpAt(27.2f, "down to the lower roof")
            .JumpAt(45.3f, "over the sunken roof...")
            .JumpAgainAfter(12, "...and again above it")
            .JumpAt(73.3f, "out over the street...")
            .JumpAgainAfter(28, "...and again above the chimney")
            .JumpAt(109.4f, "over the poisoned roof...")
            .JumpAgainAfter(10, "...and again above it")
            .JumpAt(133.3f, "down to the hatch roof")
            .RunTo(163f, "to the finish"),
    }
    // 0: a hatch onto the roofs, a chimney on the first one.
    .TallSection(Rows(
        ("##......................", 1),
        ("##................BB....", 1),
        ("##..P.....?...U...BB....", 1),
        ("########################", 14)))
    .Sign("Hope lies over the roofs")
    // 24: down to a lower roof.
    .Section(Rows(
        ("................", 3),
        ("M...............", 1),
        ("####............", 3),
        ("####....########", 11)))
    // 40: a sunken roof between two: jump again above it, or climb out by its chimney.
    .Section(Rows(
        ("..............................", 3),
        (".?............................", 1),
        ("######...........#############", 2),
        ("######...BB......#############", 2),
        ("##############################", 7)))
    .Sign("Above a roof you can jump again")
    // 70: over the street, where only a chimney standing up from below lends the second jump.
    .Section(Rows(
        ("..................................", 4),
        ("####..............................", 3),
        ("####...........###################", 1),
        ("####..BBB......###################", 7)))
    // 104: a sunken roof grown over with poison.
    .Section(Rows(
        ("..........................", 7),
        ("######........############", 2),
        ("######o.o.o.o.############", 1),
        ("##########################", 5)))
    // 130: the last drop, to the roof of the hatch out.
    .Section(Rows(
        ("...................M", 1),
        ("....................", 6),
        ("####................", 3),
        ("####....############", 5)))
    .TallSection(Rows(
        ("...................##", 1),
        ("...C.....F.........##", 1),
        ("#####################", 5)))
    .Scenery("torch", 6)
    .Scenery("torch", 160);

    /// <summary>Rows of a section, each repeated the given number of times, top to bottom.</summary>
    static string[] Rows(params (string row, int times)[] rows) =>
        rows.SelectMany(r => Enumerable.Repeat(r.row, r.times)).ToArray();
}
