/*
 * Presses the keypad and digit keys in a run without the developer switch and checks the stored
 * values and what the game shows. Each test starts a MenuRun with one value already stored, so
 * that a key that did act would have something to change. The stored choice of character is then
 * shown to work by itself through a scene load.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;

namespace SevenKeys.Tests.Menus;

/// <summary>A player's game, started without the developer switch: the developer keys change nothing.</summary>
public class DeveloperSwitchTests
{
    [Fact]
    public void Without_the_developer_switch_the_keypad_leaves_a_freed_priest_free()
    {
        using var run = new MenuRun(stored: (SavedValues.IsPriestUnlocked, true));
        run.Press(Key.Keypad0);
        run.Press(Key.Keypad1);
        run.Press(Key.Keypad0);
        Assert.True(run.Stored<bool>(SavedValues.IsPriestUnlocked));
        // The log is checked too, since a key could act and still leave the value as it was.
        Assert.DoesNotContain(run.engine.Log.Lines, l => l.StartsWith("PRIEST IS", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_developer_switch_the_digit_keys_neither_change_nor_store_the_character_but_the_choice_still_applies()
    {
        using var run = new MenuRun(scene: "Chapter_1_1", stored: (SavedValues.IsHalberdierActive, false));
        run.Frames(40);
        var animator = run.engine.FindComponent<PlayerMovement>().GetComponent<Animator>();
        Assert.Equal("Priest", animator.controller.name);
        run.Press(Key.Digit1);
        Assert.Equal("Priest", animator.controller.name);
        Assert.False(run.Stored<bool>(SavedValues.IsHalberdierActive));

        run.Store(SavedValues.IsHalberdierActive, true);
        run.engine.Scenes.LoadScene("Chapter_1_2");
        run.Frames(2);
        // Fetched again because the scene load brought a new player.
        animator = run.engine.FindComponent<PlayerMovement>().GetComponent<Animator>();
        run.Press(Key.Digit2);
        Assert.Equal("Halberdier", animator.controller.name);
        Assert.True(run.Stored<bool>(SavedValues.IsHalberdierActive));
    }
}
