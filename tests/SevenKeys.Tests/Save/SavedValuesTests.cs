/*
 * Tests the SavedValues descriptors in memory, without touching a file. Each descriptor ties a
 * value member of SaveObject to its default and file name members, and the tests check those ties
 * against SaveTable, then the paths, the stage lookup, copying and typed access built on them.
 * Descriptors take the record as an argument to each call, so the tests can pass records with
 * altered companion members and see which one was used.
 */
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class SavedValuesTests
{
    [Fact]
    public void DescriptorsCoverTheFiftyValuesWithTheirCompanionMembers()
    {
        // Comparing whole sequences checks count and order together, and rules out the missing or
        // repeated names that would make Single throw below.
        Assert.Equal(SaveTable.Rows.Select(r => r.Value), SavedValues.All.Select(v => v.ValueMemberName));
        foreach (SaveTable.Row row in SaveTable.Rows)
        {
            SavedValue value = SavedValues.All.Single(v => v.ValueMemberName == row.Value);
            Assert.Equal(row.DefaultMember, value.DefaultMemberName);
            Assert.Equal(row.FileNameMember, value.FileNameMemberName);
            Assert.Equal(row.Type, value.ValueType);
            Assert.Equal(row.FileName, value.FileName(new SaveObject()));
        }
    }

    [Theory]
    [InlineData("didFinishGame", "SaveData/SV10047.sl")]
    [InlineData("isBoxBroken", "SaveData/SV10048.sl")]
    [InlineData("isPrincessDoorOpened", "SaveData/SV10049.sl")]
    [InlineData("hasForestKey", "SaveData/SV10005.sl")]
    [InlineData("hasPoisonKey", "SaveData/SV10006.sl")]
    [InlineData("hasFrozenKey", "SaveData/SV10007.sl")]
    [InlineData("hasRustedKey", "SaveData/SV10011.sl")]
    [InlineData("deathCount", "SaveData/SV10000.sl")]
    [InlineData("isBridgeUnlocked", "SaveData/SV10046.sl")]
    public void FilePathIsTheSaveFolderAndTheRecordsFileName(string valueMember, string expected)
    {
        SavedValue value = SavedValues.All.Single(v => v.ValueMemberName == valueMember);
        Assert.Equal(expected, value.FilePath(new SaveObject()));
    }

    [Fact]
    public void FilePathFollowsTheFileNameMemberOfTheGivenRecord()
    {
        // Only the file name comes from the record; the SaveData prefix stays. The odd spelling of
        // the member is its real name.
        var record = new SaveObject { hasFronzeKey_FileName = "elsewhere.sl" };
        Assert.Equal("SaveData/elsewhere.sl", SavedValues.HasFrozenKey.FilePath(record));
    }

    [Fact]
    public void StageLookupGivesTheFlagOfEachStageOfEachChapter()
    {
        // Covers all 30 flags; chapter 2, stage 3 must give is23Unlocked.
        for (int chapter = 1; chapter <= 5; chapter++)
            for (int stage = 1; stage <= 6; stage++)
                Assert.Equal($"is{chapter}{stage}Unlocked", SavedValues.ForStage(chapter, stage).ValueMemberName);
        // The lookup hands out the same descriptor objects as the named members, not equal copies,
        // so they can be compared by reference.
        Assert.Same(SavedValues.Is11Unlocked, SavedValues.ForStage(1, 1));
        Assert.Same(SavedValues.Is56Unlocked, SavedValues.ForStage(5, 6));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 1)]
    [InlineData(1, 0)]
    [InlineData(1, 7)]
    public void StageLookupHasNoFlagOutsideTheChapterTable(int chapter, int stage)
    {
        // Each case is one step outside a single bound. Stage 7 of chapter 1 must give null and
        // not run on into is21Unlocked, and callers have to allow for that null.
        Assert.Null(SavedValues.ForStage(chapter, stage));
    }

    [Fact]
    public void CopyValueMovesOnlyTheOneValue()
    {
        SaveObject from = TestRecords.AllMembersChanged();
        var to = new SaveObject();
        SavedValues.HasFrozenKey.CopyValue(from, to);
        Assert.True(to.hasFrozenKey);
        // The source differs in its other members as well, so any extra member copied along would
        // appear in this list.
        Assert.Equal(["hasFrozenKey"], TestRecords.DifferingMembers(to, new SaveObject()));
    }

    [Fact]
    public void SetValueFromDefaultUsesTheRecordsOwnDefaultMember()
    {
        // Both defaults are changed from the game's own, false and 0.35, so the results below can
        // only have come from this record.
        var record = new SaveObject { is23_DefaultValue = true, colorAlpha_DefaultValue = 0.8f };
        SavedValues.Is23Unlocked.SetValueFromDefault(record);
        SavedValues.ColorAlpha.SetValueFromDefault(record);
        Assert.True(record.is23Unlocked);
        Assert.Equal(0.8f, record.colorAlpha);
    }

    [Fact]
    public void TypedAccessReadsAndWritesTheValueMember()
    {
        var record = new SaveObject();
        SavedValues.DeathCount.SetInt(record, 7);
        SavedValues.ColorAlpha.SetFloat(record, 0.5f);
        SavedValues.Is11Unlocked.SetBool(record, true);
        // Reading the fields directly checks the setters on their own, before the getters are
        // used.
        Assert.Equal((7, 0.5f, true), (record.deathCount, record.colorAlpha, record.is11Unlocked));
        Assert.Equal(7, SavedValues.DeathCount.GetInt(record));
        Assert.Equal(0.5f, SavedValues.ColorAlpha.GetFloat(record));
        Assert.True(SavedValues.Is11Unlocked.GetBool(record));
    }

    [Fact]
    public void TypedAccessOfTheWrongTypeIsRefused()
    {
        var record = new SaveObject();
        // A mismatched type throws and is not converted, so the int 0 is never read as false. The
        // next line shows the same for a setter.
        Assert.Throws<InvalidOperationException>(() => SavedValues.DeathCount.GetBool(record));
        Assert.Throws<InvalidOperationException>(() => SavedValues.IsMusicEnabled.SetFloat(record, 1f));
    }
}
