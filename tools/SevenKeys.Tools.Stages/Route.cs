using System.Text;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// The inputs that finish a stage, written as moves at places: run to a column, jump there, wait. The player runs at a
/// fixed speed without inertia, so a place along the way is a fixed number of frames from the last one. Written out
/// in the replay format: one run of frames a line, "frames buttons", L R J A, 60 frames a second.
/// </summary>
public sealed class Route
{
    /// <summary>Running speed: 500 x (1/60 s physics step) tiles a second, over 60 frames a second.</summary>
    public const float RUN_TILES_PER_FRAME = 500f / 60f / 60f;
    /// <summary>Frames of standing still at the start, while the player settles on the ground.</summary>
    public const int SETTLE_FRAMES = 10;

    public readonly List<(int frames, string buttons, string note)> runs = new();
    float x;

    public Route(float startX) => x = startX;

    /// <summary>Where the plan expects the player's centre to be, in tiles from the map's left edge.</summary>
    public float plannedX => x;

    public int totalFrames => runs.Sum(r => r.frames);

    public Route Idle(int frames, string note = null) => Hold("-", frames, note);

    /// <summary>Runs right (or left) until the player's centre reaches the column position.</summary>
    public Route RunTo(float targetX, string note = null)
    {
        int frames = (int)MathF.Round(MathF.Abs(targetX - x) / RUN_TILES_PER_FRAME);
        return frames == 0 ? this : Hold(targetX >= x ? "R" : "L", frames, note);
    }

    /// <summary>Presses jump for one frame while running on.</summary>
    public Route Jump(string note = null) => Hold("RJ", 1, note);

    public Route JumpAt(float targetX, string note = null) => RunTo(targetX).Jump(note);

    /// <summary>Presses jump again after a few frames of running: a second jump in the air, above ground.</summary>
    public Route JumpAgainAfter(int frames, string note = null) => Hold("R", frames).Jump(note);

    /// <summary>Runs on for a number of frames.</summary>
    public Route RunFor(int frames, string note = null) => Hold("R", frames, note);

    public Route Hold(string buttons, int frames, string note = null)
    {
        if (frames <= 0) return this;
        if (buttons.Contains('R')) x += frames * RUN_TILES_PER_FRAME;
        else if (buttons.Contains('L')) x -= frames * RUN_TILES_PER_FRAME;
        // Two presses of jump in a row need a release between them; merge only runs without a press.
        if (runs.Count > 0 && runs[^1].buttons == buttons && note == null && !buttons.Contains('J'))
            runs[^1] = (runs[^1].frames + frames, buttons, runs[^1].note);
        else runs.Add((frames, buttons, note));
        return this;
    }

    public string ToReplayText(string header)
    {
        var s = new StringBuilder();
        foreach (var line in header.Split('\n')) s.Append("# ").Append(line).Append('\n');
        foreach (var (frames, buttons, note) in runs)
        {
            var line = $"{frames} {buttons}";
            s.Append(note == null ? line : $"{line,-10} # {note}").Append('\n');
        }
        return s.ToString();
    }
}
