using System.Numerics;
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Stage;

namespace SevenKeys.Records;

/// <summary>
/// The keeper of the records for the whole run of the game, a single instance that survives scene loads (every stage
/// and the main menu carry a copy). It holds the settings, the stored records through its <see cref="RecordStore"/>,
/// and what belongs to this session only: the visit to the stage being played (the places of its deaths and every
/// attempt as played, both forgotten when the stage is left) and the time of the chapter so far.
/// <para>A visit goes on across a death or an instant restart; it ends with a clear or when another scene
/// comes.</para>
/// </summary>
public sealed class RecordKeeper : SingletonDontDestroy<RecordKeeper>
{
    /// <summary>How many deaths of a visit keep their mark, and how many attempts are kept for the replay.</summary>
    public const int MAX_MARKS = 50;
    public const int MAX_ATTEMPTS = 50;

    RecordStore store;
    Scene lastScene;
    readonly Vector2[] marks = new Vector2[MAX_MARKS];
    int markCount, markNext;
    readonly RunTrace[] attempts = new RunTrace[MAX_ATTEMPTS];
    int attemptCount, attemptNext;
    string visitStage;
    bool visitGoesOn;
    int visitDeaths;
    int chapter;

    public RecordSettings settings { get; private set; } = new();
    /// <summary>Fixed steps played in the current chapter's stages since it began (deaths and restarts included).</summary>
    public long chapterSteps { get; private set; }
    /// <summary>Deaths of the current visit.</summary>
    public int visitDeathCount => visitDeaths;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (sceneObject.isDestroyed) return;
        store = new RecordStore(Saves, Log);
        settings = store.ReadSettings();
    }

    public RecordStore Store => store;

    /// <summary>Any scene that is not a stage (the main menu, a prologue, the ending) ends the visit and the chapter.</summary>
    protected internal override void EveryFrame()
    {
        var scene = Engine.Scenes.activeScene;
        if (scene == lastScene) return;
        lastScene = scene;
        // Read again at every scene: erasing all progress may have taken the file away.
        settings = store.ReadSettings();
        if (ChapterOf(scene?.name) > 0) return;
        visitStage = null;
        visitGoesOn = false;
        chapter = 0;
        chapterSteps = 0;
    }

    public void ChangeSettings(RecordSettings changed)
    {
        settings = changed;
        store.WriteSettings(changed);
    }

    /// <summary>A stage has begun: an attempt more for the character, stored at once. Returns the trace the attempt
    /// is recorded into.</summary>
    public RunTrace BeginAttempt(string stage, RecordCharacter character)
    {
        settings = store.ReadSettings();
        if (!visitGoesOn || stage != visitStage)
        {
            visitStage = stage;
            visitDeaths = 0;
            markCount = markNext = 0;
            attemptCount = attemptNext = 0;
        }
        visitGoesOn = false;
        int stageChapter = ChapterOf(stage);
        if (stageChapter != chapter)
        {
            chapter = stageChapter;
            chapterSteps = 0;
        }
        Change(stage, character, r => r.attempts++);

        var trace = attempts[attemptNext] ??= new RunTrace();
        trace.Clear();
        attemptNext = (attemptNext + 1) % MAX_ATTEMPTS;
        attemptCount = Math.Min(attemptCount + 1, MAX_ATTEMPTS);
        return trace;
    }

    /// <summary>The stage was built again in place (the developer's reload of its map) and the attempt goes on:
    /// nothing is counted or stored, and the attempt being played keeps its trace. Returns that trace.</summary>
    public RunTrace GoOnWithAttempt(string stage, RecordCharacter character)
    {
        if (attemptCount == 0 || stage != visitStage) return BeginAttempt(stage, character);
        return attempts[(attemptNext - 1 + MAX_ATTEMPTS) % MAX_ATTEMPTS];
    }

    public void CountChapterStep() => chapterSteps++;

    /// <summary>The attempt ended in a death at <paramref name="where"/>: a death more, stored, and a mark there.</summary>
    public void EndByDeath(string stage, RecordCharacter character, Vector2 where)
    {
        visitDeaths++;
        visitGoesOn = true;
        marks[markNext] = where;
        markNext = (markNext + 1) % MAX_MARKS;
        markCount = Math.Min(markCount + 1, MAX_MARKS);
        Change(stage, character, r => r.deaths++);
    }

    /// <summary>The attempt was given up by an instant restart: the visit goes on, nothing is counted.</summary>
    public void EndByRestart() => visitGoesOn = true;

    /// <summary>The stage was cleared in <paramref name="steps"/>: a clear more, and the best time and run when this
    /// one is faster. Returns the record as it now stands and whether this run set the best.</summary>
    public (StageRecord record, bool isNewBest) Clear(string stage, RecordCharacter character, int steps, RunTrace run)
    {
        bool isNewBest = false;
        var record = Change(stage, character, r =>
        {
            r.clears++;
            if (r.hasBest && steps >= r.bestSteps) return;
            isNewBest = true;
            r.bestSteps = steps;
            r.bestDeaths = visitDeaths;
            r.bestRun = null;
            if (run.isCut || run.length == 0) return;
            r.bestRun = new RunTrace();
            r.bestRun.CopyFrom(run);
        });
        visitGoesOn = false;
        return (record, isNewBest);
    }

    StageRecord Change(string stage, RecordCharacter character, Action<StageRecord> change)
    {
        var records = store.ReadStage(stage);
        var record = records[(int)character] ??= new StageRecord();
        change(record);
        store.WriteStage(stage, records);
        return record;
    }

    /// <summary>The marks of this visit's deaths, oldest first.</summary>
    public int markTotal => markCount;
    public Vector2 Mark(int i) => marks[(markNext - markCount + i + MAX_MARKS) % MAX_MARKS];

    /// <summary>This visit's attempts, oldest first; the last is the one being played (or the clear).</summary>
    public int attemptTotal => attemptCount;
    public RunTrace Attempt(int i) => attempts[(attemptNext - attemptCount + i + MAX_ATTEMPTS) % MAX_ATTEMPTS];

    /// <summary>The chapter (1..5) of a stage's scene name, or 0 for any other scene.</summary>
    public static int ChapterOf(string sceneName) => StageCatalogue.ChapterOf(sceneName);
}
