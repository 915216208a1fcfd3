using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Save;

/// <summary>
/// Erases all progress: everything in the persistent data folder, save files and all, after which the main menu
/// loads as on a fresh installation. Links inside the folder are removed, never followed, and a folder that is the
/// file system's root, the user's home or a folder above it is never emptied.
/// </summary>
public sealed class DeleteAllData : Component
{
    public static DeleteAllData instance;

    protected internal override void OnCreate() => instance = this;

    public void DeleteAllDataNow()
    {
        CanvasTransitioningMM.instance.LoadSceneDelay(Stage.StageCatalogue.MAIN_MENU);
        var folder = Path.GetFullPath(Saves.PersistentDataFolder);
        if (IsTooWide(folder))
        {
            Log.Write($"Not erasing {folder}: it is the root, the home folder or above it, not a folder of the game's own");
            return;
        }
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var dir in Directory.GetDirectories(folder)) DeleteEntry(new DirectoryInfo(dir));
            foreach (var file in Directory.GetFiles(folder)) DeleteEntry(new FileInfo(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What could not be deleted stays, with everything after it; the main menu loads all the same.
            Log.Write($"Erasing stopped at an error: {e.Message}");
        }
    }

    /// <summary>Removes a file, a link (the link only) or a folder with everything inside it.</summary>
    static void DeleteEntry(FileSystemInfo entry)
    {
        if (entry.LinkTarget != null || entry is FileInfo)
        {
            entry.Delete();
            return;
        }
        var dir = (DirectoryInfo)entry;
        foreach (var child in dir.EnumerateFileSystemInfos()) DeleteEntry(child);
        dir.Delete();
    }

    /// <summary>Whether a folder is one never to be emptied: the root, the home folder or a folder above it.</summary>
    internal static bool IsTooWide(string folder)
    {
        var trimmed = Path.TrimEndingDirectorySeparator(folder);
        if (string.IsNullOrEmpty(trimmed) || Path.GetPathRoot(folder) is { } root && Path.TrimEndingDirectorySeparator(root) == trimmed)
            return true;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return false;
        home = Path.TrimEndingDirectorySeparator(Path.GetFullPath(home));
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return string.Equals(home, trimmed, comparison) || home.StartsWith(trimmed + Path.DirectorySeparatorChar, comparison);
    }
}
