using Raylib_cs;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Testing;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// One frame after another until the window closes, the game quits or the asked last frame has run: read the devices
/// into the engine's raw input, run the engine's frame (a frame that loads a scene is finished by a
/// <see cref="BackgroundLoad"/>, the last picture shown meanwhile), stream the audio, draw the scenes into the game
/// picture and show it; after a change of scene, give the left scene's memory back.
/// </summary>
public sealed class GameLoop : IDisposable
{
    readonly GameEngine engine;
    readonly GameWindow window;
    readonly DeviceInput input;
    readonly ScenePainter painter;
    readonly FrameCapture capture;
    readonly FrameStepper stepper;
    readonly CursorControl cursor = new();
    readonly SceneMemory memory;
    readonly BackgroundLoad loads = new();
    readonly int quitAfterFrame;
    int targetFrameRate = -1;

    /// <summary>When set, frames run as fast as they are drawn, whatever frame rate the game asks for.</summary>
    public bool unpaced;

    /// <param name="memory">Gives a left scene's memory back after each change of scene; null keeps it (the road
    /// benchmark's control).</param>
    public GameLoop(GameEngine engine, GameWindow window, DeviceInput input, ScenePainter painter, FrameCapture capture,
        FrameStepper stepper, int quitAfterFrame, SceneMemory memory)
    {
        this.engine = engine;
        this.window = window;
        this.input = input;
        this.painter = painter;
        this.capture = capture;
        this.stepper = stepper;
        this.quitAfterFrame = quitAfterFrame;
        this.memory = memory;
        engine.deferSceneLoads = true;
    }

    /// <summary>Called each time a picture is shown, a waiting frame's included (the benchmark times them).</summary>
    public Action presented;

    /// <summary>The number of frames run so far.</summary>
    public int frame { get; private set; }

    /// <summary>The window was asked to close while a scene load was still building: the engine is the loader's, and
    /// the program ends at once without touching it (every save is already whole on the disk).</summary>
    public bool closedDuringLoad { get; private set; }

    public void Run()
    {
        while (!window.closeRequested && !engine.Application.quitRequested && !closedDuringLoad)
        {
            RunFrame();
            if (quitAfterFrame > 0 && frame >= quitAfterFrame) break;
        }
    }

    /// <summary>One frame of the game, with the waiting frames of its scene load if it has one.</summary>
    public void RunFrame()
    {
        ApplyTargetFrameRate();
        window.HandleFullscreenKeys();
        input.Read(engine.Input.raw, window.letterbox);
        engine.Input.BeginFrame(engine.FindComponent<TouchControls>());
        engine.Frame(stepper.Next(Raylib.GetFrameTime()));
        if (engine.frameAwaitsLoad && !loads.Finish(engine, painter, ShowLastPicture, () => window.closeRequested))
        {
            closedDuringLoad = true;
            return;
        }
        engine.Audio.output.Update();
        cursor.Apply(engine.Input);

        window.BeginPicture();
        painter.Paint(engine);
        window.EndPicture();
        frame++;
        capture.AfterFrame(frame, window.pictureTexture, engine, painter.lastView);
        Present();
        memory?.AfterFrame(engine);
    }

    /// <summary>A waiting frame: the game picture as the last frame drew it, and the music streamed on; what the
    /// player presses meanwhile counts in the next frame.</summary>
    void ShowLastPicture()
    {
        engine.Audio.output.Update();
        Present();
        input.NoteWaitingFrame(window.letterbox);
    }

    void Present()
    {
        window.Present();
        presented?.Invoke();
    }

    /// <summary>Ends the loader's worker.</summary>
    public void Dispose() => loads.Dispose();

    void ApplyTargetFrameRate()
    {
        int wanted = unpaced ? 0 : engine.Application.targetFrameRate;
        if (wanted == targetFrameRate) return;
        targetFrameRate = wanted;
        Raylib.SetTargetFPS(wanted);
    }
}
