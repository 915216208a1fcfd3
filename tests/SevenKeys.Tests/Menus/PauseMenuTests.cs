/*
 * Drives a running stage through MenuRun and checks what the player, the pause menu and the save
 * files show after a given number of frames. Stage starts Chapter_1_1 and lets the player settle;
 * from there the tests press keys or call the menu's button methods directly, then read components
 * looked up in the engine. Time is counted in frames, sixty to the second, and a Press takes two
 * of them, so the presses before a wait count towards it. Stored reads a value back from its file
 * and gives the type's default when there is no file. The small cursor test does without MenuRun
 * and builds its own scene.
 */
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Menus;

/// <summary>The pause menu, the touch buttons' transparency and the character switch in a real stage, and the way
/// back to the main menu.</summary>
public class PauseMenuTests
{
    /// <summary>
    /// Two thirds of a second, for the player to come to rest on the ground. Tests that compare
    /// heights take their starting Y after this wait, so a shorter one could measure a player still
    /// falling.
    /// </summary>
    const int LAND_FRAMES = 40;

    /// <summary>
    /// Values in stored are written before the game starts, so the stage reads them as a player's
    /// earlier choices. The null folder gives the run a fresh data folder, so nothing is carried
    /// over from another test.
    /// </summary>
    static MenuRun Stage(bool touch = false, params (SavedValue, object)[] stored)
    {
        var run = new MenuRun(touch, "Chapter_1_1", null, stored);
        run.Frames(LAND_FRAMES);
        return run;
    }

    /// <summary>
    /// Looks the player up anew at each call. After a scene load this gives the new stage's player,
    /// where a reference kept from before would still point to the old one.
    /// </summary>
    static SceneObject Player(MenuRun run) => run.engine.FindComponent<PlayerMovement>().sceneObject;

    /// <summary>
    /// Running must go on while the menu is open, but jump (W) and attack (J) must stay off, and
    /// for a tenth of a second after the close too, so that a key pressed as the menu closes does
    /// not act in the stage.
    /// </summary>
    [Fact]
    public void Paused_the_player_runs_but_neither_jumps_nor_attacks_until_a_tenth_after_the_close()
    {
        using var run = Stage();
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        var player = Player(run);
        run.Press(Key.Escape);
        Assert.True(menu.isMenuEnabled);
        Assert.True(menu.imageDimBackground.activeSelf);
        Assert.Equal("ResumeButton", run.focused);
        Assert.Equal(menu.uiSoundHard, menu.audioSource.lastPlayed);

        float x = player.transform.position.X;
        run.Frames(20, Key.Right);
        Assert.True(player.transform.position.X > x + 1, "the character runs while the menu is open");
        // Lets the run end before the resting height is taken, as y is the reference for the three
        // jump checks that follow.
        run.Frames(10);
        float y = player.transform.position.Y;
        run.Frames(1, Key.W);
        run.Frames(1, Key.J);
        run.Frames(10);
        Assert.Equal(y, player.transform.position.Y, 2);
        Assert.False(player.GetComponent<PlayerCombat>().isAttacking);

        run.Press(Key.Escape);
        Assert.False(menu.isMenuEnabled);
        Assert.Null(run.focused);
        // Falls inside the tenth: the Escape press took two frames, so this is the third, and a
        // tenth is six. The ten frames after it run past the tenth, which also shows that the
        // early W is not kept and carried out late.
        run.Frames(1, Key.W);
        run.Frames(10);
        Assert.Equal(y, player.transform.position.Y, 2);
        // More than ten frames after the close the same key must work: eight frames later the
        // player is over half a unit up.
        run.Frames(1, Key.W);
        run.Frames(8);
        Assert.True(player.transform.position.Y > y + 0.5f, "the jump is back after a tenth of a second");
    }

    /// <summary>
    /// Closing starts a delayed return of jump and attack. If the menu opens again, or the player
    /// leaves for the main menu, before the delay ends, that return must not take effect.
    /// </summary>
    [Fact]
    public void A_close_followed_by_an_opening_or_the_way_to_the_main_menu_within_the_tenth_keeps_jump_and_attack_off()
    {
        using var run = Stage();
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        var movement = run.engine.FindComponent<PlayerMovement>();
        var combat = movement.GetComponent<PlayerCombat>();
        run.Press(Key.Escape);
        run.Press(Key.Escape);
        run.Press(Key.Escape);
        // Twelve frames are twice the tenth, so a return left over from the close two frames
        // before the reopening would have shown by now.
        run.Frames(12);
        Assert.True(menu.isMenuEnabled);
        // The two are held back differently: movement gets a flag, since the character may still
        // run, while combat is switched off as a whole component.
        Assert.True(movement.isInMenu, "the menu opened again is open: no jump");
        Assert.False(combat.enabled, "the menu opened again is open: no attack");

        // Close and reopen once more, so that a return is again pending when the way to the main
        // menu begins. This time movement itself must be off as well.
        run.Press(Key.Escape);
        run.Press(Key.Escape);
        menu.GoToMainMenuButton();
        run.Frames(12);
        Assert.False(combat.enabled, "leaving for the main menu: no attack under the covering picture");
        Assert.False(movement.enabled);
    }

