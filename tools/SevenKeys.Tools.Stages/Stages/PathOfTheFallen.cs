namespace SevenKeys.Tools.Stages;

/// <summary>Chapter 1, stage 5: spikes that show only when they kill, orange plants and a hidden block.</summary>
public static class PathOfTheFallen
{
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_1_5",
        nextSceneName = "Chapter_1_6",
        background = "forest",
        height = 20,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .JumpAt(33.0f, "over the orange plant")
            .JumpAt(52.5f, "over the plant...")
            .JumpAgainAfter(8, "...and past the hidden spikes")
            .JumpAt(72.5f, "onto the hidden block")
            .JumpAt(80.5f, "off it to firm ground")
            .JumpAt(101.5f, "over the spikes, under the plank")
            .JumpAt(125.5f, "over the first orange plant")
            .JumpAt(133.3f, "over the second")
            .JumpAt(141.3f, "over the third")
            .JumpAt(156.5f, "a low jump under the hidden spikes")
            .RunTo(192f, "to the finish"),
    }
    .TallSection(
        "##........................",
        "##..P......?.U............",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    .Sign("Many fell here before you")
    .Section(
        ".?.......o..........",
        "####################",
        "####################",
        "####################",
        "####################")
    .Sign("Orange plants: poison too")
    // Spikes that only show when they kill, where a plain jump over the plant lands.
    .Section(
        ".?........p...qqq.......",
        "########################",
        "########################",
        "########################",
        "########################")
    .Sign("The fallen left no marks")
    // A hidden block in the middle of a wide pit, marked by a flower.
    .Section(
        ".?.......*................",
        "###......HH......#########",
        "###..............#########",
        "###..............#########",
        "###..............#########")
    .Sign("Follow the flower")
    // Spikes under a plank that looks like the safe way; the plank carries a hidden spike.
    .Section(
        "........r.................",
        "......=====...............",
        "..........................",
        "..........................",
        "..........................",
        "..........................",
        ".......^^^^...............",
        "##########################",
        "##########################",
        "##########################",
        "##########################")
    // Three orange plants in a row.
    .Section(
        ".?...o.......o.......o......",
        "############################",
        "############################",
        "############################",
        "############################")
    .Sign("Keep your rhythm")
    // Hidden spikes above a pit: only a high jump meets them.
    .Section(
        ".........ttt............",
        "........................",
        "........................",
        "........................",
        "........................",
        ".?......................",
        "#######....#############",
        "#######....#############",
        "#######....#############",
        "#######....#############")
    .Sign("Stay low")
    .TallSection(
        "......................................##",
        "......C.........F.....................##",
        "########################################",
        "########################################",
        "########################################",
        "########################################");
}
