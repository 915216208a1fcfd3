/*
 * Checks how scenes are registered, loaded and torn down. Most tests start from ThreeScenes, whose
 * build callbacks put a labelled Probe on each scene's root object; the probes write their
 * lifecycle steps to one shared log, and the tests compare that log with the expected order.
 * LoadNow switches scenes within the call, while LoadScene only leaves a pending load that Step
 * carries out at the end of its frame. xUnit makes a new instance of the class for each test, so
 * the log and the probe table start empty.
 */
using SevenKeys.Engine;

namespace SevenKeys.Tests.EngineRuntime;

public class SceneLoadTests
{
    /// <summary>Marks its object to survive scene loads as soon as it is created, like a single instance does.</summary>
    sealed class Survivor : Component
    {
        protected internal override void OnCreate() => sceneObject.MarkSurvivesSceneLoads();
    }

    readonly List<string> log = new();
    /// <summary>
    /// Holds the probe of the latest build of each scene. A test that wants to look at the old one
    /// after a load must fetch it before the load.
    /// </summary>
    readonly Dictionary<string, Probe> probes = new();

    GameEngine ThreeScenes()
    {
        var engine = TestEngine.Create();
        // The order of registration gives the build indexes: Menu is 0, Stage_A is 1 and Stage_B
        // is 2. Tests that load by number rely on it.
        foreach (var name in new[] { "Menu", "Stage_A", "Stage_B" })
            engine.Scenes.Register(name, scene =>
            {
                // Assigned through the indexer because a scene can be built more than once; Add
                // would throw on the second build.
                probes[name] = Probe.On(scene, name + "Root", log, name);
                probes[name].sceneObject.CreateChild(name + "Child");
            });
        return engine;
    }

    [Fact]
    public void LoadingByNameOrBuildIndexGivesTheActiveSceneItsNameAndIndex()
    {
        var engine = ThreeScenes();
        engine.Scenes.LoadNow("Menu");
        Assert.Equal(("Menu", 0), (engine.Scenes.activeSceneName, engine.Scenes.activeSceneIndex));

        engine.Scenes.LoadScene(2);
        // Still the old scene: LoadScene has only noted the wish, and the Step below carries it
        // out.
        Assert.Equal("Menu", engine.Scenes.activeSceneName);
        engine.Step();
        Assert.Equal(("Stage_B", 2), (engine.Scenes.activeSceneName, engine.Scenes.activeSceneIndex));

        engine.Scenes.LoadScene("Stage_A");
        engine.Step();
        Assert.Equal(("Stage_A", 1), (engine.Scenes.activeSceneName, engine.Scenes.activeSceneIndex));
        Assert.Equal("Stage_A", engine.Scenes.NameOf(1));

        // Reloading the active scene by its index builds it afresh.
        var before = probes["Stage_A"];
        engine.Scenes.LoadScene(engine.Scenes.activeSceneIndex);
        engine.Step();
        Assert.NotSame(before, probes["Stage_A"]);
        Assert.True(before.sceneObject.isDestroyed);
    }

    [Fact]
    public void UnknownScenesAreRefusedAtTheCall()
    {
        var engine = ThreeScenes();
        Assert.Throws<ArgumentException>(() => engine.Scenes.LoadScene("Nowhere"));
        // Three scenes have the indexes 0 to 2, so 3 and -1 are the nearest values outside the
        // range.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadScene(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadScene(-1));
        Assert.Throws<ArgumentException>(() => engine.Scenes.Register("Menu", _ => { }));
        // A refused call must leave no load behind, or the next frame would act on it.
        Assert.False(engine.Scenes.hasPendingLoad);
    }

    [Fact]
    public void ALoadDestroysEveryObjectOfThePreviousSceneExceptTheSurvivors()
    {
        var engine = ThreeScenes();
        engine.Scenes.LoadNow("Menu");
        var menu = probes["Menu"];
        var keeper = Probe.On(engine.Scenes.activeScene, "Keeper", log);
        var keeperChild = keeper.sceneObject.CreateChild("KeeperChild");
        keeper.sceneObject.MarkSurvivesSceneLoads();
        // Gets the creation and first-frame steps of the keeper out of the way, so that the
        // cleared log shows only what the load and the frame after it add.
        engine.Step();
        log.Clear();

        engine.Scenes.LoadNow("Stage_A");
        engine.Step();

        Assert.True(menu.sceneObject.isDestroyed);
        // Accepts either outcome for the child: taken off its destroyed parent's list, or still
        // listed there but destroyed.
        Assert.True(menu.sceneObject.Children.Count == 0 || menu.sceneObject.Children[0].isDestroyed);
        Assert.Contains("Menu.OnDestroy", log);
        Assert.False(keeper.sceneObject.isDestroyed);
        Assert.False(keeperChild.isDestroyed);
        Assert.Same(engine.Scenes.survivors, keeper.sceneObject.scene);
        Assert.Same(engine.Scenes.survivors, keeperChild.scene);
        // No second OnCreate or BeforeFirstFrame may appear here: a survivor simply goes on with
        // its frame steps in the new scene.
        Assert.Equal(new[] { "Keeper.EveryPhysicsStep", "Keeper.EveryFrame" }, log.Where(l => l.StartsWith("Keeper.")));

        var found = new List<Probe>();
        engine.FindComponents(found);
        // The comparison is ordered, so the search has to give the survivors before the objects of
        // the active scene, and nothing of the destroyed menu.
        Assert.Equal(new[] { keeper, probes["Stage_A"] }, found);
        Assert.Null(engine.Scenes.activeScene.Find("MenuRoot"));
    }

