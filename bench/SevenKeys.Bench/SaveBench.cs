using System.Diagnostics;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Bench;

/// <summary>
/// Measures storing and loading one persisted value the way a component does it (a fresh serializer per call, the
/// whole record written to a temporary file, flushed to the disk and moved over the old one), in a temporary folder.
/// </summary>
public static class SaveBench
{
    const int WARM_UP_ROUNDS = 50;
    /// <summary>Saves wait for the disk on every round, so fewer of them are timed.</summary>
    const int SAVE_ROUNDS = 500;
    const int LOAD_ROUNDS = 5000;

    public static void Run(TextWriter output)
    {
        string folder = Path.Combine(Path.GetTempPath(), "sk-save-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var saves = new SaveLibrary(folder, new DebugLog());
            var so = new SaveObject();
            SavedValue value = SavedValues.DeathCount;
            value.Load(saves, so);
            for (int i = 0; i < WARM_UP_ROUNDS; i++)
            {
                value.Save(saves, so);
                value.Load(saves, so);
            }

            (double saveMicroseconds, long saveBytes) = Measure(SAVE_ROUNDS, i =>
            {
                so.deathCount = i;
                value.Save(saves, so);
            });
            (double loadMicroseconds, long loadBytes) = Measure(LOAD_ROUNDS, _ => value.Load(saves, so));

            long fileBytes = new FileInfo(saves.FullPath(value.FilePath(so))).Length;
            output.WriteLine($"save: {saveMicroseconds:F1} us per save of one value file ({fileBytes} bytes), " +
                             $"{saveBytes} bytes allocated per save");
            output.WriteLine($"save: {loadMicroseconds:F1} us per load of one value file, " +
                             $"{loadBytes} bytes allocated per load");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    static (double microsecondsPerRound, long bytesPerRound) Measure(int rounds, Action<int> round)
    {
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < rounds; i++) round(i);
        clock.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (clock.Elapsed.TotalMicroseconds / rounds, allocated / rounds);
    }
}
