using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class SaveLibraryTests : IDisposable
{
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
        Assert.ThrowsAny<ArgumentException>(() => folder.Saves.Load(identifier));
        Assert.ThrowsAny<ArgumentException>(() => folder.Saves.Exists(identifier));
    }

    [Fact]
    public void FullPathJoinsTheFolderAndTheIdentifierAndKeepsAbsolutePaths()
    {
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
        Assert.Equal([SaveFile], Directory.GetFiles(Path.GetDirectoryName(SaveFile)));
    }

    [Fact]
    public void ExistsSeesFilesAndFolders()
    {
        Assert.False(folder.Saves.Exists(IDENTIFIER));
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
        File.WriteAllBytes(SaveFile + ".tmp", [1, 2, 3]);
        Assert.False(folder.Saves.Exists(IDENTIFIER));

        var counter = new SaveObject();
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
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(SaveFile)));
    }

    [Fact]
    public void FolderThatCannotBeCreatedIsLoggedAndThrown()
    {
        File.WriteAllText(Path.Combine(folder.Path, "SaveData"), "a file where the folder goes");
        Assert.ThrowsAny<IOException>(() => folder.Saves.Save(IDENTIFIER, new SaveObject()));
        Assert.True(folder.Log.Contains("Cannot create save folder"));
    }

    [Fact]
    public void FileThatCannotBeCreatedIsLoggedAndThrown()
    {
        Directory.CreateDirectory(SaveFile + ".tmp");
        Assert.ThrowsAny<Exception>(() => folder.Saves.Save(IDENTIFIER, new SaveObject()));
        Assert.True(folder.Log.Contains("Cannot create save file " + SaveFile));
    }

    [Fact]
    public void FileThatCannotBeReplacedIsLoggedAndThrownAndTheTemporaryFileRemoved()
    {
        Directory.CreateDirectory(Path.Combine(SaveFile, "occupied"));
        Assert.ThrowsAny<IOException>(() => folder.Saves.Save(IDENTIFIER, new SaveObject()));
        Assert.True(folder.Log.Contains("Cannot create save file " + SaveFile));
        Assert.False(File.Exists(SaveFile + ".tmp"));
    }

    [Fact]
    public void FileThatCannotBeOpenedLoadsAsNothing()
    {
        folder.Saves.Save(IDENTIFIER, new SaveObject());
        using var locked = new FileStream(SaveFile, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

        Assert.Null(folder.Saves.Load(IDENTIFIER));
        Assert.True(folder.Log.Contains("Cannot open save file"));
    }

    [Theory]
    [InlineData("/data/home", "/data/home/SevenKeys")]
    [InlineData("relative/ignored", null)]
    [InlineData("", null)]
    public void DefaultFolderOnLinuxFollowsXdgDataHome(string dataHome, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        string was = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
            expected ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "SevenKeys");
            Assert.Equal(expected, SaveLibrary.DefaultPersistentDataFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", was);
        }
    }
}
