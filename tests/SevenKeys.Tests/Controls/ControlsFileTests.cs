/*
 * Exercises the path between a stored controls file and live key bindings, without starting the
 * game. Each test takes a save library and a log from Folder, binds a ControlsStore to an
 * InputBindings object, then loads or saves and inspects both the bindings and the log lines.
 * Reading back goes through a second InputBindings and store over the same library, so a value can
 * only arrive there by way of the file. Several tests rebind a key before loading, which shows
 * that Load resets the bindings and does not merely leave fresh ones alone.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.Controls;

/// <summary>The controls file: the defaults without it, what it keeps, and what a damaged one does.</summary>
public class ControlsFileTests
{
    /// <summary>
    /// Hands out a path, not a directory: the folder is only named here, which lets a test check
    /// that loading alone does not create it. The library and the test share one log, so faults
    /// reported by either end up in the same list.
    /// </summary>
    static (string folder, SaveLibrary saves, DebugLog log) Folder()
    {
        // The new Guid gives each call its own folder, so no test sees a controls file left by
        // another.
        var folder = Path.Combine(Path.GetTempPath(), "sk-controls-" + Guid.NewGuid().ToString("N"));
        var log = new DebugLog();
        return (folder, new SaveLibrary(folder, log), log);
    }

    /// <summary>
    /// Keys stand in slot order. An action with fewer keys than slots must read as Key.None in the
    /// rest: RunLeft has two keys, so its slot 2 is empty.
    /// </summary>
    public static TheoryData<GameAction, Key[], PadButton> Defaults => new()
    {
        { GameAction.RunLeft, new[] { Key.Left, Key.A }, PadButton.DpadLeft },
        { GameAction.RunRight, new[] { Key.Right, Key.D }, PadButton.DpadRight },
        { GameAction.Jump, new[] { Key.Space, Key.W, Key.Up }, PadButton.South },
        { GameAction.Attack, new[] { Key.J, Key.X, Key.K }, PadButton.West },
        { GameAction.Pause, new[] { Key.Escape }, PadButton.Start },
        { GameAction.Restart, new[] { Key.R }, PadButton.Select },
    };

    [Theory]
    [MemberData(nameof(Defaults))]
    public void WithoutAFileTheControlsAreTheDefaultTableAndNothingIsWrittenOrLogged(GameAction action, Key[] keys, PadButton pad)
    {
        var (folder, saves, log) = Folder();
        var bindings = new InputBindings();
        // Without this change the Jump row would pass even if Load did nothing; slot 0 must go
        // from Q back to Space.
        bindings.SetKey(GameAction.Jump, 0, Key.Q);
        var store = new ControlsStore(saves, log, bindings);
        store.Load();
        for (int s = 0; s < InputBindings.KEY_SLOTS; s++) Assert.Equal(s < keys.Length ? keys[s] : Key.None, bindings.KeyOf(action, s));
        Assert.Equal(pad, bindings.PadOf(action));
        Assert.Null(store.window);
        Assert.Empty(log.Lines);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void WhatIsStoredReadsBackWithTheWindowAndAnActionLeftOutKeepsItsDefaultsLessKeysGivenAway()
    {
        var (_, saves, log) = Folder();
        var bindings = new InputBindings();
        var store = new ControlsStore(saves, log, bindings);
        bindings.SetKey(GameAction.Attack, 2, Key.F);
        bindings.SetPad(GameAction.Restart, PadButton.North);
        // SaveWindow is the only call made on this store, so the changed key and pad button must
        // be written along with the window.
        store.SaveWindow(new WindowPlacement(true, 1440, 810, 1));

        var again = new InputBindings();
        var read = new ControlsStore(saves, log, again);
        read.Load();
        Assert.Equal(Key.F, again.KeyOf(GameAction.Attack, 2));
        Assert.Equal(PadButton.North, again.PadOf(GameAction.Restart));
        Assert.Equal(new WindowPlacement(true, 1440, 810, 1), read.window);

        // Only Attack is listed, and it claims Space and South, which Jump has by default. Jump
        // therefore loses both: its remaining keys move up from Space, W, Up to W, Up, None, and
        // its pad button becomes null.
        var file = ControlsFile.Decode(ControlsFile.HEADER + "\nAttack = Space ; South\n", out string problem);
        Assert.Null(problem);
        Assert.Equal((Key.Space, Key.None), (file.bindings.KeyOf(GameAction.Attack, 0), file.bindings.KeyOf(GameAction.Attack, 1)));
        Assert.Equal((Key.W, Key.Up, Key.None), (file.bindings.KeyOf(GameAction.Jump, 0), file.bindings.KeyOf(GameAction.Jump, 1), file.bindings.KeyOf(GameAction.Jump, 2)));
        Assert.Null(file.bindings.PadOf(GameAction.Jump));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each row pairs a file's text with a fragment of the expected log line. A key listed for two
    /// actions is a fault here, whereas a default key claimed from an action the file leaves out is
    /// simply given away.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { "\u0001\u0002garbage", "does not begin with" },
        { ControlsFile.HEADER + "\nJump = Space, Hyperspace ; South\n", "\"Hyperspace\" is no key" },
        { ControlsFile.HEADER + "\nJump = Space ; South\nAttack = Space ; West\n", "Space is bound twice" },
        { ControlsFile.HEADER + "\nJump = Space ; South\nAttack = J ; South\n", "South is bound twice" },
        { ControlsFile.HEADER + "\nFly = Space ; South\n", "\"Fly\" is no action" },
        { ControlsFile.HEADER + "\nJump = A, B, C, E ; South\n", "more than 3 keys" },
        { ControlsFile.HEADER + "\nWindow = windowed huge on 0\n", "does not give a window size" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsReportedOnceNamingItsFaultAndReadsAsTheDefaults(string text, string fault)
    {
        var (_, saves, log) = Folder();
        saves.SaveBytes(ControlsStore.FILE, System.Text.Encoding.UTF8.GetBytes(text), System.Text.Encoding.UTF8.GetByteCount(text));
        var bindings = new InputBindings();
        bindings.SetKey(GameAction.Jump, 0, Key.Q);
        var store = new ControlsStore(saves, log, bindings);
        store.Load();
        // The second Load meets the same damaged file and must stay silent, since exactly one log
        // line is allowed below.
        store.Load();
        Assert.True(bindings.isDefault);
        var line = Assert.Single(log.Lines);
        Assert.Contains(saves.FullPath(ControlsStore.FILE), line);
        Assert.Contains(fault, line);

        // The next change writes a good file in its place.
        bindings.SetKey(GameAction.Jump, 0, Key.Q);
        store.Save();
        var again = new InputBindings();
        new ControlsStore(saves, log, again).Load();
        Assert.Equal(Key.Q, again.KeyOf(GameAction.Jump, 0));
    }

    [Fact]
    public void AFolderInTheFilesPlaceIsReportedOnceAndAChangeThatCannotBeWrittenLeavesTheGameGoing()
    {
        var (_, saves, log) = Folder();
        // A directory at the file's own path makes both reading and writing fail.
        Directory.CreateDirectory(saves.FullPath(ControlsStore.FILE));
        var bindings = new InputBindings();
        var store = new ControlsStore(saves, log, bindings);
        store.Load();
        Assert.True(bindings.isDefault);
        bindings.SetKey(GameAction.Jump, 0, Key.Q);
        store.Save();
        // Two failed saves add a single line. With the one from Load that makes two in all, and
        // the new key stays bound in memory.
        store.Save();
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("is a folder", log.Lines[0]);
        Assert.Contains("could not be written", log.Lines[1]);
        Assert.Equal(Key.Q, bindings.KeyOf(GameAction.Jump, 0));
    }
}
