namespace SevenKeys.Tools.Stages;

/// <summary>
/// One route of a stage: its header (what it is and what it proves) and its moves, written at places rather than
/// times: run to a column, jump there, jump again a few frames later, stand still. The recorder turns them into
/// buttons frame by frame while it watches the player in the game.
/// </summary>
public sealed record StageRoute(RouteHeader header, IReadOnlyList<RouteMove> moves, string file, int line)
{
    /// <summary>Where the route starts, for messages: "content/maps/Chapter_1_1.routes line 4, route main".</summary>
    public string where => $"{file} line {line}, route {header.name}";

    /// <summary>The points named by "label:" lines, each the number of moves before it.</summary>
    public IReadOnlyDictionary<string, int> labels { get; init; } = new Dictionary<string, int>();

    /// <summary>Everything of the route that its replay is made from, as one text: its header and every move with
    /// its note. Two routes with the same text record the same replay.</summary>
    public string text => string.Join("\n", header.ReplayLines(default).SkipLast(1).Append(
        $"goal: {header.kind}{(header.priest ? " priest" : "")} {header.keyType} {header.end}")
        .Concat(moves.Select(m => FormattableString.Invariant($"{m.kind} {m.x:R} {m.frames} {m.note}"))));
}

public enum MoveKind
{
    /// <summary>Stands still for its frames.</summary>
    Idle,
    /// <summary>Runs toward its column until the player's centre has passed it.</summary>
    RunTo,
    /// <summary>Presses jump for one frame while running on.</summary>
    Jump,
    /// <summary>Runs on for its frames.</summary>
    RunFor,
    /// <summary>Runs on until the player has stood on ground for its frames.</summary>
    Land,
    /// <summary>Presses attack once, then stands through the swing.</summary>
    Attack,
}

/// <param name="x">The column of a <see cref="MoveKind.RunTo"/>, in world units (tiles from the map's left edge).</param>
/// <param name="frames">How long an Idle, RunFor or Attack lasts, or the frames on ground a Land waits for.</param>
/// <param name="note">The comment of its line: written beside the move's first frame in the replay.</param>
public readonly record struct RouteMove(MoveKind kind, float x, int frames, string note, int line);
