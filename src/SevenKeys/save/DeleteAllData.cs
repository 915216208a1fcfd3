using SevenKeys.Engine;
using SevenKeys.Menus;

namespace SevenKeys.Save;

/// <summary>
/// Erases all progress: everything in the persistent data folder, save files and all, after which the main menu
/// loads as on a fresh installation. Links inside the folder are removed, never followed, and a folder that is the
/// file system's root, the user's home or a folder above it is never emptied, however a link may spell it.
/// </summary>
public sealed class DeleteAllData : Component
{
    public static DeleteAllData instance;

    protected internal override void OnCreate() => instance = this;

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void DeleteAllDataNow()
    {
        CanvasTransitioningMM.instance.LoadSceneDelay(Stage.StageCatalogue.MAIN_MENU);
        string spelled = Saves.PersistentDataFolder, folder;
        try
        {
            // The folder as it really is: a link to the home folder is the home folder.
            folder = RealPath.Of(spelled);
            if (IsTooWide(folder))
            {
                string named = folder == Path.TrimEndingDirectorySeparator(Path.GetFullPath(spelled)) ? folder : $"{spelled} (that is {folder})";
                Log.Write($"Not erasing {named}: it is the root, the home folder or above it, not a folder of the game's own");
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A loop of links, or a folder on the way that cannot be looked into: nothing is erased on a guess.
            Log.Write($"Not erasing {spelled}: {e.Message}");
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
        // The controls go back to the defaults with their file, as in a game newly installed.
        Engine.Controls.Load();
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

    /// <summary>Whether a folder is one never to be emptied: the root, the home folder or a folder above it. Both are
    /// compared as their real paths, links resolved, however they are spelled.</summary>
    internal static bool IsTooWide(string folder)
    {
        folder = RealPath.Of(folder);
        if (Path.GetPathRoot(folder) == folder) return true;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) return false;
        home = RealPath.Of(home);
        var comparison = OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        return string.Equals(home, folder, comparison) || home.StartsWith(folder + Path.DirectorySeparatorChar, comparison);
    }
}
