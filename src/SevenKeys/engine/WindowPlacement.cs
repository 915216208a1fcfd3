namespace SevenKeys.Engine;

/// <summary>How the window was left: fullscreen or not, its size in the window (in screen pixels, when windowed) and
/// the monitor it was on. The desktop program opens the next run's window the same way when it still fits.</summary>
public sealed record WindowPlacement(bool fullscreen, int width, int height, int monitor);
