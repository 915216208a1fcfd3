using SevenKeys.Desktop.Platform;

namespace SevenKeys.Tests.Desktop;

public class LogFileSinkTests
{
    [Fact]
    public void Lines_are_appended_to_the_log_file_which_erasing_all_progress_may_delete()
    {
        string folder = Path.Combine(Path.GetTempPath(), "sevenkeys-tests", Guid.NewGuid().ToString("N"), "data");
        try
        {
            using (var sink = new LogFileSink(folder))
            {
                sink.Write("first");
                sink.Write("second");
                Assert.Equal(new[] { "first", "second" }, ReadShared(sink.filePath));

                // Erasing all progress removes every file and folder while the game runs; logging goes on in a new file.
                Directory.Delete(folder, recursive: true);
                sink.Write("after erasing");
                Assert.Equal(new[] { "after erasing" }, ReadShared(sink.filePath));
            }
            using (var again = new LogFileSink(folder)) again.Write("next run");
            Assert.Equal(new[] { "after erasing", "next run" }, File.ReadAllLines(Path.Combine(folder, LogFileSink.LOG_FILE_NAME)));
        }
        finally
        {
            if (Directory.Exists(Path.GetDirectoryName(folder))) Directory.Delete(Path.GetDirectoryName(folder), true);
        }
    }

    static string[] ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
