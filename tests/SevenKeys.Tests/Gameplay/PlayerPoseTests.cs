/*
 * Follows one jump frame by frame and checks the order of the animator's states, the number of
 * jump sounds and the return to idle. The player first settles on the floor, then Space is pressed
 * for one frame and the next 90 are sampled.
 */
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Tests.Gameplay;

public class PlayerPoseTests
{
    [Fact]
    public void AJumpShowsTheJumpAndFallPosesPlaysTheJumpSoundOnceAndLandsBackToIdle()
    {
        SceneObject player = null;
        var engine = TestEngine.Create();
        var content = Playfield.Content(engine);
        engine.Scenes.Register("Test", s => { Playfield.Floor(s); player = Playfield.Player(s, content); });
        engine.Scenes.LoadNow("Test");
        Playfield.Run(engine, 20);
        var animator = player.GetComponent<Animator>();
        var sfx = player.GetComponent<PlayerSFX>();
        var source = player.GetComponent<AudioSource>();
        Assert.Equal("idle", animator.stateName);

        Playfield.Run(engine, 1, Key.Space);
        var states = new List<string>();
        int jumpSounds = 0;
        for (int i = 0; i < 90; i++)
        {
            // Comparing the play count around each frame counts starts of the sound, so a long
            // sound isn't counted again while it plays.
            int before = source.playCount;
            Playfield.Run(engine, 1);
            if (source.playCount > before && source.lastPlayed == sfx.jump) jumpSounds++;
            // A state is added only when it differs from the last one, which reduces 90 samples to
            // the sequence of changes.
            if (states.Count == 0 || states[^1] != animator.stateName) states.Add(animator.stateName);
        }
        Assert.Equal(new[] { "idle", "jump", "fall", "idle" }, states);
        Assert.Equal(1, jumpSounds);
        Assert.False(animator.GetBool("isJumping"));
    }
}
