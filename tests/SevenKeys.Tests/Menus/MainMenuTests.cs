/*
 * Drives the main menu from its real scene file through simulated keys, pad buttons and clicks,
 * and checks focus, sounds, saves and scene loads. Each played test opens a MenuRun, which takes
 * the values to store beforehand and is disposed at the end. The title has to be passed before the
 * main set can be used. A choice that leads to another scene, a reload or the end of the game
 * takes effect after FADE_FRAMES, so tests look shortly before and shortly after that moment. Two
 * tests press nothing and compare the menu's data with the expected stage names and titles.
 */
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Quests;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Menus;

/// <summary>The roads of the main menu played on the real scene file: title, campaign, stage select, character,
/// key gallery and options, by keyboard, pad and mouse.</summary>
public class MainMenuTests
{
    /// <summary>
    /// 180 frames at 60 a second. Tests run 170 frames to see that nothing has happened yet, then
    /// 12 more to pass the moment with two frames to spare.
    /// </summary>
    const int FADE_FRAMES = 180; // the three seconds between a choice and its scene load

    [Fact]
    public void The_title_takes_one_press_then_opens_the_main_set_focused_on_campaign_without_a_light_sound()
    {
        using var run = new MenuRun();
        var title = run.engine.FindComponent<CanvasPlayMM>();
        Assert.Equal("~ Press any Button ~", title.promptText.text);
        Assert.Equal(CursorLockMode.Locked, run.engine.Input.cursorLockMode);
        // Enter is the press that counts. Space and the click come while the title is still going
        // away, and the single log line and single sound show that both were ignored.
        run.Press(Key.Enter);
        run.Press(Key.Space);
        run.Click(240, 230); // a big button after a key does nothing more
        Assert.Single(run.engine.Log.Lines, l => l == "Pressed Play");
        Assert.Equal(1, title.audioSource.playCount);

        run.Frames(MenuRun.TITLE_FRAMES);
        Assert.False(title.sceneObject.activeSelf);
        Assert.Equal("CampaignButton", run.focused);
        // The menu moves the focus to the campaign button by itself, and that move must not sound
        // like one made by the player.
        Assert.Equal(0, run.mainMenu.audioSource.playCount);
        // On a new save the Priest is not yet unlocked, so there is no other character to choose.
        Assert.False(run.mainMenu.characterButtonSetting.interactable);
        // The menus are worked with the mouse too, so the cursor is given back with them.
        Assert.Equal((CursorLockMode.None, true), (run.engine.Input.cursorLockMode, run.engine.Input.cursorVisible));
    }

    [Fact]
    public void Campaign_then_a_chapter_then_an_unlocked_stage_loads_it_three_seconds_later_by_keyboard()
    {
        // Stage 2 has to be unlocked in the save before the menu loads, because it is the one
        // chosen below.
        using var run = new MenuRun(stored: (SavedValues.Is12Unlocked, true));
        run.PassTitle();
        run.Press(Key.Enter);
        Assert.Equal("Chapter1Button", run.focused);
        // One sound for choosing the campaign; the focus moving on to the first chapter adds none.
        Assert.Equal(1, run.mainMenu.audioSource.playCount);
        run.Press(Key.Enter);
        var chapter = run.Find(null, "CanvasChapter1");
        Assert.True(chapter.activeInHierarchy);
        Assert.Equal("Stage11Button", run.focused);
        Assert.Equal(0, chapter.GetComponent<AudioSource>().playCount); // the focus move is quiet
        Assert.False(run.mainMenu.sideBlackBackground.enabled);

        // Stages 3 to 6 are locked: the focus steps over them from stage 2 to the back button, and their labels say so.
        run.Press(Key.Down);
        Assert.Equal("Stage12Button", run.focused);
        run.Press(Key.Down);
        Assert.Equal("BackButton", run.focused);
        run.Press(Key.Up);
        Assert.Equal("Stage12Button", run.focused);
        Assert.Equal("Locked", run.Find("CanvasChapter1", "Stage13Button").GetComponent<TextLabel>().text);

        run.Press(Key.Enter);
        Assert.True(run.Find(null, "BackgroundImage").activeInHierarchy);
        // With nothing focused during the fade, a further Enter has no button to press.
        Assert.Null(run.focused);
        var theme = run.engine.FindComponent<MainThemeTrack>().musicPlayer;
        Assert.True(theme.isPlaying);
        // At frame 170 the two-second music fade is long over, but the scene must still be the
        // menu; the load comes within the next 12 frames.
        run.Frames(FADE_FRAMES - 10);
        Assert.False(theme.isPlaying); // faded out over two seconds
        Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
        run.Frames(12);
        Assert.Equal("Chapter_1_2", run.scene);
    }

