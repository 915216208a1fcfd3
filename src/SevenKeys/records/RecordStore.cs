using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>
/// Reads and writes the records and their settings: one file per stage and one for the settings, in the folder
/// "Records" of the persistent data folder, beside the save files and never touching them. Writing goes through the
/// save library's safe road (temporary file, flush, move). A file that is missing, damaged, a folder or a link reads as
/// empty, and a file that cannot be written leaves the old one; the first problem with each file is written to the log, once.
/// </summary>
public sealed class RecordStore
{
    public const string FOLDER = "Records";
    public const string SETTINGS_FILE = "settings.rec";
    const string STAGE_FILE_SUFFIX = ".rec";
    const int CHARACTERS = 2;

    readonly SaveLibrary saves;
    readonly DebugLog log;
    readonly HashSet<string> reported = new();

    public RecordStore(SaveLibrary saves, DebugLog log)
    {
        this.saves = saves;
        this.log = log;
    }

    public static string StageFile(string stage) => FOLDER + "/" + stage + STAGE_FILE_SUFFIX;

    /// <summary>The records of both characters in a stage (a slot is null where there are none).</summary>
    public StageRecord[] ReadStage(string stage)
    {
        var records = new StageRecord[CHARACTERS];
        string file = StageFile(stage);
        var data = saves.LoadBytes(file, StageRecordFile.MAX_BYTES, out string problem);
        if (data == null) ReportReading(file, problem);
        else if (!StageRecordFile.TryDecode(data, records, out problem))
        {
            Array.Clear(records);
            Report(file, $"Records file {saves.FullPath(file)} could not be read ({problem}); its records start empty");
        }
        return records;
    }

    /// <summary>One character's records in a stage; an empty record when there are none.</summary>
    public StageRecord Read(string stage, RecordCharacter character) => ReadStage(stage)[(int)character] ?? new StageRecord();

    public void WriteStage(string stage, StageRecord[] records)
    {
        var data = StageRecordFile.Encode(records, out int length);
        Write(StageFile(stage), data, length);
    }

    public RecordSettings ReadSettings()
    {
        string file = FOLDER + "/" + SETTINGS_FILE;
        var data = saves.LoadBytes(file, RecordSettings.BYTES * 2, out string problem);
        if (data == null)
        {
            ReportReading(file, problem);
            return new RecordSettings();
        }
        var settings = RecordSettings.Decode(data, out problem);
        if (settings != null) return settings;
        Report(file, $"Records settings file {saves.FullPath(file)} could not be read ({problem}); the settings start as they come");
        return new RecordSettings();
    }

    public void WriteSettings(RecordSettings settings)
    {
        var data = settings.Encode();
        Write(FOLDER + "/" + SETTINGS_FILE, data, data.Length);
    }

    void Write(string file, byte[] data, int length)
    {
        try
        {
            saves.SaveBytes(file, data, length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(file, $"Records file {saves.FullPath(file)} could not be written ({e.Message}); the old one stays");
        }
    }

    // A file not there yet is what a stage never played looks like: a note, not an error.
    void ReportReading(string file, string problem)
    {
        // A file not there yet is noted under a key of its own, so that a later failure to write it is still told.
        // Named within the data folder: the note is the same in every data folder, as the rest of a plain run's log.
        if (problem == "does not exist") Report("missing " + file, $"Records file {file} of the data folder does not exist yet; its records start empty");
        else Report(file, $"Records file {saves.FullPath(file)} could not be read (it {problem}); its records start empty");
    }

    /// <summary>The first problem with a file is written to the log; later ones with the same file are not, so a file
    /// that stays broken (a folder in its place) does not fill the log at every death.</summary>
    void Report(string file, string line)
    {
        if (reported.Add(file)) log.Write(line);
    }
}
