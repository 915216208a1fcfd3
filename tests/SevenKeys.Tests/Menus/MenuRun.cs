using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Save;

namespace SevenKeys.Tests.Menus;

/// <summary>
/// The whole game started on its main menu with the real content and a fresh data folder, driven a frame at a time
/// by keys, pad buttons and the mouse as a player would.
/// </summary>
internal sealed class MenuRun : IDisposable
{
    /// <summary>Frames from the title press until the title screen has gone (3 seconds) with a little to spare.</summary>
    public const int TITLE_FRAMES = 200;

    public readonly string dataFolder;
    public readonly SevenKeysGame game;
    public GameEngine engine => game.engine;

    /// <param name="stored">Values stored before the game starts, as a player's earlier runs left them.</param>
    public MenuRun(bool touch = false, string scene = null, string folder = null, params (SavedValue value, object stored)[] stored)
    {
        dataFolder = folder ?? Path.Combine(Path.GetTempPath(), "sk-menu-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        game = TestEngine.Game(new GameOptions
        {
            contentRoot = Path.Combine(AppContext.BaseDirectory, "content"), persistentDataFolder = dataFolder, touchBuild = touch, startScene = scene,
        });
        foreach (var (value, v) in stored) Store(value, v);
        game.Start();
        Frames(1);
    }

    public void Store(SavedValue value, object v)
    {
        var so = new SaveObject();
        switch (v)
        {
            case bool b: value.SetBool(so, b); break;
            case int i: value.SetInt(so, i); break;
            case float f: value.SetFloat(so, f); break;
        }
        value.Save(engine.Saves, so);
    }

    public T Stored<T>(SavedValue value)
    {
        value.UsingBinary(engine.Saves);
        var path = value.FilePath(new SaveObject());
        if (!engine.Saves.Exists(path)) return default;
        var so = engine.Saves.Load(path);
        return so == null ? default : (T)typeof(SaveObject).GetField(value.ValueMemberName).GetValue(so);
    }

    public void Frames(int n, params Key[] held)
    {
        for (int i = 0; i < n; i++)
        {
            engine.Input.raw.Clear();
            foreach (var k in held) engine.Input.raw.keys[(int)k] = true;
            engine.Input.BeginFrame();
            engine.Step();
        }
    }

    /// <summary>A key pressed for one frame and let go for the next.</summary>
    public void Press(Key key)
    {
        Frames(1, key);
        Frames(1);
    }

    /// <summary>A pad button pressed for one frame and let go for the next.</summary>
    public void Pad(PadButton button)
    {
        engine.Input.raw.Clear();
        engine.Input.raw.padButtons[(int)button] = true;
        engine.Input.BeginFrame();
        engine.Step();
        Frames(1);
    }

    /// <summary>A mouse click (down one frame, up the next) at a game-screen pixel.</summary>
    public void Click(float x, float y)
    {
        var raw = engine.Input.raw;
        raw.Clear();
        raw.pointer = new System.Numerics.Vector2(x, y);
        raw.pointerDown = raw.anyMouseButton = true;
        raw.presses.Add(raw.pointer.Value);
        engine.Input.BeginFrame();
        engine.Step();
        raw.Clear();
        raw.pointer = new System.Numerics.Vector2(x, y);
        engine.Input.BeginFrame();
        engine.Step();
    }

    /// <summary>Clicks the middle of a button of the active scene, found by its object's name under a parent.</summary>
    public void ClickOn(string parentName, string name)
    {
        var (x, y, w, h) = Find(parentName, name).GetComponent<UIButton>().ScreenRect();
        Click(x + w / 2, y + h / 2);
    }

    /// <summary>Presses a key on the title screen and waits until the main menu has taken over.</summary>
    public void PassTitle()
    {
        Press(Key.Enter);
        Frames(TITLE_FRAMES);
    }

    public SceneObject Find(string parentName, string name) =>
        (parentName == null ? engine.Scenes.activeScene.Find(name) : engine.Scenes.activeScene.Find(parentName).FindChild(name))
        ?? throw new InvalidOperationException($"no {name} under {parentName}");

    public string focused => engine.FindComponent<UIFocus>()?.selected?.name;

    public CanvasMainMenuMM mainMenu => CanvasMainMenuMM.instance;

    public string scene => engine.Scenes.activeSceneName;

    public void Dispose()
    {
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
