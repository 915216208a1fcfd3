/*
 * Builds the whole menu scene as data: it puts objects, pictures, component names, field values
 * and references into a SceneDraft, and runs no menu logic itself. Build goes layer by layer, and
 * the methods for the submenus each hand back their canvas. References need objects that exist
 * already, so the title is wired once the main canvas is made, and the main canvas last, after
 * every submenu. Records also has to run after the chapters and the options, because it finds
 * their buttons by name. Components, fields and operations are given as strings, so the compiler
 * does not catch a misspelt one.
 */
namespace SevenKeys.Tools.Scenes;

/// <summary>
/// The main menu scene "__MainMenu": the title screen, the main menu with its two button sets over a moonlit backdrop
/// with the characters on their platforms, the five stage submenus, the character select, the key gallery, the
/// options, and the cover of every scene change.
/// </summary>
public sealed class MainMenu : ISceneSource
{
    public string Name => "__MainMenu";

    /// <summary>
    /// The three sounds go to each menu through Sounds; the settings of the records take only the
    /// medium one.
    /// </summary>
    const string LIGHT = "audio/sfx/ui_light.wav", MED = "audio/sfx/ui_med.wav", HARD = "audio/sfx/ui_hard.wav";
    const string PANEL = "ui/panel.png", BUTTON = "ui/menu_button.png";
    /// <summary>
    /// The title and the scene cover start on the clear picture because their controllers fade to
    /// black; the main menu starts on the black one because its controller fades from it.
    /// </summary>
    const string FADE_CLEAR = "ui/fade.json#0", FADE_BLACK = "ui/fade.json#7";
    /// <summary>
    /// BUTTON_X centres a button in the side panel: 16 + (150 - 120) / 2 = 31. Change it together
    /// with LEFT, PANEL_W or BUTTON_W.
    /// </summary>
    const int LEFT = 16, PANEL_W = 150, BUTTON_X = 31, BUTTON_W = 120, BUTTON_H = 18, HEADING_H = 12;
    /// <summary>The colour of every menu's heading and of the key gallery's key names.</summary>
    static readonly (int r, int g, int b) GOLD = (255, 219, 115);

    /// <summary>
    /// Rows are chapters and columns are stages, both counted from 0 while the object names count
    /// from 1: StageTitles[1][2] is chapter 2, stage 3, "Illusion Garden". Chapter reads six titles
    /// from each row, so a shorter row throws.
    /// </summary>
    static readonly string[][] StageTitles =
    {
        new[] { "First Steps", "Old Rot", "Unfinished Watermill", "The Gap", "Path of the Fallen", "Road of Colorful Pit" },
        new[] { "First Floweryard", "Lake of Forgiveness", "Illusion Garden", "Elden Ladder", "Backside Garden", "Cave of Rat, the Exiled" },
        new[] { "Winter's Origins", "Northway Path", "Forest of Rituals", "Ancient Lake", "Abandoned Fortress", "Tarnished Watchtower" },
        new[] { "Prison Ruins", "Roof of Hope", "Remaining Souls", "Pathway to Kitchen", "The Kitchen", "Bitter Millstone" },
        new[] { "Grand Entrance", "Hollow Corridor", "Leftside Hall", "Ruined Highwall", "Royal Archives", "Grand Finale" },
    };
    /// <summary>
    /// Indexed by chapter - 1, in step with the rows of StageTitles.
    /// </summary>
    static readonly string[] ChapterNames = { "The Forest", "The Gardens", "The Winter", "The Prison", "The Castle" };

    /// <summary>Each key's picture name, its gallery button's component (whose name is also the menu operation the
    /// button calls) and its label.</summary>
    static readonly (string key, string component, string name)[] Keys =
    {
        ("forest", "ForestKey", "Forest Key"), ("poison", "PoisonKey", "Poison Key"), ("frozen", "FrozenKey", "Frozen Key"),
        ("silver", "SilverKey", "Silver Key"), ("cell", "CellKey", "Cell Key"), ("royal", "RoyalKey", "Royal Key"),
        ("rusted", "RustedKey", "Rusted Key"),
    };

