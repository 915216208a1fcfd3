/*
 * Drives the controls submenu through simulated input and checks the labels, the focus, the live
 * bindings and the stored file. OpenControls brings a fresh run from the title screen to the
 * submenu, where choosing a slot raises a cover that waits for input and may turn into a swap
 * question. Changes reach the file without a save call from the test, so tests read it directly or
 * through StoredBindings. One test also carries the written file into a stage to show that the new
 * key works in play.
 */
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Tests.Menus;
using SevenKeys.Tests.Stages;

namespace SevenKeys.Tests.Controls;

/// <summary>The controls submenu of the options, played with keys, pad and mouse on the real main menu.</summary>
public class ControlsMenuTests
{
    /// <summary>
    /// The title must be passed before the menu buttons can be clicked. The caller owns the
    /// returned run and disposes it.
    /// </summary>
    static MenuRun OpenControls()
    {
        var run = new MenuRun();
        run.PassTitle();
        run.ClickOn("CanvasMainMenu", "OptionsButton");
        run.ClickOn("CanvasOptions", "ControlsButton");
        return run;
    }

    /// <summary>
    /// Slot names count from 1 while the bindings count from 0: JumpKey2 shows
    /// KeyOf(GameAction.Jump, 1).
    /// </summary>
    static string Label(MenuRun run, string slot) => run.Find("CanvasControls", slot).GetComponent<TextLabel>().text;

    /// <summary>
    /// The cover is up both while a slot waits for input and while the swap question is open.
    /// </summary>
    static bool Covered(MenuRun run) => run.Find("CanvasControls", "Cover").activeSelf;

    [Fact]
    public void AReboundJumpKeyJumpsInAStageAndTheOldKeyNoLonger()
    {
        // Declared outside the using block because the text is carried from the menu's run into a
        // separate stage after that run is disposed.
        string file;
        using (var run = OpenControls())
        {
            Assert.Equal("RunLeftKey1", run.focused);
            Assert.Equal(("Space", "W", "Up"), (Label(run, "JumpKey1"), Label(run, "JumpKey2"), Label(run, "JumpKey3")));
            run.ClickOn("CanvasControls", "JumpKey1");
            Assert.True(Covered(run));
            run.Press(Key.P);
            Assert.False(Covered(run));
            Assert.Equal("P", Label(run, "JumpKey1"));
            Assert.Equal("JumpKey1", run.focused);
            file = File.ReadAllText(run.engine.Saves.FullPath(ControlsStore.FILE));
        }
        Assert.Contains("Jump = P, W, Up ; South", file);

        var stage = new MapStage(engine =>
        {
            // The length passed is a count of characters, which matches the count of bytes as long
            // as the file's text is plain ASCII.
            engine.Saves.SaveBytes(ControlsStore.FILE, System.Text.Encoding.UTF8.GetBytes(file), file.Length);
            engine.Controls.Load();
        }, "Chapter_1_2");
        stage.Run(30);
        // The height before either key is pressed, against which both jumps are measured.
        float y = stage.player.transform.position.Y;
        stage.Run(1, Key.Space);
        // The same 15 frames follow Space and P, so the two heights are comparable: under 0.1 of
        // movement means no jump, over 1.5 means one.
        stage.Run(15);
        Assert.True(Math.Abs(stage.player.transform.position.Y - y) < 0.1f, "Space no longer jumps");
        stage.Run(1, Key.P);
        stage.Run(15);
        Assert.True(stage.player.transform.position.Y - y > 1.5f, "P jumps");
    }

    [Fact]
    public void AKeyBoundToAnotherActionIsSwappedOnlyWhenThePlayerSaysSo()
    {
        using var run = OpenControls();
        // This is the engine's own object, so it shows each change made by the menu without being
        // fetched again.
        var bindings = run.engine.Input.bindings;
        run.ClickOn("CanvasControls", "JumpKey1");
        run.Press(Key.J);
        Assert.Equal("J is bound to Attack.\nSwap them?", run.Find("Cover", "CoverText").GetComponent<TextLabel>().text);
        Assert.Equal("YesButton", run.focused);
        // Escape declines the swap, so Space stays with Jump and J with Attack, and it must not
        // also close the submenu behind the question.
        run.Press(Key.Escape);
        Assert.False(Covered(run));
        Assert.Equal((Key.Space, Key.J), (bindings.KeyOf(GameAction.Jump, 0), bindings.KeyOf(GameAction.Attack, 0)));
        Assert.True(run.Find(null, "CanvasControls").activeSelf, "Escape answered the question, not the menu");

        run.ClickOn("CanvasControls", "JumpKey1");
        run.Press(Key.J);
        // Enter presses the focused YesButton. The two slots trade keys, so Attack receives Space
        // in place of J and is not left with an empty slot.
        run.Press(Key.Enter);
        Assert.Equal((Key.J, Key.Space), (bindings.KeyOf(GameAction.Jump, 0), bindings.KeyOf(GameAction.Attack, 0)));
        Assert.Equal(("J", "Space"), (Label(run, "JumpKey1"), Label(run, "AttackKey1")));

        // The pad slot waits for a pad button and swaps the same way.
        run.ClickOn("CanvasControls", "JumpPad");
        run.Pad(PadButton.West);
        run.ClickOn("Cover", "YesButton");
        Assert.Equal((PadButton.West, PadButton.South), (bindings.PadOf(GameAction.Jump).Value, bindings.PadOf(GameAction.Attack).Value));

        // Checks the file, not the live bindings, so that the later check proves the reset was
        // written as well.
        Assert.False(StoredBindings(run).isDefault);
        run.ClickOn("CanvasControls", "ResetButton");
        Assert.True(bindings.isDefault);
        Assert.True(StoredBindings(run).isDefault, "the defaults are stored too");
    }

