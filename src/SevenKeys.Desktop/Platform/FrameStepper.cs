namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Chooses the length of each frame given to the engine. A measured frame close to the fixed physics step counts as
/// exactly one step, so that a 60 Hz display gets one physics step per drawn frame and motion never judders from a
/// frame that happened to measure a little short or long. Other frames pass their real length (the engine caps how many
/// steps one frame may run).
/// </summary>
public sealed class FrameStepper
{
    /// <summary>How far, as a share of the fixed step, a measured frame may be off and still count as one step.</summary>
    public const float SNAP_TOLERANCE = 0.05f;
    /// <summary>The longest frame passed on, so that a stall (a dragged window, a debugger) does not jump the game.</summary>
    public const float MAX_FRAME_SECONDS = 0.25f;

    readonly float fixedStep;

    public FrameStepper(float fixedStep) => this.fixedStep = fixedStep;

    /// <summary>When set, every frame is exactly one fixed step (recorded input replays frame by frame).</summary>
    public bool alwaysFixed;

    public float Next(float measuredSeconds)
    {
        if (alwaysFixed) return fixedStep;
        if (MathF.Abs(measuredSeconds - fixedStep) <= fixedStep * SNAP_TOLERANCE) return fixedStep;
        return Math.Clamp(measuredSeconds, 0f, MAX_FRAME_SECONDS);
    }
}