    /// <summary>
    /// The order of the calls matters twice over: later steps refer to objects made by earlier
    /// ones, and the objects' numbers follow the order in which they are made.
    /// </summary>
    public void Build(SceneDraft s)
    {
        // Adds the controller files to the draft under the same paths that the "controller" values
        // below name.
        MainMenuAnimations.AddTo(s);

        s.Layer("System");
        s.Object("EventSystem", "UIFocus");
        // Both components sit on this one object, so the reference to the music player points back
        // at the object itself.
        var theme = s.Object("MainTheme", "MusicPlayer, MainThemeTrack").Set("musicAsset", "audio/music/main_theme.wav").Set("delay", 0.5f);
        theme.Ref("musicPlayer", theme);
        s.Object("SurvivorCleaner", "DestroyGameplayObject");
        s.Object("DataEraser", "DeleteAllData");
        s.Object("DebugSwitches", "DEBUG_SETPRIEST");

        s.Layer("Title");
        // The canvas numbers rise from the title (20) through the main menu (30) and the submenus
        // (40) to the scene cover (90), so that each is drawn over those before it.
        var title = s.Canvas("CanvasPlay", 20).Set("components", "CanvasPlayMM, Animator, AudioSource");
        s.Image("TitlePicture", 0, 0, 480, 270, title).Set("sprite", "ui/title_screen.png");
        // The controller shows the prompt at frame 0 and hides it at frame 9 of 12; at 0.1 seconds
        // a frame it is seen for 0.9 seconds and gone for 0.3.
        var prompt = s.Text("Prompt", "~ Press any Button ~", 90, 226, 300, 12, title).Color("color", 245, 232, 200)
            .Set("components", "PlayButtonAnimationMM, Animator, UIVisibility").Set("controller", MainMenuAnimations.TITLE_PROMPT);
        prompt.Ref("animator", prompt);
        // Two buttons with zero alpha take the press, one over the full screen and one around the
        // prompt, and both call the same operation of the title.
        var big = s.Button("BigButton", null, 0, 0, 480, 270, title).Color("color", 255, 255, 255, 0).OnClick(title, "PlayButton");
        var big2 = s.Button("BigButton2", null, 140, 218, 200, 28, title).Color("color", 255, 255, 255, 0).OnClick(title, "PlayButton");
        // Made after the buttons and as large as the screen, so it must let the pointer through or
        // it would keep clicks from them.
        var titleFade = s.Image("TitleFade", 0, 0, 480, 270, title).Set("sprite", FADE_CLEAR).Set("blocksPointer", false);

        s.Layer("MainMenu");
        // Stays hidden until the title's fade reaches frame 7, where its controller calls
        // EnableMainCanvas.
        var main = s.Canvas("CanvasMainMenu", 30).Set("components", "CanvasMainMenuMM, AudioSource, Animator").Hidden();
        Sounds(main);
        s.Image("Backdrop", 0, 0, 480, 270, main).Set("sprite", "ui/menu_backdrop.png");
        s.Image("MainPlatform", 318, 214, 64, 14, main).Set("sprite", "ui/menu_platform.png");
        s.Image("SecondPlatform", 398, 226, 64, 14, main).Set("sprite", "ui/menu_platform.png");
        // A figure's box is centred on its platform and shares its bottom edge: 302 + 48 = 318 +
        // 32 = 350 across, and 132 + 96 = 214 + 14 = 228 down. The second figure follows the same
        // sum, so move a platform and its figure together.
        Figure(s, "MainFigure", 302, 132, main, "PlayerOnMainPlatform");
        var secondFigure = Figure(s, "SecondFigure", 382, 144, main, "PlayerOnSecondPlatform");
        s.Object("SecondFigureManager", "SecondaryPlayerManagerMainMenu", main).Ref("secondaryPlayerFigure", secondFigure);
        var side = s.Image("SideBackground", LEFT, 30, PANEL_W, 210, main).Set("sprite", PANEL).Set("slice", 8);
        Heading(s, "MenuHeading", "~ SevenKeys ~", LEFT, 42, PANEL_W, main);
        // Names and operations pair up by index. The name gives both the label and the object's
        // name, so "Keys" becomes KeysButton although it calls AllKeysButton.
        string[] mainNames = { "Campaign", "Keys", "Character", "Options", "Quit" };
        string[] mainOps = { "CampaignButton", "AllKeysButton", "CharacterButton", "OptionsButton", "QuitButton" };
        var mainSet = new DraftObject[5];
        for (int i = 0; i < 5; i++)
            mainSet[i] = MenuButton(s, mainNames[i] + "Button", mainNames[i], BUTTON_X, 72 + i * 26, main, main, mainOps[i]);
        // The chapter buttons take the same column as the five main ones, so this set and its Back
        // button start hidden and just one set may show at a time.
        var chapterSet = new DraftObject[5];
        for (int i = 0; i < 5; i++)
            chapterSet[i] = MenuButton(s, $"Chapter{i + 1}Button", $"Chapter {i + 1}", BUTTON_X, 64 + i * 24, main, main, $"Chapter{i + 1}Button").Hidden();
        var chapterBack = MenuButton(s, "ChapterBackButton", "Back", BUTTON_X, 196, main, main, "BackButton").Set("cancel", true).Hidden();
        // Clear once faded in, it stays over the buttons: the pointer goes through it.
        var mainFade = s.Image("MainFade", 0, 0, 480, 270, main).Set("sprite", FADE_BLACK).Set("blocksPointer", false);
        // The Animator is on the canvas while the picture it fades is a child, hence the reference
        // to the picture here.
        main.Ref("image", mainFade).Set("controller", MainMenuAnimations.MENU_FADE_IN);

        // Waits until now because it refers to the main canvas, which is made after the title.
        title.Ref("promptText", prompt).Ref("animator", title).Ref("audioSource", title).Ref("canvasMainMenu", main)
            .Ref("playButton", prompt).Ref("bigButton", big).Ref("bigButton2", big2)
            .Ref("image", titleFade).Set("controller", MainMenuAnimations.TITLE_SCREEN).Set("clip", "audio/sfx/unlock.wav");

        var chapters = new DraftObject[5];
        var firstStages = new DraftObject[5];
        // Each chapter gets the main menu button that belongs to it, and returns its first stage
        // button for the main canvas to refer to.
        for (int c = 0; c < 5; c++) (chapters[c], firstStages[c]) = Chapter(s, c + 1, chapterSet[c]);

        var (character, _) = CharacterSelect(s);
        var options = Options(s);
        var keys = KeyGallery(s);
        Transition(s);
        Records(s, chapters, options);

        // All the canvases exist by now, so the main menu can refer to them. The "buttons" list
        // holds eleven entries in a fixed order: five main buttons, five chapter buttons, then
        // Back.
        main.Set("alreadyPlayingSound", false).Ref("sideBlackBackground", side)
            .Ref("campaignButton", mainSet[0]).Ref("allKeysButton", mainSet[1]).Ref("characterButton", mainSet[2])
            .Ref("optionsButton", mainSet[3]).Ref("quitButton", mainSet[4])
            .Ref("chapter1Button", chapterSet[0]).Ref("chapter2Button", chapterSet[1]).Ref("chapter3Button", chapterSet[2])
            .Ref("chapter4Button", chapterSet[3]).Ref("chapter5Button", chapterSet[4]).Ref("backButton", chapterBack)
            .Ref("canvasChapter1", chapters[0]).Ref("canvasChapter2", chapters[1]).Ref("canvasChapter3", chapters[2])
            .Ref("canvasChapter4", chapters[3]).Ref("canvasChapter5", chapters[4])
            .Ref("chapter1stage1Button", firstStages[0]).Ref("chapter2stage1Button", firstStages[1])
            .Ref("chapter3stage1Button", firstStages[2]).Ref("chapter4stage1Button", firstStages[3])
            .Ref("chapter5stage1Button", firstStages[4])
            .Ref("canvasCharacter", character).Ref("canvasOptions", options).Ref("canvasAllKeys", keys)
            .Ref("characterButtonSetting", mainSet[2])
            .Refs("buttons", mainSet.Concat(chapterSet).Append(chapterBack).ToArray());
    }

