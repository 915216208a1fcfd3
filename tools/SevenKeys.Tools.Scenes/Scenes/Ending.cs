namespace SevenKeys.Tools.Scenes;

/// <summary>
/// The ending after the first finish of the game: the King praying in his throne room stops, runs for the window,
/// hangs from the ledge and leaps out; the ending text, written from what the save holds, types itself in, the credits
/// roll, and the heroes of the save come in for the last picture. Any key, button or touch skips back to the main menu,
/// and the ending's own timeline does so at its end.
/// </summary>
public sealed class Ending : ISceneSource
{
    public string Name => "_EndingFirstTime";

    // The camera shows 30 x 16.9 tiles; its centre is the target's point 2 tiles higher.
    const float VIEW_CENTRE_X = 24f, VIEW_CENTRE_Y = 13.5f, PIXELS_PER_TILE = 16f, CAMERA_OFFSET_Y = 2f;

    // Screen pixels of the throne room's picture: the floor, and where the King takes hold of the window's sill
    // (which runs from x 300 to 360 at y 96).
    const float FLOOR_Y = 232f, SILL_X = 306f, SILL_Y = 97f;
    // The King kneels right of the throne; his hanging pose reaches 31 pixels above his feet at his own size.
    const float KING_X = 150f, KING_REACH = 31f;
    const int KING_SCALE = 2;

    // The ending's lines, one for each case of the save; EndingWords picks them.
    static readonly (string field, string line)[] ENDING_LINES =
    {
        ("allKeysLine", "All seven keys are found."),
        ("someKeysLine", "{0} of the seven keys are found, {1} still lost."),
        ("oneKeyLine", "One of the seven keys is found, six still lost."),
        ("noKeysLine", "Not one of the seven keys is found."),
        ("priestFreeLine", "The Priest walks free."),
        ("priestLockedLine", "The Priest still prays in his cell."),
        ("doorOpenLine", "The Princess's door is open, and she is safe."),
        ("doorClosedLine", "The Princess waits behind her locked door."),
        ("allLocksOpenLine", "Every lock is open: the King's prayers are answered."),
        ("locksClosedLine", "Some locks are still closed: the road waits for you."),
    };

    // The heroes stand on the floor in the middle of the room, a hero every 44 pixels; the runners come in from beyond
    // the left edge. The two characters' sheets are drawn around the middle of the body, 11 pixels above the feet at
    // their own size; the Princess's by her feet.
    const float HEROES_X = 240f, HEROES_ENTER_X = -40f, HERO_SPACING = 44f, CHARACTER_MIDDLE = 11f;
    const int HERO_SCALE = 2;

    static readonly string[] CREDITS =
    {
        "SevenKeys",
        "",
        "Made by the SevenKeys team",
        "",
        "Built with .NET, Raylib and Raylib-cs",
        "Physics by Aether.Physics2D",
        "Stages and scenes in Tiled's map format",
        "Tested with xunit",
        "",
        "Thank you for playing!",
    };

