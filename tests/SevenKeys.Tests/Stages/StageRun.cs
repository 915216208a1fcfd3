using System.Numerics;
using System.Text;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// One stage played from its start by its recorded replay in a game of its own, with a fresh save folder: steps
/// frame by frame and notes whether a card of the finish showed and whether the player ever died.
/// </summary>
internal sealed class StageRun : IDisposable
{
    /// <summary>Frames allowed after the replay's last line for the finish card to show.</summary>
    const int GRACE_FRAMES = 120;

    public static string ContentRoot => Path.Combine(AppContext.BaseDirectory, "content");

    readonly string saveFolder = Path.Combine(Path.GetTempPath(), "sk-stage-run-" + Guid.NewGuid().ToString("N"));
    readonly StringBuilder track = new();

    public readonly SevenKeysGame game;
    public bool finished { get; private set; }
    public bool died { get; private set; }
    public int frames { get; private set; }
    /// <summary>The player's feet once a second, and where the run ended: what to look at when a run fails.</summary>
    public string positions => track.ToString();

    /// <param name="priest">Plays as the Priest, the one character who breaks the quest box.</param>
    /// <param name="storedTrue">Saved values set true before the stage loads (keys held, lockers open).</param>
    public StageRun(string scene, bool priest = false, IEnumerable<SavedValue> storedTrue = null)
    {
        Directory.CreateDirectory(saveFolder);
        game = TestEngine.Game(new GameOptions { contentRoot = ContentRoot, persistentDataFolder = saveFolder, startScene = scene });
        if (priest) Store(SavedValues.IsHalberdierActive, false);
        foreach (var value in storedTrue ?? []) Store(value, true);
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

    /// <summary>Where the player's feet are now, or null when the scene holds no player.</summary>
    public Vector2? Feet()
    {
        var movement = game.engine.FindComponent<PlayerMovement>();
        if (movement == null) return null;
        return movement.transform.position - new Vector2(0, movement.GetComponent<BoxCollider>().size.Y / 2);
    }

    /// <param name="afterFrame">Called after every frame, while the run goes on.</param>
    public void Play(InputReplay replay, bool toTheEnd = false, Action afterFrame = null)
    {
        var engine = game.engine;
        int limit = replay.totalFrames + (toTheEnd ? 0 : GRACE_FRAMES);
        while (frames < limit && !finished && !died)
        {
            replay.Apply(engine.Input.raw);
            engine.Input.BeginFrame();
            engine.Step();
            frames++;
            var deaths = engine.FindComponent<DeathManager>();
            if (deaths != null && !deaths.IsAlive) died = true;
            finished = engine.FindComponent<CanvasContinueStage>() != null || engine.FindComponent<CanvasFinishStage>() != null;
            afterFrame?.Invoke();
            if (frames % 60 == 0 || finished || died || frames == limit) Note();
        }
    }

    void Note()
    {
        var movement = game.engine.FindComponent<PlayerMovement>();
        if (movement == null) { track.Append($"frame {frames}: no player\n"); return; }
        var box = movement.GetComponent<BoxCollider>();
        var feet = movement.transform.position - new Vector2(0, box.size.Y / 2);
        track.Append($"frame {frames} ({frames / 60f:0.0} s): feet at x={feet.X:0.00} y={feet.Y:0.00}\n");
    }

    public void Dispose()
    {
        try { Directory.Delete(saveFolder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
