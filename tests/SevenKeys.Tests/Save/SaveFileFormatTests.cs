/*
 * Pins down the bytes that BinarySaveSerializer writes for a SaveObject and the record it reads
 * back. Some tests send a record through both directions, others look for exact byte sequences in
 * the output, and one gives the bytes to NrbfDecoder so that a reader independent of the game
 * judges the format. SaveTable supplies the expected member order and file names. Serialize does
 * not throw when it fails, so the failure tests look at the Failed flag and the log.
 */
using System.Buffers.Binary;
using System.Formats.Nrbf;
using System.Text;
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class SaveFileFormatTests
{
    public static TheoryData<string> Records => ["fresh", "all changed", "random 1", "random 2", "random 3"];

    /// <summary>
    /// Names other than the first two must be "random " and a number: "random 2" is cut after the
    /// space and 2 is passed to TestRecords.Random.
    /// </summary>
    static SaveObject RecordNamed(string name) => name switch
    {
        "fresh" => new SaveObject(),
        "all changed" => TestRecords.AllMembersChanged(),
        _ => TestRecords.Random(int.Parse(name["random ".Length..])),
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void RecordReadBackEqualsTheRecordWritten(string recordName)
    {
        SaveObject written = RecordNamed(recordName);
        var log = new DebugLog();
        var serializer = new BinarySaveSerializer(log);
        using var stream = new MemoryStream();

        serializer.Serialize(written, stream);
        // Writing leaves the position at the end of the stream, where there would be nothing to
        // read.
        stream.Position = 0;
        SaveObject read = serializer.Deserialize(stream);

        TestRecords.AssertSameMembers(written, read);
        Assert.False(serializer.Failed);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void FileStartsWithTheStreamHeaderAndTheLibraryRecord()
    {
        byte[] bytes = TestRecords.Serialize(new SaveObject());
        // In the NRBF format these 17 bytes are record type 0 and four little-endian integers:
        // root id 1, header id -1 and version 1.0.
        byte[] header = [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal(header, bytes[..17]);
        Assert.Equal(12, bytes[17]);
        Assert.Equal(2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(18)));
        Assert.Equal(11, bytes[^1]);
    }

    [Fact]
    public void FullSaveFileIsAboutFourKilobytes()
    {
        int length = TestRecords.Serialize(new SaveObject()).Length;
        Assert.InRange(length, 3800, 4600);
    }

    [Fact]
    public void FileNamesAreStringRecordsNumberedFromThreeInMemberOrder()
    {
        byte[] bytes = TestRecords.Serialize(new SaveObject());
        int previous = -1;
        for (int i = 0; i < SaveTable.Rows.Length; i++)
        {
            string fileName = SaveTable.Rows[i].FileName;
            // A string record is type 6, a four-byte id, a length and the text. The first is 6, 3,
            // 0, 0, 0, 10, "SV10000.sl"; ids 1 and 2 are already taken by the root object and the
            // library.
            byte[] record = [6, .. BitConverter.GetBytes(3 + i), (byte)fileName.Length, .. Encoding.UTF8.GetBytes(fileName)];
            int at = SaveFileLayout.IndexOf(bytes, record);
            // As previous starts at -1, this fails both when a record is missing (-1) and when it
            // is out of order.
            Assert.True(at > previous, $"string record {3 + i} for {fileName}");
            previous = at;
        }
    }

    [Fact]
    public void AbsentFileNameIsTheNullRecordAndTakesNoObjectId()
    {
        var record = new SaveObject { deathCount_FileName = null };
        byte[] bytes = TestRecords.Serialize(record);
        var layout = new SaveFileLayout();
        // The layout is worked out from a fresh record but still fits, because the null only
        // changes bytes from this position onward.
        Assert.Equal(10, bytes[layout.FirstStringRecord]);
        // SV10001.sl now gets id 3, which would have been 4 had the null used one up.
        byte[] next = [6, 3, 0, 0, 0, 10, .. "SV10001.sl"u8];
        Assert.True(SaveFileLayout.IndexOf(bytes, next) > 0);
    }

    [Fact]
    public void StandardDecoderReadsTheSaveObjectClassWithAllMembersAndValues()
    {
        SaveObject written = TestRecords.Random(7);
        byte[] bytes = TestRecords.Serialize(written);

        ClassRecord root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(new MemoryStream(bytes)));

        Assert.Equal("SaveObject", root.TypeName.FullName);
        // The assembly's full name is stored in each file, so renaming the assembly or changing
        // its version changes the bytes written.
        Assert.Equal(typeof(SaveObject).Assembly.FullName, root.TypeName.AssemblyName.FullName);
        Assert.Equal(SaveTable.MemberNames, root.MemberNames);
        foreach (var field in TestRecords.Fields)
        {
            // The value's runtime type selects the decoder call. A null string matches none of the
            // typed arms and falls through to GetString.
            object decoded = field.GetValue(written) switch
            {
                bool => root.GetBoolean(field.Name),
                int => root.GetInt32(field.Name),
                float => root.GetSingle(field.Name),
                _ => root.GetString(field.Name),
            };
            Assert.Equal(field.GetValue(written), decoded);
        }
    }

    [Fact]
    public void WriteFailureIsLoggedAndNotThrown()
    {
        var log = new DebugLog();
        var serializer = new BinarySaveSerializer(log) { SourceName = "SaveData/SV10003.sl" };
        // A stream that is not writable refuses the write whatever its size.
        using var readOnly = new MemoryStream(new byte[16], writable: false);

        serializer.Serialize(new SaveObject(), readOnly);

        Assert.True(serializer.Failed);
        Assert.Contains("SaveData/SV10003.sl", Assert.Single(log.Lines));
    }

    [Fact]
    public void FileNameThatIsNotTextFailsTheWriteInsteadOfWritingGarbage()
    {
        var log = new DebugLog();
        var serializer = new BinarySaveSerializer(log);
        // A lone surrogate has no UTF-8 form. The usual .NET encoding would quietly put a
        // replacement character in its place, so the writer has to refuse it.
        serializer.Serialize(new SaveObject { isBoxBroken_FileName = "\uD800" }, new MemoryStream());
        Assert.True(serializer.Failed);
        Assert.Single(log.Lines);
    }
}
