using SevenKeys.Save;

namespace SevenKeys.Engine;

/// <summary>
/// Writes save records to named files under the persistent data folder and reads them back, through the serializer
/// that is current at the time of the call. An identifier is a path relative to the persistent data folder
/// ("SaveData/SV10000.sl"); an absolute path is used unchanged.
/// <para>
/// A save never leaves a damaged file behind: the record is written to a temporary file beside the target, flushed to
/// the disk and then moved over the old file. When writing fails the old file stays as it was. Errors creating the
/// folder or the file are logged and then passed on to the caller; a file that cannot be read is logged and loads as
/// null.
/// </para>
/// </summary>
public sealed class SaveLibrary
{
    const string APPLICATION_FOLDER_NAME = "SevenKeys";
    const string TEMPORARY_FILE_SUFFIX = ".tmp";
    const int WRITE_BUFFER_BYTES = 4096;
    /// <summary>The serializer reads the file in large chunks itself, so the file stream keeps no buffer of its own.</summary>
    const int READ_BUFFER_BYTES = 0;

    public SaveLibrary(string persistentDataFolder, DebugLog log)
    {
        if (string.IsNullOrEmpty(persistentDataFolder))
            throw new ArgumentException("The persistent data folder must be given.", nameof(persistentDataFolder));
        ArgumentNullException.ThrowIfNull(log);
        PersistentDataFolder = persistentDataFolder;
        Log = log;
        Serializer = new BinarySaveSerializer(log);
    }

    public string PersistentDataFolder { get; }

    public DebugLog Log { get; }

    /// <summary>The serializer of the next load and save, shared by every caller of this library.</summary>
    public ISaveSerializer Serializer { get; set; }

    /// <summary>The per-user folder of the game's data: <c>$XDG_DATA_HOME/SevenKeys</c> (or
    /// <c>~/.local/share/SevenKeys</c>) on Linux, the application data folder's "SevenKeys" on Windows and macOS.</summary>
    public static string DefaultPersistentDataFolder()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), APPLICATION_FOLDER_NAME);

        // Relative values of XDG_DATA_HOME are invalid and ignored, as the XDG base directory rules say.
        string dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrEmpty(dataHome) || !Path.IsPathRooted(dataHome))
            dataHome = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(dataHome, APPLICATION_FOLDER_NAME);
    }

    /// <summary>The persistent data folder, a "/" and the identifier; an absolute identifier unchanged.</summary>
    public string FullPath(string identifier)
    {
        RefuseEmpty(identifier);
        if (Path.IsPathFullyQualified(identifier)) return identifier;
        string separator = Path.EndsInDirectorySeparator(PersistentDataFolder) ? "" : "/";
        return PersistentDataFolder + separator + identifier;
    }

    /// <summary>True when a file or a folder exists at the identifier's full path.</summary>
    public bool Exists(string identifier)
    {
        string path = FullPath(identifier);
        return File.Exists(path) || Directory.Exists(path);
    }

    /// <summary>Serializes the record into the identifier's file, creating its folders first and replacing the file if
    /// it exists. A folder or file that cannot be created is logged and its error thrown on; a record that cannot be
    /// written is logged by the serializer, and the previous file, if any, stays untouched.</summary>
    public void Save(string identifier, SaveObject record)
    {
        string path = FullPath(identifier);
        ArgumentNullException.ThrowIfNull(record);
        ISaveSerializer serializer = CurrentSerializer();

        CreateFolderOf(path);
        string temporaryPath = path + TEMPORARY_FILE_SUFFIX;
        if (!WriteTemporaryFile(serializer, record, temporaryPath, path))
        {
            DeleteLeftover(temporaryPath);
            return;
        }
        ReplaceFile(temporaryPath, path);
    }

    /// <summary>The record in the identifier's file, or null (with a line in the debug log) when there is no file or
    /// it cannot be read as a record.</summary>
    public SaveObject Load(string identifier)
    {
        string path = FullPath(identifier);
        ISaveSerializer serializer = CurrentSerializer();
        if (!File.Exists(path))
        {
            Log.Write($"Warning: save file {path} does not exist");
            return null;
        }

        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, READ_BUFFER_BYTES);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Write($"Cannot open save file {path}: {e.Message}");
            return null;
        }

        using (stream)
        {
            serializer.SourceName = path;
            return serializer.Deserialize(stream);
        }
    }

    ISaveSerializer CurrentSerializer() =>
        Serializer ?? throw new InvalidOperationException("The save library has no serializer set.");

    void CreateFolderOf(string path)
    {
        string folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder)) return;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Write($"Cannot create save folder {folder}: {e.Message}");
            throw;
        }
    }

    /// <summary>Writes and flushes the temporary file; false when the record could not be written whole.</summary>
    bool WriteTemporaryFile(ISaveSerializer serializer, SaveObject record, string temporaryPath, string path)
    {
        FileStream stream;
        try
        {
            stream = new FileStream(temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None, WRITE_BUFFER_BYTES);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Write($"Cannot create save file {path}: {e.Message}");
            throw;
        }

        try
        {
            serializer.SourceName = path;
            serializer.Serialize(record, stream);
            if (serializer.Failed) return false;
            stream.Flush(flushToDisk: true);
            return true;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Write($"Cannot write save file {path}: {e.Message}");
            return false;
        }
        finally
        {
            CloseAfterWriting(stream);
        }
    }

    void ReplaceFile(string temporaryPath, string path)
    {
        try
        {
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            Log.Write($"Cannot create save file {path}: {e.Message}");
            DeleteLeftover(temporaryPath);
            throw;
        }
    }

    /// <summary>Closing flushes what is still buffered; after a failed write that fails again, and the failure has
    /// already been logged.</summary>
    static void CloseAfterWriting(FileStream stream)
    {
        try
        {
            stream.Dispose();
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
        }
    }

    /// <summary>A temporary file that failed is removed when possible; one left over is replaced by the next save.</summary>
    static void DeleteLeftover(string temporaryPath)
    {
        try
        {
            File.Delete(temporaryPath);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
        }
    }

    static void RefuseEmpty(string identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            throw new ArgumentException("A save identifier must not be empty.", nameof(identifier));
    }

    static bool IsFileSystemError(Exception e) => e is IOException or UnauthorizedAccessException;
}
