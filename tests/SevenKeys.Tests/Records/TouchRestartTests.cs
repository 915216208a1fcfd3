/*
 * Taps the touch restart button through the raw input and checks that a new scene starts with the
 * player back and no death counted.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Tests.Quests;

namespace SevenKeys.Tests.Records;

/// <summary>The touch build's restart button starts the stage again at once, as R and the pad's Select do.</summary>
public sealed class TouchRestartTests
{
    [Fact]
    public void ATapOnTheTouchRestartButtonStartsTheStageAgainWithoutADeath()
    {
        var stage = new QuestStage(QuestStage.STAGE, touchBuild: true);
        // Eight seconds pass before the player is moved; the half second to the right then gives
        // the position check something to undo.
        stage.Seconds(8);
        stage.Seconds(0.5f, Key.Right);
        var touch = stage.Find<TouchControls>();
        var button = touch.Get(TouchControls.RESTART);
        Assert.NotNull(button);
        Assert.NotNull(button.image.sprite);
        var scene = stage.engine.Scenes.activeScene;
        float before = stage.player.transform.position.X;

        var raw = stage.engine.Input.raw;
        raw.Clear();
        raw.presses.Add(button.centre);
        // The press is only a point on the screen. BeginFrame needs the touch controls to match it
        // to a button, and must run before Step.
        stage.engine.Input.BeginFrame(touch);
        stage.engine.Step();
        stage.Run(2);

        Assert.NotSame(scene, stage.engine.Scenes.activeScene);
        Assert.True(stage.player.transform.position.X < before, "the player is not back at the start");
        Assert.Equal(0, stage.Find<DeathCount>().so.deathCount);
    }
}