    /// <summary>
    /// Loads into separate bindings with a log of its own, leaving the run's bindings and log
    /// untouched.
    /// </summary>
    static InputBindings StoredBindings(MenuRun run)
    {
        var stored = new InputBindings();
        new ControlsStore(run.engine.Saves, new DebugLog(), stored).Load();
        return stored;
    }

    [Fact]
    public void ErasingAllProgressPutsBackTheDefaultControls()
    {
        using var run = OpenControls();
        run.ClickOn("CanvasControls", "AttackKey1");
        // P belongs to no action by default, so it is bound at once with no swap question.
        run.Press(Key.P);
        Assert.Equal(Key.P, run.engine.Input.bindings.KeyOf(GameAction.Attack, 0));
        run.Press(Key.Escape);
        run.ClickOn("CanvasOptions", "DeleteAllButton");
        run.ClickOn("CanvasOptions", "YesButton");
        Assert.True(run.engine.Input.bindings.isDefault);
        // Erasing removes the file itself, unlike the reset button, which leaves a file holding
        // the defaults.
        Assert.False(File.Exists(run.engine.Saves.FullPath(ControlsStore.FILE)));
    }

    [Fact]
    public void WaitingForAKeyEscapeCancelsBackspaceEmptiesButNeverTheLastKeyAndEscapeThenBacksOut()
    {
        using var run = OpenControls();
        var bindings = run.engine.Input.bindings;
        run.ClickOn("CanvasControls", "JumpKey2");
        run.Press(Key.Escape);
        Assert.False(Covered(run));
        Assert.Equal(Key.W, bindings.KeyOf(GameAction.Jump, 1));
        Assert.Equal("JumpKey2", run.focused);

        // Enter works here only because cancelling gave the focus back to JumpKey2; it opens the
        // wait on that slot again.
        run.Press(Key.Enter);
        run.Press(Key.Backspace);
        Assert.Equal("-", Label(run, "JumpKey2"));
        run.ClickOn("CanvasControls", "RestartKey1");
        // Restart has R as its single default key, so Backspace is refused and the slot goes on
        // waiting.
        run.Press(Key.Backspace);
        Assert.True(Covered(run), "the restart's only key stays");
        Assert.Equal(Key.R, bindings.KeyOf(GameAction.Restart, 0));
        // The pad's East button cancels a wait for a key, just as Escape does.
        run.Pad(PadButton.East);
        Assert.False(Covered(run));

        // With no cover up, the same key now leaves the submenu, and the focus returns to the
        // button that opened it.
        run.Press(Key.Escape);
        Assert.False(run.Find(null, "CanvasControls").activeSelf);
        Assert.True(run.Find(null, "CanvasOptions").activeSelf);
        Assert.Equal("ControlsButton", run.focused);
    }

    [Fact]
    public void TheControlsButtonHidesWithTheEraseQuestionAndOnATouchRun()
    {
        using (var run = new MenuRun())
        {
            run.PassTitle();
            run.ClickOn("CanvasMainMenu", "OptionsButton");
            // A frame is run before each look at the button, so that its visibility can follow the
            // state of the menu.
            run.Frames(1);
            Assert.True(run.Find("CanvasOptions", "ControlsButton").activeSelf);
            run.ClickOn("CanvasOptions", "DeleteAllButton");
            run.Frames(1);
            Assert.False(run.Find("CanvasOptions", "ControlsButton").activeSelf);
        }
        using (var touch = new MenuRun(touch: true))
        {
            touch.PassTitle();
            touch.ClickOn("CanvasMainMenu", "OptionsButton");
            touch.Frames(1);
            Assert.False(touch.Find("CanvasOptions", "ControlsButton").activeSelf);
        }
    }
}
