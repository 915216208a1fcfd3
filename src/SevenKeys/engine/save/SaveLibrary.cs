using SevenKeys.Save;

namespace SevenKeys.Engine;

/// <summary>
/// Writes save records to named files under the persistent data folder and reads them back, through the serializer
/// that is current at the time of the call. An identifier is a path relative to the persistent data folder
/// ("SaveData/SV10000.sl"); an absolute path is used unchanged.
/// <para>
/// A save never leaves a damaged file behind: the record is written to a temporary file beside the target, flushed to
/// the disk and then moved over the old file, and the folder is flushed after the move so that the new name survives a
/// power cut. The temporary file is always created afresh: whatever stands at its name (a stale file, a link) is
/// removed first, and the file is never opened through a link, so a save writes nowhere but into its own folder.
/// When writing fails the old file stays as it was. Errors creating the folder or the file are passed on to the caller
/// as they are, and end its operation (the engine logs them); a file that cannot be read is logged and loads as null.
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
    /// <c>$HOME/.local/share/SevenKeys</c>) on Linux, the application data folder's "SevenKeys" on Windows and macOS;
    /// null when there is none (see <see cref="FindDefaultPersistentDataFolder"/>).</summary>
    public static string DefaultPersistentDataFolder() =>
        FindDefaultPersistentDataFolder(Environment.GetEnvironmentVariable, out _);

    /// <summary>
    /// The per-user data folder, read through a lookup of environment variables, or null with the reason in
    /// <paramref name="problem"/>. Only an absolute folder is ever returned: a relative one would put the saves
    /// wherever the game happens to be started.
    /// </summary>
    public static string FindDefaultPersistentDataFolder(Func<string, string> variable, out string problem)
    {
        problem = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (!string.IsNullOrEmpty(appData) && Path.IsPathFullyQualified(appData))
                return Path.Combine(appData, APPLICATION_FOLDER_NAME);
            problem = "the system names no application data folder";
            return null;
        }

        // Relative values of XDG_DATA_HOME are invalid and ignored, as the XDG base directory rules say.
        string dataHome = variable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathFullyQualified(dataHome))
            return Path.Combine(dataHome, APPLICATION_FOLDER_NAME);

        string home = variable("HOME");
        if (string.IsNullOrEmpty(home)) problem = "HOME is not set";
        else if (!Path.IsPathFullyQualified(home)) problem = $"HOME is not an absolute path (\"{home}\")";
        else if (!Directory.Exists(home)) problem = $"HOME names no folder (\"{home}\")";
        else return Path.Combine(home, ".local", "share", APPLICATION_FOLDER_NAME);
        problem += " and XDG_DATA_HOME is not an absolute path";
        return null;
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
    /// it exists. A folder or file that cannot be created throws its error on to the caller; a record that cannot be
    /// written is logged by the serializer, and the previous file, if any, stays untouched.</summary>
    public void Save(string identifier, SaveObject record)
    {
        string path = FullPath(identifier);
        ArgumentNullException.ThrowIfNull(record);
        ISaveSerializer serializer = CurrentSerializer();

        WriteSafely(path, temporaryPath => WriteTemporaryFile(serializer, record, temporaryPath, path));
    }

    /// <summary>Writes bytes into the identifier's file by the same safe road as a record: a temporary file, flushed,
    /// then moved over the old file. Errors creating the folder or the file, or moving it into place, are thrown on to
    /// the caller; the previous file then stays as it was.</summary>
    public void SaveBytes(string identifier, byte[] data, int length)
    {
        string path = FullPath(identifier);
        ArgumentNullException.ThrowIfNull(data);
        WriteSafely(path, temporaryPath =>
        {
            using var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, WRITE_BUFFER_BYTES);
            stream.Write(data, 0, length);
            stream.Flush(flushToDisk: true);
            return true;
        });
    }

    void WriteSafely(string path, Func<string, bool> writeTemporaryFile)
    {
        string folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temporaryPath = path + TEMPORARY_FILE_SUFFIX;
        // A link at the temporary name is removed, not followed.
        File.Delete(temporaryPath);
        bool written;
        try
        {
            written = writeTemporaryFile(temporaryPath);
        }
        catch
        {
            DeleteLeftover(temporaryPath);
            throw;
        }
        if (!written)
        {
            DeleteLeftover(temporaryPath);
            return;
        }
        ReplaceFile(temporaryPath, path);
        if (!string.IsNullOrEmpty(folder)) FolderFlush.Flush(folder);
    }

    /// <summary>The bytes of the identifier's file, or null with what is wrong in <paramref name="problem"/>: no file,
    /// a folder, a link (never followed), a named pipe, a device or a socket at its name, a file larger than <paramref name="maxBytes"/>, or
    /// one that cannot be read.</summary>
    public byte[] LoadBytes(string identifier, int maxBytes, out string problem)
    {
        string path = FullPath(identifier);
        problem = null;
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null) problem = "is a link, which is not followed";
            else if (Directory.Exists(path)) problem = "is a folder";
            else if (!info.Exists) problem = "does not exist";
            else if (FileKind.NotAFile(path) is { } kind) problem = $"is {kind}, not a file";
            else if (info.Length > maxBytes) problem = $"is {info.Length} bytes long, more than the {maxBytes} it can be";
            if (problem != null) return null;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, READ_BUFFER_BYTES);
            var data = new byte[stream.Length];
            stream.ReadExactly(data);
            return data;
        }
        catch (Exception e) when (IsFileSystemError(e) || e is NotSupportedException)
        {
            problem = "cannot be read: " + e.Message;
            return null;
        }
    }

    /// <summary>The record in the identifier's file, or null (with a line in the debug log) when there is no file, when
    /// a named pipe, a device or a socket stands in its place, or when it cannot be read as a record.</summary>
    public SaveObject Load(string identifier)
    {
        string path = FullPath(identifier);
        ISaveSerializer serializer = CurrentSerializer();
        if (!File.Exists(path))
        {
            Log.Write($"Warning: save file {path} does not exist");
            return null;
        }
        // Refused before it is opened: opening a named pipe waits for a writer, and none of these holds a record.
        if (FileKind.NotAFile(path) is { } kind)
        {
            Log.Write($"Save file {path} is {kind}, not a file; it is read as a damaged file");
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

    /// <summary>Writes and flushes the temporary file; false when the record could not be written whole.</summary>
    bool WriteTemporaryFile(ISaveSerializer serializer, SaveObject record, string temporaryPath, string path)
    {
        // Created new, never opened if anything stands at the name by now: no link can send the record elsewhere.
        var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None, WRITE_BUFFER_BYTES);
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
