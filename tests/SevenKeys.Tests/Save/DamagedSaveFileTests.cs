/*
 * Feeds damaged save files to BinarySaveSerializer and checks that it answers with null and one
 * log line naming the source, and does not throw. The damage is made from one good file, whose
 * SaveFileLayout knows the offsets of the parts to spoil. Some cases cut it short or change chosen
 * bytes, others use random bytes or a stream that fails. One test proves that the undamaged file
 * reads well and that the offsets point where the cases expect.
 */
using SevenKeys.Engine;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

public class DamagedSaveFileTests
{
    const string SOURCE = "/saves/SaveData/SV10000.sl";

    readonly DebugLog log = new();
    readonly BinarySaveSerializer serializer;
    static readonly SaveFileLayout layout = new();

    public DamagedSaveFileTests()
    {
        // SourceName is just the text that log lines must carry; the tests read from memory and
        // open no such path.
        serializer = new BinarySaveSerializer(log) { SourceName = SOURCE };
    }

    [Fact]
    public void EveryCutShortFileReadsAsNothingWithOneLogLine()
    {
        byte[] bytes = TestRecords.Serialize(TestRecords.Random(3));
        // Goes through every length from 0 to one byte short of the whole. The log is cleared each
        // time, so the single line belongs to that length.
        for (int length = 0; length < bytes.Length; length++)
        {
            log.Clear();
            Assert.Null(serializer.Deserialize(new MemoryStream(bytes, 0, length)));
            Assert.True(serializer.Failed);
            Assert.Contains(SOURCE, Assert.Single(log.Lines));
        }
    }

    // The test runner serialises a theory's arguments when it discovers the tests, and a 2 MiB file costs it many
    // seconds at every start; the cases are therefore named, and each file is made when its case runs.
    static readonly (string what, Func<byte[]> file, string complaint)[] Crafted =
    {
        ("another record type first", () => layout.WithByte(0, 7), "record type 7"),
        ("another header id", () => layout.WithByte(5, 0), "header id"),
        ("another library id", () => layout.WithByte(18, 9), "library id 9"),
        ("library name longer than the file", () => layout.Splice(SaveFileLayout.LIBRARY_NAME_PREFIX, 1, 0xFF, 0xFF, 0x7F), "needs"),
        ("another class name", () => Renamed("SaveObject", "SaveObjekt"), "class name \"SaveObjekt\""),
        ("another member list", () => Renamed("isMusicEnabled_", "isMusicDisabled"), "member name"),
        ("another member count", () => layout.WithByte(layout.MemberCount, 149), "member count 149"),
        ("member of another binary type", () => layout.WithByte(layout.BinaryTypes, 1), "binary type"),
        ("member of another primitive type", () => layout.WithByte(layout.PrimitiveTypes, 11), "primitive type 11"),
        ("huge class name length", () => layout.Splice(layout.ClassName, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x07), "needs 2147483647 bytes"),
        ("length prefix of six bytes", () => layout.Splice(layout.ClassName, 1, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01), "longer than 5 bytes"),
        ("negative length", () => layout.Splice(layout.FirstMemberName, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x0F), "length prefix"),
        ("boolean byte other than 0 or 1", () => layout.WithByte(layout.IsMusicEnabledValue, 2), "boolean byte 2"),
        ("string record out of order", () => layout.WithByte(layout.FirstStringRecord + 1, 9), "string object id 9"),
        ("reference in place of a string", () => layout.WithByte(layout.FirstStringRecord, 9), "record type 9"),
        ("string that is not UTF-8", () => layout.WithByte(layout.FirstStringRecord + 6, 0xFF), "not UTF-8"),
        ("no end record", () => layout.WithByte(layout.Bytes.Length - 1, 0), "end record"),
        ("far too large", () => [.. layout.Bytes, .. new byte[2 << 20]], "larger than"),
    };

    /// <summary>
    /// Only the names become theory arguments. The test finds its case by name with Single, so two
    /// cases must not share one.
    /// </summary>
    public static TheoryData<string> CraftedFiles => new(Crafted.Select(c => c.what));

    [Theory]
    [MemberData(nameof(CraftedFiles))]
    public void CraftedFileReadsAsNothingAndSaysWhatIsWrong(string what)
    {
        var (_, file, complaint) = Crafted.Single(c => c.what == what);
        SaveObject read = serializer.Deserialize(new MemoryStream(file()));

        Assert.Null(read);
        string line = Assert.Single(log.Lines);
        Assert.Contains(SOURCE, line);
        // The complaint is a fragment of the log line, which ties each case to its own check: a
        // file refused for another reason fails here.
        Assert.True(line.Contains(complaint, StringComparison.Ordinal), $"{what}: {line}");
    }

