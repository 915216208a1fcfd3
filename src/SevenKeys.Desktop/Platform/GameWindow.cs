using System.Numerics;
using Raylib_cs;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// The resizable game window and the 480 x 270 picture the game draws into. The picture is shown enlarged by whole
/// numbers and letterboxed, with point filtering so pixels stay crisp, at whatever size the window has. F11 or
/// Alt+Enter switch borderless fullscreen. The window opens as the last run left it (fullscreen or not, its size and
/// monitor) when that still fits a monitor, otherwise at its default size.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string TITLE = "SevenKeys";
    const int PREFERRED_SCALE = 3;
    /// <summary>Share of the monitor a window may take at start, leaving room for the desktop's panels.</summary>
    const float MONITOR_SHARE = 0.9f;

    // OpenGL blend constants: colours blend by alpha, while the picture's own alpha stays opaque.
    const int GL_ONE = 1, GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006;

    RenderTexture2D picture;
    bool open;
    // The window's size when it last was not fullscreen: what the next run opens with.
    int windowedWidth, windowedHeight;

    /// <summary>The window's caption: the game's name and its version.</summary>
    public static string Caption(string version) => $"{TITLE} {version}";

    /// <summary>Opens the window, captioned with the version and showing the icon picture when it can be read; false
    /// when no window can be opened (no display).</summary>
    public bool Open(string version = null, string iconPath = null, SevenKeys.Engine.WindowPlacement placement = null)
    {
        if (!DisplayProbe.CanOpenWindow()) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(Letterbox.VIRTUAL_WIDTH * PREFERRED_SCALE, Letterbox.VIRTUAL_HEIGHT * PREFERRED_SCALE,
            version == null ? TITLE : Caption(version));
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady()) return false;
        open = true;
        Raylib.SetWindowMinSize(Letterbox.VIRTUAL_WIDTH, Letterbox.VIRTUAL_HEIGHT);
        if (iconPath != null) SetIcon(iconPath);
        Place(placement);
        // Escape belongs to the game (its pause button); only closing the window ends the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        picture = Raylib.LoadRenderTexture(Letterbox.VIRTUAL_WIDTH, Letterbox.VIRTUAL_HEIGHT);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Point);
        return true;
    }

    /// <summary>A missing or unreadable icon leaves the system's default one; the window library logs why.</summary>
    static void SetIcon(string path)
    {
        if (!File.Exists(path)) return;
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return;
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    void Place(SevenKeys.Engine.WindowPlacement stored)
    {
        var monitors = new (int, int)[Raylib.GetMonitorCount()];
        for (int i = 0; i < monitors.Length; i++) monitors[i] = (Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        var fit = WindowFit.Choose(stored, monitors);
        if (fit == null) FitToMonitor();
        else
        {
            Raylib.SetWindowSize(fit.width, fit.height);
            var corner = Raylib.GetMonitorPosition(fit.monitor);
            var (mw, mh) = monitors[fit.monitor];
            Raylib.SetWindowPosition((int)corner.X + (mw - fit.width) / 2, (int)corner.Y + (mh - fit.height) / 2);
        }
        windowedWidth = fit?.width ?? Raylib.GetScreenWidth();
        windowedHeight = fit?.height ?? Raylib.GetScreenHeight();
        if (stored?.fullscreen == true) Raylib.ToggleBorderlessWindowed();
    }

    bool fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>How the window is now, for the next run: fullscreen or not, its windowed size and its monitor.</summary>
    public SevenKeys.Engine.WindowPlacement Placement()
    {
        NoteWindowedSize();
        return new SevenKeys.Engine.WindowPlacement(fullscreen, windowedWidth, windowedHeight, Raylib.GetCurrentMonitor());
    }

    void NoteWindowedSize()
    {
        if (fullscreen) return;
        windowedWidth = Raylib.GetScreenWidth();
        windowedHeight = Raylib.GetScreenHeight();
    }

    void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0) return;
        int fits = (int)MathF.Min(mw * MONITOR_SHARE / Letterbox.VIRTUAL_WIDTH, mh * MONITOR_SHARE / Letterbox.VIRTUAL_HEIGHT);
        int scale = Math.Clamp(fits, 1, PREFERRED_SCALE);
        int w = Letterbox.VIRTUAL_WIDTH * scale, h = Letterbox.VIRTUAL_HEIGHT * scale;
        var corner = Raylib.GetMonitorPosition(monitor);
        if (scale != PREFERRED_SCALE) Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((int)corner.X + (mw - w) / 2, (int)corner.Y + (mh - h) / 2);
    }

    public bool closeRequested => Raylib.WindowShouldClose();

    public Letterbox letterbox => Letterbox.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public Texture2D pictureTexture => picture.Texture;

    /// <summary>F11, or Enter while an Alt key is held, switches between the window and borderless fullscreen.</summary>
    public void HandleFullscreenKeys()
    {
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (!Raylib.IsKeyPressed(KeyboardKey.F11) && !(alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) return;
        NoteWindowedSize();
        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Starts drawing the game picture; everything drawn until <see cref="EndPicture"/> is in game pixels.</summary>
    public void BeginPicture()
    {
        Raylib.BeginTextureMode(picture);
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndPicture()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the game picture in the window, scaled and letterboxed.</summary>
    public void Present()
    {
        var box = letterbox;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        // Render textures are stored upside down; the negative height turns the picture the right way up.
        var source = new Rectangle(0, 0, Letterbox.VIRTUAL_WIDTH, -Letterbox.VIRTUAL_HEIGHT);
        var dest = new Rectangle(box.offsetX, box.offsetY, box.width, box.height);
        Raylib.DrawTexturePro(picture.Texture, source, dest, Vector2.Zero, 0f, Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
    }
}
