using System.Text;

namespace SevenKeys.Engine;

/// <summary>
/// The player's controls and the window's placement, in a file of their own ("Settings/controls.txt" of the persistent
/// data folder), never in the save files. Written like a save (temporary file, flush, move). A missing file is a game
/// with the defaults; a damaged one (or a folder or a link in its place) is reported in the log once and read as the
/// defaults, and is replaced by the next change; a file that cannot be written leaves the old one, with one line.
/// </summary>
public sealed class ControlsStore
{
    public const string FILE = "Settings/controls.txt";

    readonly SaveLibrary saves;
    readonly DebugLog log;
    readonly InputBindings bindings;
    readonly HashSet<string> reported = new();

    public ControlsStore(SaveLibrary saves, DebugLog log, InputBindings bindings)
    {
        this.saves = saves;
        this.log = log;
        this.bindings = bindings;
    }

    /// <summary>How the window was left in an earlier run; null when none was stored.</summary>
    public WindowPlacement window { get; private set; }

    /// <summary>Reads the file into the bindings and the window's placement; whatever cannot be read gives the defaults.</summary>
    public void Load()
    {
        var file = Read();
        bindings.CopyFrom(file?.bindings ?? new InputBindings());
        window = file?.window;
    }

    ControlsFile Read()
    {
        var data = saves.LoadBytes(FILE, ControlsFile.MAX_BYTES, out string problem);
        if (data == null)
        {
            if (problem != "does not exist") Report($"Controls file {saves.FullPath(FILE)} could not be read (it {problem}); the controls are the defaults");
            return null;
        }
        var file = ControlsFile.Decode(Encoding.UTF8.GetString(data), out problem);
        if (file == null) Report($"Controls file {saves.FullPath(FILE)} could not be read ({problem}); the controls are the defaults");
        return file;
    }

    /// <summary>How the window was left in an earlier run, read from the data folder alone (before there is a game to
    /// ask): null when none was stored or the file cannot be read. Nothing is logged; the game's own load reports a
    /// damaged file.</summary>
    public static WindowPlacement StoredWindow(string persistentDataFolder)
    {
        var quiet = new DebugLog();
        var store = new ControlsStore(new SaveLibrary(persistentDataFolder, quiet), quiet, new InputBindings());
        store.window = store.Read()?.window;
        return store.window;
    }

    /// <summary>Stores the bindings as they are now, with the window's placement.</summary>
    public void Save() => Write();

    public void SaveWindow(WindowPlacement placement)
    {
        if (placement == window) return;
        window = placement;
        Write();
    }

    void Write()
    {
        var file = new ControlsFile { window = window };
        file.bindings.CopyFrom(bindings);
        var data = Encoding.UTF8.GetBytes(file.Encode());
        try
        {
            saves.SaveBytes(FILE, data, data.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"Controls file {saves.FullPath(FILE)} could not be written ({e.Message}); the old one stays");
        }
    }

    /// <summary>Each kind of fault is told once a run, so a file that stays broken does not fill the log.</summary>
    void Report(string line)
    {
        if (reported.Add(line[..line.IndexOf('(')])) log.Write(line);
    }
}