    public void Build(SceneDraft s)
    {
        s.Layer("World");
        var target = s.Point("CameraTarget", "", MapX(240), MapY(135 + CAMERA_OFFSET_Y * PIXELS_PER_TILE));
        s.Point("FollowCamera", "FollowCamera", MapX(240), MapY(135))
            .Ref("follow", target).Set("xDamping", 0f).Set("yDamping", 0f).Color("skyColor", 18, 14, 30);
        s.Point("ThroneRoom", "SpriteRenderer", MapX(240), MapY(135)).Set("sprite", "backgrounds/ending_throne.png");

        // He kneels beside his throne, drawn twice his sprites' size so he reads beside it; his rig runs him to
        // where his hands take the window's sill.
        var rig = s.Point("KingRig", "Animator, KingRig", MapX(KING_X), MapY(FLOOR_Y));
        rig.Ref("animator", rig).Set("runX", (SILL_X - KING_X) / PIXELS_PER_TILE)
            .Set("runY", (FLOOR_Y - SILL_Y - KING_REACH * KING_SCALE) / PIXELS_PER_TILE);
        var king = s.Point("King", "SpriteRenderer, Animator, AudioSource, KingEndingAnimation", MapX(KING_X), MapY(FLOOR_Y), rig)
            .Set("scale", KING_SCALE).Set("sortingOrder", 10).Set("startController", "sprites/king.json")
            .Set("armorNoise", "audio/sfx/halberdier_step_right.wav")
            .Set("leftFootstep", "audio/sfx/halberdier_step_left.wav")
            .Set("rightFootstep", "audio/sfx/halberdier_step_right.wav")
            .Set("hanging", "audio/sfx/halberdier_jump.wav")
            .Set("jumping", "audio/sfx/halberdier_jump.wav");
        king.Ref("animator", king).Ref("spriteRenderer", king).Ref("mainKingObject", rig)
            .Ref("moveMovementRigController", rig).Ref("audioSource", king);

        // The heroes of the save, hidden until the last picture calls them in.
        DraftObject Hero(string name, string sheet, float aboveFeet) =>
            s.Point(name, "SpriteRenderer, Animator", MapX(HEROES_X), MapY(FLOOR_Y - aboveFeet * HERO_SCALE))
                .Set("scale", HERO_SCALE).Set("sortingOrder", 10).Set("startController", sheet).Hidden();
        var heroes = s.Point("Heroes", "EndingHeroes", MapX(HEROES_X), MapY(FLOOR_Y))
            .Ref("halberdier", Hero("Halberdier", "sprites/halberdier.json", CHARACTER_MIDDLE))
            .Ref("priest", Hero("Priest", "sprites/priest.json", CHARACTER_MIDDLE))
            .Ref("princess", Hero("Princess", "sprites/princess.json", 0))
            .Set("enterX", MapX(HEROES_ENTER_X) / 10f).Set("centreX", MapX(HEROES_X) / 10f).Set("spacing", HERO_SPACING / PIXELS_PER_TILE);

        s.Layer("Text");
        var textCanvas = s.Canvas("CanvasEndingText", 20);
        // A framed caption at the top, in the credits' frame, clear of the King's run and leap below it.
        var panel = s.Image("EndingTextPanel", 72, 4, 336, 60, textCanvas).Set("sprite", "ui/panel.png").Set("slice", 6)
            .Color("color", 255, 255, 255, 0.92f).Hidden();
        // Its words come from the save (EndingWords, created before the typing that reads them).
        var text = s.Text("EndingText", "", 84, 13, 312, 42, textCanvas, "Animator, EndingWords, EndingTextReveal")
            .Color("color", 255, 232, 170);
        text.Ref("animator", text).Ref("endingText", text).Ref("label", text).Ref("backdrop", panel);
        foreach (var (field, line) in ENDING_LINES) text.Set(field, line);

        // The credits roll up through their panel, above the floor where the heroes will stand.
        var credits = s.Canvas("CanvasCredits", 25).Hidden();
        var creditsPanel = s.Image("CreditsPanel", 120, 72, 240, 100, credits).Set("sprite", "ui/panel.png").Set("slice", 6)
            .Color("color", 255, 255, 255, 0.92f);
        credits.Set("components", "CreditsRoll").Ref("panel", creditsPanel).Set("rollSeconds", 10f);
        for (int i = 0; i < CREDITS.Length; i++)
        {
            var line = s.Text($"Credits{i + 1}", CREDITS[i], 130, 90 + i * 14, 220, i == 0 ? 20 : 12, credits).Color("color", 240, 230, 210);
            if (i == 0) line.Set("scale", 2).Color("color", 255, 219, 115);
            credits.Ref($"lines[{i}]", line);
        }
        textCanvas.Ref("textAnimator", text).Ref("creditsCanvas", credits);

        s.Layer("Skip");
        var skipCanvas = s.Canvas("CanvasSkip", 30);
        var skipButton = s.Button("MobileSkipButton", null, 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, skipCanvas)
            .Color("color", 255, 255, 255, 0f).Hidden();
        // The prompt sits in the middle of the carpet's band, in full cream, so it reads against the red.
        var prompt = s.Text("SkipPrompt", "", 250, 241, 220, 14, skipCanvas, "TextToSkipEnding")
            .Set("alignment", "Right").Color("color", 246, 238, 220);
        prompt.Ref("promptText", prompt).Ref("mobileButton", skipButton);
        var fadeCanvas = s.Canvas("CanvasFadeToBlack", 40);
        var black = s.Image("FadeToBlack", 0, 0, SceneDraft.SCREEN_WIDTH, SceneDraft.SCREEN_HEIGHT, fadeCanvas, "FadeInOnActivate")
            .Color("color", 0, 0, 0).Hidden();
        black.Ref("image", black);

        s.Layer("System");
        s.Object("EventSystem", "UIFocus");
        var system = s.Object("Ending", "MusicPlayer, EndingMusic, SaveFinishedGame, SkipEnding, CallEnding, CallEndingToKing, EndingTimeline");
        system.Ref("musicPlayer", system);
        SceneMusic.SetIfPresent(system, "musicAsset", "audio/music/ending.wav");
        system.Ref("endingMusic", system).Ref("fadeToBlack", black).Ref("skipEnding", system).Ref("king", king)
            .Ref("callKing", system).Ref("endingCanvas", textCanvas).Ref("callEnding", system).Ref("heroes", heroes);
        textCanvas.Set("components", "EndingQuestCanvas");
        skipButton.OnClick(system, "CallSkipEnding");
    }

    /// <summary>The map pixel of the world point shown at screen pixel x.</summary>
    static float MapX(float screenX) => 10f * (VIEW_CENTRE_X + (screenX - 240f) / PIXELS_PER_TILE);

    /// <summary>The map pixel of the world point shown at screen pixel y (the map is 27 tiles of 10 pixels, y down).</summary>
    static float MapY(float screenY) => 10f * (27f - (VIEW_CENTRE_Y - (screenY - 135f) / PIXELS_PER_TILE));
}
