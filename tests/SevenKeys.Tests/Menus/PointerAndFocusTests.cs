/*
 * Drives the real menus with clicks, pointer moves, keys and the pad, and checks which button
 * reacts, which has the focus and what gets stored. Clicks go through MenuRun.ClickOn, while
 * PointAt only moves the pointer. Tests on the main menu must call PassTitle before they touch a
 * button. The back-out test takes its cases from BackOuts and compares SoundsPlayed before and
 * after, so that backing out must act exactly once.
 */
using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Stage;
using SevenKeys.Save;

namespace SevenKeys.Tests.Menus;

/// <summary>The mouse and the keyboard on the real menus: nothing under a cover takes a click, the pointer and the
/// keyboard share one lit button, and Escape (or the pad's east button) backs out as the back button does.</summary>
public class PointerAndFocusTests
{
    /// <summary>
    /// Three seconds at sixty frames a second, by which time the fade must have ended in the chosen
    /// stage.
    /// </summary>
    const int FADE_FRAMES = 180;

    /// <summary>
    /// Rests the pointer on the middle of a button for one frame with no mouse button down. The raw
    /// input must be filled before BeginFrame, and the next call to Frames clears it again.
    /// </summary>
    static void PointAt(MenuRun run, string parentName, string name)
    {
        var (x, y, w, h) = run.Find(parentName, name).GetComponent<UIButton>().ScreenRect();
        var raw = run.engine.Input.raw;
        raw.Clear();
        raw.pointer = new Vector2(x + w / 2, y + h / 2);
        run.engine.Input.BeginFrame();
        run.engine.Step();
    }

    /// <summary>
    /// Once Main Menu is chosen, the front image lies over the pause menu. Resume is still there to
    /// be aimed at, but a click on it must not close the menu.
    /// </summary>
    [Fact]
    public void Under_the_pause_menus_cover_resume_takes_no_click_and_attacking_stays_off()
    {
        using var run = new MenuRun(scene: "Chapter_1_1");
        run.Frames(40);
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        run.Press(Key.Escape);
        run.ClickOn("CanvasMenu", "MainMenuButton");
        Assert.True(menu.imageBackgroundFront.activeSelf);
        run.ClickOn("CanvasMenu", "ResumeButton");
        // Attacking comes back only some frames after a real close, so the test waits twenty
        // before it trusts that combat is still off.
        run.Frames(20);
        Assert.True(menu.isMenuEnabled);
        Assert.False(menu.playerCombat.enabled);
        Assert.Single(run.engine.Log.Lines, l => l == "Going to Main Menu!");
    }

    /// <summary>
    /// The priest is stored as unlocked so that there are two characters to choose between in the
    /// second half.
    /// </summary>
    [Fact]
    public void Under_the_main_menus_fade_neither_a_back_button_nor_a_second_character_takes_a_click()
    {
        using var run = new MenuRun(stored: (SavedValues.IsPriestUnlocked, true));
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "CampaignButton");
        run.ClickOn("CanvasMainMenu", "Chapter1Button");
        run.ClickOn("CanvasChapter1", "Stage11Button");
        Assert.True(run.Find(null, "BackgroundImage").activeInHierarchy);
        // The fade has begun, so Back must do nothing: the chapter stays open, and the fade still
        // leads to the prologue of the stage chosen first.
        run.ClickOn("CanvasChapter1", "BackButton");
        Assert.True(run.Find(null, "CanvasChapter1").activeInHierarchy);
        Assert.False(run.Find("CanvasMainMenu", "Chapter1Button").activeInHierarchy);
        run.Frames(FADE_FRAMES);
        Assert.Equal("Prologue_1", run.scene);

