namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 4, stage 4: the servants' way from the prison to the kitchen, by their barrels and their lifts. Barrels to
/// smash in a cellar passage, a lift that carries the player across a pit, two plants on the larder floor, then the
/// service lift up to the kitchen floor, whose hatch a barrel blocks: it must be smashed from the lift before the lift
/// goes down again.
/// </summary>
public static class PathwayToKitchen
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_4_4",
        nextSceneName = "Chapter_4_5",
        background = "kitchen",
        skyColor = "#2A1810",
        height = 22,
        route = r => UpTheServiceLift(r)
            .Attack("smash the barrel in the hatch")
            .RunTo(104f, "off the lift into the passage")
            .JumpAt(123.4f, "over the orange plant")
            .RunTo(152f, "to the finish"),
    }
    .Extra("lift", StageSource.Goal.Lift, r => OverThePitLift(r))
    .Extra("servicelift", StageSource.Goal.Lift, r => UpTheServiceLift(r))
    // 0: the door out of the prison.
    .TallSection(
        "##......................",
        "##..P.....?..U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("This way lies the kitchen")
    // 24: a cellar passage shut by two barrels.
    .Section(
        "...BBBBBBBBBBBBBB...",
        "...BBBBBBBBBBBBBB...",
        ".?.......RR.RR......",
        ".........RR.RR......",
        "####################",
        "####################",
        "####################",
        "####################")
    .Sign("Barrels break, walls do not")
    .Prop("barrel").Prop("barrel")
    // 44: a pit crossed on a lift that slides over it.
    .Section(
        "..................",
        "###LL.........####",
        "###...........####",
        "###...........####",
        "###...........####")
    .Lift(9, 0, 1.5f)
    // 62: two plants on the larder floor.
    .Section(
        "...........p.......p.....",
        "#########################",
        "#########################",
        "#########################",
        "#########################")
    // 87: the service lift up to the kitchen floor; a barrel stands in its hatch at the top.
    .Section(Rows(
        ("......########################", 10),
        ("........RR....................", 2),
        ("........######################", 5),
        ("..?.....######################", 1),
        ("######LL######################", 1),
        ("##############################", 3)))
    .Sign("Mind the hatch at the top")
    .Prop("barrel")
    .Lift(0, 6, 1f)
    // 117: an orange plant on the kitchen floor, under the kitchen's ceiling: no jump of many pushes gets over the hatch.
    .Section(Rows(
        ("###################", 1),
        ("...................", 10),
        (".........o.........", 1),
        ("###################", 10)))
    .Section(Rows(
        ("#####################", 1),
        ("...................##", 10),
        ("....C.....F........##", 1),
        ("#####################", 10)))
    .Bare(93, 116)
    .Scenery("pots", 16)
    .Scenery("torch", 28, 18)
    .Scenery("pots", 70)
    .Scenery("torch", 125, 12);

    /// <summary>From the start through the barrels and across the pit on its lift, to the end of its ride.</summary>
    static Route OverThePitLift(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(32.5f, "to the first barrel")
        .Attack("smash it")
        .RunTo(35.5f, "to the second")
        .Attack("smash it too")
        .RunTo(47.8f, "onto the lift across the pit")
        .Idle(92, "ride it over");

    /// <summary>On over the larder plants and onto the service lift, next to the barrel in its hatch, up to the top.</summary>
    static Route UpTheServiceLift(Route r) => OverThePitLift(r)
        .RunTo(60f, "off on the far side")
        .JumpAt(71.5f, "over the plant...")
        .JumpAfterLanding("...and the next")
        .RunTo(94.6f, "onto the service lift, against the barrel")
        .Idle(64, "ride it up to the hatch");

    /// <summary>Rows of a section, each repeated the given number of times, top to bottom.</summary>
    static string[] Rows(params (string row, int times)[] rows) =>
        rows.SelectMany(r => Enumerable.Repeat(r.row, r.times)).ToArray();
}
