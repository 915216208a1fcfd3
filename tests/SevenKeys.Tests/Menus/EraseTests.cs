/*
 * Checks what DeleteAllData may empty and what it must refuse. Some tests only ask IsTooWide about
 * a path; the others start a MenuRun on a temporary data folder, call DeleteAllDataNow and look at
 * the disk, the log and the reloaded menu. Tests that need another home folder change the HOME
 * variable, which belongs to the whole process, so they set it before the run starts and put it
 * back in a finally block. Links get most of the attention, because a path can lead to the home
 * folder without looking like it.
 */
using SevenKeys.Save;

namespace SevenKeys.Tests.Menus;

/// <summary>Erasing all progress stays inside the game's own data folder.</summary>
public class EraseTests
{
    [Fact]
    public void The_root_the_home_folder_and_folders_above_home_are_never_emptied()
    {
        var home = Path.GetFullPath(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Assert.True(DeleteAllData.IsTooWide(Path.GetPathRoot(home)));
        Assert.True(DeleteAllData.IsTooWide(home));
        // A separator at the end spells the same folder, so it must not slip past the comparison.
        Assert.True(DeleteAllData.IsTooWide(home + Path.DirectorySeparatorChar));
        Assert.True(DeleteAllData.IsTooWide(Path.GetDirectoryName(home)));
        Assert.False(DeleteAllData.IsTooWide(Path.Combine(home, ".local", "share", "SevenKeys")));
        // This folder lies beside home and only shares the start of its text: for /home/a it is
        // /home/aOther. A plain prefix comparison would get it wrong.
        Assert.False(DeleteAllData.IsTooWide(home + "Other"));
    }

    [Fact]
    public void Erasing_a_data_folder_that_is_the_home_folder_deletes_nothing_and_says_why()
    {
        // The name is new for each run, and nothing but the test's own files can be in the folder
        // if the erase goes ahead.
        var fakeHome = Path.Combine(Path.GetTempPath(), "sk-home-" + Guid.NewGuid().ToString("N"));
        var before = Environment.GetEnvironmentVariable("HOME");
        Environment.SetEnvironmentVariable("HOME", fakeHome);
        try
        {
            using var run = new MenuRun(folder: fakeHome);
            File.WriteAllText(Path.Combine(fakeHome, "letter.txt"), "mine");
            DeleteAllData.instance.DeleteAllDataNow();
            Assert.True(File.Exists(Path.Combine(fakeHome, "letter.txt")));
            // The save folder goes untouched as well: a refusal is complete and does not erase
            // just the game's own part.
            Assert.True(Directory.Exists(Path.Combine(fakeHome, "SaveData")));
            Assert.Contains(run.engine.Log.Lines, l => l.StartsWith("Not erasing", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", before);
        }
    }

    /// <summary>
    /// Says which side is the link. In the first two cases data and home are the same folder under
    /// different paths; in the last the data folder leads somewhere harmless.
    /// </summary>
    public enum Spelling { DataFolderALinkToHome, HomeALinkToTheDataFolder, DataFolderALinkToAFolderOfItsOwn }

    /// <summary>The home folder reached through a link, either way round, is still the home folder: nothing in it is
    /// erased and one line says why. A data folder that is a link to a folder of its own is emptied as always.</summary>
    [Theory]
    [InlineData(Spelling.DataFolderALinkToHome)]
    [InlineData(Spelling.HomeALinkToTheDataFolder)]
    [InlineData(Spelling.DataFolderALinkToAFolderOfItsOwn)]
    public void The_home_folder_reached_through_a_link_is_never_emptied(Spelling spelling)
    {
        var sandbox = Path.Combine(Path.GetTempPath(), "sk-links-" + Guid.NewGuid().ToString("N"));
        var realHome = Path.Combine(sandbox, "home");
        var own = Path.Combine(sandbox, "own");
        Directory.CreateDirectory(realHome);
        Directory.CreateDirectory(own);
        File.WriteAllText(Path.Combine(realHome, "letter.txt"), "mine");
        string home = realHome, data;
        switch (spelling)
        {
            case Spelling.DataFolderALinkToHome:
                // FullName is the path of the link itself and not of its target, so the game is
                // handed the disguised spelling.
                data = Directory.CreateSymbolicLink(Path.Combine(sandbox, "data"), realHome).FullName;
                break;
            case Spelling.HomeALinkToTheDataFolder:
                home = Directory.CreateSymbolicLink(Path.Combine(sandbox, "home-link"), realHome).FullName;
                data = realHome;
                break;
            default:
                data = Directory.CreateSymbolicLink(Path.Combine(sandbox, "data"), own).FullName;
                break;
        }
        var before = Environment.GetEnvironmentVariable("HOME");
        Environment.SetEnvironmentVariable("HOME", home);
        try
        {
            using var run = new MenuRun(folder: data);
            DeleteAllData.instance.DeleteAllDataNow();

            bool refused = spelling != Spelling.DataFolderALinkToAFolderOfItsOwn;
            Assert.True(File.Exists(Path.Combine(realHome, "letter.txt")));
            // SaveData outlives the call only when the erase was refused. In the third case it lay
            // in the folder behind the link and must be gone.
            Assert.Equal(refused, Directory.Exists(Path.Combine(data, "SaveData")));
            Assert.Equal(refused ? 1 : 0, run.engine.Log.Lines.Count(l => l.StartsWith("Not erasing", StringComparison.Ordinal)));
            // A LinkTarget that is not null shows that the path is still a link: the erase empties
            // the folder behind it and does not replace or remove the link.
            if (!refused) Assert.True(Directory.Exists(data) && new DirectoryInfo(data).LinkTarget != null, "the data folder's link stays");
            // The menu reloads whether or not anything was erased.
            run.Frames(4 * 60);
            Assert.Equal("__MainMenu", run.scene);
        }
        finally
        {
            // HOME is put back first, so that it no longer names a folder in the sandbox when the
            // sandbox goes.
            Environment.SetEnvironmentVariable("HOME", before);
            RemoveSandbox(sandbox);
        }
    }

    /// <summary>The root and the folders above home count as what they are however a link spells them. (Only the check
    /// is asked here: an erase that got it wrong would empty the machine.)</summary>
    [Fact]
    public void A_link_to_the_root_or_to_a_folder_above_home_is_too_wide_to_erase()
    {
        var sandbox = Path.Combine(Path.GetTempPath(), "sk-links-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(sandbox);
        try
        {
            var home = Path.GetFullPath(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
            var toRoot = Directory.CreateSymbolicLink(Path.Combine(sandbox, "root"), Path.GetPathRoot(home)!).FullName;
            var aboveHome = Directory.CreateSymbolicLink(Path.Combine(sandbox, "above"), Path.GetDirectoryName(home)!).FullName;
            // The target counts from the link's own folder, and climbing above the root stays at
            // the root. From /tmp/sk-links-1 two steps reach it and the other five change nothing,
            // so seven also cover a deeper temporary folder.
            var relative = Directory.CreateSymbolicLink(Path.Combine(sandbox, "relative"), Path.Combine("..", "..", "..", "..", "..", "..", "..")).FullName;
            Directory.CreateDirectory(Path.Combine(sandbox, "plain"));

            Assert.True(DeleteAllData.IsTooWide(toRoot));
            Assert.True(DeleteAllData.IsTooWide(toRoot + Path.DirectorySeparatorChar));
            Assert.True(DeleteAllData.IsTooWide(aboveHome));
            // This is home itself with the link in the middle of the path, so looking only at the
            // last folder for a link would miss it.
            Assert.True(DeleteAllData.IsTooWide(Path.Combine(aboveHome, Path.GetFileName(home))));
            Assert.True(DeleteAllData.IsTooWide(relative));
            // Stepping into plain and out again leads back to the link to the root, so the dots
            // have to be worked out as well as the link.
            Assert.True(DeleteAllData.IsTooWide(Path.Combine(sandbox, "plain", "..", "root")));
            Assert.False(DeleteAllData.IsTooWide(Path.Combine(sandbox, "plain")));
            // Passing through a link to the root is not wrong in itself: what counts is where the
            // path ends, here a folder that is neither home nor above it.
            Assert.False(DeleteAllData.IsTooWide(Path.Combine(toRoot, "tmp", "sk-data")));
        }
        finally
        {
            RemoveSandbox(sandbox);
        }
    }

    /// <summary>Removes the links first, each on its own, so that nothing they point at can be touched.</summary>
    static void RemoveSandbox(string sandbox)
    {
        // Looks only at the top level, so a caller must create its links directly in the sandbox.
        foreach (var entry in new DirectoryInfo(sandbox).EnumerateFileSystemInfos())
            if (entry.LinkTarget != null) File.Delete(entry.FullName);
        Directory.Delete(sandbox, recursive: true);
    }

    /// <summary>A file that cannot be deleted ends the erase there, with one line in the log; the main menu still
    /// loads afresh three seconds later and the game goes on.</summary>
    [UndeletableFileFact]
    public void An_erase_that_meets_a_file_it_cannot_delete_stops_with_one_line_and_the_menu_still_reloads()
    {
        using var run = new MenuRun();
        var file = Path.Combine(run.dataFolder, "locked", "keep.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "mine");
        // The lock is released in the finally block, which runs before the run declared outside
        // the try is disposed.
        UndeletableFile.Lock(file);
        try
        {
            // The object is kept because the reloaded menu has the same scene name; only a
            // different object proves the reload.
            var before = run.engine.Scenes.activeScene;
            DeleteAllData.instance.DeleteAllDataNow();
            Assert.True(File.Exists(file));
            Assert.Single(run.engine.Log.Lines, l => l.StartsWith("Erasing stopped at an error: ", StringComparison.Ordinal));

            // Three seconds at 60 frames each, and ten frames to spare for the load.
            run.Frames(3 * 60 + 10);
            Assert.NotSame(before, run.engine.Scenes.activeScene);
            Assert.Equal("__MainMenu", run.scene);
            run.PassTitle();
            Assert.NotNull(run.focused);
            // Asked again after the reload, to show that the failed erase was neither repeated nor
            // logged twice.
            Assert.Single(run.engine.Log.Lines, l => l.StartsWith("Erasing stopped", StringComparison.Ordinal));
        }
        finally
        {
            UndeletableFile.Unlock(file);
        }
    }

    [Fact]
    public void Links_in_the_data_folder_are_removed_and_what_they_point_at_is_left_alone()
    {
        var outside = Path.Combine(Path.GetTempPath(), "sk-outside-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(outside, "photos"));
        File.WriteAllText(Path.Combine(outside, "photos", "a.png"), "x");
        File.WriteAllText(Path.Combine(outside, "notes.txt"), "y");
        try
        {
            using var run = new MenuRun();
            Directory.CreateSymbolicLink(Path.Combine(run.dataFolder, "linked_folder"), Path.Combine(outside, "photos"));
            File.CreateSymbolicLink(Path.Combine(run.dataFolder, "linked_file.txt"), Path.Combine(outside, "notes.txt"));
            Directory.CreateDirectory(Path.Combine(run.dataFolder, "SaveData", "inner"));
            // This link sits two levels down and points at the whole outside folder, so an erase
            // that checked for links only at the top would follow it to both files.
            Directory.CreateSymbolicLink(Path.Combine(run.dataFolder, "SaveData", "inner", "deep_link"), outside);

            DeleteAllData.instance.DeleteAllDataNow();

            // The data folder itself has to remain, since listing a missing folder would throw.
            Assert.Empty(Directory.GetFileSystemEntries(run.dataFolder));
            Assert.True(File.Exists(Path.Combine(outside, "photos", "a.png")));
            Assert.True(File.Exists(Path.Combine(outside, "notes.txt")));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }
}