    [Fact]
    public void A_stage_not_in_the_build_is_logged_and_the_menu_comes_back_focused_on_its_button()
    {
        // Stage 6 is unlocked so that its button can be used and the failure comes from the
        // missing scene, not from a lock.
        using var run = new MenuRun(stored: (SavedValues.Is56Unlocked, true));
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "CampaignButton");
        run.ClickOn("CanvasMainMenu", "Chapter5Button");
        // A designer's typo in the scene file: the button names a scene that no map or scene file gives.
        run.Find(null, "CanvasChapter5").GetComponent<CanvasChaptersMM>().stageName6 = "Chapter_5_9";
        // The focus is set directly on the last stage, which saves walking there and makes this
        // the button the menu must return to.
        run.engine.FindComponent<UIFocus>().SetSelected(run.Find("CanvasChapter5", "Stage56Button"));
        run.Press(Key.Enter);
        run.Frames(FADE_FRAMES + 2);
        // A failed load must undo the fade: the menu is still the scene, the black image is gone
        // and the focus is back, so the player can choose again.
        Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
        Assert.Contains("Scene \"Chapter_5_9\" is not in the build; staying in __MainMenu", run.engine.Log.Lines);
        Assert.False(run.Find(null, "BackgroundImage").activeInHierarchy);
        Assert.Equal("Stage56Button", run.focused);
    }

    [Fact]
    public void Each_chapter_opens_on_its_first_stage_which_starts_with_the_chapter_prologue()
    {
        using var run = new MenuRun();
        // Nothing is pressed here; the names are read from the chapter components. For chapter 2
        // they must be Prologue_2, then Chapter_2_2 to Chapter_2_6, as Range(2, 5) counts five
        // numbers from 2.
        for (int c = 1; c <= 5; c++)
        {
            var chapter = run.Find(null, $"CanvasChapter{c}").GetComponent<CanvasChaptersMM>();
            Assert.Equal($"Prologue_{c}", chapter.stageName1);
            Assert.Equal(Enumerable.Range(2, 5).Select(s => $"Chapter_{c}_{s}"),
                new[] { chapter.stageName2, chapter.stageName3, chapter.stageName4, chapter.stageName5, chapter.stageName6 });
        }
    }

    [Fact]
    public void Back_from_chapter_four_focuses_its_button_with_one_medium_sound_of_the_main_menu()
    {
        using var run = new MenuRun();
        run.PassTitle();
        run.Press(Key.Enter);
        // The focus starts on the first chapter, so three steps down reach the fourth.
        for (int i = 0; i < 3; i++) run.Press(Key.Down);
        Assert.Equal("Chapter4Button", run.focused);
        run.Press(Key.Enter);
        var chapter = run.Find(null, "CanvasChapter4");
        Assert.Equal("Stage41Button", run.focused);
        // Ten frames are a sixth of a second, longer than the tenth for which the guard holds
        // light sounds back.
        run.Frames(10);
        int sounds = run.mainMenu.audioSource.playCount;
        run.mainMenu.PlayLightSounUI(); // the guard is clear again once the medium sound's tenth of a second is over
        // Shows that light sounds do play at this point, so the single sound counted after going
        // back is the guard's doing and not a menu that has fallen silent.
        Assert.Equal(sounds + 1, run.mainMenu.audioSource.playCount);

        chapter.GetComponent<CanvasChaptersMM>().BackButton();
        run.Frames(1);
        Assert.False(chapter.activeSelf);
        Assert.Equal("Chapter4Button", run.focused);
        // One more than after the light sound: going back plays the medium sound, and the focus
        // returning to the chapter button adds nothing.
        Assert.Equal(sounds + 2, run.mainMenu.audioSource.playCount);
        Assert.Equal(run.mainMenu.uiSoundMed, run.mainMenu.audioSource.lastPlayed);
        // The chapter canvas has an audio source of its own, which must stay unused; the sound
        // belongs to the main menu's source, which stays active when the chapter is hidden.
        Assert.Equal(0, chapter.GetComponent<AudioSource>().playCount);
    }

    [Fact]
    public void The_gamepad_works_the_menu_through_the_same_focus()
    {
        using var run = new MenuRun();
        // South stands in for Enter on the pad: it takes the title, and after the fade the focus
        // is on the campaign button, one step above the keys.
        run.Pad(PadButton.South);
        run.Frames(MenuRun.TITLE_FRAMES);
        run.Pad(PadButton.DpadDown);
        Assert.Equal("KeysButton", run.focused);
        run.Pad(PadButton.South);
        Assert.True(run.Find(null, "CanvasAllKeys").activeInHierarchy);
        Assert.Equal("BackButton", run.focused);
    }

    [Fact]
    public void The_gamepad_alone_reaches_a_stage_through_its_prologue_pauses_it_and_goes_back_to_the_title()
    {
        using var run = new MenuRun();
        run.Pad(PadButton.South);
        run.Frames(MenuRun.TITLE_FRAMES);
        // The first press chooses the campaign and the second its first chapter, each time using
        // the focus the menu has just set.
        run.Pad(PadButton.South);
        run.Pad(PadButton.South);
        Assert.Equal("Stage11Button", run.focused);
        run.Pad(PadButton.South);
        // The limit is the fade plus ten frames, so a load that comes late fails as well as one
        // that never comes.
        Assert.True(run.engine.StepUntil(() => run.scene == "Prologue_1", FADE_FRAMES + 10));
        // The same button skips the prologue; left alone it would have to play to its end, for
        // which the five seconds allowed below may not be enough.
        run.Pad(PadButton.South);
        Assert.True(run.engine.StepUntil(() => run.scene == "Chapter_1_1", 5 * 60));
        run.Frames(40);

        run.Pad(PadButton.Start);
        Assert.Equal("ResumeButton", run.focused);
        // One step down from Resume is the options button; choosing it opens the sound settings,
        // focused on the music button.
        run.Pad(PadButton.DpadDown);
        run.Pad(PadButton.South);
        Assert.Equal("MusicONButton", run.focused);
        // One more step down and a press leave the settings, and the focus returns to the button
        // that opened them.
        run.Pad(PadButton.DpadDown);
        run.Pad(PadButton.South);
        Assert.Equal("OptionsButton", run.focused);
        // The entry below the options leads back to the main menu, which opens on its title again
        // and not on the set of buttons the player left.
        run.Pad(PadButton.DpadDown);
        run.Pad(PadButton.South);
        Assert.True(run.engine.StepUntil(() => run.scene == StageCatalogue.MAIN_MENU, 10 * 60));
        Assert.True(run.Find(null, "CanvasPlay").activeSelf);
    }

    [Fact]
    public void With_the_priest_unlocked_choosing_him_stores_it_and_the_menu_reloads_with_him_on_the_main_platform()
    {
        // Unlocking the Priest is what brings out the second figure and makes the character button
        // usable; the halberdier is still the active one.
        using var run = new MenuRun(stored: (SavedValues.IsPriestUnlocked, true));
        var second = run.Find("CanvasMainMenu", "SecondFigure");
        run.PassTitle();
        Assert.True(second.activeSelf);
        Assert.Equal("halberdier", run.Find("CanvasMainMenu", "MainFigure").GetComponent<Animator>().controller.name);
        Assert.True(run.mainMenu.characterButtonSetting.interactable);

        run.ClickOn("CanvasMainMenu", "CharacterButton");
        Assert.True(run.Find(null, "CanvasCharacter").activeInHierarchy);
        Assert.Equal("KnightButton", run.focused);
        run.ClickOn("CanvasCharacter", "PriestButton");
        // The choice is in the save file at once, before the fade. The reload depends on this,
        // since the new menu reads the active character from there.
        Assert.False(run.Stored<bool>(SavedValues.IsHalberdierActive));
        run.Frames(FADE_FRAMES + 2);

        Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
        Assert.True(run.Find(null, "CanvasPlay").activeSelf);
        // The reload starts over at the title, so the main set is hidden until the title is passed
        // once more.
        Assert.False(run.Find(null, "CanvasMainMenu").activeSelf);
        run.PassTitle();
        // The figures are looked up again because the earlier ones belonged to the scene that was
        // replaced. The two characters have changed places.
        Assert.Equal("priest", run.Find("CanvasMainMenu", "MainFigure").GetComponent<Animator>().controller.name);
        Assert.Equal("halberdier", run.Find("CanvasMainMenu", "SecondFigure").GetComponent<Animator>().controller.name);
    }

    [Fact]
    public void On_a_fresh_save_the_second_figure_is_hidden_and_the_chosen_character_stands_alone()
    {
        // The Priest is active here without being unlocked, which separates the two values: the
        // second figure follows the unlocking, the main figure follows the choice.
        using var run = new MenuRun(stored: (SavedValues.IsHalberdierActive, false));
        run.PassTitle();
        Assert.False(run.Find("CanvasMainMenu", "SecondFigure").activeSelf);
        Assert.Equal("priest", run.Find("CanvasMainMenu", "MainFigure").GetComponent<Animator>().controller.name);
    }

    /// <summary>
    /// Each row holds a label, the values to store, the expected state of the seven slots and
    /// whether the finished text shows. The slots follow a fixed order: the forest key is index 0,
    /// poison 1, cell 4, royal 5 and rusted 6. Finishing the game is stored apart from the keys, so
    /// the last row is finished with just three of them.
    /// </summary>
    public static TheoryData<string, (SavedValue, object)[], bool[], bool> TitleSaves => new()
    {
        { "a new game", new (SavedValue, object)[0], new bool[7], false },
        { "the forest and rusted keys found", new (SavedValue, object)[] { (SavedValues.HasForestKey, true), (SavedValues.HasRustedKey, true) },
            new[] { true, false, false, false, false, false, true }, false },
        { "the game finished with three keys", new (SavedValue, object)[] { (SavedValues.HasPoisonKey, true), (SavedValues.HasCellKey, true),
            (SavedValues.HasRoyalKey, true), (SavedValues.DidFinishGame, true) }, new[] { false, true, false, false, true, true, false }, true },
    };

    [Theory]
    [MemberData(nameof(TitleSaves))]
    public void The_title_shows_the_keys_found_lit_the_others_as_faint_sockets_and_says_when_the_game_is_finished(
        string _, (SavedValue, object)[] stored, bool[] found, bool finished)
    {
        using var run = new MenuRun(stored: stored);
        var row = run.engine.FindComponent<TitleKeysRow>();
        // ShowsFound is asked for slots 0 to 6 in turn, and the whole row is compared at once, so
        // a key lit in the wrong slot fails too.
        Assert.Equal(found, Enumerable.Range(0, 7).Select(row.ShowsFound).ToArray());
        Assert.All(Enumerable.Range(0, 7).Where(i => !found[i]), i => Assert.Equal(row.socketSprite, row.slots[i].sprite));
        Assert.Equal(finished, row.finishedText.sceneObject.activeSelf);
        // Showing the title must not write to the saves: no file may exist for a key that was not
        // found. This relies on KEYS having the same order as the found array.
        Assert.DoesNotContain(Directory.GetFiles(Path.Combine(run.dataFolder, "SaveData")),
            f => HeldKeysRow.KEYS.Where((k, i) => !found[i]).Any(k => f.EndsWith(k.FileName(new SaveObject()))));
    }

    [Fact]
    public void The_key_gallery_shows_only_held_keys_and_describes_them()
    {
        using var run = new MenuRun(stored: (SavedValues.HasRustedKey, true));
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "KeysButton");
        var gallery = run.Find(null, "CanvasAllKeys").GetComponent<CanvasAllKeysMM>();
        // One frame lets the gallery's buttons take on the look of the stored keys before they are
        // read.
        run.Frames(1);
        foreach (var b in gallery.mainKeyButtons)
        {
            var key = b.GetComponent<KeyGalleryButton>();
            // The rusted key is the one stored, so the type of the component decides which look is
            // expected: name and full colour for it, "???" and a faint grey on an unusable button
            // for the others.
            bool held = key is RustedKey;
            Assert.Equal(held, key.button.interactable);
            Assert.Equal(held ? "Rusted Key" : "???", key.nameText.text);
            Assert.Equal(held ? Color.White : new Color(0.4f, 0.4f, 0.4f, 0.4f), key.image.color);
        }
        run.ClickOn("CanvasAllKeys", "RustedKeyButton");
        Assert.Equal("~ Rusted Key ~", gallery.keyTitleText.text);
        Assert.StartsWith("A rusty small key", gallery.keyDescriptionText.text);
        Assert.Same(gallery.rustedSprite, gallery.descriptionImage.sprite);
        Assert.Equal("DescriptionBackButton", run.focused);
        // Enter works the back button of whichever level is open: first from the description to
        // the gallery, then from the gallery to the main set, where the focus returns to the
        // button that opened it.
        run.Press(Key.Enter);
        Assert.Equal("BackButton", run.focused);
        run.Press(Key.Enter);
        Assert.Equal("KeysButton", run.focused);
        Assert.True(run.mainMenu.sideBlackBackground.enabled);
    }

    [Fact]
    public void Erasing_after_the_confirmation_leaves_a_fresh_installation_and_no_keeps_everything()
    {
        // Flags, a number and a fraction are stored, so the erasing meets more than one kind of
        // value.
        using var run = new MenuRun(stored: new (SavedValue, object)[]
        {
            (SavedValues.Is23Unlocked, true), (SavedValues.HasCellKey, true), (SavedValues.DeathCount, 12), (SavedValues.ColorAlpha, 0.7f),
            (SavedValues.IsMusicEnabled, false),
        });
        // A file and a nested folder outside SaveData make sure the whole data folder is emptied,
        // not just the saves.
        File.WriteAllText(Path.Combine(run.dataFolder, "other.txt"), "kept by the platform");
        Directory.CreateDirectory(Path.Combine(run.dataFolder, "Cache", "deep"));
        run.PassTitle();
        // Down from keys steps over the character button, which stays unusable until the Priest is freed.
        for (int i = 0; i < 2; i++) run.Press(Key.Down);
        Assert.Equal("OptionsButton", run.focused);
        run.Press(Key.Enter);
        Assert.Equal("DeleteAllButton", run.focused);
        run.Press(Key.Enter);
        Assert.Equal("NoButton", run.focused); // the safe answer first: two habitual presses erase nothing
        run.Press(Key.Enter); // No
        Assert.Equal("DeleteAllButton", run.focused);
        Assert.True(run.Stored<bool>(SavedValues.HasCellKey));

        // Asks a second time; the focus is on No again, so Yes has to be reached with a deliberate
        // step up.
        run.Press(Key.Enter);
        run.Press(Key.Up);
        Assert.Equal("YesButton", run.focused);
        run.Press(Key.Enter); // Yes
        // Checked straight after the press, before the fade and the reload have a chance to write
        // anything new.
        Assert.Empty(Directory.GetFileSystemEntries(run.dataFolder));
        run.Frames(FADE_FRAMES + 2);
        Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
        run.PassTitle();
        // With the files gone, reading gives the defaults: no cell key, the Priest locked and the
        // halberdier active.
        Assert.False(run.Stored<bool>(SavedValues.HasCellKey) || run.Stored<bool>(SavedValues.IsPriestUnlocked));
        Assert.True(run.Stored<bool>(SavedValues.IsHalberdierActive));
        run.ClickOn("CanvasMainMenu", "CampaignButton");
        run.ClickOn("CanvasMainMenu", "Chapter2Button");
        Assert.True(run.Find("CanvasChapter2", "Stage21Button").GetComponent<UIButton>().interactable);
        // Stage 3 of chapter 2 was unlocked before the erasing and must be locked again, while the
        // first stage of a chapter is open without any save.
        Assert.False(run.Find("CanvasChapter2", "Stage23Button").GetComponent<UIButton>().interactable);
    }

    [Fact]
    public void Quit_fades_and_ends_the_game_three_seconds_later_logging_just_before()
    {
        using var run = new MenuRun();
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "QuitButton");
        Assert.True(run.Find(null, "BackgroundImage").activeInHierarchy);
        // The line is logged with the quit itself and not with the press, so it must be missing
        // while the fade runs.
        Assert.DoesNotContain("Application Quit", run.engine.Log.Lines);
        run.Frames(FADE_FRAMES - 10);
        // Quitting is seen as a flag on the engine's application, which lets the test go on after
        // it. It is still clear at frame 170 and set by frame 182.
        Assert.False(run.engine.Application.quitRequested);
        run.Frames(12);
        Assert.True(run.engine.Application.quitRequested);
        Assert.Contains("Application Quit", run.engine.Log.Lines);
    }

    [Fact]
    public void A_touch_build_shows_the_touch_prompt_never_focuses_and_tints_selected_buttons_black()
    {
        using var run = new MenuRun(touch: true);
        Assert.Equal("~ Touch Anywhere ~", run.engine.FindComponent<CanvasPlayMM>().promptText.text);
        // The click lands on no particular button; a touch anywhere passes the title.
        run.Click(240, 130);
        run.Frames(MenuRun.TITLE_FRAMES);
        // Focus is for keys and pads, so on touch it stays null here and after each canvas opened
        // below.
        Assert.Null(run.focused);
        run.ClickOn("CanvasMainMenu", "CampaignButton");
        Assert.Null(run.focused);
        var chapter1 = run.Find("CanvasMainMenu", "Chapter1Button").GetComponent<UIButton>();
        // Just the selected colour changes to opaque black; the normal colour must stay that of
        // the shared button style.
        Assert.Equal(new Color(0, 0, 0, 1), chapter1.colors.selectedColor);
        Assert.Equal(TiledUiPrefabsColors.Normal, chapter1.colors.normalColor);
        run.ClickOn("CanvasMainMenu", "Chapter1Button");
        Assert.Null(run.focused);
        Assert.Equal(new Color(0, 0, 0, 1), run.Find("CanvasChapter1", "Stage11Button").GetComponent<UIButton>().colors.selectedColor);
    }

    [Fact]
    public void Every_stage_button_of_the_menu_file_is_labelled_with_the_catalogue_title_of_its_stage()
    {
        // The menu's generator writes the labels into the file; a stage renamed in one place only shows here.
        var map = SevenKeys.Engine.Tiled.TiledMapReader.Read(Path.Combine(AppContext.BaseDirectory, "content", "scenes", "__MainMenu.tmj"));
        // The file is read as data and no menu is started, so a wrong label is found without
        // opening each chapter.
        for (int chapter = 1; chapter <= StageCatalogue.CHAPTERS; chapter++)
        {
            // IsType also fails when the layer is missing, so a chapter dropped from the file does
            // not pass unnoticed.
            var layer = Assert.IsType<SevenKeys.Engine.Tiled.TiledObjectLayer>(map.FindLayer($"Chapter{chapter}"));
            var titles = StageCatalogue.ChapterTitles(chapter);
            for (int stage = 1; stage <= StageCatalogue.STAGES_PER_CHAPTER; stage++)
            {
                // Names are built from chapter and stage, as in "Stage23Button", and must be
                // unique in the layer.
                var button = Assert.Single(layer.objects, o => o.name == $"Stage{chapter}{stage}Button");
                // Chapter and stage are equal on both sides by design; they are there so that a
                // failure message tells which button has the wrong title.
                Assert.Equal((chapter, stage, titles[stage - 1]), (chapter, stage, button.properties.GetString("text")));
            }
        }
    }

    /// <summary>
    /// Takes the expected normal colour from the prefab code that defines it, so a change of the
    /// button style does not break the touch test.
    /// </summary>
    static class TiledUiPrefabsColors
    {
        public static Color Normal => SevenKeys.Engine.Tiled.TiledUiPrefabs.ButtonColors.normalColor;
    }
}
