using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys;

/// <summary>
/// The note of a scene file that could not be loaded, drawn over everything at the bottom of the screen (clear of the
/// counters at the top and of the player, who plays on): a heading and the loader's message, which names the file
/// (given from the content folder) and what is wrong. The watch's note of a saved file lives among the survivors of
/// scene loads, so it stays up while the scene plays on, until the watch hides it; the note of a scene that could not
/// be entered lives in the scene shown instead, and goes with it.
/// </summary>
public sealed class SceneFileMessage
{
    public const string OBJECT_NAME = "SceneFileMessage";
    public const string HEADING = "The saved scene file could not be loaded; the scene plays on as it was:";
    public const string LOAD_FAILED_HEADING = "The next scene could not be loaded; your progress is kept:";
    const int SORTING_ORDER = 1000;
    const float WIDTH = 468, MARGIN = 4, PADDING = 6, LINE_HEIGHT = 10;
    /// <summary>About as many letters of the pixel font as one line of the note holds, broken between words.</summary>
    const int LETTERS_PER_LINE = 68;
    /// <summary>Six lines under the heading; a longer message is cut (the log has it whole).</summary>
    const int MOST_CHARACTERS = 6 * LETTERS_PER_LINE;
    static readonly Color BackingColor = new(0.35f, 0.03f, 0.05f, 0.88f);
    static readonly Color TextColor = new(1f, 0.93f, 0.85f, 1f);

    readonly GameEngine engine;
    readonly string contentRoot;
    readonly string heading;
    readonly bool keptAcrossLoads;
    SceneObject root;
    UIImage backing;
    TextLabel label;

    /// <param name="keptAcrossLoads">The note survives scene loads; else it belongs to the scene shown when it shows.</param>
    public SceneFileMessage(GameEngine engine, string contentRoot, string heading = HEADING, bool keptAcrossLoads = true)
    {
        this.engine = engine;
        this.contentRoot = contentRoot;
        this.heading = heading;
        this.keptAcrossLoads = keptAcrossLoads;
    }

    /// <summary>The text on the screen, or null while the note is hidden.</summary>
    public string shownText => root != null && !root.isDestroyed && root.activeSelf ? label.text : null;

    public void Show(string fault)
    {
        if (root == null || root.isDestroyed) Build();
        var text = Shorten(fault);
        label.text = heading + "\n" + text;
        // The backing fits the lines the text takes, standing on the bottom margin.
        int lines = 1 + (text.Length + LETTERS_PER_LINE - 1) / LETTERS_PER_LINE;
        float height = lines * LINE_HEIGHT + 2 * PADDING;
        backing.size = new Vector2(WIDTH, height);
        backing.anchoredPosition = new Vector2(0, MARGIN + height / 2);
        label.size = new Vector2(WIDTH - 2 * PADDING, height - 2 * PADDING);
        root.SetActive(true);
    }

    public void Hide()
    {
        if (root != null && !root.isDestroyed) root.SetActive(false);
    }

    void Build()
    {
        root = (keptAcrossLoads ? engine.Scenes.survivors : engine.Scenes.activeScene).CreateObject(OBJECT_NAME);
        root.AddComponent<Canvas>().sortingOrder = DrawOrder.SCENE_FILE_MESSAGE;
        backing = root.AddComponent<UIImage>();
        backing.color = BackingColor;
        backing.blocksPointer = false;
        backing.anchor = new Vector2(0.5f, 0f);
        // Centred in the backing, its parent element.
        label = root.CreateChild("Text").AddComponent<TextLabel>();
        label.alignment = TextAlignment.Left;
        label.color = TextColor;
        label.wrap = true;
    }

    // The full path of a file in the content folder says nothing more than its path from there, and takes a line.
    string Shorten(string fault)
    {
        foreach (var folder in new[] { Path.GetFullPath(contentRoot), contentRoot })
            fault = fault.Replace(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, "");
        return fault.Length <= MOST_CHARACTERS ? fault : fault[..(MOST_CHARACTERS - 3)] + "...";
    }
}
