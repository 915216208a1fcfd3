/*
 * Builds the data for one stage as a single chained expression: an object initializer sets the
 * scene, height and main route, and the calls after it add tile sections from left to right, then
 * signs, props, the key, a quest and scenery. Tiles and replay steps share one column scale, so a
 * route's x is the start column of a section plus the character's index in its row. The first
 * section is 24 wide, which puts every index of the long halls section 24 columns further right.
 * Nothing here derives the route numbers from the drawing, so the two must be edited together.
 */
namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 5, stage 5: the royal archives, indoors under a stone vault among bookcases, where the shelves make way and
/// the crates of records stand in it. A bookcase that steps aside as a floor slides in over the pit behind it, a reading
/// room shut by crates, a gallery high over poisoned flowers with a crate to clear before the royal key, shelves over a pit
/// each with its crate to smash while standing over the drop, and a rotten floor on the way out.
/// </summary>
public static class RoyalArchives
{
    /// <summary>
    /// Row of the halls' floor, counted from 0 at the top. The halls section draws all 26 rows of
    /// the stage's height: ten of vault, twelve of room, then four of ground, so the ground begins
    /// at 26 - 4 = 22. The scenery calls use it to stand shelves and the banner at floor level. It
    /// is a plain number, not read from the drawing, so changing the height or the depth of the
    /// ground means changing it too, or the scenery no longer lines up with the floor.
    /// </summary>
    const int FLOOR_ROW = 22;

    /// <summary>
    /// Numbers to keep in step: the first crate is at index 42 of its row, column 24 + 42 = 66, so
    /// the run stops at 65.5 to strike it. That run has no jump for the pit at columns 46 to 53,
    /// because it crosses the S at 36 first and the $ floor comes in. Crates in the reading room
    /// fill both rows under its ceiling, so neither can be hopped. The shelves cover columns
    /// 112-115, 119-123 and 126-131, the last one meeting the ground at 132. The quest repeats the
    /// route's first five steps, so change both when the crates move.
    /// </summary>
    public static StageSource Source() => new StageSource
    {
        sceneName = "Chapter_5_5",
        nextSceneName = "Chapter_5_6",
        background = "castle_archives",
        skyColor = "#A87890",
        height = 26,
        route = r => r
            .Idle(Route.SETTLE_FRAMES)
            .RunTo(65.5f, "on through the moving shelves, into the reading room, up to the crate")
            .Attack("smash it")
            .RunTo(70.5f, "to the second")
            .Attack("smash it")
            .JumpAt(82.5f, "over the first plant")
            .JumpAt(92.5f, "over the second")
            .JumpAt(106.8f, "onto the first shelf over the pit")
            .RunTo(113.5f, "up to the crate on it")
            .Attack("smash it")
            .JumpAt(115.3f, "to the second shelf")
            .RunTo(122.4f, "up to its crate")
            .Attack("smash it")
            .JumpAt(123.6f, "to the last shelf, down from it to firm ground")
            .JumpAt(145.3f, "over the gap")
            .JumpAt(162.0f, "over the rotten floor")
            .RunTo(186f, "to the finish"),
    }
    // 0: the doors of the archives.
    .TallSection(
        "BBBBBBBBBBBBBBBBBBBBBBBB",
        "##......................",
        "##......................",
        "##......................",
        "##......................",
        "##......................",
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
    .Sign("Quiet: the royal archives")
    // 24: the archive halls, all in one.
    .Section(
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "BBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBBB##",
        "..........................................................................................................................................................................##",
        "..........................................................................................................................................................................##",
        "..........................................................................................................................................................................##",
        ".....................................................................R....................................................................................................##",
        ".....................................................................R......K.............................................................................................##",
        "........................................................======================............................................................................................##",
        "..........................................................................................................................................................................##",
        "................%%................BBBBBBBBBBBBBBBBBB...............................................R......................................................................##",
        "................%%................BBBBBBBBBBBBBBBBBB......................................R........R......................................................................##",
        "................%%................BBBBBBBBBBBBBBBBBB......................................R....l====......................................................................##",
        "................%%........................R....R........................................====..........======..............................................................##",
        "......?.....S...%%........................R....R..............p.........p........?..........................................................................C...F.........##",
        "######################$$$$$$$$######################################################........................##############.....#############3333############################",
        "######################........######################################################........................##############.....#############....############################",
        "######################........######################################################........................##############.....#############....############################",
        "######################........######################################################........................##############.....#############....############################")
    .Sign("The shelves make way")
    .Sign("The shelves are full:\nclear the way")
    .Prop("crate").Prop("crate")
    .Key("RoyalKeyPickup")
    .Quest("royal_key", "RoyalKeyPickup", [], "hasRoyalKey", r => r
        .Idle(Route.SETTLE_FRAMES)
        .RunTo(65.5f, "through the moving shelves to the crate")
        .Attack("smash it")
        .RunTo(70.5f, "to the second")
        .Attack("smash it")
        .JumpAt(77.0f, "out of the reading room, up...")
        .JumpAgainAfter(8, "...onto the gallery")
        .RunTo(92.4f, "up to the crate on the gallery")
        .Attack("smash it")
        .RunTo(101.0f, "to the royal key"))
    .Scenery("shelves", 26, FLOOR_ROW)
    .Scenery("shelves", 36, FLOOR_ROW)
    .Scenery("shelves", 54, FLOOR_ROW)
    .Scenery("shelves", 76, FLOOR_ROW)
    .Scenery("shelves", 136, FLOOR_ROW)
    .Scenery("shelves", 152, FLOOR_ROW)
    .Scenery("shelves", 172, FLOOR_ROW)
    .Scenery("wall banner", 100, FLOOR_ROW);
}