    [Fact]
    public void The_music_switch_is_stored_and_the_keyboard_options_have_no_transparency_button()
    {
        using var run = Stage();
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        run.Press(Key.Escape);
        run.Press(Key.Down);
        run.Press(Key.Enter);
        Assert.Equal("MusicONButton", run.focused);
        Assert.Equal("Music ON", menu.musicText.text);
        Assert.False(menu.buttonButtonTransparency.activeSelf);
        run.Press(Key.Enter);
        Assert.Equal("Music OFF", menu.musicText.text);
        Assert.False(run.Stored<bool>(SavedValues.IsMusicEnabled));
        Assert.False(GameplayMusicPlayer.instance.musicPlayer.isPlaying);
        run.Press(Key.Enter);
        Assert.Equal("Music ON", menu.musicText.text);
        // Only a written file can give true here, because Stored returns false when there is none.
        Assert.True(run.Stored<bool>(SavedValues.IsMusicEnabled));
        Assert.True(GameplayMusicPlayer.instance.musicPlayer.isPlaying);
        // Escape from the options view closes the menu; the next opening shows the first view.
        run.Press(Key.Escape);
        // The first Escape closed the menu from the options view; this one opens it again, and it
        // must not remember that view.
        run.Press(Key.Escape);
        Assert.True(menu.buttonResume.activeSelf);
        Assert.False(menu.buttonMusicOnOff.activeSelf);
    }

    [Fact]
    public void On_a_touch_run_the_transparency_steps_through_its_three_values_each_applied_and_stored()
    {
        // With a fresh data folder the controls start at 0.35, so the steps run 0.35 to 0.7 to 0.1
        // and back to 0.35. The third step proves the wrap-around.
        using var run = Stage(touch: true);
        var touch = run.engine.FindComponent<TouchControls>();
        Assert.All(touch.controls, c => Assert.Equal(new Color(1, 1, 1, 0.35f), c.image.color));
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        menu.OptionsButton();
        Assert.True(menu.buttonButtonTransparency.activeSelf);
        Assert.Null(run.focused);
        foreach (float expected in new[] { 0.7f, 0.1f, 0.35f })
        {
            // Called directly, as the next line of checks needs both effects of one step: the
            // value in the file and the alpha on the controls already on screen.
            menu.ButtonColorTransparency();
            Assert.Equal(expected, run.Stored<float>(SavedValues.ColorAlpha));
            Assert.All(touch.controls, c => Assert.Equal(expected, c.image.color.a, 3));
        }
        Assert.Equal(new Color(0, 0, 0, 1), menu.buttons[0].colors.selectedColor);
    }

    [Theory]
    [InlineData(false, CursorLockMode.Locked)]
    [InlineData(true, CursorLockMode.None)]
    public void Touch_only_objects_go_on_keyboard_runs_and_the_cursor_is_hidden_either_way(bool touch, CursorLockMode expected)
    {
        var engine = TestEngine.WithScene(s =>
        {
            // The only difference between the two cases: a TouchControls object in the scene makes
            // it a touch run. Without it TouchHint can no longer be found after one step and the
            // cursor is locked.
            if (touch) s.CreateObject("TouchControls").AddComponent<TouchControls>();
            s.CreateObject("TouchHint").AddComponent<IsMobileActiveInGame>();
            s.CreateObject("Cursor").AddComponent<CursorSettingsIfOnMobile>();
        });
        engine.Step();
        Assert.Equal(touch, engine.Scenes.activeScene.Find("TouchHint") != null);
        Assert.Equal((expected, false), (engine.Input.cursorLockMode, engine.Input.cursorVisible));
    }

