namespace SevenKeys.Engine;

/// <summary>The application as the game sees it: quitting, the target frame rate, and whether it was started with the
/// developer switch.</summary>
public sealed class ApplicationServices
{
    public int targetFrameRate = 60;
    /// <summary>Started by a developer: the developer keys (character and Priest switches) are live. Off for players.</summary>
    public bool developerSwitches;
    public bool quitRequested { get; private set; }

    public void Quit() => quitRequested = true;
}