    /// <summary>
    /// Makes a 96 x 96 character picture that carries an Animator and the given component. It gets
    /// the controllers of both heroes, so either can be shown on either platform.
    /// </summary>
    static DraftObject Figure(SceneDraft s, string name, float x, float y, DraftObject parent, string component)
    {
        var figure = s.Image(name, x, y, 96, 96, parent).Set("components", "Animator, " + component).Set("preserveAspect", true)
            .Set("hablerdierAnimController", "sprites/halberdier.json").Set("priestAnimController", "sprites/priest.json");
        // The Animator is on the figure itself, so the reference points back at it.
        return figure.Ref("animator", figure);
    }

    /// <summary>A submenu's canvas, hidden until its menu opens, drawn over the main menu with the menu sounds.</summary>
    static DraftObject Submenu(SceneDraft s, string name, string menuComponent)
    {
        // The AudioSource has to be among the components, since Sounds makes the canvas its own
        // audio source.
        var canvas = s.Canvas(name, 40).Set("components", $"{menuComponent}, AudioSource").Hidden();
        Sounds(canvas);
        return canvas;
    }

    /// <summary>A menu's title line.</summary>
    static DraftObject Heading(SceneDraft s, string name, string text, float x, float y, float width, DraftObject parent) =>
        s.Text(name, text, x, y, width, HEADING_H, parent).Color("color", GOLD.r, GOLD.g, GOLD.b);

