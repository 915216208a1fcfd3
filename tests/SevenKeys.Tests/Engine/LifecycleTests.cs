/*
 * Checks when the engine makes its lifecycle calls, by letting Probe components write them into a
 * log that is local to each test. TestEngine.WithScene returns with the scene's active objects
 * already created and activated, and Step then runs frames: first-frame steps, physics steps,
 * frame steps. Tests that care only about later calls clear the log first. Switcher and
 * ChainedSwitch turn objects on in the middle of a frame, to show that no component misses its
 * setup.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class LifecycleTests
{
    [Fact]
    public void EveryCreationOfASceneRunsBeforeAnyFirstFrameStepAndThatRunsOnceBeforeTheFirstSteps()
    {
        var log = new List<string>();
        var engine = TestEngine.WithScene(scene =>
        {
            Probe.On(scene, "A", log);
            Probe.On(scene, "B", log);
        });
        // Probe.On assigns the log and label after AddComponent has returned, so finding
        // A.OnCreate here shows that creation waits until the scene builder has finished.
        Assert.Equal(new[] { "A.OnCreate", "A.OnActivate", "B.OnCreate", "B.OnActivate" }, log);

        engine.Step(3);

        // Three frames give 4 creation entries, 2 first-frame entries and 3 times 4 step entries,
        // 18 in all, with one physics step in each frame.
        Assert.Equal(new[]
        {
            "A.OnCreate", "A.OnActivate", "B.OnCreate", "B.OnActivate",
            "A.BeforeFirstFrame", "B.BeforeFirstFrame",
            "A.EveryPhysicsStep", "B.EveryPhysicsStep", "A.EveryFrame", "B.EveryFrame",
            "A.EveryPhysicsStep", "B.EveryPhysicsStep", "A.EveryFrame", "B.EveryFrame",
            "A.EveryPhysicsStep", "B.EveryPhysicsStep", "A.EveryFrame", "B.EveryFrame",
        }, log);
    }

    [Fact]
    public void ComponentsOfAnInactiveObjectAreCreatedWhenItIsFirstActivated()
    {
        var log = new List<string>();
        Probe child = null;
        var engine = TestEngine.WithScene(scene =>
        {
            var parent = Probe.On(scene, "Parent", log);
            // Switched off while the scene is still being built, so neither the parent nor the
            // child below it has been created yet.
            parent.sceneObject.SetActive(false);
            child = parent.sceneObject.CreateChild("Child").AddComponent<Probe>();
            child.log = log;
            child.label = "Child";
        });
        engine.Step(2);
        Assert.Empty(log);

        // Activation creates both at once, without a step, and the parent is finished before the
        // child starts.
        child.sceneObject.parent.SetActive(true);
        Assert.Equal(new[] { "Parent.OnCreate", "Parent.OnActivate", "Child.OnCreate", "Child.OnActivate" }, log);

        engine.Step();
        // Entries 0 to 3 are the creation calls compared above, so the next step begins at index
        // 4.
        Assert.Equal("Parent.BeforeFirstFrame", log[4]);
        Assert.Equal("Child.BeforeFirstFrame", log[5]);

        child.sceneObject.parent.SetActive(false);
        child.sceneObject.parent.SetActive(true);
        // Switching off and on again repeats only the activation pair: OnActivate has run twice by
        // now, creation and the first-frame step once.
        Assert.Equal(1, child.Count("OnCreate"));
        Assert.Equal(1, child.Count("BeforeFirstFrame"));
        Assert.Equal(2, child.Count("OnActivate"));
        Assert.Equal(1, child.Count("OnDeactivate"));
    }

    [Fact]
    public void AnObjectActivatedDuringTheFrameLoopGetsItsFirstFrameStepBeforeItsFirstFrame()
    {
        var log = new List<string>();
        Probe late = null;
        var engine = TestEngine.WithScene(scene =>
        {
            var switcher = Probe.On(scene, "Switcher", log);
            late = Probe.On(scene, "Late", log);
            late.sceneObject.SetActive(false);
            // This runs in every frame, but only the first call changes anything; later ones find
            // the object already active.
            switcher.onFrame = p => late.sceneObject.SetActive(true);
            switcher.onPhysicsStep = p => { };
        });

        engine.Step(3);

        var mine = log.Where(l => l.StartsWith("Late.")).ToList();
        Assert.Equal(new[] { "Late.OnCreate", "Late.OnActivate", "Late.BeforeFirstFrame" }, mine.Take(3));
        Assert.Equal(1, late.Count("BeforeFirstFrame"));
        // The bound is loose on purpose of the contract: it does not fix whether the object's
        // first EveryFrame falls in the frame that activates it or in the next.
        Assert.True(late.Count("EveryFrame") >= 1);
    }

    [Fact]
    public void EnablingDisablingAndSetActiveCallActivateAndDeactivateOnlyOnChange()
    {
        var log = new List<string>();
        Probe p = null;
        var engine = TestEngine.WithScene(scene => p = Probe.On(scene, "P", log));
        engine.Step();
        // Drops the setup calls, so that the list compared below holds only what the seven changes
        // cause.
        log.Clear();

        p.enabled = false;
        p.enabled = false;
        p.sceneObject.SetActive(false);   // already deactivated by the disable: no second call
        p.sceneObject.SetActive(true);    // still disabled: no activation
        p.enabled = true;
        p.sceneObject.SetActive(false);
        p.sceneObject.SetActive(true);

        // A component counts as active while it is enabled and its object is active. Only four of
        // the seven changes alter that combined state, so there are four calls.
        Assert.Equal(new[] { "P.OnDeactivate", "P.OnActivate", "P.OnDeactivate", "P.OnActivate" }, log);
    }

    [Fact]
    public void DisabledComponentsAndComponentsOnInactiveObjectsGetNoFrameOrPhysicsSteps()
    {
        var log = new List<string>();
        Probe disabled = null, inactiveChild = null;
        var engine = TestEngine.WithScene(scene =>
        {
            disabled = Probe.On(scene, "Disabled", log);
            disabled.enabled = false;
            var parent = scene.CreateObject("Parent");
            inactiveChild = parent.CreateChild("Child").AddComponent<Probe>();
            inactiveChild.log = log;
            inactiveChild.label = "Child";
        });
        // The child runs one normal frame first, so its later silence can only come from its
        // parent being switched off.
        engine.Step();
        inactiveChild.sceneObject.parent.SetActive(false);
        log.Clear();

        engine.Step(5);

        Assert.Empty(log);
        Assert.Equal(0, disabled.Count("BeforeFirstFrame"));

        disabled.enabled = true;
        engine.Step();
        // OnCreate is missing because it ran while the scene was built, even though the component
        // was disabled; only activation and the first-frame step waited for enabling.
        Assert.Equal(new[] { "Disabled.OnActivate", "Disabled.BeforeFirstFrame", "Disabled.EveryPhysicsStep", "Disabled.EveryFrame" }, log);
    }

    [Fact]
    public void AComponentAddedWhileTheSceneRunsIsCreatedAtOnceSetUpBeforeTheFrameIsDrawnAndStepsFromTheNextFrame()
    {
        var log = new List<string>();
        Probe added = null;
        var engine = TestEngine.WithScene(scene =>
        {
            var host = Probe.On(scene, "Host", log);
            host.onFrame = p =>
            {
                if (added != null) return;
                // In a running scene AddComponent calls OnCreate before it returns, so the log and
                // label must be set beforehand, unlike in Probe.On.
                added = new Probe { log = log, label = "Added" };
                p.sceneObject.AddComponent(added);
            };
        });

        engine.Step();
        // The first step ends with the new component set up but not yet stepped; its EveryFrame
        // comes only with the next step.
        Assert.Equal(new[] { "Added.OnCreate", "Added.OnActivate", "Added.BeforeFirstFrame" }, log.Where(l => l.StartsWith("Added.")));

        engine.Step();
        Assert.Equal(new[] { "Added.OnCreate", "Added.OnActivate", "Added.BeforeFirstFrame", "Added.EveryPhysicsStep", "Added.EveryFrame" },
            log.Where(l => l.StartsWith("Added.")));
    }

    /// <summary>Switches the object "Late" on from one of the places a game does it in the middle of a frame.</summary>
    sealed class Switcher : Component
    {
        /// <summary>
        /// Must match one of the strings tested below exactly; with any other value nothing is
        /// switched on.
        /// </summary>
        public string way;
        public SceneObject late;

        protected internal override void BeforeFirstFrame()
        {
            // The method is looked up by name at run time, and nameof keeps that string right when
            // the method is renamed.
            if (way == "delayed call") CallAfter(nameof(SwitchOn), 0.05f);
            if (way == "timed sequence") StartSequence(SwitchOnLater());
        }

        protected internal override void EveryFrame()
        {
            if (way == "frame step" && Clock.frameCount == 3) SwitchOn();
        }

        protected internal override void EveryPhysicsStep()
        {
            if (way == "physics step" && Clock.frameCount == 3) SwitchOn();
        }

        IEnumerator<Wait> SwitchOnLater()
        {
            yield return Wait.GameSeconds(0.05f);
            SwitchOn();
        }

        void SwitchOn() => late.SetActive(true);
    }

    /// <summary>Switches another object on in its own first-frame step, as a submenu opening a view does.</summary>
    sealed class ChainedSwitch : Component
    {
        /// <summary>
        /// Has to be set before this component's first-frame step, which uses it without a null
        /// check.
        /// </summary>
        public SceneObject next;
        protected internal override void BeforeFirstFrame() => next.SetActive(true);
    }

    /// <summary>
    /// Each case activates the late object at a different point of the frame, and its first-frame
    /// step then activates the chained one. A single setup pass in creation order would miss the
    /// chained object, so the engine has to repeat the pass until nothing is waiting.
    /// </summary>
    [Theory]
    [InlineData("frame step")]
    [InlineData("physics step")]
    [InlineData("delayed call")]
    [InlineData("timed sequence")]
    public void NoFrameEndsWithAnActiveComponentThatHasNotHadItsFirstFrameStep(string way)
    {
        var log = new List<string>();
        Probe late = null, chained = null;
        var engine = TestEngine.WithScene(scene =>
        {
            // The chained object is made first, so the first-frame pass has gone past it when the late one switches it on.
            chained = Probe.On(scene, "Chained", log);
            chained.sceneObject.SetActive(false);
            late = Probe.On(scene, "Late", log);
            late.sceneObject.AddComponent<ChainedSwitch>().next = chained.sceneObject;
            late.sceneObject.SetActive(false);
            var switcher = scene.CreateObject("Switcher").AddComponent<Switcher>();
            switcher.way = way;
            switcher.late = late.sceneObject;
        });

        // Ten frames leave room for the switch at frame 3 and for the delays of 0.05 seconds.
        for (int frame = 0; frame < 10; frame++)
        {
            engine.Step();
            // What the painter would draw now: every active component has set itself up.
            foreach (var probe in new[] { late, chained })
                if (probe.sceneObject.activeInHierarchy) Assert.Equal(1, probe.Count("BeforeFirstFrame"));
        }
        // Without these two checks the test would also pass if the switch never happened, since
        // the loop skips inactive objects.
        Assert.True(chained.sceneObject.activeInHierarchy);
        Assert.True(late.Count("EveryFrame") > 0);
    }
}