        // A second run with its own folder starts clean at the title. False means the priest, so
        // the knight clicked after him has not replaced the first choice.
        using var second = new MenuRun(stored: (SavedValues.IsPriestUnlocked, true));
        second.PassTitle();
        second.ClickOn("CanvasMainMenu", "CharacterButton");
        second.ClickOn("CanvasCharacter", "PriestButton");
        second.ClickOn("CanvasCharacter", "KnightButton");
        Assert.False(second.Stored<bool>(SavedValues.IsHalberdierActive));
    }

    [Fact]
    public void The_pointer_takes_the_focus_with_it_so_enter_chooses_the_button_that_shows_lit()
    {
        using var run = new MenuRun();
        run.PassTitle();
        Assert.Equal("CampaignButton", run.focused);
        PointAt(run, "CanvasMainMenu", "OptionsButton");
        Assert.Equal("OptionsButton", run.focused);
        Assert.False(run.Find("CanvasMainMenu", "CampaignButton").GetComponent<UIButton>().hovered);
        // Enter follows the focus, which the pointer has moved from Campaign to Options. The
        // chapter button staying inactive shows that the campaign, focused before, was not opened
        // as well.
        run.Press(Key.Enter);
        Assert.True(run.Find(null, "CanvasOptions").activeInHierarchy);
        Assert.False(run.Find("CanvasMainMenu", "Chapter1Button").activeInHierarchy);
    }

    /// <summary>
    /// The first text picks a case of the switch in the test below, so a new row needs a case
    /// there; the second is the button focused after backing out. Going back from the chapter
    /// submenu, for example, lands on Chapter1Button, but from a key's description on the gallery's
    /// BackButton.
    /// </summary>
    public static TheoryData<string, string> BackOuts => new()
    {
        { "chapter set", "CampaignButton" },
        { "chapter submenu", "Chapter1Button" },
        { "key gallery", "KeysButton" },
        { "key description", "BackButton" },
        { "character select", "CharacterButton" },
        { "options", "OptionsButton" },
        { "erase question", "DeleteAllButton" },
    };

    [Theory]
    [MemberData(nameof(BackOuts))]
    public void Escape_and_the_pads_east_button_back_out_as_the_back_button_does(string open, string focusedAfter)
    {
        // Keyboard and pad each get a new run, disposed at the end of its pass. The stored priest
        // and forest key give the character and description views something to open, and the key
        // must also survive the erase question.
        foreach (bool pad in new[] { false, true })
        {
            using var run = new MenuRun(stored: new (SavedValue, object)[] { (SavedValues.IsPriestUnlocked, true), (SavedValues.HasForestKey, true) });
            run.PassTitle();
            switch (open)
            {
                case "chapter set": run.ClickOn("CanvasMainMenu", "CampaignButton"); break;
                case "chapter submenu": run.ClickOn("CanvasMainMenu", "CampaignButton"); run.ClickOn("CanvasMainMenu", "Chapter1Button"); break;
                case "key gallery": run.ClickOn("CanvasMainMenu", "KeysButton"); break;
                case "key description": run.ClickOn("CanvasMainMenu", "KeysButton"); run.ClickOn("CanvasAllKeys", "ForestKeyButton"); break;
                case "character select": run.ClickOn("CanvasMainMenu", "CharacterButton"); break;
                case "options": run.ClickOn("CanvasMainMenu", "OptionsButton"); break;
                case "erase question": run.ClickOn("CanvasMainMenu", "OptionsButton"); run.ClickOn("CanvasOptions", "DeleteAllButton"); break;
            }
            run.Frames(10);
            // The focus must be elsewhere first, or finding it on the expected button afterwards
            // would prove nothing.
            Assert.NotEqual(focusedAfter, run.focused);
            int sounds = SoundsPlayed(run);
            if (pad) run.Pad(PadButton.East);
            else run.Press(Key.Escape);
            Assert.Equal(focusedAfter, run.focused);
            Assert.Equal(sounds + 1, SoundsPlayed(run)); // the back button's medium sound
            Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
            Assert.True(run.Stored<bool>(SavedValues.HasForestKey), "nothing was erased");
        }
    }

    /// <summary>
    /// Adds up the play counts of the sources the engine finds, so a test can tell that exactly one
    /// sound was played without knowing which source played it.
    /// </summary>
    static int SoundsPlayed(MenuRun run)
    {
        var sources = new List<AudioSource>();
        run.engine.FindComponents(sources);
        return sources.Sum(s => s.playCount);
    }
}
