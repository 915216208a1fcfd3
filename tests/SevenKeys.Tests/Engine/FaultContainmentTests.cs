/*
 * Checks that an exception thrown in a component's own code ends only that call, is logged with
 * its source, and leaves the rest of the engine running. Scene builds a falling box with a Faulty
 * component, which throws in the call named by failIn, and two probes that must go on receiving
 * theirs. Tests change failIn between steps to start and stop the fault. They then compare the
 * recorded calls with the log lines that FaultLines picks out.
 */
using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class FaultContainmentTests
{
    /// <summary>Throws in the one call it is told to, and counts every call it gets.</summary>
    sealed class Faulty : Component
    {
        public string failIn;
        public readonly List<string> calls = new();

        void Call(string name)
        {
            // Recorded before the throw, so calls that fail are in the list too.
            calls.Add(name);
            if (name == failIn) throw new InvalidOperationException("broken in " + name);
        }

        protected internal override void OnCreate() => Call(nameof(OnCreate));
        protected internal override void OnActivate() => Call(nameof(OnActivate));
        protected internal override void OnDeactivate() => Call(nameof(OnDeactivate));
        protected internal override void BeforeFirstFrame() => Call(nameof(BeforeFirstFrame));
        protected internal override void EveryPhysicsStep() => Call(nameof(EveryPhysicsStep));
        protected internal override void EveryFrame() => Call(nameof(EveryFrame));
        protected internal override void OnTriggerEntry(Collider other) => Call(nameof(OnTriggerEntry));
        protected internal override void OnContact(Contact contact) => Call(nameof(OnContact));
        protected internal override void OnDestroy() => Call(nameof(OnDestroy));
        /// <summary>
        /// This and AnimationEvent are private and reached by name, one through CallAfter and the
        /// other through a frame event.
        /// </summary>
        void Delayed() => Call(nameof(Delayed));
        void AnimationEvent() => Call(nameof(AnimationEvent));

        /// <summary>
        /// Throws at Step2 when told to, with a step before it and one after, which shows whether a
        /// failed sequence goes on.
        /// </summary>
        public IEnumerator<Wait> Steps()
        {
            Call("Step1");
            yield return Wait.OneFrame;
            Call("Step2");
            yield return Wait.OneFrame;
            Call("Step3");
        }
    }

    static IEnumerable<string> FaultLines(GameEngine engine) =>
        engine.Log.Lines.Where(l => l.StartsWith("Fault in ", StringComparison.Ordinal));

    /// <summary>A falling box with a faulty component lands on a floor that carries a probe and a trigger area: every
    /// lifecycle step, contact and trigger handler runs.</summary>
    static (GameEngine engine, Faulty faulty, List<string> others) Scene(string failIn)
    {
        var others = new List<string>();
        Faulty faulty = null;
        var engine = TestEngine.WithScene(s =>
        {
            var floor = s.CreateObject("Floor");
            floor.transform.position = new Vector2(0, 0);
            floor.AddComponent<BoxCollider>().size = new Vector2(10, 1);
            // Lies at y 2, between the box's start at 3 and the floor at 0, so the box falls
            // through it before it lands.
            var area = s.CreateObject("Area");
            area.transform.position = new Vector2(0, 2);
            var trigger = area.AddComponent<BoxCollider>();
            trigger.size = new Vector2(10, 1);
            trigger.isTrigger = true;

            var box = s.CreateObject("Box");
            box.transform.position = new Vector2(0, 3);
            box.AddComponent<Body2D>();
            box.AddComponent<BoxCollider>().size = new Vector2(1, 1);
            faulty = box.AddComponent<Faulty>();
            // Set after AddComponent and still in time for OnCreate, whose fault one of the cases
            // expects.
            faulty.failIn = failIn;
            // Added after the faulty component on the same object, to show that its neighbour's
            // exception does not cost it its own calls. The probe Elsewhere does the same for a
            // separate object.
            var after = box.AddComponent<Probe>();
            after.log = others;
            after.label = "SameObject";
            Probe.On(s, "Elsewhere", others);
        });
        return (engine, faulty, others);
    }

    [Theory]
    [InlineData(nameof(Component.OnCreate))]
    [InlineData(nameof(Component.OnActivate))]
    [InlineData(nameof(Component.BeforeFirstFrame))]
    [InlineData(nameof(Component.EveryPhysicsStep))]
    [InlineData(nameof(Component.EveryFrame))]
    [InlineData(nameof(Component.OnTriggerEntry))]
    [InlineData(nameof(Component.OnContact))]
    [InlineData(nameof(Component.OnDeactivate))]
    [InlineData(nameof(Component.OnDestroy))]
    public void AThrowingStepEndsOnlyThatCallAndIsLoggedWithClassOperationAndCause(string step)
    {
        var (engine, faulty, others) = Scene(step);

        // Long enough for the box to fall through the area and land. Switching it off and on and
        // then destroying it brings the remaining calls.
        engine.Step(90);
        faulty.sceneObject.SetActive(false);
        faulty.sceneObject.SetActive(true);
        engine.Destroy(faulty.sceneObject);
        engine.Step();

        // The faulty component still got every one of its later calls, and so did everything else.
        foreach (var call in new[] { "OnCreate", "OnActivate", "BeforeFirstFrame", "EveryPhysicsStep", "EveryFrame",
                     "OnTriggerEntry", "OnContact", "OnDeactivate", "OnDestroy" })
            Assert.Contains(call, faulty.calls);
        // 90 steps and one more after the destroy. The probe on the box misses that last one, so
        // it has 90.
        Assert.Equal(91, others.Count(c => c == "Elsewhere.EveryFrame"));
        Assert.Equal(90, others.Count(c => c == "SameObject.EveryFrame"));
        Assert.Contains("SameObject.OnContact", others);

        // (Activation comes twice, a second apart: two lines.)
        var lines = FaultLines(engine).ToList();
        // A step that fails in frame after frame still gives one line. OnDeactivate also fails
        // twice, at the switch-off and at the destroy, but so close together that the second is
        // not logged. The two activations lie 90 frames apart, which is enough for a second line.
        Assert.Equal(step == nameof(Component.OnActivate) ? 2 : 1, lines.Count);
        Assert.All(lines, line =>
        {
            Assert.StartsWith($"Fault in Faulty.{step} on \"Box\": InvalidOperationException: broken in {step} at ", line);
            // The line also names the method that threw, which here is the helper and not the step
            // that called it.
            Assert.Contains("Faulty.Call(String name)", line);
        });
    }

    [Fact]
    public void TheSameFaultEveryFrameIsLoggedOnceAndAgainOnlyAfterAQuietSpell()
    {
        var (engine, faulty, _) = Scene(nameof(Component.EveryFrame));

        engine.Step(300);
        Assert.Single(FaultLines(engine));
        // Every fault is counted, even when its line is held back.
        Assert.Equal(300, engine.Faults.count);

        faulty.failIn = null;
        // One frame more than the quiet spell, so the next fault counts as new. The ten failing
        // frames after it add a single line, which makes two.
        engine.Step(FaultContainment.QUIET_FRAMES + 1);
        faulty.failIn = nameof(Component.EveryFrame);
        engine.Step(10);
        Assert.Equal(2, FaultLines(engine).Count());
    }

    [Fact]
    public void ADelayedCallAnAnimationEventAndATimedSequenceStepEndOnlyThemselves()
    {
        // With null no name matches, so the ordinary steps run without a fault and the three lines
        // expected below come only from the calls armed later.
        var (engine, faulty, others) = Scene(null);
        engine.Step();

        faulty.failIn = "Delayed";
        faulty.CallAfter("Delayed", 0.1f);
        // Enough frames to pass the 0.1 s delay. The name must stay armed until then, because it
        // is compared when the call runs.
        engine.Step(10);

        faulty.failIn = "Step2";
        faulty.StartSequence(faulty.Steps());
        engine.Step(5);

        faulty.failIn = "AnimationEvent";
        var animator = faulty.sceneObject.AddComponent<Animator>();
        var clip = new AnimationClip { frameTime = 0.1f, loop = true };
        var texture = new Texture("box.png", 32, 16);
        clip.frames.Add(new Sprite(texture, 0, 0, 16, 16, new Vector2(8, 8)));
        clip.frames.Add(new Sprite(texture, 16, 0, 16, 16, new Vector2(8, 8)));
        // Frame 1 starts at 0.1 s. The eight steps below reach it once and end before the 0.2 s
        // clip comes round to it again.
        clip.events.Add(new AnimationClip.FrameEvent(1, "AnimationEvent"));
        var controller = new AnimatorController();
        controller.AddState("Idle", clip);
        animator.controller = controller;
        engine.Step(8);

        Assert.Contains("Delayed", faulty.calls);
        Assert.DoesNotContain("Step3", faulty.calls);
        // 1 + 10 + 5 + 8 steps: the other object missed none of them.
        Assert.Equal(24, others.Count(c => c == "Elsewhere.EveryFrame"));
        var lines = FaultLines(engine).ToList();
        Assert.Equal(3, lines.Count);
        // Delayed calls, sequences and animation events add their kind in brackets, and the lines
        // stand in the order in which the faults happened.
        Assert.StartsWith("Fault in Faulty.Delayed (delayed call) on \"Box\": InvalidOperationException: broken in Delayed", lines[0]);
        Assert.StartsWith("Fault in Faulty.Steps (timed sequence) on \"Box\": InvalidOperationException: broken in Step2", lines[1]);
        Assert.StartsWith("Fault in Faulty.AnimationEvent (animation event) on \"Box\": InvalidOperationException: broken in AnimationEvent", lines[2]);
        // The sequence that threw was removed, not left waiting for another step.
        Assert.Equal(0, engine.Sequences.Count);
    }
}
