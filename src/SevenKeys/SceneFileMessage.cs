using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys;

/// <summary>
/// The note of a saved scene file that could not be loaded, drawn over everything at the top of the screen: a heading
/// and the loader's message, which names the file (given from the content folder) and what is wrong. It lives among
/// the survivors of scene loads, so it stays up while the scene plays on, until the watch hides it.
/// </summary>
public sealed class SceneFileMessage
{
    public const string OBJECT_NAME = "SceneFileMessage";
    public const string HEADING = "The saved scene file could not be loaded; the scene plays on as it was:";
    const int SORTING_ORDER = 1000;
    const float WIDTH = 468, HEIGHT = 78, MARGIN = 4, PADDING = 6;
    /// <summary>Six lines of the pixel font fit under the heading; a longer message is cut (the log has it whole).</summary>
    const int MOST_CHARACTERS = 420;
    static readonly Color BackingColor = new(0.35f, 0.03f, 0.05f, 0.88f);
    static readonly Color TextColor = new(1f, 0.93f, 0.85f, 1f);

    readonly GameEngine engine;
    readonly string contentRoot;
    SceneObject root;
    TextLabel label;

    public SceneFileMessage(GameEngine engine, string contentRoot)
    {
        this.engine = engine;
        this.contentRoot = contentRoot;
    }

    /// <summary>The text on the screen, or null while the note is hidden.</summary>
    public string shownText => root != null && !root.isDestroyed && root.activeSelf ? label.text : null;

    public void Show(string fault)
    {
        if (root == null || root.isDestroyed) Build();
        label.text = HEADING + "\n" + Shorten(fault);
        root.SetActive(true);
    }

    public void Hide()
    {
        if (root != null && !root.isDestroyed) root.SetActive(false);
    }

    void Build()
    {
        root = engine.Scenes.survivors.CreateObject(OBJECT_NAME);
        root.AddComponent<Canvas>().sortingOrder = SORTING_ORDER;
        var backing = root.AddComponent<UIImage>();
        backing.color = BackingColor;
        backing.blocksPointer = false;
        backing.anchor = new Vector2(0.5f, 1f);
        backing.anchoredPosition = new Vector2(0, -MARGIN - HEIGHT / 2);
        backing.size = new Vector2(WIDTH, HEIGHT);
        label = root.CreateChild("Text").AddComponent<TextLabel>();
        label.anchor = backing.anchor;
        label.anchoredPosition = backing.anchoredPosition;
        label.size = new Vector2(WIDTH - 2 * PADDING, HEIGHT - 2 * PADDING);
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
