namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Writes every line of the game's debug log to standard error and appends it to "sevenkeys.log" in the persistent
/// data folder. The file is shared for reading and deleting, so that erasing all progress can remove it while the game
/// runs; the next line then starts a new file.
/// </summary>
public sealed class LogFileSink : IDisposable
{
    public const string LOG_FILE_NAME = "sevenkeys.log";

    readonly string folder;
    readonly string path;
    StreamWriter writer;
    bool fileFailed;

    public LogFileSink(string persistentDataFolder)
    {
        folder = persistentDataFolder;
        path = Path.Combine(persistentDataFolder, LOG_FILE_NAME);
    }

    public string filePath => path;

    public void Write(string line)
    {
        Console.Error.WriteLine(line);
        if (fileFailed) return;
        try
        {
            if (writer == null || !File.Exists(path)) Reopen();
            writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on without a log file; say so once.
            fileFailed = true;
            Console.Error.WriteLine($"Cannot write the log file {path}: {e.Message}");
        }
    }

    void Reopen()
    {
        writer?.Dispose();
        writer = null;
        Directory.CreateDirectory(folder);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
