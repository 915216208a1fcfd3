namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 2, stage 1: a short first walk through the garden, its flowerbeds and its sagging planks.</summary>
public static class FirstFloweryard
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_2_1",
        nextSceneName = "Chapter_2_2",
        background = "garden",
        height = 18,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(27.6f, "over two plants at once")
            .JumpAfterLanding("over the third")
            .JumpAt(51.5f, "over the pit with the rotten edge")
            .JumpAt(70.0f, "onto the first plank")
            .JumpAfterLanding("to the second")
            .JumpAfterLanding("to firm ground")
            .JumpAt(98.5f, "over the plant")
            .RunTo(112f, "to the finish"),
    }
    .TallSection(
        "##......................",
        "##..P...?....U..........",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("Welcome to the floweryard")
    // Flowerbeds, with a plank high above for the bold.
    .Section(
        "......=======...........",
        "........................",
        "........................",
        "........................",
        "........................",
        ".....p.o....p...........",
        "########################",
        "########################",
        "########################",
        "########################")
    // A pit whose far edge is rotten.
    .Section(
        "....................",
        "####....4###########",
        "####.....###########",
        "####.....###########",
        "####.....###########")
    // Sagging planks over a pit.
    .Section(
        ".............lll........",
        ".?.....kkk..............",
        "####................####",
        "####................####",
        "####................####",
        "####................####")
    .Sign("Garden planks sag too")
    .TallSection(
        "................................##",
        "......C....o....F...............##",
        "##################################",
        "##################################",
        "##################################",
        "##################################");
}
