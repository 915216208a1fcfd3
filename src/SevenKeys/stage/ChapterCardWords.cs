using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The words of the card that ends a chapter. After the last stage of the game there is no chapter ahead: shown there,
/// the card says the game is won instead.
/// </summary>
public sealed class ChapterCardWords : Component
{
    public TextLabel heading;
    public TextLabel closing;
    public string gameWonHeading;
    public string gameWonClosing;

    protected internal override void OnActivate()
    {
        if (UndestructibleObjectManager.instance?.isFinishingFinalStage != true) return;
        heading.text = gameWonHeading;
        closing.text = gameWonClosing;
    }
}
