namespace SevenKeys.Engine;

/// <summary>
/// The one clock of the game. The game never changes the pace of time, so game time and real time are the same
/// seconds, advanced by the loop from the frame lengths it is given. A recorded input replay therefore plays the same way
/// every time.
/// </summary>
public sealed class GameClock
{
    /// <summary>Game seconds since the engine started.</summary>
    public double time { get; internal set; }
    /// <summary>Seconds of the current frame.</summary>
    public float deltaTime { get; internal set; }
    /// <summary>Length of the one fixed physics step.</summary>
    public float fixedDeltaTime { get; internal set; }
    /// <summary>Real seconds since start; the same clock as <see cref="time"/>.</summary>
    public double realtimeSinceStartup => time;
    /// <summary>Frames run since start.</summary>
    public long frameCount { get; internal set; }
    /// <summary>Physics steps run since start.</summary>
    public long physicsStepCount { get; internal set; }
    /// <summary>How far the loop is between the last physics step and the next, 0..1, for smooth drawing.</summary>
    public float stepBlend { get; internal set; }
}