    /// <summary>
    /// Expects a menu that carries an AudioSource itself, as the main canvas and the submenus do.
    /// </summary>
    static void Sounds(DraftObject menu) =>
        menu.Ref("audioSource", menu).Set("uiSoundLight", LIGHT).Set("uiSoundMed", MED).Set("uiSoundHard", HARD);

    /// <summary>A framed menu button that calls an operation of the menu and plays the menu's light sound when it
    /// gains the focus.</summary>
    static DraftObject MenuButton(SceneDraft s, string name, string text, float x, float y, DraftObject parent, DraftObject menu, string operation, float width = BUTTON_W) =>
        s.Button(name, text, x, y, width, BUTTON_H, parent).Set("sprite", BUTTON).OnClick(menu, operation).OnSelect(menu, "PlayLightSounUI");

    /// <summary>
    /// Takes the chapter counted from 1, hence the - 1 at each array. The stage buttons' names made
    /// here are looked up again by Records, so the two patterns must stay the same.
    /// </summary>
    static (DraftObject canvas, DraftObject firstStage) Chapter(SceneDraft s, int chapter, DraftObject chapterButton)
    {
        s.Layer($"Chapter{chapter}");
        var canvas = Submenu(s, $"CanvasChapter{chapter}", "CanvasChaptersMM");
        s.Image("Panel", LEFT, 30, 190, 210, canvas).Set("sprite", PANEL).Set("slice", 8);
        Heading(s, "Heading", $"Chapter {chapter}: {ChapterNames[chapter - 1]}", LEFT, 42, 190, canvas);
        var stages = new DraftObject[6];
        for (int i = 0; i < 6; i++)
        {
            // For chapter 2 and i = 2 this makes Stage23Button, labelled "Illusion Garden", with
            // the component StageUnlocked23; it calls Stage3Button on the canvas, whose stageName3
            // is Chapter_2_3. The operation leaves out the chapter because each chapter has its
            // own canvas.
            stages[i] = MenuButton(s, $"Stage{chapter}{i + 1}Button", StageTitles[chapter - 1][i], LEFT + 10, 62 + i * 22, canvas, canvas, $"Stage{i + 1}Button", 170)
                .Set("components", $"StageUnlocked{chapter}{i + 1}, TextInteractibleColor");
            // The first stage of a chapter opens with the chapter's prologue, which leads on to it.
            canvas.Set($"stageName{i + 1}", i == 0 ? $"Prologue_{chapter}" : $"Chapter_{chapter}_{i + 1}");
        }
        // Centred in the 190 pixel panel: 16 + 35 + 60 = 111 = 16 + 95.
        var back = MenuButton(s, "BackButton", "Back", LEFT + 35, 204, canvas, canvas, "BackButton").Set("cancel", true);
        canvas.Ref("enableChapterButton", chapterButton).Refs("buttons", stages.Append(back).ToArray());
        return (canvas, stages[0]);
    }

