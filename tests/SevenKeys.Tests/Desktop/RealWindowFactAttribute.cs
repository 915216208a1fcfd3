namespace SevenKeys.Tests.Desktop;

/// <summary>A test that opens a real window. Without a display it is skipped, unless CI is set: CI always has one
/// (it runs the tests under a virtual display), so there a missing display is a failure, not a skip.</summary>
public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        bool hasDisplay = !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        bool ci = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
        if (!hasDisplay && !ci) Skip = "No display to open a window on (run under xvfb-run, or set CI to insist)";
    }
}
