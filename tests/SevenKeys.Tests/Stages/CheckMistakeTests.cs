using SevenKeys.Tests.Tiled;
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The mistakes a designer makes, each made in a stage of a content folder of its own: the check names it the way the
/// game does, pointing at what to fix, and fails. A map the game cannot build gives the loader's message alone.
/// </summary>
public sealed class CheckMistakeTests
{
    const string STAGE = "Chapter_1_2", LIFT_STAGE = "Chapter_2_2";

    /// <summary>Each mistake: the stage it is made in, the edit, and what the check's first line for it says.</summary>
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { "unknown type", STAGE, "unknown object type \"PlantPurpel\" (did you mean PlantPurple?)" },
        { "wrong-typed property", LIFT_STAGE, "property \"travelY\" is declared float, but holds the string \"six\"" },
        { "choice out of its set", LIFT_STAGE, "property \"kind\" is \"woood\", not one of wood, stone (did you mean wood?)" },
        { "two players", STAGE, "a second \"Player\" object; a stage has exactly one start" },
        { "no finish", STAGE, $"{STAGE}.tmj: no Finish object: nothing ends the stage" },
        { "route typo", STAGE, $"{STAGE}.routes line 8: \"JmpAt\" is not a move" },
        { "goal typo", LIFT_STAGE, "the goal \"lfit\" is no kind of goal (finish, key, questbox, lift, " },
        { "stale replay", STAGE, $"{STAGE}.txt: it is older than the map: run `record {STAGE}` to record it again" },
        { "replay without a route", STAGE, $"{STAGE}_old.txt: no route of " },
    };

    static void Make(string mistake, ScratchContent content)
    {
        void Routes(Func<string, string> edit) => File.WriteAllText(content.RoutesPath, edit(File.ReadAllText(content.RoutesPath)));
        void Map(Action<MapJson> edit) => MapJson.Edit(content.MapPath, content.MapPath, edit);
        switch (mistake)
        {
            case "unknown type": Map(m => MapJson.SetType(m.OfType("PlantPurple").First(), "PlantPurpel")); break;
            case "wrong-typed property": Map(m => MapJson.SetProperty(m.OfType("Lift").First(), "travelY", "string", "six")); break;
            case "choice out of its set": Map(m => MapJson.SetProperty(m.OfType("Lift").First(), "kind", "string", "woood")); break;
            case "two players": Map(m => m.Duplicate(m.OfType("Player").Single())); break;
            case "no finish": Map(m => m.Remove(m.OfType("Finish").Single())); break;
            case "route typo": Routes(text => text.Replace("JumpAt 47.5", "JmpAt 47.5")); break;
            case "goal typo": Routes(text => text.Replace("goal: lift", "goal: lfit")); break;
            case "stale replay": Map(m => MapJson.SetProperty(m.OfType("Sign").First(), "text", "string", "A new word")); break;
            case "replay without a route":
                File.Copy(Path.Combine(content.root, "replays", $"{STAGE}_key.txt"), Path.Combine(content.root, "replays", $"{STAGE}_old.txt"));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void TheCheckNamesTheMistakeAndFails(string mistake, string scene, string said)
    {
        using var content = new ScratchContent(scene);
        Make(mistake, content);
        var output = new StringWriter();

        int exit = new StageCheck(TestEngine.Game, content.root, output).Run([scene]);

        Assert.Equal(1, exit);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Any(l => l.Contains(said)), $"no line says \"{said}\":\n{output}");
        Assert.DoesNotContain(lines, l => l.Contains("StageWall") || l.Contains("no Player object"));
    }

    /// <summary>A map the game cannot build is one fault, the loader's own message, naming the map and the object.</summary>
    [Fact]
    public void AMapTheGameCannotBuildGivesTheLoadersMessageAlone()
    {
        using var content = new ScratchContent(STAGE);
        Make("unknown type", content);
        int replays = 0;

        var faults = new StageCheck(TestEngine.Game, content.root, TextWriter.Null).Faults(STAGE, ref replays);

        var fault = Assert.Single(faults);
        Assert.Contains(Path.Combine("maps", $"{STAGE}.tmj"), fault);
        Assert.Matches("object \"[^\"]*\" \\(id \\d+\\) in layer", fault);
        Assert.Equal(0, replays);
    }

    /// <summary>A route that dies, recorded as it runs: the check names what killed the player in the map's terms and
    /// the route's move at fault; with the trace on, the run's path is written beside the map, which stays as it was.</summary>
    [Fact]
    public void ADyingRouteNamesItsKillerAndItsLineAndLeavesItsPathBesideTheMap()
    {
        using var content = new ScratchContent("Chapter_1_1");
        const string DYING = "route: main\ngoal: finish\nIdle 10\nJumpAt 28.6\nJumpAfterLanding\nJumpAt 47.5\nJumpAgainAfter 6\nRunTo 80\n";
        File.WriteAllText(content.RoutesPath, DYING);
        var route = RouteFile.Load(content.RoutesPath).Single();
        var run = new Recorder(TestEngine.Game, content.root, TextWriter.Null).Drive(route);
        File.WriteAllText(Path.Combine(content.root, "replays", "Chapter_1_1.txt"),
            Recorder.ReplayOf(route, run, "Chapter_1_1", ReplaySources.Of(content.MapPath, route)));
        string map = File.ReadAllText(content.MapPath);
        var output = new StringWriter();

        int exit = new StageCheck(TestEngine.Game, content.root, output) { trace = true }.Run(["Chapter_1_1"]);

        Assert.Equal(1, exit);
        string said = output.ToString();
        Assert.Matches(@"route main: Chapter_1_1.txt: the player died at frame \d+, killed by the spikes of layer ""Spikes"" \(id \d+\); his feet at \d+, \d+ in the map's pixels", said);
        Assert.Matches(@"driven again, the route fails: \S*Chapter_1_1.routes line 1, route main: the player died at frame \d+, the move of line 8", said);
        Assert.Equal(map, File.ReadAllText(content.MapPath));
        var trace = MapJson.Read(TraceFile.PathOf(content.MapPath, "main"));
        var objects = trace.Layer("Trace main")["objects"]!.AsArray();
        Assert.True(Assert.Single(objects, o => o!["polyline"] != null)!["polyline"]!.AsArray().Count > 10);
        Assert.Contains(objects, o => (string)o!["name"] == "died here");
    }

    [Fact]
    public void TheShippedStagesHold()
    {
        var output = new StringWriter();
        Assert.True(new StageCheck(TestEngine.Game, StageRun.ContentRoot, output).Run(StageMaps.Scenes) == 0, output.ToString());
    }
}