    /// <summary>The stage records: their keeper, the best times and deaths beside the stage buttons, and their
    /// settings in the options. Made last, so that the objects before them keep their numbers.</summary>
    static void Records(SceneDraft s, DraftObject[] chapters, DraftObject options)
    {
        s.Layer("System");
        s.Object("RecordKeeper", "RecordKeeper");
        // The chapters array counts from 0, while layers and button names count from 1.
        for (int c = 0; c < chapters.Length; c++)
        {
            s.Layer($"Chapter{c + 1}");
            var stages = new DraftObject[6];
            // First throws when no object has the name, so a renamed stage button stops the build
            // here. The lookup suits names used once; "BackButton", which several menus share,
            // would give the first one made.
            for (int i = 0; i < 6; i++) stages[i] = s.objects.First(o => o.name == $"Stage{c + 1}{i + 1}Button");
            StageRecords(s, c + 1, chapters[c], stages);
        }
        s.Layer("Options");
        RecordOptions(s, options, s.objects.First(o => o.name == "DeleteAllButton"));
    }

    /// <summary>Beside the stage buttons, on a panel of their own: each unlocked stage's best time and deaths.</summary>
    static void StageRecords(SceneDraft s, int chapter, DraftObject canvas, DraftObject[] stages)
    {
        // The stages' panel ends at 16 + 190 = 206, so starting at 210 leaves a gap of 4 pixels.
        const float X = LEFT + 194, W = 96;
        s.Image("RecordsPanel", X, 30, W, 210, canvas).Set("sprite", PANEL).Set("slice", 8);
        var records = s.Object("StageRecords", "StageRecordsMM", canvas).Set("chapter", chapter);
        Heading(s, "RecordsHeading", "Best   Deaths", X, 42, W, canvas);
        var texts = new DraftObject[stages.Length];
        // Uses the same 62 + i * 22 and height as the stage buttons, so each record lines up with
        // its stage; change both together.
        for (int i = 0; i < stages.Length; i++) texts[i] = s.Text($"Record{chapter}{i + 1}", "", X, 62 + i * 22, W, BUTTON_H, canvas);
        // The two lists run in parallel: the text at an index belongs to the button at that index.
        records.Refs("stageButtons", stages).Refs("recordTexts", texts);
    }

    /// <summary>
    /// Draws no panel of its own: its heading and buttons fit the column of the main menu's side
    /// panel, which lies beneath. Options does the same.
    /// </summary>
    static (DraftObject canvas, DraftObject knight) CharacterSelect(SceneDraft s)
    {
        s.Layer("Character");
        var canvas = Submenu(s, "CanvasCharacter", "CanvasCharacterMM");
        Heading(s, "Heading", "Choose your hero", LEFT, 60, PANEL_W, canvas);
        var knight = MenuButton(s, "KnightButton", "Halberdier", BUTTON_X, 84, canvas, canvas, "KnightButton");
        var priest = MenuButton(s, "PriestButton", "Priest", BUTTON_X, 110, canvas, canvas, "PriestButton");
        var back = MenuButton(s, "BackButton", "Back", BUTTON_X, 196, canvas, canvas, "BackButton").Set("cancel", true);
        canvas.Ref("knightButton", knight).Refs("buttons", knight, priest, back);
        return (canvas, knight);
    }

