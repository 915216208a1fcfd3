/*
 * Checks the state machine of Animator: transitions by bool and trigger, leaving a state at the
 * end of its clip, frame events and disabling. Knight builds the shared setup, a controller with
 * Idle, Run and Attack on one object, and runs one frame so that Idle is showing. The tests then
 * set parameters, step the engine and read the state name, the sprite name or the hits that
 * EventCatcher recorded.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class AnimatorTests
{
    const float FRAME_TIME = 0.1f;

    /// <summary>Counts the animation events it receives, with the animator's state time at each.</summary>
    sealed class EventCatcher : Component
    {
        public readonly List<float> hits = new();
        /// <summary>
        /// Private and called by no code here: the animator finds it through the name given in the
        /// frame event.
        /// </summary>
        void OnSwing() => hits.Add(GetComponent<Animator>().stateTime);
    }

    static AnimationClip Clip(string name, int frames, bool loop)
    {
        var texture = new Texture(name + ".png", 16 * frames, 16);
        var clip = new AnimationClip { name = name, frameTime = FRAME_TIME, loop = loop };
        // Sprites are named by clip and index, such as run#1, so a test can tell which frame is
        // showing.
        for (int i = 0; i < frames; i++)
            clip.frames.Add(new Sprite(texture, i * 16, 0, 16, 16, new System.Numerics.Vector2(8, 8), $"{name}#{i}"));
        return clip;
    }

    static (GameEngine, Animator, EventCatcher) Knight()
    {
        var controller = new AnimatorController { name = "Knight" };
        controller.AddState("Idle", Clip("idle", 2, loop: true));
        controller.AddState("Run", Clip("run", 4, loop: true));
        var attack = Clip("attack", 3, loop: false);
        // Frame indexes start at 0, so this is the last of three frames and starts 0.2 s into the
        // state.
        attack.events.Add(new AnimationClip.FrameEvent(2, "OnSwing"));
        controller.AddState("Attack", attack);
        controller.AddTransition("Idle", "Run", new AnimatorController.Condition("isRunning", true));
        controller.AddTransition("Run", "Idle", new AnimatorController.Condition("isRunning", false));
        // A null source state lets the transition start from any state: the tests enter Attack
        // from Run as well as from Idle.
        controller.AddTransition(null, "Attack", new AnimatorController.Condition("Attack", true, isTrigger: true));
        // Has no condition, so only the end of the clip triggers it.
        controller.AddTransition("Attack", "Idle").atEnd = true;

        Animator animator = null;
        EventCatcher catcher = null;
        var engine = TestEngine.WithScene(s =>
        {
            var o = s.CreateObject("Knight");
            o.AddComponent<SpriteRenderer>();
            animator = o.AddComponent<Animator>();
            animator.controller = controller;
            catcher = o.AddComponent<EventCatcher>();
        });
        engine.Step();
        return (engine, animator, catcher);
    }

    [Fact]
    public void ABoolParameterMovesBetweenStatesBothWays()
    {
        var (engine, animator, _) = Knight();
        var renderer = animator.GetComponent<SpriteRenderer>();
        Assert.Equal("Idle", animator.stateName);
        Assert.Equal("idle#0", renderer.sprite.name);

        animator.SetBool("isRunning", true);
        engine.Step();
        Assert.Equal("Run", animator.stateName);
        Assert.Equal("run#0", renderer.sprite.name);
        // Seven steps pass the first frame's 0.1 s but not yet the second's.
        engine.Step(7);
        Assert.Equal("run#1", renderer.sprite.name);

        animator.SetBool("isRunning", false);
        engine.Step();
        Assert.Equal("Idle", animator.stateName);
    }

    [Fact]
    public void ATriggerIsUsedUpByItsTransitionAndANonLoopingClipLeavesAtItsEnd()
    {
        var (engine, animator, _) = Knight();
        animator.SetBool("isRunning", true);
        engine.Step();

        animator.SetTrigger("Attack");
        engine.Step();
        Assert.Equal("Attack", animator.stateName);
        Assert.False(animator.IsTriggerSet("Attack"));

        // The clip lasts three frames of 0.1 s; the exit comes in the first frame past its end, not before.
        double entered = engine.Clock.time;
        Assert.True(engine.StepUntil(() => animator.stateName != "Attack", 60));
        double stayed = engine.Clock.time - entered;
        // The time is read after the frame that entered Attack and again after the one that left
        // it, so it can exceed 0.3 s by a little. Two steps are allowed.
        Assert.InRange(stayed, 3 * FRAME_TIME - 1e-4, 3 * FRAME_TIME + 2 * engine.Clock.fixedDeltaTime);
        // isRunning still holds, so Idle hands over to Run at once.
        Assert.Equal("Run", animator.stateName);
    }

    [Fact]
    public void AFrameEventCallsItsOperationByNameWhenItsFrameStartsOncePerPlay()
    {
        var (engine, animator, catcher) = Knight();
        animator.SetTrigger("Attack");
        // Long enough for the 0.3 s clip to play out and return to Idle, so a second call of the
        // event would show up.
        engine.Step(60);

        float hit = Assert.Single(catcher.hits);
        // The event comes in the first step that reaches 0.2 s, at most about a sixtieth of a
        // second late.
        Assert.InRange(hit, 2 * FRAME_TIME, 2 * FRAME_TIME + 0.017f);

        // Play enters the state directly, without the trigger, and the event is due again.
        animator.Play("Attack");
        engine.Step(60);
        Assert.Equal(2, catcher.hits.Count);
        Assert.Throws<ArgumentException>(() => animator.Play("Fly"));
    }

    [Fact]
    public void ADisabledAnimatorStandsStill()
    {
        var (engine, animator, _) = Knight();
        animator.enabled = false;
        float time = animator.stateTime;
        animator.SetBool("isRunning", true);
        engine.Step(10);
        Assert.Equal("Idle", animator.stateName);
        // The parameter was accepted, but neither the state nor its time moved.
        Assert.Equal(time, animator.stateTime);
    }
}