    [Fact]
    public void EveryComponentOfAnObjectThatMarksItselfToSurviveOnCreationIsCreated()
    {
        var log = new List<string>();
        Probe after = null;
        var engine = TestEngine.Create();
        engine.Scenes.Register("Stage", scene =>
        {
            var o = scene.CreateObject("MusicPlayer");
            // Added ahead of the probe, so that the object is marked by its first component while
            // a second one still has its own creation steps to get.
            o.AddComponent<Survivor>();
            after = new Probe { log = log, label = "After" };
            o.AddComponent(after);
        });
        engine.Scenes.Register("Next", _ => { });
        engine.Scenes.LoadNow("Stage");
        engine.Step();

        // The whole log is compared, so a step that is skipped or given twice because the object
        // changed scenes fails the test.
        Assert.Equal(new[] { "After.OnCreate", "After.OnActivate", "After.BeforeFirstFrame", "After.EveryPhysicsStep", "After.EveryFrame" }, log);
        engine.Scenes.LoadNow("Next");
        Assert.False(after.sceneObject.isDestroyed);
    }

    [Fact]
    public void ALoadAskedForInAHandlerHappensAtTheEndOfThatFrame()
    {
        var engine = ThreeScenes();
        engine.Scenes.LoadNow("Menu");
        var menu = probes["Menu"];
        // Comes after the menu in each frame, which shows that objects later in the order still
        // get their step once the load has been asked for.
        var laterInFrame = Probe.On(engine.Scenes.activeScene, "Later", log);
        int loadFrames = 0;
        menu.onFrame = p =>
        {
            // The counter is compared before it goes up: the two frames of Step(2) see 0 and 1,
            // and the third frame sees 2 and asks for the load.
            if (loadFrames++ == 2) p.Engine.Scenes.LoadScene("Stage_A");
        };
        engine.Step(2);
        log.Clear();

        engine.Step();

        // Both frame steps of the old scene still ran in that frame, then the new scene was built, created and given
        // its first-frame steps, so that the picture drawn after this frame shows it whole.
        Assert.Equal(new[]
        {
            "Menu.EveryPhysicsStep", "Later.EveryPhysicsStep", "Menu.EveryFrame", "Later.EveryFrame",
            "Menu.OnDeactivate", "Menu.OnDestroy", "Later.OnDeactivate", "Later.OnDestroy",
            "Stage_A.OnCreate", "Stage_A.OnActivate", "Stage_A.BeforeFirstFrame",
        }, log);
        Assert.Equal("Stage_A", engine.Scenes.activeSceneName);
        Assert.False(engine.Scenes.hasPendingLoad);

        engine.Step();
        // The previous frame left 11 entries: four frame steps, four teardown steps and three for
        // the new scene.
        Assert.Equal(new[] { "Stage_A.EveryPhysicsStep", "Stage_A.EveryFrame" }, log.Skip(11));
    }

    [Fact]
    public void ALoadAskedForInAContactHandlerAlsoWaitsForTheEndOfTheFrame()
    {
        var engine = ThreeScenes();
        engine.Scenes.LoadNow("Menu");
        var scene = engine.Scenes.activeScene;
        var floor = Probe.On(scene, "Floor", log);
        floor.sceneObject.AddComponent<BoxCollider>().size = new System.Numerics.Vector2(10, 1);
        var box = Probe.On(scene, "Box", log);
        // Starts above the floor, so that the contact comes from falling during a physics step and
        // not from the setup.
        box.transform.position = new System.Numerics.Vector2(0, 1.2f);
        box.sceneObject.AddComponent<Body2D>();
        box.sceneObject.AddComponent<BoxCollider>();
        bool frameRanAfterContact = false;
        box.onContact = (p, c) => p.Engine.Scenes.LoadScene("Stage_B");
        // Turns true only if the box gets a frame step while the load is still waiting, which
        // means after the contact and before the scene change.
        box.onFrame = p => frameRanAfterContact |= p.Engine.Scenes.hasPendingLoad;

        Assert.True(engine.StepUntil(() => engine.Scenes.activeSceneName == "Stage_B", 120));
        Assert.True(frameRanAfterContact);
    }
}