    /// <summary>
    /// Holds two sets of buttons in one column: the erase and Back buttons that show first, and the
    /// question with its Yes and No, hidden at the start.
    /// </summary>
    static DraftObject Options(SceneDraft s)
    {
        s.Layer("Options");
        var canvas = Submenu(s, "CanvasOptions", "CanvasOptionsMM");
        Heading(s, "Heading", "Options", LEFT, 60, PANEL_W, canvas);
        var erase = MenuButton(s, "DeleteAllButton", "Erase progress", BUTTON_X, 84, canvas, canvas, "DeleteAllButton");
        var back = MenuButton(s, "BackButton", "Back", BUTTON_X, 196, canvas, canvas, "BackButton").Set("cancel", true);
        // Covers y 78 to 118, where the erase button (84 to 102) also stands, so the two must not
        // show together.
        var question = s.Text("Question", "Erase all progress? Every stage, key and setting will be lost.", LEFT + 10, 78, PANEL_W - 20, 40, canvas)
            .Set("wrap", true).Color("color", 255, 200, 190).Hidden();
        var yes = MenuButton(s, "YesButton", "Yes, erase", BUTTON_X, 126, canvas, canvas, "YesButton").Hidden();
        var no = MenuButton(s, "NoButton", "No", BUTTON_X, 152, canvas, canvas, "NoButton").Set("cancel", true).Hidden();
        canvas.Ref("deleteAllButton", erase).Ref("backButton", back).Ref("yesButton", yes).Ref("noButton", no).Ref("text", question)
            .Refs("buttons", erase, back, yes, no);
        return canvas;
    }

    /// <summary>The records' settings under the erase button; they hide with it while the erase is being confirmed.</summary>
    static void RecordOptions(SceneDraft s, DraftObject canvas, DraftObject erase)
    {
        var records = s.Object("RecordOptions", "RecordOptionsMM, AudioSource", canvas);
        // Only the medium sound is set here, so the light focus sound has to come from the options
        // canvas, as Setting arranges below.
        records.Ref("audioSource", records).Set("uiSoundMed", MED);
        // Clicks go to the records' object, while the extra focus call names the options canvas,
        // where the light sound is set.
        DraftObject Setting(string name, string text, float y, string operation) =>
            MenuButton(s, name, text, BUTTON_X, y, canvas, records, operation).OnSelect(canvas, "PlayLightSounUI");
        var timer = Setting("TimerButton", "Timer: off", 110, "TimerButton");
        var marks = Setting("MarksButton", "Death marks: on", 136, "MarksButton");
        var ghost = Setting("GhostButton", "Ghost: off", 162, "GhostButton");
        // The erase button is handed over so the settings can follow its visibility. They need to:
        // Marks covers y 136 to 154, across both Yes (126 to 144) and No (152 to 170).
        records.Ref("timerButton", timer).Ref("marksButton", marks).Ref("ghostButton", ghost).Ref("deleteAllButton", erase);
    }

