namespace SevenKeys.Engine;

/// <summary>The application as the game sees it: quitting and the target frame rate.</summary>
public sealed class ApplicationServices
{
    public int targetFrameRate = 60;
    public bool quitRequested { get; private set; }

    public void Quit() => quitRequested = true;
}
