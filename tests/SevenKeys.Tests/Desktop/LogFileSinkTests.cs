/*
 * Runs LogFileSink against real files in a temporary folder and checks what ends up in the current
 * log and in the one kept beside it. Each test makes its sinks through Sink, with a fixed version
 * and start time so that the header line is known exactly. Files a sink may still hold open are
 * read through ReadShared, and Dispose removes the folder afterwards.
 */
using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class LogFileSinkTests : IDisposable
{
    const string HEADER = "SevenKeys 1.2.3, run started 2026-12-24 09:30:05 +00:00";
    static readonly DateTimeOffset STARTED = new(2026, 12, 24, 9, 30, 5, TimeSpan.Zero);

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets a folder of its own. The data folder
    /// below it is not created here; the sink has to do that.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N"));
    string folder => Path.Combine(root, "data");

    public void Dispose()
    {
        if (Directory.Exists(root)) Directory.Delete(root, true);
    }

    LogFileSink Sink() => new(folder, "1.2.3", STARTED);

    [Fact]
    public void Lines_are_appended_to_the_log_file_which_erasing_all_progress_may_delete()
    {
        using (var sink = Sink())
        {
            sink.Write("first");
            sink.Write("second");
            Assert.Equal(new[] { HEADER, "first", "second" }, ReadShared(sink.filePath));

            // Erasing all progress removes every file and folder while the game runs; logging goes on in a new file.
            Directory.Delete(folder, recursive: true);
            // This write has to create the folder and file again and begin with the header, as the
            // earlier lines went with the old file.
            sink.Write("after erasing");
            Assert.Equal(new[] { HEADER, "after erasing" }, ReadShared(sink.filePath));
        }
    }

    [Fact]
    public void Each_run_starts_its_own_file_with_date_time_and_version_and_keeps_the_previous_run_beside_it()
    {
        using (var first = Sink())
        {
            first.Start();
            first.Write("first run");
        }
        using (var second = Sink())
        {
            second.Start();
            // Start alone writes the header and moves the earlier log aside, before any line is
            // logged.
            Assert.Equal(new[] { HEADER }, ReadShared(second.filePath));
            second.Write("second run");
            Assert.Equal(new[] { HEADER, "first run" }, File.ReadAllLines(second.previousFilePath));
        }
        // Without a call to Start, the first Write begins the run's file. Only one earlier run is
        // kept, so the second run now replaces the first in the ".1" file.
        using (var third = Sink()) third.Write("third run");

        Assert.Equal(new[] { HEADER, "third run" }, File.ReadAllLines(Path.Combine(folder, LogFileSink.LOG_FILE_NAME)));
        Assert.Equal(new[] { HEADER, "second run" }, File.ReadAllLines(Path.Combine(folder, LogFileSink.LOG_FILE_NAME + ".1")));
    }

    [Fact]
    public void A_run_that_logs_without_end_keeps_the_files_bounded()
    {
        // With its line end each line counts 1000 bytes, so the loop writes about three times the
        // limit and forces the file to be changed more than once.
        string line = new('x', 999);
        using var sink = Sink();
        long total = 3 * LogFileSink.MAX_FILE_BYTES;
        var standardError = Console.Error;
        Console.SetError(TextWriter.Null);
        try
        {
            for (long written = 0; written < total; written += line.Length + 1) sink.Write(line);
        }
        finally
        {
            // Standard error belongs to the whole process, so it is put back even when a write
            // throws.
            Console.SetError(standardError);
        }

        Assert.InRange(new FileInfo(sink.filePath).Length, 1, LogFileSink.MAX_FILE_BYTES);
        // The lower bound shows that a file is set aside only once it is at least half full.
        Assert.InRange(new FileInfo(sink.previousFilePath).Length, LogFileSink.MAX_FILE_BYTES / 2, LogFileSink.MAX_FILE_BYTES);
        Assert.Equal(HEADER, ReadShared(sink.filePath)[0]);
    }

    static string[] ReadShared(string path)
    {
        // The sharing flags let the file be opened while the sink still has it open for writing.
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