    /// <summary>
    /// If the layout's offsets moved, the crafted cases would spoil other bytes than their names
    /// say; this test shows that first.
    /// </summary>
    [Fact]
    public void UndamagedLayoutReadsBackAndPointsAtTheBytesTheCasesDamage()
    {
        byte[] bytes = layout.Bytes;
        Assert.NotNull(serializer.Deserialize(new MemoryStream(bytes)));
        Assert.Empty(log.Lines);
        Assert.Equal((byte)"SaveObject".Length, bytes[layout.ClassName]);
        // The case for a wrong count writes 149 here, one less than the real number.
        Assert.Equal(150, bytes[layout.MemberCount]);
        Assert.Equal((byte)"deathCount".Length, bytes[layout.FirstMemberName]);
        Assert.Equal(0, bytes[layout.BinaryTypes]);
        Assert.Equal(8, bytes[layout.PrimitiveTypes]);
        // Record type 6, then object id 3 as four little-endian bytes, then the text length 10.
        // The crafted cases overwrite offset 0 (type), 1 (id) and 6 (first byte of the text).
        Assert.Equal([6, 3, 0, 0, 0, 10], bytes[layout.FirstStringRecord..(layout.FirstStringRecord + 6)]);
        Assert.Equal((0, 1), (bytes[layout.IsMusicEnabledValue], bytes[layout.IsMusicEnabledValue + 1]));
    }

    [Fact]
    public void HugeLengthPrefixAllocatesNoMoreThanTheFileJustifies()
    {
        // The length is stored in groups of seven bits, lowest first: four bytes of 0xFF give 28
        // set bits and 0x07 adds three more, which makes 2147483647.
        byte[] file = layout.Splice(layout.ClassName, 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x07);
        // A first call outside the measurement takes the one-time costs, such as JIT compilation.
        serializer.Deserialize(new MemoryStream(file));

        long before = GC.GetAllocatedBytesForCurrentThread();
        serializer.Deserialize(new MemoryStream(file));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Reserving the claimed two gigabytes up front would go far beyond this bound of 256 KiB.
        Assert.InRange(allocated, 0, 256 * 1024);
    }

    [Fact]
    public void RandomBytesAndRandomDamageNeverThrow()
    {
        // A fixed seed repeats the same 400 files on each run, so a failure can be reproduced.
        var random = new Random(20240601);
        for (int i = 0; i < 400; i++)
        {
            byte[] file;
            // Even rounds use pure noise of 0 to 5999 bytes, odd rounds a good file with one to
            // three bytes overwritten, which gets further into the reader.
            if (i % 2 == 0)
            {
                file = new byte[random.Next(0, 6000)];
                random.NextBytes(file);
            }
            else
            {
                file = (byte[])layout.Bytes.Clone();
                for (int hits = random.Next(1, 4); hits > 0; hits--)
                    file[random.Next(file.Length)] = (byte)random.Next(256);
            }

            log.Clear();
            SaveObject read = serializer.Deserialize(new MemoryStream(file));
            // A hit can write the value that was already there or change mere data, so a file may
            // still read well. Either outcome is accepted, but null needs exactly one log line and
            // an object none.
            Assert.Equal(read == null ? 1 : 0, log.Lines.Count);
        }
    }

    [Fact]
    public void StreamThatFailsWhileReadingIsLoggedAndNotThrown()
    {
        Assert.Null(serializer.Deserialize(new FailingStream()));
        Assert.Contains(SOURCE, Assert.Single(log.Lines));
    }

    /// <summary>
    /// Both names must have the same length, as "SaveObject" and "SaveObjekt" do with 10 bytes
    /// each; otherwise the length prefix and the bytes behind the name would no longer fit. The
    /// copy keeps the shared layout unchanged for the other tests.
    /// </summary>
    static byte[] Renamed(string name, string sameLengthName)
    {
        byte[] copy = (byte[])layout.Bytes.Clone();
        int at = SaveFileLayout.IndexOf(copy, System.Text.Encoding.UTF8.GetBytes(name));
        System.Text.Encoding.UTF8.GetBytes(sameLengthName).CopyTo(copy, at);
        return copy;
    }

    sealed class FailingStream : MemoryStream
    {
        /// <summary>
        /// Holds the bytes of a good file, so the thrown IOException is the reason for the failure
        /// and not the content.
        /// </summary>
        public FailingStream() : base(layout.Bytes) { }
        public override int Read(byte[] buffer, int offset, int count) => throw new IOException("device gone");
    }
}
