using SevenKeys;
using SevenKeys.Desktop.Audio;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Desktop.Testing;
using SevenKeys.Engine;

// Puts the desktop game together: the command line, settings, log, audio, drawing, the first scene (built while the window opens),
// window, input, then the loop.
string version = typeof(SevenKeysGame).Assembly.GetName().Version?.ToString(3) ?? "unknown";
var commandLine = CommandLine.Read(args, version);
if (!commandLine.play)
{
    (commandLine.exitCode == 0 ? Console.Out : Console.Error).WriteLine(commandLine.line);
    return commandLine.exitCode;
}

var settings = DesktopSettings.FromEnvironment();
string contentRoot = settings.contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
if (settings.contentFolder != null && !Directory.Exists(contentRoot))
{
    Console.Error.WriteLine($"SevenKeys cannot start: the content folder {contentRoot} named by {DesktopSettings.CONTENT_VARIABLE} is missing.");
    return 1;
}
string noDataFolder = null;
string dataFolder = settings.persistentDataFolder
    ?? SaveLibrary.FindDefaultPersistentDataFolder(Environment.GetEnvironmentVariable, out noDataFolder);
if (dataFolder == null)
{
    // Never a folder relative to wherever the game was started: say why there is none and stop.
    Console.Error.WriteLine($"SevenKeys cannot start: there is no folder for its saves, because {noDataFolder}. "
        + $"Set HOME (or XDG_DATA_HOME, or {DesktopSettings.DATA_VARIABLE}) to an absolute folder.");
    return 1;
}

using var logSink = new LogFileSink(dataFolder, version, DateTimeOffset.Now);
logSink.Start();
var game = new SevenKeysGame(new GameOptions { contentRoot = contentRoot, persistentDataFolder = dataFolder,
    startScene = settings.startScene, touchBuild = BuildKind.TOUCH, developerSwitches = settings.developerSwitches });
var engine = game.engine;
engine.Log.Sink = logSink.Write;
RaylibLog.RouteTo(engine.Log);

// The C library's allocator is told, for the whole process and before the first picture is unpacked, to give each
// picture a mapping of its own, so that the pictures of a left scene go back to the system (SceneMemory says why).
var memory = SceneMemory.ForThisProcess(engine.Log);

using var audio = new AudioDevice();
engine.Audio.output = audio.Open(engine.Log);
// Declared before the pictures, so that they leave the graphics card before the window closes.
using var window = new GameWindow();
using var textures = new TextureStore(engine.Log);
var painter = new ScenePainter(textures, new PixelFont(contentRoot, textures, engine.Log));

// The first scene is built and its pictures are read while the window opens, which is mostly waiting on the display
// and the graphics driver. Nothing touches the engine or draws until both are done.
var starting = Task.Run(() =>
{
    game.Start();
    painter.Preload(engine);
});

if (!window.Open(version, Path.Combine(contentRoot, "ui", "icon.png")))
{
    engine.Log.Write("Cannot open the game window: no display can be reached");
    ((IAsyncResult)starting).AsyncWaitHandle.WaitOne();
    return 1;
}
new GamepadMappingFile().Load(contentRoot, engine.Log);

var replay = settings.replayPath != null ? InputReplay.Load(settings.replayPath) : null;
var stepper = new FrameStepper(engine.settings.fixedStep) { alwaysFixed = replay != null };
using var loop = new GameLoop(engine, window, new DeviceInput(replay), painter, new FrameCapture(settings.screenshots, engine.Log),
    stepper, settings.quitAfterFrame, memory) { unpaced = replay != null && settings.unpaced };

try
{
    starting.GetAwaiter().GetResult();
    loop.Run();
    engine.Stop();
}
catch (Exception e)
{
    // The last resort, for faults of the engine itself: a component's fault never gets here.
    engine.Log.Write($"The game stopped on an error: {e}");
    return 1;
}
return 0;
