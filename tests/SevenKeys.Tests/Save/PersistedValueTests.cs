/*
 * Exercises the load and save cycle of single persisted values against real files. Each test
 * drives a SavedValue descriptor, which moves one member between a SaveObject and that value's own
 * file through folder.Saves, and then examines the record, the file on disk or the lines in
 * folder.Log. Expected names and defaults come from SaveTable, while TestRecords supplies a record
 * whose members differ from a fresh one. xUnit builds a new instance of the class for each test
 * case, so each one starts with its own TempSaveFolder and releases it in Dispose.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class PersistedValueTests : IDisposable
{
    readonly TempSaveFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void FreshInstallationLoadsEveryDefaultAndWritesItsFile()
    {
        foreach (SaveTable.Row row in SaveTable.Rows)
        {
            // A new SaveObject holds zero in its value members, not the defaults, so the value
            // checked below must have been put there by Load. For isMusicEnabled it goes from
            // false to true.
            SavedValue value = SavedValues.All.Single(v => v.ValueMemberName == row.Value);
            var so = new SaveObject();
            value.Load(folder.Saves, so);
            Assert.True(File.Exists(Path.Combine(folder.Path, "SaveData", row.FileName)), row.FileName);
            Assert.Equal(row.Default, typeof(SaveObject).GetField(row.Value).GetValue(so));
        }
        // One file for each row: a smaller count would mean two values share a file, a larger one
        // that something else was left in the folder.
        Assert.Equal(50, Directory.GetFiles(Path.Combine(folder.Path, "SaveData")).Length);
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void FreshInstallationUnlocksOnlyTheFirstStageOfEachChapter()
    {
        for (int chapter = 1; chapter <= 5; chapter++)
            for (int stage = 1; stage <= 6; stage++)
            {
                // The flag is false in a new record, so a true result for stage 1 can only come
                // from the default that Load applies.
                var so = new SaveObject();
                SavedValue flag = SavedValues.ForStage(chapter, stage);
                flag.Load(folder.Saves, so);
                Assert.Equal(stage == 1, flag.GetBool(so));
            }
    }

    [Fact]
    public void EveryStoredValueLoadsBackIntoAnotherRecord()
    {
        SaveObject stored = TestRecords.AllMembersChanged();
        foreach (SavedValue value in SavedValues.All)
        {
            var member = typeof(SaveObject).GetField(value.ValueMemberName);
            var writer = new SaveObject();
            // Only the member under test is copied into the writer. Its other members stay as
            // constructed, so the file differs from a fresh record in one place.
            member.SetValue(writer, member.GetValue(stored));
            value.Save(folder.Saves, writer);

            var reader = new SaveObject();
            value.Load(folder.Saves, reader);
            Assert.Equal(member.GetValue(stored), member.GetValue(reader));
            Assert.Equal([value.ValueMemberName], TestRecords.DifferingMembers(reader, new SaveObject()));
        }
        Assert.Empty(folder.Log.Lines);
    }

    [Fact]
    public void FileWrittenByAnotherKindOfComponentLoadsOnlyTheOneValue()
    {
        SaveObject other = TestRecords.AllMembersChanged();
        foreach (SavedValue value in SavedValues.All)
        {
            // The path is taken from a fresh record because FilePath follows the file name member
            // of the record it is given. The file then holds a changed value for the other members
            // too, and Load must pick out just its own.
            folder.Saves.Save(value.FilePath(new SaveObject()), other);

            var so = new SaveObject();
            value.Load(folder.Saves, so);
            var member = typeof(SaveObject).GetField(value.ValueMemberName);
            Assert.Equal(member.GetValue(other), member.GetValue(so));
            Assert.Equal([value.ValueMemberName], TestRecords.DifferingMembers(so, new SaveObject()));
        }
    }

    [Fact]
    public void LiveComponentKeepsItsValueUntilItLoadsAgain()
    {
        // Two records stand for two live components that use the same file. The first Load creates
        // it with the default, false, and the second reads it.
        var picker = new SaveObject();
        var gallery = new SaveObject();
        SavedValues.HasRoyalKey.Load(folder.Saves, picker);
        SavedValues.HasRoyalKey.Load(folder.Saves, gallery);

        picker.hasRoyalKey = true;
        SavedValues.HasRoyalKey.Save(folder.Saves, picker);
        // Saving reaches the file but not records already loaded, so the gallery sees the key only
        // after its next Load.
        Assert.False(gallery.hasRoyalKey);

        SavedValues.HasRoyalKey.Load(folder.Saves, gallery);
        Assert.True(gallery.hasRoyalKey);
    }

    [Fact]
    public void StoringWithoutLoadingFirstWritesTheValue()
    {
        var finisher = new SaveObject { didFinishGame = true };
        // No Load has run, so there is no file yet: Save must work without the one that a first
        // Load would have written.
        SavedValues.DidFinishGame.Save(folder.Saves, finisher);

        var reader = new SaveObject();
        SavedValues.DidFinishGame.Load(folder.Saves, reader);
        Assert.True(reader.didFinishGame);
    }

    [Fact]
    public void LoadingAnExistingFileReadsItWithoutRewritingIt()
    {
        var counter = new SaveObject { deathCount = 12 };
        SavedValues.DeathCount.Save(folder.Saves, counter);
        string file = folder.FileOf(SavedValues.DeathCount);
        var written = File.GetLastWriteTimeUtc(file);
        // Moving the time back an hour makes a rewrite visible. Without it, a rewrite within the
        // clock's resolution could leave the same time and the last assertion would pass wrongly.
        File.SetLastWriteTimeUtc(file, written.AddHours(-1));

        var reader = new SaveObject();
        SavedValues.DeathCount.Load(folder.Saves, reader);
        Assert.Equal(12, reader.deathCount);
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(file));
    }

    [Fact]
    public void LoadAndSaveInstallAFreshBinarySerializerWhateverWasSetBefore()
    {
        var counter = new SaveObject { deathCount = 3 };
        folder.Saves.Serializer = new BrokenSerializer();
        SavedValues.DeathCount.Save(folder.Saves, counter);
        Assert.IsType<BinarySaveSerializer>(folder.Saves.Serializer);

        // The broken serializer is put in again because the Save above has already replaced it.
        folder.Saves.Serializer = new BrokenSerializer();
        var reader = new SaveObject();
        SavedValues.DeathCount.Load(folder.Saves, reader);
        Assert.Equal(3, reader.deathCount);
        ISaveSerializer first = folder.Saves.Serializer;
        SavedValues.DeathCount.Load(folder.Saves, reader);
        // Each Load installs another instance, so state such as Failed or SourceName does not
        // carry over from one file to the next.
        Assert.NotSame(first, folder.Saves.Serializer);
    }

    [Fact]
    public void DamagedFileLoadsTheDefaultAndLogsWithoutThrowing()
    {
        string file = folder.FileOf(SavedValues.IsMusicEnabled);
        Directory.CreateDirectory(Path.GetDirectoryName(file));
        // The first two bytes match those of a real save file, but the third is 2 where the header
        // has 0.
        File.WriteAllBytes(file, [0, 1, 2, 3, 4, 5, 6, 7]);

        // The member starts as the opposite of its default, so ending up true shows that Load
        // assigned the default and did not merely leave the record alone.
        var player = new SaveObject { isMusicEnabled = false };
        SavedValues.IsMusicEnabled.Load(folder.Saves, player);

        Assert.True(player.isMusicEnabled);
        Assert.Single(folder.Log.Lines);
        Assert.Contains(file, folder.Log.Lines[0]);
    }

    [Fact]
    public void LoadKeepsTheDefaultWhenTheSaveFolderCannotBeCreated()
    {
        // A plain file with the folder's name keeps SaveData from being created, so Load finds no
        // save and cannot write the default either.
        File.WriteAllText(Path.Combine(folder.Path, "SaveData"), "in the way");
        var changer = new SaveObject();

        SavedValues.ColorAlpha.Load(folder.Saves, changer);

        Assert.Equal(0.35f, changer.colorAlpha);
        var line = Assert.Single(folder.Log.Lines);
        // Only the beginning is compared, since the text after the colon depends on the system's
        // own error message.
        Assert.StartsWith("Cannot save the default of colorAlpha to SaveData/SV10002.sl: ", line);
    }

    [Fact]
    public void SaveHandsFolderErrorsToTheCallerAsTheyAre()
    {
        File.WriteAllText(Path.Combine(folder.Path, "SaveData"), "in the way");
        var counter = new SaveObject { deathCount = 1 };

        // The same obstacle that Load logs and survives is thrown by Save, and the log stays
        // empty. ThrowsAny also accepts subclasses of IOException.
        Assert.ThrowsAny<IOException>(() => SavedValues.DeathCount.Save(folder.Saves, counter));
        Assert.Empty(folder.Log.Lines);
    }

    /// <summary>Writes nothing and reads nothing: any call that relies on it instead of a fresh binary serializer
    /// fails.</summary>
    sealed class BrokenSerializer : ISaveSerializer
    {
        public string SourceName { get; set; }
        public bool Failed => true;
        public void Serialize(SaveObject record, Stream stream) { }
        public SaveObject Deserialize(Stream stream) => null;
    }
}
