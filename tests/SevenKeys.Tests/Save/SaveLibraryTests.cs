/*
 * Tests SaveLibrary on real files: the paths it builds, how one save replaces another, and what
 * happens when a record or the file system stands in the way. A save goes through a neighbouring
 * file with .tmp added to its name, so many tests check that this file is gone afterwards and that
 * the previous save survives a failure. Failures take two routes: a record that cannot be written
 * is logged and Save returns, while folder and file errors are thrown to the caller. The last test
 * covers the choice of the default folder, with the environment passed in as a function.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class SaveLibraryTests : IDisposable
{
    /// <summary>
    /// Relative to the save folder, and the same file that SaveFile gives as a full path, so the
    /// two must change together. It is also the file of SavedValues.DeathCount, which the leftover
    /// file test relies on.
    /// </summary>
    const string IDENTIFIER = "SaveData/SV10000.sl";

    readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    string SaveFile => Path.Combine(folder.Path, "SaveData", "SV10000.sl");

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyIdentifierIsRefused(string identifier)
    {
        Assert.Throws<ArgumentException>(() => folder.Saves.Save(identifier, new SaveObject()));
        // ThrowsAny lets Load and Exists throw a subclass such as ArgumentNullException, whereas
        // Throws above demands exactly ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => folder.Saves.Load(identifier));
        Assert.ThrowsAny<ArgumentException>(() => folder.Saves.Exists(identifier));
    }

    [Fact]
    public void FullPathJoinsTheFolderAndTheIdentifierAndKeepsAbsolutePaths()
    {
        // The parts are joined with a forward slash on each platform, not with the system's own
        // separator.
        Assert.Equal(folder.Path + "/" + IDENTIFIER, folder.Saves.FullPath(IDENTIFIER));
        string absolute = Path.Combine(folder.Path, "elsewhere.sl");
        Assert.Equal(absolute, folder.Saves.FullPath(absolute));
    }

    [Fact]
    public void SaveCreatesTheFoldersAndLoadReadsTheRecordBack()
    {
        var record = new SaveObject { deathCount = 41, colorAlpha = 0.9f };
        folder.Saves.Save("SaveData/deeper/still/SV10000.sl", record);
        TestRecords.AssertSameMembers(record, folder.Saves.Load("SaveData/deeper/still/SV10000.sl"));
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void SaveReplacesTheFileAndLeavesNoTemporaryFile()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 1 });
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 2 });
        Assert.Equal(2, folder.Saves.Load(IDENTIFIER).deathCount);
        // Listing the whole folder catches a leftover under any name, not just .tmp.
        Assert.Equal([SaveFile], Directory.GetFiles(Path.GetDirectoryName(SaveFile)));
    }

    [Fact]
    public void ExistsSeesFilesAndFolders()
    {
        Assert.False(folder.Saves.Exists(IDENTIFIER));
        // This makes a folder with the save file's own name, and SaveData above it, so the next
        // check shows that a folder there counts as existing.
        Directory.CreateDirectory(SaveFile);
        Assert.True(folder.Saves.Exists(IDENTIFIER));
        Assert.True(folder.Saves.Exists("SaveData"));
    }

    [Fact]
    public void LoadOfAMissingFileLogsAWarningAndReturnsNothing()
    {
        Assert.Null(folder.Saves.Load(IDENTIFIER));
        string line = Assert.Single(folder.Log.Lines);
        Assert.Contains("Warning", line);
        Assert.Contains(SaveFile, line);
    }

    [Fact]
    public void LeftoverTemporaryFileDoesNotCountAsTheSaveAndIsReplacedByTheNextSave()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SaveFile));
        // Stands for a save that was interrupted before its temporary file took the final name.
        File.WriteAllBytes(SaveFile + ".tmp", [1, 2, 3]);
        Assert.False(folder.Saves.Exists(IDENTIFIER));

        var counter = new SaveObject();
        // With no finished save present, this Load takes the first-start path and writes the
        // default, 0, before the next save stores 5.
        SavedValues.DeathCount.Load(folder.Saves, counter);
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 5 });

        Assert.Equal(5, folder.Saves.Load(IDENTIFIER).deathCount);
        Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    [Fact]
    public void FailedWriteKeepsThePreviousFileWhole()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 9 });
        byte[] before = File.ReadAllBytes(SaveFile);

        // The lone surrogate sits in the last of the 150 members, so a writer working directly on
        // the save file would already have overwritten most of the old record before failing.
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 10, isBridgeUnlocked_FileName = "\uDC00" });

        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        Assert.False(File.Exists(SaveFile + ".tmp"));
        Assert.True(folder.Log.Contains("Cannot write save file " + SaveFile));
        Assert.Equal(9, folder.Saves.Load(IDENTIFIER).deathCount);
    }

    [Fact]
    public void FailedFirstWriteLeavesNoFile()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount_FileName = "\uD800" });
        Assert.False(folder.Saves.Exists(IDENTIFIER));
        // The folder itself must exist even though the write failed, since GetFiles throws for a
        // missing folder.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SaveFile)));
    }

    public enum Obstacle { FileWhereTheFolderGoes, FolderAtTheTemporaryName, FolderAtTheSaveFile }

    /// <summary>Errors of the file system reach the caller as they are, for the engine to log once with the component
    /// that was saving; the library adds no line of its own, and leaves no temporary file behind.</summary>
    [Theory]
    [InlineData(Obstacle.FileWhereTheFolderGoes)]
    [InlineData(Obstacle.FolderAtTheTemporaryName)]
    [InlineData(Obstacle.FolderAtTheSaveFile)]
    public void FolderOrFileThatCannotBeCreatedIsThrownToTheCallerAsItIs(Obstacle obstacle)
    {
        switch (obstacle)
        {
            case Obstacle.FileWhereTheFolderGoes:
                File.WriteAllText(Path.Combine(folder.Path, "SaveData"), "a file where the folder goes");
                break;
            case Obstacle.FolderAtTheTemporaryName:
                // The subfolder keeps this directory from being empty, so a plain delete cannot
                // clear it out of the way.
                Directory.CreateDirectory(Path.Combine(SaveFile + ".tmp", "occupied"));
                break;
            case Obstacle.FolderAtTheSaveFile:
                // Here the temporary file can be written and only the move to the final name
                // fails. That leaves something to clean up, which the last assertion checks.
                Directory.CreateDirectory(Path.Combine(SaveFile, "occupied"));
                break;
        }

        var e = Record.Exception(() => folder.Saves.Save(IDENTIFIER, new SaveObject()));

        // The exception type depends on the obstacle and the platform. If nothing was thrown, e is
        // null, matches neither type and fails here too.
        Assert.True(e is IOException or UnauthorizedAccessException, e?.ToString());
        Assert.Empty(folder.Log.Lines);
        if (obstacle == Obstacle.FolderAtTheSaveFile) Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    [Fact]
    public void AStaleTemporaryFileOrALinkInItsPlaceIsReplacedAndNothingIsWrittenOutsideTheSaveFolder()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 1 });
        string outside = Path.Combine(folder.Path, "outside.txt");
        File.WriteAllText(outside, "not a save");
        // Opening the temporary name for writing would follow this link and overwrite outside.txt,
        // so the save must remove the link first.
        File.CreateSymbolicLink(SaveFile + ".tmp", outside);

        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 2 });

        Assert.Equal("not a save", File.ReadAllText(outside));
        Assert.Equal(2, folder.Saves.Load(IDENTIFIER).deathCount);
        // LinkTarget examines the link itself, so one left behind is noticed whatever it points
        // to.
        Assert.False(File.Exists(SaveFile + ".tmp") || new FileInfo(SaveFile + ".tmp").LinkTarget != null);

        // With 8000 extra characters the stale file is longer than a record of about 4 KB, so
        // reusing it without truncation would leave old bytes after the new ones.
        File.WriteAllText(SaveFile + ".tmp", "stale bytes from an interrupted save, longer than a record would be " + new string('x', 8000));
        folder.Saves.Save(IDENTIFIER, new SaveObject { deathCount = 3 });
        Assert.Equal(3, folder.Saves.Load(IDENTIFIER).deathCount);
        // Warnings are tolerated here; any other line fails the test.
        Assert.DoesNotContain(folder.Log.Lines, l => !l.StartsWith("Warning", StringComparison.Ordinal));
    }

    [Fact]
    public void FlushingTheFolderReachesTheDisk()
    {
        Assert.True(FolderFlush.Flush(folder.Path));
        // On Windows the result is true even for a missing folder, so it does not prove that the
        // folder exists.
        Assert.Equal(OperatingSystem.IsWindows(), FolderFlush.Flush(Path.Combine(folder.Path, "missing")));
    }

    [Fact]
    public void FileThatCannotBeOpenedLoadsAsNothing()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject());
        // FileShare.None refuses other handles, and the using declaration holds the file open
        // until both assertions have run.
        using var locked = new FileStream(SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Null(folder.Saves.Load(IDENTIFIER));
        Assert.True(folder.Log.Contains("Cannot open save file"));
    }

    /// <summary>The saves go under an absolute folder or nowhere: never a relative one, which would put them wherever
    /// the game is started.</summary>
    [Theory]
    [InlineData("/data/home", "/anywhere", "/data/home/SevenKeys", null)]
    [InlineData("relative/ignored", "{home}", "{home}/.local/share/SevenKeys", null)]
    [InlineData("", "{home}", "{home}/.local/share/SevenKeys", null)]
    [InlineData(null, null, null, "HOME is not set and XDG_DATA_HOME is not an absolute path")]
    [InlineData("", "", null, "HOME is not set and XDG_DATA_HOME is not an absolute path")]
    [InlineData("data", "here", null, "HOME is not an absolute path (\"here\") and XDG_DATA_HOME is not an absolute path")]
    [InlineData(null, "/no/such/home", null, "HOME names no folder (\"/no/such/home\") and XDG_DATA_HOME is not an absolute path")]
    public void DefaultFolderOnLinuxIsAbsoluteOrNone(string dataHome, string home, string expected, string problem)
    {
        // On other systems the cases pass without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Attribute arguments must be constants, so {home} stands for the temporary folder until
        // now. It has to be a real one, because a HOME that names no folder is refused, as the
        // "/no/such/home" case shows.
        home = home?.Replace("{home}", folder.Path);
        expected = expected?.Replace("{home}", folder.Path);
        // A dictionary replaces the real environment, which is shared by the whole process and
        // could disturb tests running in parallel.
        var variables = new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = home };

        string found = SaveLibrary.FindDefaultPersistentDataFolder(n => variables.GetValueOrDefault(n), out string why);

        Assert.Equal(expected, found);
        // Each case expects either a folder or a reason, with the other one null.
        Assert.Equal(problem, why);
    }
}
