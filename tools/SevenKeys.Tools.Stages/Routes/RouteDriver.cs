using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Plays a route in the real game, closed loop: each frame it looks at the player and picks the buttons the current
/// move asks for, steps the game one frame with them and keeps the buttons for the replay. The main road runs on
/// into the finish; a detour stands still once its moves are done until its goal is reached, then a little longer.
/// </summary>
public sealed class RouteDriver(StagePlay play, StageRoute route, Func<bool> goalReached)
{
    /// <summary>The longest a route may take: five minutes.</summary>
    public const int MAX_FRAMES = 60 * 300;
    /// <summary>The longest one move may take (a run into a wall never gets there): thirty seconds.</summary>
    const int MOVE_FRAMES = 60 * 30;
    /// <summary>Lines of the player's track shown with a failure: its last seconds.</summary>
    const int TRACK_LINES = 6;
    /// <summary>Frames after the last move for the finish or the goal to come.</summary>
    const int FRAMES_AFTER_MOVES = 120;
    /// <summary>Frames run on into the finish and stood after it, or stood once a detour's goal is reached.</summary>
    const int RUN_ON_FRAMES = 30, STAND_FRAMES = 30;
    /// <summary>How far below the feet ground still counts as stood on.</summary>
    const float STAND_REACH = 0.08f;
    const string GROUND_LAYER = "Ground";
    /// <summary>A lift moving less than this in a frame rests; one moved farther than this since boarding has been ridden.</summary>
    const float LIFT_AT_REST = 0.001f, LIFT_RIDDEN = 0.5f;

    public readonly List<ReplayText.Frame> frames = new();
    /// <summary>Null once the route reached its goal; else what went wrong, with the frame and the feet.</summary>
    public string failure { get; private set; }
    /// <summary>Frames the player stood on a lift (the waiting a route spends riding).</summary>
    public int liftFrames { get; private set; }
    public Vector2 end { get; private set; }

    int move, framesInMove, framesOnGround;
    float startOfMoveX;
    ClipAnimation standingOnLift;
    Vector2 boardedAt;

    public RouteDriver Run()
    {
        startOfMoveX = Centre();
        int afterMoves = 0;
        while (true)
        {
            if (play.died) return Fail("the player died", Killer.Of(play));
            if (route.header.isMain && play.finished)
            {
                Add("R", RUN_ON_FRAMES, "into the finish");
                Add("-", STAND_FRAMES, "stand");
                return Done();
            }
            if (frames.Count >= MAX_FRAMES) return Fail($"too long: more than {MAX_FRAMES} frames");
            string buttons = Next(out string note);
            if (buttons == null && move < route.moves.Count) return Fail($"the move takes more than {MOVE_FRAMES} frames");
            if (buttons == null)
            {
                if (!route.header.isMain && goalReached())
                {
                    for (int i = 0; i < STAND_FRAMES; i++) Step("-", i == 0 ? "goal reached" : null);
                    if (play.died) return Fail("the player died", Killer.Of(play));
                    return Done();
                }
                if (++afterMoves > FRAMES_AFTER_MOVES)
                    return Fail(route.header.isMain ? "no finish card after the last move" : $"the goal \"{route.header.kind}\" is not reached after the last move");
                buttons = route.header.isMain ? "R" : "-";
            }
            Step(buttons, note);
        }
    }

    /// <summary>This frame's buttons from the current move, moving on past the moves that are done; null after the last.</summary>
    string Next(out string note)
    {
        note = null;
        while (move < route.moves.Count)
        {
            var m = route.moves[move];
            bool right = m.x >= startOfMoveX;
            bool done = m.kind switch
            {
                MoveKind.RunTo => right ? Centre() >= m.x : Centre() <= m.x,
                MoveKind.Land => framesOnGround >= m.frames,
                _ => framesInMove >= m.frames,
            };
            if (done)
            {
                move++;
                framesInMove = 0;
                // A landing counts from the move's start: right after a jump the player still stands.
                framesOnGround = 0;
                startOfMoveX = Centre();
                continue;
            }
            if (framesInMove == 0) note = m.note;
            if (framesInMove >= MOVE_FRAMES) return null;
            framesInMove++;
            return m.kind switch
            {
                MoveKind.RunTo => right ? "R" : "L",
                MoveKind.Jump => "RJ",
                MoveKind.Attack => framesInMove == 1 ? "A" : "-",
                MoveKind.RunFor or MoveKind.Land => "R",
                _ => "-",
            };
        }
        return null;
    }

    void Step(string buttons, string note)
    {
        frames.Add(new ReplayText.Frame(buttons, note));
        play.Step(buttons);
        var ground = Ground();
        framesOnGround = ground != null ? framesOnGround + 1 : 0;
        var lift = ground?.GetComponent<ClipAnimation>();
        if (lift != null && lift != standingOnLift) boardedAt = lift.transform.position;
        standingOnLift = lift;
        if (lift != null) liftFrames++;
    }

    void Add(string buttons, int count, string note)
    {
        for (int i = 0; i < count; i++) frames.Add(new ReplayText.Frame(buttons, i == 0 ? note : null));
    }

    /// <summary>The ground the player stands on now, or null in the air.</summary>
    Collider Ground()
    {
        var player = play.Player;
        if (player == null) return null;
        float half = player.GetComponent<BoxCollider>().size.Y / 2;
        return play.game.engine.Physics.Raycast(player.transform.position, new Vector2(0, -1), half + STAND_REACH, GROUND_LAYER, out var hit)
            ? hit.collider : null;
    }

    /// <summary>
    /// The player stands on a lift that has carried him since he stepped on and now rests at the end of its travel
    /// (it is still playing, but no longer moves).
    /// </summary>
    public bool restsAtTheEndOfALift => standingOnLift is { isPlaying: true } lift
        && lift.lastStep.LengthSquared() < LIFT_AT_REST * LIFT_AT_REST
        && Vector2.Distance(lift.transform.position, boardedAt) > LIFT_RIDDEN;

    float Centre() => play.Player?.transform.position.X ?? 0;

    RouteDriver Done()
    {
        end = play.Feet() ?? Vector2.Zero;
        return this;
    }

    /// <param name="cause">What killed the player, in the map's terms, when he died.</param>
    RouteDriver Fail(string what, string cause = null)
    {
        var feet = play.Feet();
        string position = feet is { } f ? FormattableString.Invariant($"feet at x={f.X:0.00} y={f.Y:0.00}") : "no player";
        string moveLine = move < route.moves.Count ? $", the move of line {route.moves[move].line}" : ", after the last move";
        failure = $"{route.where}: {what} at frame {frames.Count}{moveLine}, {position}{(cause != null ? $" ({cause})" : "")}; the last seconds:\n    " +
            string.Join("\n    ", play.positions.Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(TRACK_LINES));
        end = feet ?? Vector2.Zero;
        return this;
    }
}
