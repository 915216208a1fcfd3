namespace SevenKeys.Tools.Stages;

/// <summary>
/// Chapter 5, stage 3: the hall on the castle's left side, crossed on its old wooden galleries. Behind the start stand the
/// four lockers of the old bridge; with the forest, poison, frozen and silver keys used in them the bridge rises over the
/// chasm to the queen's shrine, a stone room with its own back wall. The road itself goes right: a lift carries the player
/// over a pit up to the gallery, where a sign warns of the planks; they sag a moment after a step, first down over a
/// spiked floor, then, the twist, one that must be jumped up from before it goes.
/// </summary>
public static class LeftsideHall
{
    /// <summary>The lockers stand in the hall left of the start, one every five tiles.</summary>
    static readonly (string type, float x, string key)[] LOCKERS =
    {
        ("ForestKeyLocker", 29.5f, "hasForestKey"),
        ("PoisonKeyLocker", 34.5f, "hasPoisonKey"),
        ("FrozenKeyLocker", 39.5f, "hasFrozenKey"),
        ("SilverKeyLocker", 44.5f, "hasSilverKey"),
    };

    const int FLOOR_ROW = 20;

    public static StageSource Source()
    {
        var source = new StageSource
        {
            sceneName = "Chapter_5_3",
            nextSceneName = "Chapter_5_4",
            background = "castle_hall",
            skyColor = "#B8869A",
            height = 24,
            route = r => r
                .Idle(Route.SETTLE_FRAMES)
                .RunTo(59.8f, "onto the lift over the pit")
                .Idle(130, "ride it over and up")
                .RunTo(72f, "off onto the gallery")
                .JumpAt(87.6f, "down onto the first plank")
                .JumpAfterLanding("to the second")
                .JumpAfterLanding("to the third")
                .JumpAfterLanding("to firm ground")
                .JumpAt(128.4f, "up onto the plank over the spikes")
                .JumpAfterLanding("up again before it sags, onto the far ledge")
                .JumpAt(152.5f, "over the plant")
                .RunTo(180f, "to the finish"),
        }
        .Extra("lift", StageSource.Goal.Lift, r => r
            .Idle(Route.SETTLE_FRAMES)
            .RunTo(59.8f, "onto the lift over the pit")
            .Idle(130, "ride it over and up"))
        // 0: the queen's shrine, beyond the chasm: a stone room lit by torches, her statue over an altar.
        .TallSection(
            "##.........",
            "##BBBBBBBBB",
            "##........B",
            "##........B",
            "##.........",
            "##.........",
            "##.........",
            "##.......?.",
            "###########",
            "###########",
            "###########",
            "###########")
        .Sign("The old queen forged the\nseven keys, and gave them\nto her daughters to keep.\nFour now light her shrine.")
        // 11: the chasm of the old bridge.
        .Section(
            "..........",
            "..........",
            "..........",
            "..........",
            "..........")
        // 21: the hall of the lockers, and the start.
        .Section(
            "..................................",
            "....?.....................P....U..",
            "##################################",
            "##################################",
            "##################################",
            "##################################")
        .Sign("Four keys raise the old bridge")
        .Sign("Old planks: do not linger")
        // 55: a lift that carries the player over a pit and up to the gallery.
        .Section(
            "....................",
            "............########",
            "............########",
            "............########",
            "............########",
            "####LL......########",
            "####........########",
            "####........########",
            "####........########")
        .Lift(6, 4, 2f)
        // 75: the gallery, a ridge of hidden spikes on it, then planks that sag over a spiked floor.
        .Section(
            "...?....................................",
            "##############..........................",
            "##############....kkkk..................",
            "##############...........llll...........",
            "##############....................mmmm..",
            "##############^^^^^^^^^^^^^^^^^^^^^^^^##",
            "########################################",
            "########################################",
            "########################################")
        // 115: the second gallery climbs: up onto a sagging plank over spikes, and up again before it goes.
        .Section(
            "...............................",
            ".........................######",
            "..................nnn....######",
            "##############...........######",
            "##############...........######",
            "##############...........######",
            "##############^^^^^^^^^^^######")
        // 146: a plant on the way out.
        .Section(
            "..........o.........",
            "####################",
            "####################",
            "####################",
            "####################")
        .TallSection(
            "......................##",
            ".....C.....F..........##",
            "########################",
            "########################",
            "########################",
            "########################")
        .Place("Bridge", 11, FLOOR_ROW, 10, 1)
        .PlacePoint("ShrineAltar", 4.5f, FLOOR_ROW)
        .Scenery("torch", 2, FLOOR_ROW - 2)
        .Scenery("wall banner", 7, FLOOR_ROW - 3)
        .Scenery("torch", 9, FLOOR_ROW - 2)
        .BackWall(2, FLOOR_ROW - 6, 9, 6);
        foreach (var (type, x, key) in LOCKERS)
        {
            source.PlacePoint(type, x, FLOOR_ROW);
            string name = type.Replace("KeyLocker", "").ToLowerInvariant() + "_locker";
            float at = x;
            source.Quest(name, type, new[] { key }, type.Replace("KeyLocker", "").ToLowerInvariant() + "KeyBridgeUnlocked", r => r
                .Idle(Route.SETTLE_FRAMES)
                .RunTo(at, "back to the locker")
                .Idle(20, "stand at it")
                .Attack("use the key"));
        }
        source.Quest("bridge", "Bridge",
            new[] { "forestKeyBridgeUnlocked", "poisonKeyBridgeUnlocked", "frozenKeyBridgeUnlocked", "silverKeyBridgeUnlocked", "isBridgeUnlocked" },
            null, r => r
                .Idle(Route.SETTLE_FRAMES)
                .RunTo(5.5f, "back past the lockers and over the raised bridge into the shrine"),
            endsBetween: (2f, 9f), raised: true);
        return source;
    }
}
