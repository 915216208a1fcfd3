/*
 * Checks when timed sequences take their steps and what ends them. OneStepper gives an engine with
 * one Stepper, whose Steps routine notes the frame number each time it is resumed, so the length
 * of stepFrames tells how far a sequence got. The tests start sequences, step the engine and then
 * compare those numbers and the count of sequences still running.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class TimedSequenceTests
{
    /// <summary>A component whose sequences write the frame number of each step.</summary>
    sealed class Stepper : Component
    {
        public readonly List<long> stepFrames = new();
        public Func<Stepper, IEnumerator<Wait>> routine;
        public bool startInPhysicsStep;
        public TimedSequence started;

        /// <summary>
        /// Leaves count + 1 entries: one before each wait and one after the last. As an iterator it
        /// runs nothing until it is first advanced, so calling Steps alone notes no frame.
        /// </summary>
        public IEnumerator<Wait> Steps(Wait wait, int count)
        {
            for (int i = 0; i < count; i++)
            {
                stepFrames.Add(Clock.frameCount);
                yield return wait;
            }
            stepFrames.Add(Clock.frameCount);
        }

        protected internal override void EveryPhysicsStep()
        {
            // The physics step comes again and again, so the started field limits it to one
            // sequence.
            if (!startInPhysicsStep || started != null) return;
            started = StartSequence(Steps(Wait.OneFrame, 1));
        }

        // Reached by name: a delayed call of a sequence starts it.
        IEnumerator<Wait> NamedSequence() => Steps(Wait.OneFrame, 1);
    }

    static (GameEngine, Stepper) OneStepper()
    {
        Stepper s = null;
        var engine = TestEngine.WithScene(scene => s = scene.CreateObject("S").AddComponent<Stepper>());
        engine.Step();
        return (engine, s);
    }

    [Fact]
    public void TheFirstStepRunsAtOnceInsideTheStartCall()
    {
        var (engine, s) = OneStepper();
        long frame = engine.Clock.frameCount;
        s.StartSequence(s.Steps(Wait.OneFrame, 2));
        Assert.Equal(new[] { frame }, s.stepFrames);
        Assert.Equal(1, engine.Sequences.Count);
    }

    /// <summary>
    /// At 60 frames a second, 0.5 seconds are 30 frames. One frame lasts about 0.0167 seconds, so
    /// 0.001 seconds are over by the next frame, and even a wait of zero takes that one frame.
    /// </summary>
    public static TheoryData<string, float, int> Waits => new()
    {
        // wait, seconds, frames after which the second step runs (60 frames a second)
        { "one frame", 0f, 1 },
        { "zero game seconds", 0f, 1 },
        { "game seconds", 0.5f, 30 },
        { "real seconds", 0.5f, 30 },
        { "a sliver of game seconds", 0.001f, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitLastsItsTimeAndAtLeastOneFrame(string kind, float seconds, int frames)
    {
        var (engine, s) = OneStepper();
        var wait = kind switch
        {
            "one frame" => Wait.OneFrame,
            "real seconds" => Wait.RealSeconds(seconds),
            _ => Wait.GameSeconds(seconds),
        };
        long start = engine.Clock.frameCount;
        var sequence = s.StartSequence(s.Steps(wait, 1));

        // The five extra frames would show a step too many, and give the sequence time to be
        // removed.
        engine.Step(frames + 5);

        Assert.Equal(new[] { start, start + frames }, s.stepFrames);
        Assert.True(sequence.isDone);
        Assert.Equal(0, engine.Sequences.Count);
    }

    [Fact]
    public void ASequenceStartedInAPhysicsStepWaitsUntilTheNextFrame()
    {
        var (engine, s) = OneStepper();
        s.startInPhysicsStep = true;
        engine.Step();
        // The first step ran inside the physics step. The rest of the same frame must not resume
        // the sequence, although it waits for one frame only.
        Assert.Single(s.stepFrames);
        engine.Step();
        Assert.Equal(2, s.stepFrames.Count);
    }

    [Fact]
    public void ASequenceStopsWhenItsObjectIsDeactivatedAndDoesNotComeBack()
    {
        var (engine, s) = OneStepper();
        s.StartSequence(s.Steps(Wait.OneFrame, 10));
        engine.Step(2);
        s.sceneObject.SetActive(false);
        engine.Step(2);
        s.sceneObject.SetActive(true);
        engine.Step(10);
        // One step at the start and one in each of the two frames before the deactivation; the 12
        // frames after it add none.
        Assert.Equal(3, s.stepFrames.Count);
        Assert.Equal(0, engine.Sequences.Count);
    }

    [Fact]
    public void ASequenceStopsWhenAParentIsDeactivated()
    {
        Stepper s = null;
        var engine = TestEngine.WithScene(scene => s = scene.CreateObject("Parent").CreateChild("S").AddComponent<Stepper>());
        engine.Step();
        s.StartSequence(s.Steps(Wait.OneFrame, 10));
        // Off and on again with no frame between, so the sequence has to end at the deactivation
        // itself. A check made only once a frame would find the parent active and miss it.
        s.sceneObject.parent.SetActive(false);
        s.sceneObject.parent.SetActive(true);
        engine.Step(5);
        Assert.Single(s.stepFrames);
    }

    [Fact]
    public void ASequenceStopsWhenItsObjectIsDestroyed()
    {
        var (engine, s) = OneStepper();
        s.StartSequence(s.Steps(Wait.GameSeconds(0.1f), 10));
        // The wait of 0.1 seconds is 6 frames, so 7 frames include the second step but not the
        // third, which would be due after 12.
        engine.Step(7);
        s.Destroy(s.sceneObject);
        engine.Step(30);
        Assert.Equal(2, s.stepFrames.Count);
        Assert.Equal(0, engine.Sequences.Count);
    }

    [Fact]
    public void StoppingOneSequenceOrAllOfAComponentEndsThem()
    {
        var (engine, s) = OneStepper();
        var one = s.StartSequence(s.Steps(Wait.OneFrame, 10));
        one.Stop();
        s.StartSequence(s.Steps(Wait.OneFrame, 10));
        s.StartSequence(s.Steps(Wait.OneFrame, 10));
        s.StopAllSequences();
        engine.Step(5);
        // Each of the three sequences took its first step inside its start call; the stops came
        // before any second one.
        Assert.Equal(3, s.stepFrames.Count);
        Assert.Equal(0, engine.Sequences.Count);
    }

    [Fact]
    public void ADelayedCallOfASequenceByNameStartsIt()
    {
        var (engine, s) = OneStepper();
        // 0.05 seconds are 3 frames, so 10 frames leave room for the delay and for the one-frame
        // wait inside the sequence. The method is private, so the call by name has to reach
        // private methods too.
        s.CallAfter("NamedSequence", 0.05f);
        engine.Step(10);
        Assert.Equal(2, s.stepFrames.Count);
    }
}
