using System.Text;
using SevenKeys.Save;

namespace SevenKeys.Tests.Save;

/// <summary>Where the parts of a save file of a fresh record lie, worked out from the member names, so that tests
/// can damage one precise byte.</summary>
internal sealed class SaveFileLayout
{
    public const int HEADER_BYTES = 17;
    public const int LIBRARY_NAME_PREFIX = HEADER_BYTES + 5;

    public SaveFileLayout()
    {
        Bytes = TestRecords.Serialize(new SaveObject());
        ClassName = IndexOf(Bytes, Encoding.UTF8.GetBytes("SaveObject")) - 1;
        MemberCount = ClassName + 1 + "SaveObject".Length;
        int at = MemberCount + 4;
        FirstMemberName = at;
        foreach (string name in SaveTable.MemberNames) at += 1 + Encoding.UTF8.GetByteCount(name);
        BinaryTypes = at;
        PrimitiveTypes = BinaryTypes + 150;
        Values = PrimitiveTypes + 100 + 4;
    }

    /// <summary>The file of a freshly constructed record.</summary>
    public byte[] Bytes { get; }
    /// <summary>The length prefix of the class name.</summary>
    public int ClassName { get; }
    public int MemberCount { get; }
    /// <summary>The length prefix of the first member name, "deathCount".</summary>
    public int FirstMemberName { get; }
    public int BinaryTypes { get; }
    public int PrimitiveTypes { get; }
    /// <summary>The first member value: deathCount (4 bytes), its default (4), then the string record of its file
    /// name (record type, id, length, "SV10000.sl"), then isMusicEnabled (1 byte).</summary>
    public int Values { get; }

    public int FirstStringRecord => Values + 8;
    public int IsMusicEnabledValue => Values + 8 + 1 + 4 + 1 + 10;

    public static int IndexOf(byte[] haystack, byte[] needle) => haystack.AsSpan().IndexOf(needle);

    /// <summary>A copy with <paramref name="removed"/> bytes at <paramref name="at"/> replaced by others.</summary>
    public byte[] Splice(int at, int removed, params byte[] inserted) =>
        [.. Bytes.AsSpan(0, at), .. inserted, .. Bytes.AsSpan(at + removed)];

    public byte[] WithByte(int at, byte value)
    {
        byte[] copy = (byte[])Bytes.Clone();
        copy[at] = value;
        return copy;
    }
}
