using System.Text;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// The moves that finish a stage, written at places rather than times: run to a column, jump there, jump again a few
/// frames later, stand still. A driver turns them into buttons frame by frame while it watches the player, and the
/// buttons are written out as the stage's replay (one run of frames a line, "frames buttons", 60 frames a second).
/// </summary>
public sealed class Route
{
    /// <summary>Frames of standing still at the start, while the player settles on the ground.</summary>
    public const int SETTLE_FRAMES = 10;

    public enum MoveKind { Idle, RunTo, Jump, RunFor, Land, Attack }

    public readonly record struct Move(MoveKind kind, float x, int frames, string note);

    public readonly List<Move> moves = new();

    public Route Idle(int frames, string note = null) => Add(new Move(MoveKind.Idle, 0, frames, note));

    /// <summary>Runs right (or left) until the player's centre reaches the column position.</summary>
    public Route RunTo(float x, string note = null) => Add(new Move(MoveKind.RunTo, x, 0, note));

    /// <summary>Presses jump for one frame while running on.</summary>
    public Route Jump(string note = null) => Add(new Move(MoveKind.Jump, 0, 1, note));

    public Route JumpAt(float x, string note = null) => RunTo(x).Jump(note);

    /// <summary>Runs on a few frames, then presses jump again: a second jump in the air, above ground.</summary>
    public Route JumpAgainAfter(int frames, string note = null) => RunFor(frames).Jump(note);

    /// <summary>
    /// Runs on until the player has stood on something for a few frames, then jumps. Pressing jump right at a landing
    /// is a coin toss in the game (in the air the press only adds to the falling speed), so the press waits a little.
    /// </summary>
    public Route JumpAfterLanding(string note = null, int framesOnGround = LANDING_FRAMES) =>
        Add(new Move(MoveKind.Land, 0, framesOnGround, null)).Jump(note);

    /// <summary>Frames on the ground before <see cref="JumpAfterLanding"/> presses jump.</summary>
    public const int LANDING_FRAMES = 6;

    /// <summary>Presses attack once standing still, then waits for the swing to end.</summary>
    public Route Attack(string note = null) => Add(new Move(MoveKind.Attack, 0, ATTACK_FRAMES, note));

    /// <summary>Frames an attack takes from the press to the end of its swing.</summary>
    public const int ATTACK_FRAMES = 40;

    public Route RunFor(int frames, string note = null) => Add(new Move(MoveKind.RunFor, 0, frames, note));

    Route Add(Move move)
    {
        moves.Add(move);
        return this;
    }

    /// <summary>The buttons of one frame and the note of the move that started in it.</summary>
    public readonly record struct Frame(string buttons, string note);

    /// <summary>Frames as replay text: equal neighbours merged into one line, notes as comments.</summary>
    public static string ToReplayText(IReadOnlyList<Frame> frames, string header)
    {
        var s = new StringBuilder();
        foreach (var line in header.Split('\n')) s.Append("# ").Append(line).Append('\n');
        int i = 0;
        while (i < frames.Count)
        {
            int start = i;
            // A press of jump is always its own line, so that two presses keep their release between them.
            do i++;
            while (i < frames.Count && frames[i].buttons == frames[start].buttons && frames[i].note == null
                   && !frames[start].buttons.Contains('J'));
            var text = $"{i - start} {frames[start].buttons}";
            s.Append(frames[start].note == null ? text : $"{text,-10} # {frames[start].note}").Append('\n');
        }
        return s.ToString();
    }
}
