/*
 * Checks the calls a component schedules with CallAfter, by name or by delegate: when they arrive,
 * in what order, and what cancels or drops them. Most tests start from OneProbe, which gives an
 * engine, a Probe component and the list that the probe writes its entries to. They schedule on
 * the probe, step the engine past the due time, then compare the log, the probe's counts and the
 * engine's DelayedCalls queue.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class DelayedCallTests
{
    static (GameEngine engine, Probe probe, List<string> log) OneProbe()
    {
        // The probe and the test share this one list, so clearing it after the first step leaves
        // only what happens once the scene is running.
        var log = new List<string>();
        Probe p = null;
        var engine = TestEngine.WithScene(scene => p = Probe.On(scene, "P", log));
        engine.Step();
        log.Clear();
        return (engine, p, log);
    }

    /// <summary>The game time of the frame in which the call arrived, or -1.</summary>
    static double TimeOfCall(GameEngine engine, List<string> log, string entry, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            engine.Step();
            if (log.Contains(entry)) return engine.Clock.time;
        }
        // A negative time makes the caller's range check fail, so a call that never arrives cannot
        // pass as an early one.
        return -1;
    }

    [Theory]
    [InlineData("Ping", 0.5f)]
    [InlineData("Secret", 1f)]
    public void APublicOrPrivateOperationIsCalledByNameInTheFirstFrameItsGameTimeIsDue(string operation, float delay)
    {
        var (engine, p, log) = OneProbe();
        double start = engine.Clock.time;

        p.CallAfter(operation, delay);
        Assert.True(engine.DelayedCalls.IsScheduled(p, operation));
        double arrived = TimeOfCall(engine, log, "P." + operation, 200);

        // The call may not come early, apart from a rounding allowance, and may be late by one
        // fixed step at most: a delay of 0.5 must arrive between 0.5 and 0.5 plus that step.
        Assert.InRange(arrived - start, delay - 1e-6, delay + engine.Clock.fixedDeltaTime);
        Assert.Equal(1, p.Count(operation));
        // A hundred further frames show that the call does not repeat.
        engine.Step(100);
        Assert.Equal(1, p.Count(operation));
        Assert.False(engine.DelayedCalls.IsScheduled(p, operation));
    }

    [Fact]
    public void CallsDueInTheSameFrameRunInOrderOfDueTimeThenOfScheduling()
    {
        var (engine, p, log) = OneProbe();
        // The names do not give the expected order. First is due at 0.004 and leads; Third and
        // Second tie at 0.010, so Third, scheduled earlier, goes before Second.
        p.CallAfter("Third", 0.010f);
        p.CallAfter("First", 0.004f);
        p.CallAfter("Second", 0.010f);

        engine.Step();

        // The probe also logs entries beginning with P.Every, which say nothing about the order of
        // the calls.
        Assert.Equal(new[] { "P.First", "P.Third", "P.Second" }, log.Where(l => !l.StartsWith("P.Every")));
    }

    [Fact]
    public void AnUnknownOperationNameThrowsAtTheCall()
    {
        var (engine, p, _) = OneProbe();
        Assert.Throws<ArgumentException>(() => p.CallAfter("NoSuchOperation", 1f));
        Assert.Throws<ArgumentException>(() => p.CallAfter("CallAfter", 1f)); // has arguments
        // A rejected name must leave nothing in the queue.
        Assert.Equal(0, engine.DelayedCalls.Count);
    }

    [Fact]
    public void ADisabledComponentStillGetsItsCall()
    {
        var (engine, p, log) = OneProbe();
        p.CallAfter("Ping", 0.1f);
        p.enabled = false;
        engine.Step(10);
        Assert.Equal(1, p.Count("Ping"));
    }

    [Fact]
    public void CallsOfADestroyedObjectAreDropped()
    {
        var (engine, p, log) = OneProbe();
        p.CallAfter("Ping", 0.1f);
        engine.Step();
        p.Destroy(p.sceneObject);
        engine.Step(20);

        Assert.Equal(0, p.Count("Ping"));
        // The entry has to leave the queue, not just be passed over when it falls due.
        Assert.Equal(0, engine.DelayedCalls.Count);
    }

    [Fact]
    public void CallsOfAnObjectDestroyedBySceneLoadAreDropped()
    {
        // The test keeps its own reference to the probe, so it can still read the count after the
        // scene that held it is gone.
        var log = new List<string>();
        Probe p = null;
        var engine = TestEngine.Create();
        engine.Scenes.Register("One", scene => p = Probe.On(scene, "P", log));
        engine.Scenes.Register("Two", scene => { });
        engine.Scenes.LoadNow("One");
        p.CallAfter("Ping", 0.1f);

        engine.Scenes.LoadNow("Two");
        engine.Step(20);

        Assert.Equal(0, p.Count("Ping"));
    }

    [Fact]
    public void AStepGivenAsADelegateKeepsTheOrderOfCallsByNameAndLeavesWithItsObject()
    {
        var (engine, p, log) = OneProbe();
        p.CallAfter("First", 0.004f);
        p.CallAfter(p.Ping, 0.008f);
        // Due before the other two, so its exception would keep them from running if the engine
        // let it through.
        p.CallAfter(Broken, 0.002f);
        engine.Step();

        Assert.Equal(new[] { "P.First", "P.Ping" }, log.Where(l => !l.StartsWith("P.Every")));
        // Broken is declared in this test class, yet the log names it after the component that
        // scheduled it.
        Assert.True(engine.Log.Contains("Fault in Probe.Broken"), string.Join("\n", engine.Log.Lines));

        p.CallAfter(p.Ping, 0.1f);
        p.Destroy(p.sceneObject);
        engine.Step(20);
        // The one Ping is from the first step; the second was dropped with its object.
        Assert.Equal(1, p.Count("Ping"));
        Assert.Equal(0, engine.DelayedCalls.Count);
    }

    /// <summary>A call asked for one way is found the other way: the name and the delegate name one operation.</summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ACallIsFoundAndCancelledByNameOrDelegateHoweverItWasAskedFor(bool askedByName, bool foundByName)
    {
        var (engine, p, _) = OneProbe();
        if (askedByName) p.CallAfter(nameof(Probe.Ping), 0.1f);
        else p.CallAfter(p.Ping, 0.1f);
        // A second operation with the same delay shows that cancelling Ping leaves the component's
        // other calls alone.
        p.CallAfter(p.First, 0.1f);

        bool Scheduled() => foundByName ? engine.DelayedCalls.IsScheduled(p, nameof(Probe.Ping)) : engine.DelayedCalls.IsScheduled(p, p.Ping);
        bool Cancel() => foundByName ? engine.DelayedCalls.Cancel(p, nameof(Probe.Ping)) : engine.DelayedCalls.Cancel(p, p.Ping);
        Assert.True(Scheduled());
        Assert.True(Cancel());
        Assert.False(Scheduled());
        // Cancel reports whether it removed something, so a repeat returns false.
        Assert.False(Cancel());
        engine.Step(20);

        Assert.Equal(0, p.Count("Ping"));
        Assert.Equal(1, p.Count("First"));
    }

    static void Broken() => throw new InvalidOperationException("a step that fails");
}
