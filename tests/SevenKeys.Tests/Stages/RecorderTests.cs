using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// The recorder drives a route through the real game and writes a replay that, played back, proves the same goal; a
/// route that fails says where: the route's line, the frame and the player's feet.
/// </summary>
public sealed class RecorderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets a folder of its own, which
    /// Dispose deletes.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sk-recorder-" + Guid.NewGuid().ToString("N"));
    readonly Recorder recorder = new(TestEngine.Game, StageRun.ContentRoot, TextWriter.Null);

    public RecorderTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The text must hold exactly one route, or Single throws. The file name passed here is the one
    /// failure messages begin with.
    /// </summary>
    static StageRoute Route(string scene, string text) => RouteFile.Parse(text.Split('\n'), scene, scene + ".routes").Single();

    [Fact]
    public void ARecordedLiftRidePlaysBackToTheSameGoal()
    {
        var route = Route("Chapter_2_2", """
            route: lift
            goal: lift
            Idle 10
            RunTo 29      # onto the first lift
            """);

        var run = recorder.Drive(route);

        Assert.Null(run.failure);
        Assert.True(run.liftFrames > 0);
        string replay = Path.Combine(folder, route.header.replayFileName);
        File.WriteAllText(replay, Recorder.ReplayOf(route, run, "Chapter_2_2"));
        var header = RouteHeader.ReadReplay(replay);
        Assert.Equal("lift", header.kind);
        // The end position has been through the replay's text, so it is compared within 0.01 of a
        // tile, not exactly.
        Assert.InRange(System.Numerics.Vector2.Distance(header.end!.Value, run.end), 0, 0.01f);
        Assert.Null(new ReplayProof(TestEngine.Game, StageRun.ContentRoot).Failure(replay));
    }

    /// <summary>A map the game cannot build records nothing and says why in the loader's words, once; a replay left
    /// without its route is named, and removed with prune.</summary>
    [Fact]
    public void RecordGivesTheLoadersMessageForABrokenMapAndPrunesReplaysWithoutARoute()
    {
        using var content = new ScratchContent("Chapter_1_2");
        string orphan = Path.Combine(content.root, "replays", "Chapter_1_2_old.txt");
        File.Copy(Path.Combine(content.root, "replays", "Chapter_1_2_key.txt"), orphan);
        var said = new StringWriter();

        Assert.Equal(0, new Recorder(TestEngine.Game, content.root, said).Record(["Chapter_1_2"]));
        Assert.Contains("Chapter_1_2_old.txt: no route of ", said.ToString());
        Assert.True(File.Exists(orphan));
        Assert.Equal(0, new Recorder(TestEngine.Game, content.root, TextWriter.Null).Record(["Chapter_1_2"], prune: true));
        Assert.False(File.Exists(orphan));

        Tiled.MapJson.Edit(content.MapPath, content.MapPath, m => Tiled.MapJson.SetType(m.OfType("Sign").First(), "Signpst"));
        said = new StringWriter();
        Assert.Equal(2, new Recorder(TestEngine.Game, content.root, said).Record(["Chapter_1_2"]));
        Assert.Single(said.ToString().Split('\n'), l => l.StartsWith("FAILED"));
        Assert.Contains("unknown object type \"Signpst\" (did you mean Sign?)", said.ToString());
    }

    /// <summary>
    /// Each row is a stage, a route and a part of the expected failure: a death, a lift goal not
    /// met, a finish not reached after the last move, and a move that runs out of time.
    /// </summary>
    public static TheoryData<string, string, string> FailingRoutes => new()
    {
        { "Chapter_1_1", "route: main\ngoal: finish\nIdle 10\nJumpAt 28.6\nJumpAfterLanding\nJumpAt 47.5\nJumpAgainAfter 6\nRunTo 80", "the player died" },
        { "Chapter_2_2", "route: lift\ngoal: lift\nIdle 10\nRunTo 20", "the goal \"lift\" is not reached" },
        { "Chapter_1_1", "route: main\ngoal: finish\nIdle 10\nRunTo 20", "no finish card after the last move" },
        { "Chapter_1_1", "route: main\ngoal: finish\nIdle 10\nRunTo 40", "the move takes more than" },
    };

    [Theory]
    [MemberData(nameof(FailingRoutes))]
    public void AFailingRouteNamesItsLineTheFrameAndTheFeet(string scene, string text, string what)
    {
        var run = recorder.Drive(Route(scene, text));

        Assert.NotNull(run.failure);
        Assert.StartsWith($"{scene}.routes line 1, route ", run.failure);
        Assert.Contains(what, run.failure);
        Assert.Matches(@"at frame \d+, (the move of line \d+|after the last move), feet at x=", run.failure);
        // A death names what killed the player as Tiled shows it: its type, id and place in the map's pixels.
        if (what == "the player died")
            Assert.True(System.Text.RegularExpressions.Regex.IsMatch(run.failure, @"\((killed by|fell into) (the \w+ \(object \d+ at [\d.]+, [\d.]+\)|the spikes of layer ""[^""]+"" \(id \d+\)); his feet at \d+, \d+ in the map.s pixels\)"), run.failure);
    }
}
