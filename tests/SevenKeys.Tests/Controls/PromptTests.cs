/*
 * Checks how prompt text is filled in, first on InputPrompts alone and then on the texts of
 * running stages. The direct tests pass the device in, while the stage tests let simulated input
 * decide it and then read the signs again. Expected pad pictures come from KeyNames, so the tests
 * do not depend on how a button is drawn.
 */
using SevenKeys.Engine;
using SevenKeys.Tests.Menus;

namespace SevenKeys.Tests.Controls;

/// <summary>Signs, hint boards and cards name the controls in force for the device the player used last.</summary>
public class PromptTests
{
    static readonly string SOUTH = KeyNames.Of(PadButton.South), SELECT = KeyNames.Of(PadButton.Select);

    /// <summary>
    /// The names in braces match in either case, as {RESTART} shows. An action with several keys
    /// shows only its first, and {run} joins the first keys of both directions: Left / Right.
    /// </summary>
    public static TheoryData<string, InputDevice, string> Fillings => new()
    {
        { "Jump: {jump}", InputDevice.Keyboard, "Jump: Space" },
        { "Jump: {jump}", InputDevice.Gamepad, "Jump: " + SOUTH },
        { "{run}, {attack}!", InputDevice.Keyboard, "Left / Right, J!" },
        { "{RESTART} {pause}", InputDevice.Gamepad, SELECT + " " + KeyNames.Of(PadButton.Start) },
        // Text in braces that names no action, and a brace left open, stay as written.
        { "{king} waits {", InputDevice.Keyboard, "{king} waits {" },
    };

    [Theory]
    [MemberData(nameof(Fillings))]
    public void PlaceholdersBecomeTheKeyNameOrThePadButtonsPicture(string template, InputDevice device, string shown) =>
        Assert.Equal(shown, new InputPrompts(new InputBindings()).Fill(template, device));

    [Fact]
    public void AnActionBoundOnOneDeviceOnlyShowsThatDevicesControl()
    {
        var bindings = new InputBindings();
        // Jump keeps only its keys and Attack only its pad button, so each is asked for on the
        // device where it has nothing and must fall back to the other.
        bindings.SetPad(GameAction.Jump, null);
        bindings.SetKey(GameAction.Attack, 0, Key.None);
        bindings.SetKey(GameAction.Attack, 1, Key.None);
        bindings.SetKey(GameAction.Attack, 2, Key.None);
        var prompts = new InputPrompts(bindings);
        Assert.Equal("Space", prompts.Control(GameAction.Jump, InputDevice.Gamepad));
        Assert.Equal(KeyNames.Of(PadButton.West), prompts.Control(GameAction.Attack, InputDevice.Keyboard));
    }

    [Fact]
    public void TheSignOfTheFirstStageFollowsTheDeviceInHandAndARebindingAtOnce()
    {
        using var run = new MenuRun(scene: "Chapter_1_1");
        // Searches anew on each call and skips destroyed objects; Single fails unless exactly one
        // live text begins with "Jump: ".
        string Sign() => run.engine.AllComponents.OfType<WorldText>().Single(t => !t.sceneObject.isDestroyed && t.text.StartsWith("Jump: ")).text;
        run.Frames(2);
        Assert.Equal("Jump: Space", Sign());

        run.Pad(PadButton.DpadRight);
        Assert.Equal("Jump: " + SOUTH, Sign());

        run.engine.Input.bindings.SetPad(GameAction.Jump, PadButton.North);
        // One frame with no new input is enough: the sign follows the binding itself, not just a
        // change of device.
        run.Frames(1);
        Assert.Equal("Jump: " + KeyNames.Of(PadButton.North), Sign());

        // A stick pushed out is pad play too; a key press turns the prompts back to the keyboard.
        run.Press(Key.Right);
        Assert.Equal("Jump: Space", Sign());
        // The stick is fed in by hand. Clear comes first to drop the earlier key press, and the
        // stick is set before BeginFrame so that this frame reads it.
        run.engine.Input.raw.Clear();
        run.engine.Input.raw.leftStick = new System.Numerics.Vector2(1, 0);
        run.engine.Input.BeginFrame();
        run.engine.Step();
        Assert.Equal("Jump: " + KeyNames.Of(PadButton.North), Sign());
    }

    [Fact]
    public void TheTutorialsBoardsNameTheControlsOfTheDeviceInHand()
    {
        using var run = new MenuRun(scene: "Chapter_2_1");
        string Board(string hint) => run.engine.Scenes.activeScene.Find(hint).FindChild("Prompt").GetComponent<WorldText>().text;
        run.Frames(2);
        Assert.Equal(("Left / Right", "Space", "J"), (Board("HintMove"), Board("HintJump"), Board("HintAttack")));
        run.Pad(PadButton.West);
        // On the pad the two directions are joined by a space, not by the slash used for keys.
        Assert.Equal((KeyNames.Of(PadButton.DpadLeft) + " " + KeyNames.Of(PadButton.DpadRight), SOUTH, KeyNames.Of(PadButton.West)),
            (Board("HintMove"), Board("HintJump"), Board("HintAttack")));
    }
}
