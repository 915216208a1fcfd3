/*
 * Compares SaveObject and its SaveObjectMember table with the independent list in SaveTable:
 * member order, stored types, and the state of a newly built record. Reordering, renaming or
 * retyping a member on one side only makes these tests fail.
 */
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class SaveObjectTests
{
    [Fact]
    public void MemberTableListsTheRecordMembersInTheOrderOfTheSaveFiles()
    {
        Assert.Equal(SaveTable.MemberNames, SaveObjectMember.All.Select(m => m.name));
    }

    [Fact]
    public void MemberTableStoresEachMemberWithItsType()
    {
        foreach (SaveTable.Row row in SaveTable.Rows)
        {
            // Types other than int and float fall through to Boolean, so a row of a new type needs
            // its own branch.
            var expected = row.Type == typeof(int) ? NrbfPrimitiveType.Int32
                : row.Type == typeof(float) ? NrbfPrimitiveType.Single
                : NrbfPrimitiveType.Boolean;
            Assert.Equal(expected, Member(row.Value).primitiveType);
            Assert.Equal(expected, Member(row.DefaultMember).primitiveType);
            Assert.Equal(NrbfBinaryType.Primitive, Member(row.Value).binaryType);
            Assert.Equal(NrbfBinaryType.String, Member(row.FileNameMember).binaryType);
        }
    }

    [Fact]
    public void ConstructorSetsDefaultsAndFileNamesAndLeavesValuesAtZero()
    {
        var record = new SaveObject();
        foreach (SaveTable.Row row in SaveTable.Rows)
        {
            Assert.Equal(row.Default, Member(row.DefaultMember).field.GetValue(record));
            Assert.Equal(row.FileName, Member(row.FileNameMember).field.GetValue(record));
            // CreateInstance gives the type's zero value. isMusicEnabled is therefore false at
            // first although its default is true, until a load applies it.
            Assert.Equal(Activator.CreateInstance(row.Type), Member(row.Value).field.GetValue(record));
        }
        Assert.Equal(0.35f, record.colorAlpha_DefaultValue);
    }

    /// <summary>
    /// Single throws if the name is missing or listed twice.
    /// </summary>
    static SaveObjectMember Member(string name) => SaveObjectMember.All.Single(m => m.name == name);
}
