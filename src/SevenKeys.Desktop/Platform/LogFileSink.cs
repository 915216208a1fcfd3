using System.Text;

namespace SevenKeys.Desktop.Platform;

/// <summary>
/// Writes every line of the game's debug log to standard error and appends it to "sevenkeys.log" in the persistent
/// data folder. Each run starts a fresh file with a line giving the date, the time and the game's version; the
/// previous run's file is kept beside it as "sevenkeys.log.1". A file that grows past <see cref="MAX_FILE_BYTES"/> is
/// moved aside the same way and a new one started, so the log never takes more than twice that.
/// <para>
/// The file is shared for reading and deleting, so that erasing all progress can remove it while the game runs; the
/// next line then starts a new file.
/// </para>
/// </summary>
public sealed class LogFileSink : IDisposable
{
    public const string LOG_FILE_NAME = "sevenkeys.log";
    public const string PREVIOUS_LOG_SUFFIX = ".1";
    /// <summary>The largest a log file grows before it is moved aside.</summary>
    public const long MAX_FILE_BYTES = 1 << 20;

    readonly string folder;
    readonly string path;
    readonly string version;
    readonly DateTimeOffset? startedAt;
    string header;
    StreamWriter writer;
    long fileBytes;
    bool firstFile = true;
    bool fileFailed;

    /// <param name="persistentDataFolder">Where the log file goes.</param>
    /// <param name="gameVersion">The version the first line of each file names.</param>
    /// <param name="startedAt">The local time the run started, for that first line; without it, the time the first
    /// file is started (reading the local time zone takes a few milliseconds, which the program spends while its window
    /// opens rather than before).</param>
    public LogFileSink(string persistentDataFolder, string gameVersion, DateTimeOffset? startedAt = null)
    {
        folder = persistentDataFolder;
        path = Path.Combine(persistentDataFolder, LOG_FILE_NAME);
        version = gameVersion;
        this.startedAt = startedAt;
    }

    public string filePath => path;
    public string previousFilePath => path + PREVIOUS_LOG_SUFFIX;

    /// <summary>Starts this run's file at once, so that it begins with its first line even if nothing else is logged.</summary>
    public void Start() => WriteToFile(null);

    public void Write(string line)
    {
        Console.Error.WriteLine(line);
        WriteToFile(line);
    }

    void WriteToFile(string line)
    {
        if (fileFailed) return;
        try
        {
            if (writer == null || !File.Exists(path)) Open(moveOldAside: firstFile);
            if (line == null) return;
            long bytes = Encoding.UTF8.GetByteCount(line) + 1;
            if (fileBytes + bytes > MAX_FILE_BYTES) Open(moveOldAside: true);
            writer.WriteLine(line);
            fileBytes += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game goes on without a log file; say so once.
            fileFailed = true;
            Console.Error.WriteLine($"Cannot write the log file {path}: {e.Message}");
        }
    }

    void Open(bool moveOldAside)
    {
        writer?.Dispose();
        writer = null;
        firstFile = false;
        Directory.CreateDirectory(folder);
        if (moveOldAside && File.Exists(path)) File.Move(path, previousFilePath, overwrite: true);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        fileBytes = stream.Length;
        header ??= $"SevenKeys {version}, run started {startedAt ?? DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss zzz}";
        writer.WriteLine(header);
        fileBytes += Encoding.UTF8.GetByteCount(header) + 1;
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
