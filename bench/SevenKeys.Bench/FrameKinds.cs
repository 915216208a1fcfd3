using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Bench;

/// <summary>What a frame of a benchmark run did, as far as its cost goes.</summary>
public enum FrameKind
{
    /// <summary>Nothing but the stage going on: the frames that must allocate nothing.</summary>
    Steady,
    /// <summary>The player is dead: the death counter writes its save file, the reload is being waited for.</summary>
    Dying,
    /// <summary>A timed sequence was started (a sign fading in, a trap's motion): its state is a new object.</summary>
    Sequence,
    /// <summary>A save file or a records file was written (an unlock flag, a setting, an attempt): a file written safely
    /// costs a few kilobytes.</summary>
    Save,
    /// <summary>A scene was built: the frame that loads it and the new scene's first frame.</summary>
    Load,
}

/// <summary>Tells the frames of a run apart; asked just before and just after each frame.</summary>
public sealed class FrameKinds
{
    /// <summary>The folder of the save files; moving a written file into it changes its time.</summary>
    const string SAVE_FOLDER = "SaveData";
    /// <summary>The folder of the stage records, written safely the same way.</summary>
    const string RECORDS_FOLDER = "Records";

    readonly GameEngine engine;
    readonly string saveFolder, recordsFolder;
    Scene sceneBefore;
    bool deadBefore, loadedLastFrame;
    DateTime savesBefore, recordsBefore;
    int sequencesBefore;

    public FrameKinds(GameEngine engine)
    {
        this.engine = engine;
        saveFolder = engine.Saves.FullPath(SAVE_FOLDER);
        recordsFolder = engine.Saves.FullPath(RECORDS_FOLDER);
    }

    public void Before()
    {
        sceneBefore = engine.Scenes.activeScene;
        deadBefore = IsDead();
        savesBefore = Directory.GetLastWriteTimeUtc(saveFolder);
        recordsBefore = Directory.GetLastWriteTimeUtc(recordsFolder);
        sequencesBefore = engine.Sequences.Count;
    }

    public FrameKind After()
    {
        bool loaded = engine.Scenes.activeScene != sceneBefore;
        bool firstFrameOfScene = loadedLastFrame;
        loadedLastFrame = loaded;
        if (loaded || firstFrameOfScene) return FrameKind.Load;
        if (deadBefore || IsDead()) return FrameKind.Dying;
        if (Directory.GetLastWriteTimeUtc(saveFolder) != savesBefore) return FrameKind.Save;
        if (Directory.GetLastWriteTimeUtc(recordsFolder) != recordsBefore) return FrameKind.Save;
        return engine.Sequences.Count > sequencesBefore ? FrameKind.Sequence : FrameKind.Steady;
    }

    bool IsDead() => engine.FindComponent<DeathManager>() is { IsAlive: false };
}
