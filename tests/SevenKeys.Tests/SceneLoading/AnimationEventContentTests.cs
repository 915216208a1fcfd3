using System.Reflection;
using System.Text.Json;
using SevenKeys.Engine;

namespace SevenKeys.Tests.SceneLoading;

/// <summary>
/// Animation events call operations by name, so a misspelt or removed operation silences its event without a
/// compiler to notice. Every event written in the content (a sprite sheet's clip, a controller's state) is followed to
/// the objects that play it, in every scene of both builds, and each must name an operation of a component there; an
/// animator that sends no events (a figure drawn as scenery) plays none.
/// </summary>
public class AnimationEventContentTests
{
    static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EveryAnimationEventOfTheContentNamesAnOperationOfEachObjectThatPlaysIt()
    {
        var played = new HashSet<AnimationClip.FrameEvent>();
        var faults = new List<string>();
        ContentLibrary content = null;
        foreach (bool touch in new[] { false, true })
        {
            var data = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", "events-" + Guid.NewGuid().ToString("N"));
            var game = TestEngine.Game(new GameOptions { contentRoot = ContentRoot, persistentDataFolder = data, touchBuild = touch });
            content ??= game.content;
            var engine = game.engine;
            for (int i = 0; i < engine.Scenes.Count; i++)
            {
                string scene = engine.Scenes.NameOf(i);
                engine.Scenes.LoadNow(scene);
                foreach (var (animator, controller) in Played(engine))
                    foreach (var state in controller.states.Values)
                        foreach (var e in state.clip?.events ?? [])
                        {
                            played.Add(e);
                            if (!Answers(engine, animator.sceneObject, e.operation))
                                faults.Add($"{scene}: {animator.sceneObject.name} plays \"{e.operation}\" ({e.source ?? "made in code"}, " +
                                           $"state \"{state.name}\") but none of its components has it");
                        }
            }
        }

        var written = WrittenEvents(content).ToList();
        Assert.NotEmpty(written);
        foreach (var e in written)
            if (!played.Contains(e))
                faults.Add($"\"{e.operation}\" ({e.source}, frame {e.frame}) is played by no object of any scene");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>An unknown event is told once in the log, however often it plays; a known one is not told.</summary>
    [Fact]
    public void AnEventThatNoComponentAnswersIsLoggedOnceAndTheOthersStillArrive()
    {
        var clip = new AnimationClip { frameTime = 1f / 60, loop = true };
        for (int i = 0; i < 3; i++) clip.frames.Add(null);
        clip.events.Add(new AnimationClip.FrameEvent(0, "Ping"));
        clip.events.Add(new AnimationClip.FrameEvent(1, "Pnig", "sprites/test.json, clip \"walk\""));
        var log = new List<string>();
        EngineRuntime.Probe probe = null;
        var engine = TestEngine.WithScene(scene =>
        {
            probe = EngineRuntime.Probe.On(scene, "Walker", log);
            var controller = new AnimatorController();
            controller.AddState("walk", clip);
            probe.sceneObject.AddComponent<Animator>().controller = controller;
        });
        engine.Step(30);

        Assert.True(probe.Count("Ping") >= 9);
        var told = engine.Log.Lines.Where(l => l.Contains("\"Pnig\"")).ToList();
        Assert.Single(told);
        Assert.Contains("sprites/test.json, clip \"walk\", frame 1", told[0]);
        Assert.Contains("Walker", told[0]);
        Assert.DoesNotContain(engine.Log.Lines, l => l.Contains("\"Ping\""));
    }

    static bool Answers(GameEngine engine, SceneObject o, string operation) =>
        o.Components.Any(c => engine.Operations.TryResolve(c.GetType(), operation, out _));

    /// <summary>Each animator of the loaded scenes (inactive objects too) with every controller it may play: its own,
    /// and those that a component keeps to give it (a character's two sets of animations), given to the animator that
    /// component names, or else to the one on its object.</summary>
    static IEnumerable<(Animator, AnimatorController)> Played(GameEngine engine)
    {
        foreach (var c in engine.AllComponents)
        {
            if (c.sceneObject.isDestroyed) continue;
            if (c is Animator { sendsEvents: false }) continue;
            if (c is Animator a)
            {
                if (a.controller != null) yield return (a, a.controller);
                if (a.startController != null) yield return (a, a.startController);
                continue;
            }
            var fields = c.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
            var controllers = fields.Where(f => f.FieldType == typeof(AnimatorController)).Select(f => (AnimatorController)f.GetValue(c)).Where(x => x != null).ToList();
            if (controllers.Count == 0) continue;
            var named = fields.Where(f => f.FieldType == typeof(Animator)).Select(f => (Animator)f.GetValue(c)).Where(x => x != null).ToList();
            if (named.Count == 0 && c.GetComponent<Animator>() is { } own) named.Add(own);
            Assert.True(named.Count > 0, $"{c.GetType().Name} on {c.sceneObject.name} keeps animations but names no animator to play them");
            foreach (var animator in named.Where(x => x.sendsEvents))
                foreach (var controller in controllers) yield return (animator, controller);
        }
    }

    /// <summary>Every event written in the content's sprite sheets and controller files.</summary>
    static IEnumerable<AnimationClip.FrameEvent> WrittenEvents(ContentLibrary content)
    {
        foreach (var path in Directory.GetFiles(ContentRoot, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var relative = Path.GetRelativePath(ContentRoot, path).Replace('\\', '/');
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) continue;
            IEnumerable<AnimationClip> clips;
            if (root.TryGetProperty("image", out _) && root.TryGetProperty("clips", out _))
                clips = (content.Sheet(relative) ?? throw new InvalidDataException($"{relative} cannot be read")).clips.Values;
            else if (root.TryGetProperty("states", out _))
                clips = content.Controller(relative).states.Values.Select(s => s.clip);
            else continue;
            foreach (var clip in clips)
                foreach (var e in clip.events) yield return e;
        }
    }
}
