/*
 * Feeds route text to the parser in RouteFile and checks the routes that come back or the refusal
 * it throws. The tests with inline text go through the Parse helper, which supplies a made-up
 * scene and file name, so they need no file on disk. The last theory instead loads each stage's
 * real routes file and compares the replay names its routes give with the names in the replay
 * folder. The tests share no changing state and can run in any order.
 */
using SevenKeys.Tools.Stages;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// A stage's routes file reads as its designer wrote it, and a wrong line is refused with the file, the line and what
/// is wrong; the routes files shipped in content all read, each with its road to the finish.
/// </summary>
public sealed class RouteFileTests
{
    const string FILE = "Chapter_9_9.routes";

    /// <summary>
    /// Splitting at each newline keeps blank and comment lines as elements, so the line numbers
    /// expected below count them too, starting from 1.
    /// </summary>
    static IReadOnlyList<StageRoute> Parse(string text) => RouteFile.Parse(text.Split('\n'), "Chapter_9_9", FILE);

    [Fact]
    public void MovesExpandIntoRunsAndPressesWithTheirNotesOnThePress()
    {
        var routes = Parse("""
            # a comment line
            route: main
            goal: finish
            Idle 10
            JumpAt 28.5          # over the trench
            JumpAfterLanding     # up the step
            JumpAfterLanding 3

            route: box
            goal: questbox priest
            needs: hasCellKey hasRoyalKey
            proves: isBoxBroken
            JumpAgainAfter 4
            RunFor 7
            Attack               # break it
            """);

        Assert.Equal(["main", "box"], routes.Select(r => r.header.name));
        // One written line can become two moves: JumpAt 28.5 gives a RunTo and then a one-frame
        // Jump, and the note goes to the Jump. JumpAfterLanding without a number waits
        // LANDING_FRAMES, with 3 it waits 3 frames. Six lines of moves in the text would be wrong
        // to expect: Idle, JumpAt and two JumpAfterLanding make 1 + 2 + 2 + 2 = 7 moves.
        Assert.Equal(
            [(MoveKind.Idle, 0f, 10, null), (MoveKind.RunTo, 28.5f, 0, null), (MoveKind.Jump, 0f, 1, "over the trench"),
             (MoveKind.Land, 0f, RouteFile.LANDING_FRAMES, null), (MoveKind.Jump, 0f, 1, "up the step"), (MoveKind.Land, 0f, 3, null), (MoveKind.Jump, 0f, 1, null)],
            routes[0].moves.Select(m => (m.kind, m.x, m.frames, m.note)));
        var box = routes[1];
        Assert.Equal(("questbox", true, "isBoxBroken"), (box.header.kind, box.header.priest, box.header.proves));
        Assert.Equal(["hasCellKey", "hasRoyalKey"], box.header.needs);
        Assert.Equal("Chapter_9_9_box.txt", box.header.replayFileName);
        Assert.Equal([MoveKind.RunFor, MoveKind.Jump, MoveKind.RunFor, MoveKind.Attack], box.moves.Select(m => m.kind));
        Assert.Equal((RouteFile.ATTACK_FRAMES, "break it", 15), (box.moves[3].frames, box.moves[3].note, box.moves[3].line));
    }

