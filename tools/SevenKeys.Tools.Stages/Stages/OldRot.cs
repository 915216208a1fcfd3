namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 1, stage 2: rotten ground that falls at once when touched, and purple plants.</summary>
public static class OldRot
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_1_2",
        nextSceneName = "Chapter_1_3",
        background = "forest",
        height = 18,
        route = r => UpToThePlateau(r)
            .JumpAt(100.6f, "over the rotten well")
            .JumpAt(109.3f, "over the plant on the plateau")
            .JumpAt(123.3f, "a long jump past the rotten landing...")
            .JumpAgainAfter(8, "...stretched in the air")
            .JumpAt(144.0f, "onto the plank")
            .JumpAt(150.3f, "off the plank, past the plant")
            .JumpAt(168.5f, "over the last rotten patch")
            .RunTo(178f, "to the finish"),
    }
    .TallSection(
        "##......................",
        "##..P......?.U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Old ground rots away")
    // A rotten patch over a shallow hole: falling in does no harm, and it shows what rot does.
    .Section(
        "....................",
        "######1111##########",
        "######....##########",
        "######....##########",
        "####################")
    // Purple plants, one of them on a mound.
    .Section(
        "..............p.........",
        ".?...p.......####.......",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Purple plants are poison")
    .Key("ForestKeyPickup")
    .Extra("key", StageSource.Goal.Key, r => UpToThePlateau(r)
        .JumpAt(95.0f, "up under the key...")
        .JumpAgainAfter(14, "...and again, into it"))
    // A rotten bridge over a pit: it looks like any floor.
    .Section(
        "......................",
        "#######22222##########",
        "#######.....##########",
        "#######.....##########",
        "#######.....##########")
    // A plateau with a rotten lid over a well, and a plant; the forest key hangs high above, for a daring double jump.
    .Section(
        ".......K......................",
        "..............................",
        "..............................",
        "..............................",
        ".....................p........",
        "...#########333#########......",
        "...#########...#########......",
        "############...###############",
        "############...###############",
        "############...###############",
        "############...###############")
    // A pit whose far edge is rotten: land short and it goes.
    .Section(
        "....................",
        "####...44###########",
        "####.....###########",
        "####.....###########",
        "####.....###########")
    // A plank over a pit, and a plant where a short jump would land.
    .Section(
        "........................",
        "......=====.............",
        "...............p........",
        "#####.........##########",
        "#####.........##########",
        "#####.........##########",
        "#####.........##########")
    // The finish, with one more harmless rotten patch before the flag.
    .TallSection(
        "..........................##",
        "....C.........F...........##",
        "######55####################",
        "######..####################",
        "######..####################",
        "############################");

    /// <summary>From the start over the rotten ground, the mound and the rotten bridge up to the plateau: the way every route begins.</summary>
    static Route UpToThePlateau(Route r) => r
        .Idle(Route.SETTLE_FRAMES)
        .JumpAt(28.5f, "over the first rotten patch")
        .JumpAt(47.5f, "over the plant")
        .JumpAfterLanding("onto the mound...")
        .JumpAgainAfter(8, "...and over its plant")
        .JumpAt(74.3f, "over the rotten bridge")
        .JumpAt(90.5f, "up to the plateau");
}
