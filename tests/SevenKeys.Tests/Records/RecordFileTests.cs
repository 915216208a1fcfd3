/*
 * Checks the stage records file at its edges: damaged on disk, and filled to its limit. The damage
 * cases take the bytes of a file that a real play wrote, spoil them in one named way, and start a
 * stage on the folder that holds the result; the play must go through, with one report in the log.
 * The size test works on StageRecordFile directly, encoding and decoding two full records, and
 * then hands the keeper a run that is one step too long.
 */
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;

namespace SevenKeys.Tests.Records;

public class RecordFileTests
{
    static string RecordsFile(GameEngine engine) => engine.Saves.FullPath(RecordStore.StageFile(RecordsStage.NAME));

    /// <summary>A stage's real records file, as a death and a clear leave it.</summary>
    static byte[] GoodFile()
    {
        var stage = new RecordsStage();
        stage.Die();
        Assert.True(stage.RunToTheFinish());
        return File.ReadAllBytes(RecordsFile(stage.engine));
    }

    public static TheoryData<string> Damages => new() { "fuzzed", "cut short", "empty", "folder", "link", "too long" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedRecordsFileIsReportedOnceReadAsEmptyAndTheGamePlaysOn(string damage)
    {
        // The good bytes come from a stage with a folder of its own. The damaged file must be in
        // place before the second stage is built, since that stage is to meet it from its first
        // load.
        var good = GoodFile();
        var folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, RecordStore.FOLDER, RecordsStage.NAME + ".rec");
        Directory.CreateDirectory(Path.GetDirectoryName(file));
        // The link points at a file of the player's elsewhere, which must come out of the play as it went in.
        var target = Path.Combine(folder, "elsewhere", "precious.bin");
        switch (damage)
        {
            case "fuzzed":
                var random = new Random(17);
                var bytes = (byte[])good.Clone();
                // The XOR value lies between 1 and 255, never 0, so each hit changes the byte it
                // lands on. The fixed seed picks the same positions and values for a file of the
                // same length.
                for (int i = 0; i < 8; i++) bytes[random.Next(bytes.Length)] ^= (byte)(1 + random.Next(255));
                File.WriteAllBytes(file, bytes);
                break;
            case "cut short": File.WriteAllBytes(file, good[..^9]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            // A directory takes the file's own path, and the one inside keeps it from being empty.
            case "folder": Directory.CreateDirectory(Path.Combine(file, "inside")); break;
            case "too long": File.WriteAllBytes(file, new byte[StageRecordFile.MAX_BYTES + 1]); break;
            case "link":
                Directory.CreateDirectory(Path.GetDirectoryName(target));
                File.WriteAllBytes(target, good);
                File.CreateSymbolicLink(file, target);
                break;
        }

        var stage = new RecordsStage(folder: folder);
        stage.Die();
        Assert.True(stage.RunToTheFinish());
        Assert.Equal(1, stage.engine.FindComponent<DeathCount>().so.deathCount);
        // The path identifies the reports. The play loads the stage twice, once before and once
        // after the death, and still only one line may name the file.
        var reports = stage.engine.Log.Lines.Where(l => l.Contains(file)).ToList();
        Assert.True(reports.Count == 1, string.Join("\n", reports));
        if (damage == "link") Assert.Equal(good, File.ReadAllBytes(target));
        // With a directory at that path, the test stops at the play and the single report and asks
        // for no stored record.
        if (damage == "folder") return;
        // Written anew from empty: this visit's death and clear only.
        var record = stage.record;
        Assert.Equal((2, 1, 1), (record.attempts, record.deaths, record.clears));
    }

    [Fact]
    public void TheLongestKeptRunFitsTheFileBoundAndALongerOneKeepsItsTimeButNoRun()
    {
        var longest = new RunTrace();
        // Position and input differ from step to step, so a shifted or swapped entry shows up
        // after decoding. Entry 7000, for example, gets x = 7000 % 300 = 100 and y = 7000 % 40 =
        // 0.
        for (int i = 0; i < RunTrace.MAX_STEPS; i++) longest.Add(new System.Numerics.Vector2(i % 300, i % 40), (ushort)i, (byte)(i % 32));
        var both = new[]
        {
            new StageRecord { attempts = 9, deaths = 8, clears = 1, bestSteps = RunTrace.MAX_STEPS, bestDeaths = 8, bestRun = longest },
            new StageRecord { attempts = 9, deaths = 8, clears = 1, bestSteps = RunTrace.MAX_STEPS, bestDeaths = 8, bestRun = longest },
        };
        StageRecordFile.Encode(both, out int length);
        // The bound is exact: two records, each with a run of MAX_STEPS, fill MAX_BYTES to the
        // last byte.
        Assert.Equal(StageRecordFile.MAX_BYTES, length);
        // The returned array may be longer than its content, so it is cut to the reported length
        // before decoding.
        var data = StageRecordFile.Encode(both, out length)[..length];
        var back = new StageRecord[2];
        Assert.True(StageRecordFile.TryDecode(data, back, out _));
        Assert.Equal(longest.ToReplayText(), back[1].bestRun.ToReplayText());
        Assert.Equal(longest.PositionAt(7000), back[0].bestRun.PositionAt(7000));

        var cut = new RunTrace();
        // The loop runs to MAX_STEPS inclusive and so adds one step more than a trace keeps, which
        // sets isCut.
        for (int i = 0; i <= RunTrace.MAX_STEPS; i++) cut.Add(default, 0, 0);
        Assert.True(cut.isCut);
        var stage = new RecordsStage(spikeInFirstLife: false);
        // The stage has no clear yet, so even this very long time is a new best. It is stored as a
        // number, while the cut run is dropped.
        var (record, isNewBest) = stage.keeper.Clear(RecordsStage.NAME, RecordCharacter.Halberdier, RunTrace.MAX_STEPS + 1, cut);
        Assert.True(isNewBest);
        Assert.Equal(RunTrace.MAX_STEPS + 1, stage.record.bestSteps);
        Assert.Null(stage.record.bestRun);
    }
}
