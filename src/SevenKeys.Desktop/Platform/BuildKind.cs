namespace SevenKeys.Desktop.Platform;

/// <summary>Which build this is: a touch build (built with -p:TouchBuild=true) puts the on-screen controls in the
/// stages, pressed by touches or the mouse.</summary>
public static class BuildKind
{
#if TOUCH_BUILD
    public const bool TOUCH = true;
#else
    public const bool TOUCH = false;
#endif
}
