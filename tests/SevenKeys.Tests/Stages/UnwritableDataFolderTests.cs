using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Stages;

/// <summary>
/// With a data folder where no save can be written (a plain file stands in its place), the first stage still plays
/// through its unlock trigger, a death and the finish: each failed save ends its own operation with one line in the
/// log, and the death still counts on the screen.
/// </summary>
public class UnwritableDataFolderTests : IDisposable
{
    readonly string dataFile = Path.Combine(Path.GetTempPath(), "sk-plain-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => File.Delete(dataFile);

    /// <summary>The recorded run of the first stage, led first into the poison plant (where the run jumps it) and then,
    /// after the reload, played whole.</summary>
    static InputReplay DeathThenWholeRun()
    {
        var lines = File.ReadAllLines(Path.Combine(StageRun.ContentRoot, "replays", "Chapter_1_1.txt"));
        int plant = Array.FindIndex(lines, l => l.Contains("over the plant", StringComparison.Ordinal));
        var text = lines.Take(plant).Append("150 R").Append("150 -").Concat(lines);
        return InputReplay.Parse(string.Join('\n', text));
    }

    [Fact]
    public void Chapter_1_1_plays_through_its_unlock_trigger_a_death_and_the_finish_with_one_line_per_failed_save()
    {
        File.WriteAllText(dataFile, "not a folder");
        var game = TestEngine.Game(new GameOptions { contentRoot = StageRun.ContentRoot, persistentDataFolder = dataFile, startScene = "Chapter_1_1" });
        var engine = game.engine;
        game.Start();
        var replay = DeathThenWholeRun();

        string labelAfterDeath = null;
        bool finished = false;
        for (int frame = 0; frame < replay.totalFrames + 120 && !finished; frame++)
        {
            replay.Apply(engine.Input.raw);
            engine.Input.BeginFrame();
            engine.Step();
            var deaths = engine.FindComponent<DeathManager>();
            if (labelAfterDeath == null && deaths != null && !deaths.IsAlive && engine.FindComponent<DeathCount>() is { } count)
            {
                engine.Step();
                labelAfterDeath = count.textDeathCount.text;
            }
            finished = engine.FindComponent<CanvasContinueStage>() != null;
        }

        Assert.Equal("Deaths 1", labelAfterDeath);
        Assert.True(finished, "the finish card shows");
        // Every failed save is one line of its own, naming the operation it ended and the folder it could not make.
        var lines = engine.Log.Lines.Where(l => l.Contains(dataFile, StringComparison.Ordinal)).ToList();
        Assert.All(lines, l => Assert.True(l.StartsWith("Fault in ", StringComparison.Ordinal)
            || l.StartsWith("Cannot save the default of ", StringComparison.Ordinal)
            || l.StartsWith("Records file ", StringComparison.Ordinal) && l.Contains(" could not be written", StringComparison.Ordinal), l));
        Assert.DoesNotContain(engine.Log.Lines, l => l.StartsWith("Fault in ", StringComparison.Ordinal) && !l.Contains(dataFile, StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.StartsWith("Fault in StageUnlocked11.OnTriggerEntry", StringComparison.Ordinal)));
        Assert.Single(lines, l => l.StartsWith("Fault in DeathCount.EveryFrame", StringComparison.Ordinal));
        Assert.Equal(2, lines.Count(l => l.StartsWith("Cannot save the default of deathCount", StringComparison.Ordinal)));
    }
}
