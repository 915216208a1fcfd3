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
        Assert.Equal(new[] { "A.OnCreate", "A.OnActivate", "B.OnCreate", "B.OnActivate" }, log);

        engine.Step(3);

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
            parent.sceneObject.SetActive(false);
            child = parent.sceneObject.CreateChild("Child").AddComponent<Probe>();
            child.log = log;
            child.label = "Child";
        });
        engine.Step(2);
        Assert.Empty(log);

        child.sceneObject.parent.SetActive(true);
        Assert.Equal(new[] { "Parent.OnCreate", "Parent.OnActivate", "Child.OnCreate", "Child.OnActivate" }, log);

        engine.Step();
        Assert.Equal("Parent.BeforeFirstFrame", log[4]);
        Assert.Equal("Child.BeforeFirstFrame", log[5]);

        child.sceneObject.parent.SetActive(false);
        child.sceneObject.parent.SetActive(true);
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
            switcher.onFrame = p => late.sceneObject.SetActive(true);
            switcher.onPhysicsStep = p => { };
        });

        engine.Step(3);

        var mine = log.Where(l => l.StartsWith("Late.")).ToList();
        Assert.Equal(new[] { "Late.OnCreate", "Late.OnActivate", "Late.BeforeFirstFrame" }, mine.Take(3));
        Assert.Equal(1, late.Count("BeforeFirstFrame"));
        Assert.True(late.Count("EveryFrame") >= 1);
    }

    [Fact]
    public void EnablingDisablingAndSetActiveCallActivateAndDeactivateOnlyOnChange()
    {
        var log = new List<string>();
        Probe p = null;
        var engine = TestEngine.WithScene(scene => p = Probe.On(scene, "P", log));
        engine.Step();
        log.Clear();

        p.enabled = false;
        p.enabled = false;
        p.sceneObject.SetActive(false);   // already deactivated by the disable: no second call
        p.sceneObject.SetActive(true);    // still disabled: no activation
        p.enabled = true;
        p.sceneObject.SetActive(false);
        p.sceneObject.SetActive(true);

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
        engine.Step();
        inactiveChild.sceneObject.parent.SetActive(false);
        log.Clear();

        engine.Step(5);

        Assert.Empty(log);
        Assert.Equal(0, disabled.Count("BeforeFirstFrame"));

        disabled.enabled = true;
        engine.Step();
        Assert.Equal(new[] { "Disabled.OnActivate", "Disabled.BeforeFirstFrame", "Disabled.EveryPhysicsStep", "Disabled.EveryFrame" }, log);
    }

    [Fact]
    public void AComponentAddedWhileTheSceneRunsIsCreatedAtOnceAndStartsInTheNextFrame()
    {
        var log = new List<string>();
        Probe added = null;
        var engine = TestEngine.WithScene(scene =>
        {
            var host = Probe.On(scene, "Host", log);
            host.onFrame = p =>
            {
                if (added != null) return;
                added = new Probe { log = log, label = "Added" };
                p.sceneObject.AddComponent(added);
            };
        });

        engine.Step();
        Assert.Equal(new[] { "Added.OnCreate", "Added.OnActivate" }, log.Where(l => l.StartsWith("Added.")));

        engine.Step();
        Assert.Equal(new[] { "Added.OnCreate", "Added.OnActivate", "Added.BeforeFirstFrame", "Added.EveryPhysicsStep", "Added.EveryFrame" },
            log.Where(l => l.StartsWith("Added.")));
    }
}
