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
        Assert.True(DeleteAllData.IsTooWide(home + Path.DirectorySeparatorChar));
        Assert.True(DeleteAllData.IsTooWide(Path.GetDirectoryName(home)));
        Assert.False(DeleteAllData.IsTooWide(Path.Combine(home, ".local", "share", "SevenKeys")));
        Assert.False(DeleteAllData.IsTooWide(home + "Other"));
    }

    [Fact]
    public void Erasing_a_data_folder_that_is_the_home_folder_deletes_nothing_and_says_why()
    {
        var fakeHome = Path.Combine(Path.GetTempPath(), "sk-home-" + Guid.NewGuid().ToString("N"));
        var before = Environment.GetEnvironmentVariable("HOME");
        Environment.SetEnvironmentVariable("HOME", fakeHome);
        try
        {
            using var run = new MenuRun(folder: fakeHome);
            File.WriteAllText(Path.Combine(fakeHome, "letter.txt"), "mine");
            DeleteAllData.instance.DeleteAllDataNow();
            Assert.True(File.Exists(Path.Combine(fakeHome, "letter.txt")));
            Assert.True(Directory.Exists(Path.Combine(fakeHome, "SaveData")));
            Assert.Contains(run.engine.Log.Lines, l => l.StartsWith("Not erasing", StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable("HOME", before);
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
            Directory.CreateSymbolicLink(Path.Combine(run.dataFolder, "SaveData", "inner", "deep_link"), outside);

            DeleteAllData.instance.DeleteAllDataNow();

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