    [Fact]
    public void After_a_prologue_the_pause_menu_frees_and_shows_the_cursor_and_takes_clicks_and_closed_hides_it()
    {
        using var run = new MenuRun(scene: "Prologue_1");
        Assert.Equal(CursorLockMode.Locked, run.engine.Input.cursorLockMode);
        run.Press(Key.Enter);
        // The prologue gets up to ten seconds to hand over to the stage. The landing wait follows
        // here because this run does not come from Stage.
        Assert.True(run.engine.StepUntil(() => run.scene == "Chapter_1_1", 10 * 60));
        run.Frames(LAND_FRAMES);
        Assert.Equal((CursorLockMode.Locked, false), (run.engine.Input.cursorLockMode, run.engine.Input.cursorVisible));

        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        run.Press(Key.Escape);
        Assert.Equal((CursorLockMode.None, true), (run.engine.Input.cursorLockMode, run.engine.Input.cursorVisible));
        run.ClickOn("CanvasMenu", "OptionsButton");
        Assert.True(menu.buttonMusicOnOff.activeSelf);
        // Back has to come before Resume, which belongs to the first view. The clicks go to the
        // middle of each button's screen rectangle, so they test the real pointer path.
        run.ClickOn("CanvasMenu", "BackButton");
        run.ClickOn("CanvasMenu", "ResumeButton");
        Assert.False(menu.isMenuEnabled);
        Assert.Equal((CursorLockMode.Locked, false), (run.engine.Input.cursorLockMode, run.engine.Input.cursorVisible));
    }

    /// <summary>
    /// When both keys arrive in one frame a single value must win: 0.7, the highest of the three
    /// the transparency button steps through.
    /// </summary>
    [Fact]
    public void Digit_keys_three_and_five_in_one_frame_store_the_high_transparency()
    {
        using var run = Stage();
        run.Frames(1, Key.Digit3, Key.Digit5);
        Assert.Equal(0.7f, run.Stored<float>(SavedValues.ColorAlpha));
    }

    [Fact]
    public void Main_menu_from_the_pause_menu_ignores_escape_and_the_menu_starts_without_the_survivors()
    {
        using var run = Stage();
        var menu = run.engine.FindComponent<CanvasGameplayMenu>();
        run.Press(Key.Escape);
        menu.GoToMainMenuButton();
        Assert.True(menu.imageBackgroundFront.activeSelf);
        Assert.False(Player(run).GetComponent<PlayerMovement>().enabled);
        // The menu stays open during the wait, so an Escape that still worked would close it here.
        // The single log line shows that leaving was started once.
        run.Press(Key.Escape);
        Assert.True(menu.isMenuEnabled);
        Assert.Single(run.engine.Log.Lines, l => l == "Going to Main Menu!");
        // Shows that the music player is still there before the change, so its absence afterwards
        // is the main menu's doing.
        Assert.NotNull(run.engine.FindComponentIncludingInactive<GameplayMusicPlayer>());
        // The change comes about six seconds after the button; the two extra frames are slack. The
        // survivors get one more frame in the new scene to go.
        run.Frames(6 * 60 + 2);
        Assert.Equal(StageCatalogue.MAIN_MENU, run.scene);
        run.Frames(1);
        Assert.Null(run.engine.FindComponentIncludingInactive<GameplayMusicPlayer>());
        Assert.Null(run.engine.FindComponentIncludingInactive<FirstTimeAnimation>());
    }

    [Fact]
    public void Key_two_turns_the_player_into_the_priest_at_once_and_the_next_stage_starts_with_him()
    {
        using var run = Stage();
        run.engine.Application.developerSwitches = true;
        var animator = Player(run).GetComponent<Animator>();
        Assert.Equal("Halberdier", animator.controller.name);
        run.Press(Key.Digit2);
        Assert.Equal("Priest", animator.controller.name);
        Assert.False(run.Stored<bool>(SavedValues.IsHalberdierActive));
        // Loading another stage shows that the choice comes from the save and not from the
        // animator changed above.
        run.engine.Scenes.LoadScene("Chapter_1_2");
        run.Frames(2);
        Assert.Equal("Priest", Player(run).GetComponent<Animator>().controller.name);
        run.Press(Key.Digit1);
        Assert.True(run.Stored<bool>(SavedValues.IsHalberdierActive));
    }

    /// <summary>
    /// The title screen is still up, as PassTitle is not called, so the keys must work there
    /// already. Assert.Single also requires that one press logs one line.
    /// </summary>
    [Fact]
    public void The_keypad_locks_and_unlocks_the_priest_in_the_main_menu()
    {
        using var run = new MenuRun();
        run.engine.Application.developerSwitches = true;
        run.Press(Key.Keypad1);
        Assert.True(run.Stored<bool>(SavedValues.IsPriestUnlocked));
        Assert.Single(run.engine.Log.Lines, l => l == "PRIEST IS ~UNLOCKED~");
        run.Press(Key.Keypad0);
        Assert.False(run.Stored<bool>(SavedValues.IsPriestUnlocked));
        Assert.Contains("PRIEST IS ~LOCKED~", run.engine.Log.Lines);
    }
}
