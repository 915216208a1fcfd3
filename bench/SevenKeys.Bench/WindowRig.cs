using SevenKeys.Desktop.Audio;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Bench;

/// <summary>
/// What the window benchmarks run a game in: the game's window, its audio device and its painter, as the desktop
/// program puts them together, and the drawing half of a frame (the scenes painted into the picture and shown).
/// </summary>
public sealed class WindowRig : IDisposable
{
    AudioDevice audio;
    TextureStore textures;

    public GameWindow window { get; } = new();
    public ScenePainter painter { get; private set; }
    public Letterbox letterbox => window.letterbox;

    /// <summary>Opens the window and wires the engine's sound and drawing; false, with a line saying so, without a
    /// display.</summary>
    public bool Open(TextWriter o, string benchmark, GameEngine engine, string content)
    {
        if (!window.Open())
        {
            o.WriteLine($"{benchmark}: no display can be reached (run it under xvfb-run -a)");
            return false;
        }
        audio = new AudioDevice();
        engine.Audio.output = audio.Open(engine.Log);
        textures = new TextureStore(engine.Log);
        painter = new ScenePainter(textures, new PixelFont(content, textures, engine.Log));
        return true;
    }

    public void Paint(GameEngine engine)
    {
        window.BeginPicture();
        painter.Paint(engine);
        window.EndPicture();
        window.Present();
    }

    /// <summary>The pictures leave the graphics card before the window closes.</summary>
    public void Dispose()
    {
        textures?.Dispose();
        audio?.Dispose();
        window.Dispose();
    }
}