    public static TheoryData<string, int, string> BadFiles => new()
    {
        { "Idle 10", 1, "comes before the first \"route:\" line" },
        { "goal: finish\nroute: main\nIdle 1", 1, "before the first \"route:\" line" },
        { "route: main\nIdle ten", 2, "\"ten\" is not a number of frames" },
        { "route: main\nIdle 0", 2, "\"0\" is not a number of frames" },
        { "route: main\nRunFor -3", 2, "is not a number of frames" },
        { "route: main\nIdle", 2, "\"Idle\" is not \"Idle n\"" },
        { "route: main\nJumpAt", 2, "is not \"JumpAt x\"" },
        { "route: main\nRunTo far", 2, "\"far\" is not a position" },
        { "route: main\nRunTo 12 14", 2, "is not \"RunTo x\"" },
        { "route: main\nJump now", 2, "is not \"Jump\"" },
        { "route: main\nJumpAfterLanding 2 3", 2, "is not \"JumpAfterLanding [n]\"" },
        { "route: main\nHop 3", 2, "\"Hop\" is not a move" },
        { "route: main\nspeed: 3\nIdle 1", 2, "\"speed:\" is not a header line" },
        { "route: main\nIdle 10\ngoal: finish", 3, "comes after the route's moves" },
        { "route: main\ngoal: finish\ngoal: key\nIdle 1", 3, "a second \"goal:\" line" },
        { "route: main\n\nroute: key\ngoal: key ForestKeyPickup\nIdle 1", 1, "route main has no moves" },
        { "route: main\nIdle 1\nroute: main\nIdle 2", 3, "a second route named main" },
        { "route: key\nIdle 10", 1, "route key has no \"goal:\" line" },
        { "route: key\ngoal: key\nIdle 10", 1, "a key goal names no key type" },
        { "route: key\ngoal: lfit\nIdle 10", 1, "the goal \"lfit\" is no kind of goal (finish, key, questbox, lift, PriestCell, Bridge, ForestKeyLocker, PoisonKeyLocker, FrozenKeyLocker, SilverKeyLocker, RoyalKeyLocker) (did you mean lift?)" },
        { "route: main\nIdle 1\nroute: lift\ngoal: lift\nfrom: main until bridge", 3, "route main has no label \"bridge\"" },
        { "route: lift\ngoal: lift\nfrom: mian until bridge\nIdle 1\nroute: main\nIdle 1", 1, "there is no route mian (lift, main)" },
        { "route: main\nIdle 1\nroute: lift\ngoal: lift\nfrom: main\nIdle 1", 3, "is not \"from: <route> until <label>\"" },
        { "route: main\nlabel: here\nIdle 1\nlabel: here", 4, "a second label \"here\"" },
    };

    /// <summary>A detour starts from the main road up to a label, then goes its own way; a change of the road before
    /// the label is a change of both.</summary>
    [Fact]
    public void ADetourFromAnotherRouteTakesItsMovesUpToTheLabel()
    {
        var routes = Parse("""
            route: lift
            goal: lift
            from: main until bridge
            RunTo 40             # onto the lift

            route: main
            goal: finish
            Idle 10
            JumpAt 28.5
            label: bridge
            JumpAt 47.5
            """);

        var lift = routes.Single(r => r.header.name == "lift");
        Assert.Equal([(MoveKind.Idle, 0f, 8), (MoveKind.RunTo, 28.5f, 9), (MoveKind.Jump, 0f, 9), (MoveKind.RunTo, 40f, 4)],
            lift.moves.Select(m => (m.kind, m.x, m.line)));
        Assert.Equal(5, routes.Single(r => r.header.isMain).moves.Count);
        // The Idle before the label is now 12 frames instead of 10. This main route has no "goal:"
        // line and still parses, whereas a route named key without one is refused.
        var changed = Parse(string.Join('\n', "route: lift\ngoal: lift\nfrom: main until bridge\nRunTo 40\nroute: main\nIdle 12\nJumpAt 28.5\nlabel: bridge\nJumpAt 47.5"));
        Assert.NotEqual(lift.text, changed.Single(r => r.header.name == "lift").text);
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AWrongLineIsRefusedNamingTheFileAndTheLine(string text, int line, string what)
    {
        var refusal = Assert.Throws<FormatException>(() => Parse(text));
        Assert.StartsWith($"{FILE} line {line}: ", refusal.Message);
        Assert.Contains(what, refusal.Message);
    }

    [Fact]
    public void AFileWithoutRoutesIsRefused() =>
        Assert.Contains("no routes", Assert.Throws<FormatException>(() => Parse("# nothing yet\n")).Message);

    public static TheoryData<string> Stages => new(StageMaps.Scenes);

    /// <summary>Every route's replay is where the tests and the whole campaign look for it, and no replay is left without its route.</summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryStageHasRoutesWithAMainRoadAndOneReplayEach(string scene)
    {
        var routes = RouteFile.Load(Path.Combine(StageMaps.Folder, scene + RouteFile.EXTENSION));

        Assert.Contains(routes, r => r.header.isMain);
        // The pattern in ExtrasOf needs an underscore after the scene name, so it misses the main
        // road's replay, whose name is added here.
        var replays = ReplayFiles.ExtrasOf(scene).Prepend(Path.Combine(ReplayFiles.Folder, scene + ".txt")).Select(Path.GetFileName);
        // Sorting both sides leaves the order of routes in the file free, while a detour without a
        // replay or an extra replay without a route breaks the match.
        Assert.Equal(replays.Order(), routes.Select(r => r.header.replayFileName).Order());
    }
}
