using SevenKeys;
using SevenKeys.Desktop.Audio;
using SevenKeys.Desktop.Drawing;
using SevenKeys.Desktop.Input;
using SevenKeys.Desktop.Platform;
using SevenKeys.Desktop.Testing;
using SevenKeys.Engine;

// Puts the desktop game together: the command line and settings; then, while the window opens, the log, the game, audio,
// drawing and the first scene; input, then the loop.
string version = typeof(SevenKeysGame).Assembly.GetName().Version?.ToString(3) ?? "unknown";
var commandLine = CommandLine.Read(args, version);
if (!commandLine.play)
{
    ParentConsole.Attach();
    Console.Out.WriteLine(commandLine.line);
    return 0;
}

var settings = DesktopSettings.FromEnvironment();
string contentRoot = settings.contentFolder ?? Path.Combine(AppContext.BaseDirectory, "content");
if (settings.contentFolder != null && !Directory.Exists(contentRoot))
{
    ParentConsole.Attach();
    Console.Error.WriteLine($"SevenKeys cannot start: the content folder {contentRoot} named by {DesktopSettings.CONTENT_VARIABLE} is missing.");
    return 1;
}
string noDataFolder = null;
string dataFolder = settings.persistentDataFolder
    ?? SaveLibrary.FindDefaultPersistentDataFolder(Environment.GetEnvironmentVariable, out noDataFolder);
if (dataFolder == null)
{
    // Never a folder relative to wherever the game was started: say why there is none and stop.
    ParentConsole.Attach();
    Console.Error.WriteLine($"SevenKeys cannot start: there is no folder for its saves, because {noDataFolder}. "
        + $"Set HOME (or XDG_DATA_HOME, or {DesktopSettings.DATA_VARIABLE}) to an absolute folder.");
    return 1;
}

using var logSink = new LogFileSink(dataFolder, version);
// The window library's messages wait for the game's log, which is made while the window opens.
RaylibLog.Listen();
using var audio = new AudioDevice();
// Declared before the pictures, so that they leave the graphics card before the window closes.
using var window = new GameWindow();
// Where the player left the window, read apart before it opens; the game reads the same file again and tells its log
// of a damaged one.
var placement = ControlsStore.StoredWindow(dataFolder);

// Opening the window is mostly waiting on the display and the graphics driver; meanwhile a thread of its own starts
// the log (its first line reads the local time zone), puts the game together (the content index), opens the audio
// device, builds the first scene (its saves read) and reads its pictures. Nothing touches the engine or draws until
// both are done.
(SevenKeysGame game, TextureStore textures, ScenePainter painter, SceneMemory memory) made = default;
Exception startFault = null;
var starting = new Thread(() =>
{
    try
    {
        logSink.Start();
        var game = new SevenKeysGame(new GameOptions { contentRoot = contentRoot, persistentDataFolder = dataFolder,
            startScene = settings.startScene, touchBuild = BuildKind.TOUCH, developerSwitches = settings.developerSwitches,
            startAt = settings.startAt });
        game.engine.Log.Sink = logSink.Write;
        if (commandLine.UnusedLine() is { } unusedArguments) game.engine.Log.Write(unusedArguments);
        RaylibLog.RouteTo(game.engine.Log);
        // The C library's allocator is told, for the whole process and before the first picture is unpacked, to give
        // each picture a mapping of its own, so that the pictures of a left scene go back to the system (SceneMemory
        // says why).
        var memory = SceneMemory.ForThisProcess(game.engine.Log);
        game.engine.Audio.output = audio.Open(game.engine.Log);
        var store = new TextureStore(game.engine.Log);
        var scenePainter = new ScenePainter(store, new PixelFont(contentRoot, store, game.engine.Log));
        game.Start();
        scenePainter.Preload(game.engine);
        made = (game, store, scenePainter, memory);
    }
    catch (Exception e)
    {
        startFault = e;
    }
}) { Name = "Start", IsBackground = true };
starting.Start();

bool windowOpen = window.Open(version, Path.Combine(contentRoot, "ui", "icon.png"), placement);
starting.Join();
if (startFault != null)
{
    // The last resort, for faults of the engine itself while the game is put together.
    logSink.Write($"The game stopped on an error: {startFault}");
    return 1;
}
using var textures = made.textures;
var painter = made.painter;
var engine = made.game.engine;
if (!windowOpen)
{
    engine.Log.Write("Cannot open the game window: no display can be reached");
    return 1;
}
new GamepadMappingFile().Load(contentRoot, engine.Log);

var replay = settings.replayPath != null ? InputReplay.Load(settings.replayPath) : null;
// A replay's letters are the default keys, whatever the player has bound.
if (replay != null) engine.Input.bindings.ResetToDefaults();
var stepper = new FrameStepper(engine.settings.fixedStep) { alwaysFixed = replay != null };
using var loop = new GameLoop(engine, window, new DeviceInput(replay), painter, new FrameCapture(settings.screenshots, engine.Log),
    stepper, settings.quitAfterFrame, made.memory) { unpaced = replay != null && settings.unpaced };

try
{
    loop.Run();
    if (loop.closedDuringLoad)
    {
        // The load still owns the engine and may never end: nothing is stopped or closed, the process just ends.
        engine.Log.Write("The window was closed during a scene load; the game ends without waiting for it");
        Environment.Exit(0);
    }
    // The window is kept as it was left for the next run; an automated run (a replay) leaves the player's settings alone.
    if (replay == null) engine.Controls.SaveWindow(window.Placement());
    engine.Stop();
}
catch (Exception e)
{
    // The last resort, for faults of the engine itself: a component's fault never gets here.
    engine.Log.Write($"The game stopped on an error: {e}");
    return 1;
}
return 0;
