namespace SevenKeys;

/// <summary>
/// What is drawn in front of what, in one table: every order the game gives a picture, back to front. The world's
/// pictures (tile layers, sprites, words written into the stage) are sorted among themselves by their order (equal
/// orders: tiles, then words, then sprites); the map gives its tile layers theirs (behind the ground below 0, the
/// ground at 0, the foreground decor at 30, in front of the player and the signs). Over the whole world the
/// interface's canvases are drawn by their own orders. The scene files give their canvases orders of the same scale
/// (the main menu's covering image of a scene change at 90).
/// </summary>
public static class DrawOrder
{
    // ---------------- the world ----------------
    /// <summary>The quests' sights stand behind the player and the signs' boards, in front of the walls' decorations.</summary>
    public const int SHRINE = 1;
    public const int BRIDGE = 2;
    public const int PRINCESS = 3, CELL_WALL = 3;
    /// <summary>The marks of earlier deaths lie on the scenery, under the signs and every figure.</summary>
    public const int QUEST_SIGN = 4, CELL_PRIEST = 4, DEATH_MARK = 4;
    public const int LOCKER_LIGHT = 5, UNLOCK_STONE = 5, FINISH_FLAG = 5;
    public const int SIGN = 6, HINT = 6, DOOR = 6, CELL_BARS = 6;
    public const int PADLOCK = 7;
    public const int PROP = 8, PROP_DEBRIS = 9;
    /// <summary>The player's shadow lies on the ground and the props, under the hazards, keys and every figure.</summary>
    public const int JUMP_SHADOW = 10;
    public const int KEY = 15, HAZARD = 15;
    /// <summary>The ghosts of the best run and of earlier attempts run just behind the player.</summary>
    public const int GHOST = 19;
    public const int PLAYER = 20;
    /// <summary>The puff of a jump refused over a pit, just in front of the player whose feet it bursts from.</summary>
    public const int NO_FOOTING_PUFF = 21;
    /// <summary>Sign texts and the quests' words stand in front of the player, so a jump through them never hides them.</summary>
    public const int SIGN_TEXT = 25, QUEST_WORDS = 25;

    // ---------------- the interface, over the whole world ----------------
    /// <summary>The stage's title band, under every other part of the stage's interface; its loading picture on it.</summary>
    public const int TITLE_BAND = 5, TITLE_BAND_PICTURE = 6;
    /// <summary>The HUD: its backing, the death counter, the row of held keys and the records' timer and caption.</summary>
    public const int HUD = 10, KEY_ROW = 11, RECORDS = 12;
    public const int TOUCH_CONTROLS = 40;
    /// <summary>The Stage Clear and Chapter Clear cards cover the HUD and the touch buttons.</summary>
    public const int CLEAR_CARDS = 60;
    /// <summary>The cover a Chapter Clear card turns into once pressed, with where it leads.</summary>
    public const int LEAVING_COVER = 65;
    /// <summary>The fade to black of the game's first finish covers the stage, its HUD and its cards.</summary>
    public const int FIRST_FINISH_FADE = 70;
    /// <summary>Above the title band and the cards, so a pause opened while the band still shows is seen.</summary>
    public const int PAUSE_MENU = 110;
    /// <summary>The message of a scene file that cannot be loaded, over everything.</summary>
    public const int SCENE_FILE_MESSAGE = 1000;
}