    static DraftObject KeyGallery(SceneDraft s)
    {
        s.Layer("Keys");
        var canvas = Submenu(s, "CanvasAllKeys", "CanvasAllKeysMM");
        // A solid ground under the framed panel, so the main menu's own panel does not show through it.
        s.Image("PanelBack", 46, 26, 388, 218, canvas).Color("color", 42, 36, 54);
        // Reaches 6 pixels beyond the solid ground on each side, so the ground's edges stay under
        // the frame.
        s.Image("Panel", 40, 20, 400, 230, canvas).Set("sprite", PANEL).Set("slice", 8);
        Heading(s, "Heading", "~ Keys ~", 40, 32, 400, canvas);
        var keyButtons = new DraftObject[Keys.Length];
        for (int i = 0; i < Keys.Length; i++)
        {
            var (key, component, name) = Keys[i];
            // Seven keys make a row of four and a row of three; index 5, the Royal Key, lands in
            // row 1, column 1.
            int row = i < 4 ? 0 : 1, column = i < 4 ? i : i - 4;
            // The second row starts half a step (47 of 94 pixels) further right, so both rows are
            // centred at x 240: 57 to 423 and 104 to 376.
            float x = row == 0 ? 57 + column * 94 : 104 + column * 94, y = row == 0 ? 56 : 120;
            var button = s.Button(component + "Button", null, x, y, 84, 54, canvas).Set("sprite", BUTTON)
                .OnClick(canvas, component).OnSelect(canvas, "PlayLightSounUI").Set("components", component);
            // The locked picture and the key's own share one square. The key's is made second and
            // so covers it, and it is the one the button's "image" refers to, so hiding it
            // uncovers the lock.
            s.Image("Slot", x + 26, y + 5, 32, 32, button).Set("sprite", "sprites/keys/locked.png").Set("preserveAspect", true);
            var picture = s.Image("Picture", x + 26, y + 5, 32, 32, button).Set("sprite", $"sprites/keys/{key}.png").Set("preserveAspect", true);
            var label = s.Text("Name", name, x, y + 38, 84, 12, button).Color("color", 40, 26, 18).Set("shadow", false);
            button.Ref("image", picture).Ref("button", button).Ref("nameText", label);
            // The canvas keeps each key's picture as well, because the description's image starts
            // without one.
            canvas.Set($"{key}Sprite", $"sprites/keys/{key}.png");
            keyButtons[i] = button;
        }
        var back = MenuButton(s, "BackButton", "Back", 180, 218, canvas, canvas, "BackButton").Set("cancel", true);

        var description = s.Image("DescriptionCanvas", 50, 46, 380, 164, canvas).Color("color", 20, 16, 28, 0.6f).Hidden();
        var picture2 = s.Image("DescriptionImage", 70, 84, 64, 64, description).Set("preserveAspect", true);
        var titleText = s.Text("KeyTitle", "", 150, 84, 270, 16, description).Color("color", GOLD.r, GOLD.g, GOLD.b).Set("alignment", "Left");
        var text = s.Text("KeyDescription", "", 150, 104, 268, 44, description).Set("wrap", true).Set("alignment", "Left");
        // Sits exactly where the gallery's Back button is, but as a child of the description it
        // shows and hides with it. Its click still goes to the canvas, which holds the menu
        // component.
        var descriptionBack = MenuButton(s, "DescriptionBackButton", "Back", 180, 218, description, canvas, "DescriptionBackButton").Set("cancel", true);

        // The "buttons" list has nine entries: the seven keys in the order of Keys, then the
        // gallery's Back and the description's Back.
        canvas.Refs("mainKeyButtons", keyButtons).Ref("backButton", back).Ref("descriptionCanvas", description)
            .Ref("descriptionBackButton", descriptionBack).Ref("keyTitleText", titleText).Ref("keyDescriptionText", text)
            .Ref("descriptionImage", picture2).Refs("buttons", keyButtons.Append(back).Append(descriptionBack).ToArray());
        return canvas;
    }

    static void Transition(SceneDraft s)
    {
        s.Layer("Transition");
        var canvas = s.Canvas("CanvasTransitioning", 90).Set("components", "CanvasTransitioningMM");
        // Its controller has a single state that fades to black and waits for no trigger, unlike
        // the title's, so the cover is kept hidden until a scene change needs it.
        var cover = s.Image("BackgroundImage", 0, 0, 480, 270, canvas).Set("sprite", FADE_CLEAR)
            .Set("components", "Animator").Set("controller", MainMenuAnimations.COVER_FADE).Hidden();
        canvas.Ref("backgroundImage", cover);
    }
}
