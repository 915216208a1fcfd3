using System.Numerics;
using System.Text;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// One stage played from its start in the real headless game, in a game of its own with a fresh save folder: steps
/// frame by frame, from a replay or one frame's buttons at a time, and notes whether a card of the finish showed and
/// whether the player ever died.
/// </summary>
public class StagePlay : IDisposable
{
    /// <summary>Frames allowed after the replay's last line for the finish card to show.</summary>
    const int GRACE_FRAMES = 120;

    readonly string saveFolder = Path.Combine(Path.GetTempPath(), "sk-stage-play-" + Guid.NewGuid().ToString("N"));
    readonly StringBuilder track = new();

    public readonly SevenKeysGame game;
    public bool finished { get; private set; }
    public bool died { get; private set; }
    public int frames { get; private set; }
    /// <summary>The frame of the first death, or -1.</summary>
    public int deathFrame { get; private set; } = -1;
    /// <summary>The player's feet after every frame, in world units.</summary>
    public readonly List<Vector2> path = new();
    /// <summary>Where the player's feet were in the frame he died, and whether it was a fall; null while alive.</summary>
    public Vector2? deathFeet { get; private set; }
    public bool fell { get; private set; }
    /// <summary>The stage's map file.</summary>
    public readonly string mapPath;
    /// <summary>Why the stage could not be built, as the game says it (it shows the main menu instead); null when
    /// it was.</summary>
    public Exception loadFault { get; private set; }
    /// <summary>The player's feet once a second, and where the run ended: what to look at when a run fails.</summary>
    public string positions => track.ToString();

    /// <param name="newGame">Makes the game from its options (the tests' fixture stops the game before it first).</param>
    /// <param name="priest">Plays as the Priest, the one character who breaks the quest box.</param>
    /// <param name="storedTrue">Saved values set true before the stage loads (keys held, lockers open).</param>
    public StagePlay(Func<GameOptions, SevenKeysGame> newGame, string contentRoot, string scene, bool priest = false,
        IEnumerable<SavedValue> storedTrue = null)
    {
        Directory.CreateDirectory(saveFolder);
        mapPath = Path.Combine(contentRoot, "maps", scene + ".tmj");
        game = newGame(new GameOptions { contentRoot = contentRoot, persistentDataFolder = saveFolder, startScene = scene });
        if (priest) Store(SavedValues.IsHalberdierActive, false);
        foreach (var value in storedTrue ?? []) Store(value, true);
        var shown = game.engine.Scenes.loadFailed;
        game.engine.Scenes.loadFailed = (name, fault) =>
        {
            loadFault ??= fault;
            shown?.Invoke(name, fault);
        };
        game.Start();
    }

    public void Store(SavedValue value, bool on)
    {
        var so = new SaveObject();
        value.SetBool(so, on);
        value.Save(game.engine.Saves, so);
    }

    public bool Stored(SavedValue value)
    {
        var so = new SaveObject();
        value.Load(game.engine.Saves, so);
        return value.GetBool(so);
    }

    public PlayerMovement Player => game.engine.FindComponent<PlayerMovement>();

    /// <summary>Where the player's feet are now, in world units, or null when the scene holds no player.</summary>
    public Vector2? Feet()
    {
        var movement = Player;
        if (movement == null) return null;
        return movement.transform.position - new Vector2(0, movement.GetComponent<BoxCollider>().size.Y / 2);
    }

    /// <param name="afterFrame">Called after every frame, while the run goes on.</param>
    public void Play(InputReplay replay, bool toTheEnd = false, Action afterFrame = null)
    {
        int limit = replay.totalFrames + (toTheEnd ? 0 : GRACE_FRAMES);
        while (frames < limit && !finished && !died)
        {
            replay.Apply(game.engine.Input.raw);
            Step(limit);
            afterFrame?.Invoke();
        }
    }

    /// <summary>Steps one frame holding the buttons given in the replay letters ("RJ", "-").</summary>
    public void Step(string buttons)
    {
        InputReplay.Hold(game.engine.Input.raw, buttons, null);
        Step(-1);
    }

    void Step(int limit)
    {
        var engine = game.engine;
        engine.Input.BeginFrame();
        engine.Step();
        frames++;
        var deaths = engine.FindComponent<DeathManager>();
        var feet = Feet();
        if (feet is { } f) path.Add(f);
        if (deaths != null && !deaths.IsAlive && !died)
        {
            (died, deathFrame, deathFeet) = (true, frames, feet);
            fell = engine.FindComponent<DeathHandler>()?.IsFellToDeath ?? false;
        }
        finished = engine.FindComponent<CanvasContinueStage>() != null || engine.FindComponent<CanvasFinishStage>() != null;
        if (frames % 60 == 0 || finished || died || frames == limit) Note();
    }

    void Note()
    {
        var feet = Feet();
        track.Append(feet is { } f ? $"frame {frames} ({frames / 60f:0.0} s): feet at x={f.X:0.00} y={f.Y:0.00}\n" : $"frame {frames}: no player\n");
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try { Directory.Delete(saveFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
