using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Records;
using SevenKeys.Tests.Gameplay;

namespace SevenKeys.Tests.Records;

/// <summary>
/// A small stage in code, "Chapter_1_1" by name, with the records built on it as every real stage has them: a floor,
/// the player at x = 3, the finish at x = 20, and in the first life only a spike at x = 6 that running right meets.
/// A second scene "Elsewhere" is no stage, for leaving it.
/// </summary>
internal sealed class RecordsStage
{
    public const string NAME = "Chapter_1_1";
    public readonly GameEngine engine;
    int builds;

    public RecordsStage(bool spikeInFirstLife = true, bool withRecords = true, RecordSettings settings = null, string folder = null)
    {
        engine = TestEngine.Create(folder);
        var content = Playfield.Content(engine);
        if (settings != null) new RecordStore(engine.Saves, engine.Log).WriteSettings(settings);
        engine.Scenes.Register(NAME, s =>
        {
            Playfield.Stage(s, content);
            if (spikeInFirstLife && builds++ == 0)
            {
                var spike = s.CreateObject("Spike");
                spike.tag = "Spike";
                spike.transform.position = new Vector2(6, 2.5f);
                spike.AddComponent<BoxCollider>().size = new Vector2(0.8f, 0.8f);
            }
            if (withRecords) new StageRecordsBuilder(content).Build(s);
        });
        engine.Scenes.Register("Elsewhere", s => s.CreateObject("Nothing"));
        engine.Scenes.LoadNow(NAME);
        engine.Step();
    }

    public RecordKeeper keeper => RecordKeeper.instance;
    public StageAttempt attempt => engine.FindComponent<StageAttempt>();
    public StageRecord record => new RecordStore(engine.Saves, engine.Log).Read(NAME, RecordCharacter.Halberdier);

    public void Run(int frames, params Key[] keys) => Playfield.Run(engine, frames, keys);

    /// <summary>Runs right into the spike and waits out the reload.</summary>
    public void Die()
    {
        var scene = engine.Scenes.activeScene;
        Assert.True(engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return engine.Scenes.activeScene != scene; }, 300));
        Run(2);
    }

    /// <summary>Runs right to the finish; true when a clear card shows.</summary>
    public bool RunToTheFinish() => engine.StepUntil(() => { Playfield.Hold(engine, Key.Right); return attempt.isFinished; }, 400);

    public void Press(Key key)
    {
        Run(1, key);
        Run(1);
    }
}
