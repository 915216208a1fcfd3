/*
 * Checks what destroying an object does, and when: searches miss it at once, it leaves the scene
 * at the end of the frame, and its colliders leave the physics world. Probes record the calls they
 * get in a shared log, whose order and counts the tests compare. One test destroys from inside a
 * frame through a probe's onFrame hook, the others from outside.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class DestroyTests
{
    sealed class Marker : Component { }

    [Fact]
    public void ADestroyedObjectIsGoneForSearchesAtOnceAndLeavesAtTheEndOfTheFrame()
    {
        var log = new List<string>();
        Probe victim = null;
        Scene scene = null;
        // Both flags start at the value that fails the test, so it cannot pass if the hook never
        // runs.
        bool seenAfterDestroy = true;
        bool stillInSceneDuringFrame = false;
        var engine = TestEngine.WithScene(s =>
        {
            scene = s;
            // Created before the victim, so its frame step comes first and the victim's can still
            // be skipped.
            var killer = Probe.On(s, "Killer", log);
            victim = Probe.On(s, "Victim", log);
            // The marker sits on a child, so the searches also show that destroying an object
            // hides what is below it.
            victim.sceneObject.CreateChild("Child").AddComponent<Marker>();
            killer.onFrame = k =>
            {
                // The second call of Step, after the log has been cleared of the start-up entries.
                if (k.Clock.frameCount != 2) return;
                k.Destroy(victim.sceneObject);
                seenAfterDestroy = k.FindComponent<Marker>() != null || k.Engine.FindComponentIncludingInactive<Marker>() != null;
                stillInSceneDuringFrame = s.Find("Victim") != null;
            };
        });
        engine.Step();
        log.Clear();

        engine.Step();

        Assert.False(seenAfterDestroy);
        Assert.True(stillInSceneDuringFrame);
        Assert.Null(scene.Find("Victim"));
        Assert.Null(scene.Find("Child"));
        // The physics step had already run when the object was destroyed. OnDeactivate comes
        // before OnDestroy.
        Assert.True(victim.sceneObject.isDestroyed);
        // The victim's own frame step of that frame came after the destroy and was skipped.
        Assert.Equal(new[] { "Victim.EveryPhysicsStep", "Victim.OnDeactivate", "Victim.OnDestroy" }, log.Where(l => l.StartsWith("Victim.")));
        Assert.DoesNotContain(victim, engine.AllComponents);

        engine.Step(3);
        Assert.Equal(1, victim.Count("OnDestroy"));
    }

    [Fact]
    public void ADelayedDestroyWaitsForItsGameTime()
    {
        var log = new List<string>();
        Probe p = null;
        var engine = TestEngine.WithScene(s => p = Probe.On(s, "P", log));
        engine.Step();
        double start = engine.Clock.time;

        p.Destroy(p.sceneObject, 0.5f);
        // The wait ends in the first frame that finds the object destroyed, so the time may pass
        // 0.5 s by one step.
        Assert.True(engine.StepUntil(() => p.sceneObject.isDestroyed, 100));

        Assert.InRange(engine.Clock.time - start, 0.5 - 1e-6, 0.5 + engine.Clock.fixedDeltaTime);
        Assert.Null(engine.FindComponent<Probe>());
        Assert.Equal(1, p.Count("OnDestroy"));
    }

    [Fact]
    public void DestroyingAnObjectWithABodyAndCollidersTakesThemOutOfThePhysicsWorld()
    {
        var log = new List<string>();
        Probe box = null, floor = null;
        var engine = TestEngine.WithScene(s =>
        {
            floor = Probe.On(s, "Floor", log);
            floor.sceneObject.AddComponent<BoxCollider>().size = new System.Numerics.Vector2(10, 1);
            box = Probe.On(s, "Box", log);
            box.transform.position = new System.Numerics.Vector2(0, 1);
            box.sceneObject.AddComponent<Body2D>();
            box.sceneObject.AddComponent<BoxCollider>();
            box.sceneObject.CreateChild("Feet").AddComponent<BoxCollider>().size = new System.Numerics.Vector2(0.5f, 0.5f);
        });
        // The box must have landed first, or there would be no contact to end.
        Assert.True(engine.StepUntil(() => floor.Count("OnContact") > 0, 120));

        box.Destroy(box.sceneObject);
        engine.Step(5);

        // The ray runs from y 5 down to 1.1 and stops short of the floor, so only a box left
        // behind could be hit.
        Assert.False(engine.Physics.Raycast(new System.Numerics.Vector2(0, 5), -System.Numerics.Vector2.UnitY, 3.9f, "Default"));
        // The floor is told once that the contact ended, although the box and its child had a
        // collider each.
        Assert.Equal(1, floor.Count("OnContactEnd"));
    }
}
