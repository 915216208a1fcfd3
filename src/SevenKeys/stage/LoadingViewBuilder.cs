using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// Builds what a wait shows on a cover or a card: the chosen character's loading figure, a bar that fills over the
/// wait and the words naming where it leads, each placed from the centre of the element it lies on.
/// </summary>
public sealed class LoadingViewBuilder
{
    public const string TROUGH = "ui/load_bar.png", FILL = "ui/load_bar_fill.png";
    public const float BAR_HEIGHT = 10f;
    const int TROUGH_BORDER = 3;
    public static readonly Color WordsGold = new(1f, 0.86f, 0.45f, 1f);

    readonly ContentLibrary content;

    public LoadingViewBuilder(ContentLibrary content) => this.content = content;

    public LoadingBar Bar(SceneObject parent, Vector2 at, float width, float seconds)
    {
        var o = parent.CreateChild("LoadingBar");
        var trough = o.AddComponent<UIImage>();
        trough.sprite = content.Sprite(TROUGH);
        trough.color = trough.sprite == null ? new Color(0.07f, 0.05f, 0.09f) : Color.White;
        trough.sliceBorder = TROUGH_BORDER;
        trough.anchoredPosition = at;
        trough.size = new Vector2(width, BAR_HEIGHT);
        trough.blocksPointer = false;
        var fill = o.CreateChild("Fill").AddComponent<UIImage>();
        fill.sprite = content.Sprite(FILL);
        fill.color = fill.sprite == null ? WordsGold : Color.White;
        fill.blocksPointer = false;
        var bar = o.AddComponent<LoadingBar>();
        bar.trough = trough;
        bar.fill = fill;
        bar.seconds = seconds;
        bar.inset = TROUGH_BORDER;
        return bar;
    }

    public LoadingFigure Figure(SceneObject parent, Vector2 at, float size)
    {
        var o = parent.CreateChild("LoadingFigure");
        var picture = o.AddComponent<UIImage>();
        picture.anchoredPosition = at;
        picture.size = new Vector2(size, size);
        picture.preserveAspect = true;
        picture.blocksPointer = false;
        var figure = o.AddComponent<LoadingFigure>();
        figure.picture = picture;
        figure.halberdierSheet = content.Sheet(PlayerPrefab.HALBERDIER_SHEET);
        figure.priestSheet = content.Sheet(PlayerPrefab.PRIEST_SHEET);
        return figure;
    }

    public DestinationWords Words(SceneObject parent, Vector2 at, int scale)
    {
        var label = parent.CreateChild("Destination").AddComponent<TextLabel>();
        label.anchoredPosition = at;
        label.size = new Vector2(300, 10 * scale);
        label.scale = scale;
        label.color = WordsGold;
        var words = label.sceneObject.AddComponent<DestinationWords>();
        words.label = label;
        return words;
    }

    /// <summary>The whole view of a full-screen cover: the figure above the words, the bar under them, fading in
    /// together over <paramref name="fadeSeconds"/>, as long as the cover takes to darken (0: a cover that fades
    /// its whole view itself).</summary>
    public void Cover(SceneObject cover, float seconds, bool withWords, float fadeSeconds)
    {
        var view = cover.CreateChild("LoadingView");
        Figure(view, new Vector2(0, withWords ? 34 : 14), 48);
        if (withWords) Words(view, Vector2.Zero, 2);
        Bar(view, new Vector2(0, -22), 160, seconds);
        if (fadeSeconds > 0) view.AddComponent<FadeInView>().seconds = fadeSeconds;
    }
}
