using System.Buffers;
using System.Buffers.Binary;
using System.Text;

namespace SevenKeys.Save;

/// <summary>
/// Reads one <see cref="SaveObject"/> back from a save file stream and checks everything on the way: record types,
/// ids, the class name, the names and types of all 150 members, every length against the bytes that are left. The
/// first thing that does not fit ends the read with an <see cref="InvalidDataException"/> saying what and where.
/// The whole stream is read into a pooled buffer first, at most <see cref="MAX_FILE_BYTES"/>, so no length in the file
/// can make the reader allocate more than the file holds.
/// </summary>
internal ref struct SaveFileReader
{
    /// <summary>A save file is about four kilobytes; anything far larger is not one.</summary>
    const int MAX_FILE_BYTES = 1 << 20;
    const int FIRST_BUFFER_BYTES = 8192;
    /// <summary>A 7-bit encoded length of a 32-bit count takes at most five bytes.</summary>
    const int MAX_LENGTH_PREFIX_BYTES = 5;
    /// <summary>The fifth byte of a length prefix may only carry the top bits of a non-negative 32-bit count.</summary>
    const byte MAX_LAST_LENGTH_PREFIX_BYTE = 0x07;
    /// <summary>How much of an unexpected name a log line quotes.</summary>
    const int MAX_QUOTED_BYTES = 48;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly byte[] utf8ClassName = Encoding.UTF8.GetBytes(SaveFileFormat.CLASS_NAME);

    readonly ReadOnlySpan<byte> data;
    int position;
    /// <summary>What is being read, for the error message; set without building strings.</summary>
    string part;
    /// <summary>Whether <see cref="part"/> is the name of a member.</summary>
    bool partIsMember;

    SaveFileReader(ReadOnlySpan<byte> data)
    {
        this.data = data;
        position = 0;
        part = "the stream header";
        partIsMember = false;
    }

    /// <summary>The record in the stream; throws <see cref="InvalidDataException"/> when the stream is not a whole
    /// save record (stream errors are thrown as they are).</summary>
    public static SaveObject Read(Stream stream)
    {
        byte[] buffer = ArrayPool<byte>.Shared.Rent(FirstBufferBytes(stream));
        try
        {
            int length = ReadAll(stream, ref buffer);
            return new SaveFileReader(buffer.AsSpan(0, length)).ReadRecord();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    static int FirstBufferBytes(Stream stream)
    {
        if (!stream.CanSeek) return FIRST_BUFFER_BYTES;
        long remaining = Math.Max(0, stream.Length - stream.Position);
        // One byte more than the file so that the read that meets its end needs no larger buffer.
        return (int)Math.Min(remaining + 1, MAX_FILE_BYTES + 1);
    }

    static int ReadAll(Stream stream, ref byte[] buffer)
    {
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > MAX_FILE_BYTES)
                    throw new InvalidDataException($"the file is larger than {MAX_FILE_BYTES} bytes");
                byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Min(buffer.Length * 2, MAX_FILE_BYTES + 1));
                buffer.AsSpan(0, length).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(buffer);
                buffer = larger;
            }
            int read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) break;
            length += read;
        }
        if (length > MAX_FILE_BYTES)
            throw new InvalidDataException($"the file is larger than {MAX_FILE_BYTES} bytes");
        return length;
    }

    SaveObject ReadRecord()
    {
        ReadHeader();
        ReadLibrary();
        ReadClass();
        var record = new SaveObject();
        ReadValues(record);
        InPart("the end record");
        ExpectRecordType(NrbfRecordType.MessageEnd);
        // Whatever follows the end record is not part of the record and is left alone.
        return record;
    }

    void ReadHeader()
    {
        InPart("the stream header");
        ExpectRecordType(NrbfRecordType.SerializedStreamHeader);
        ExpectInt32(SaveFileFormat.ROOT_ID, "root id");
        ExpectInt32(SaveFileFormat.HEADER_ID, "header id");
        ExpectInt32(SaveFileFormat.MAJOR_VERSION, "major version");
        ExpectInt32(SaveFileFormat.MINOR_VERSION, "minor version");
    }

    /// <summary>The library's name is not compared: the class record names the class without it.</summary>
    void ReadLibrary()
    {
        InPart("the library record");
        ExpectRecordType(NrbfRecordType.BinaryLibrary);
        ExpectInt32(SaveFileFormat.LIBRARY_ID, "library id");
        Take(ReadLength());
    }

    void ReadClass()
    {
        IReadOnlyList<SaveObjectMember> members = SaveObjectMember.All;
        InPart("the class record");
        ExpectRecordType(NrbfRecordType.ClassWithMembersAndTypes);
        ExpectInt32(SaveFileFormat.CLASS_OBJECT_ID, "object id");
        ExpectName(utf8ClassName, SaveFileFormat.CLASS_NAME, "class name");
        ExpectInt32(members.Count, "member count");
        for (int i = 0; i < members.Count; i++)
            ExpectName(members[i].utf8Name, members[i].name, "member name");
        for (int i = 0; i < members.Count; i++)
        {
            InMember(members[i]);
            ExpectByte((byte)members[i].binaryType, "binary type");
        }
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].binaryType != NrbfBinaryType.Primitive) continue;
            InMember(members[i]);
            ExpectByte((byte)members[i].primitiveType, "primitive type");
        }
        InPart("the class record");
        ExpectInt32(SaveFileFormat.LIBRARY_ID, "library id");
    }

    void ReadValues(SaveObject record)
    {
        IReadOnlyList<SaveObjectMember> members = SaveObjectMember.All;
        int nextStringId = SaveFileFormat.FIRST_STRING_ID;
        for (int i = 0; i < members.Count; i++)
        {
            SaveObjectMember member = members[i];
            InMember(member);
            object value = member.primitiveType switch
            {
                NrbfPrimitiveType.Boolean => ReadBoolean(),
                NrbfPrimitiveType.Int32 => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int))),
                NrbfPrimitiveType.Single => BinaryPrimitives.ReadSingleLittleEndian(Take(sizeof(float))),
                _ => ReadStringMember(ref nextStringId),
            };
            member.field.SetValue(record, value);
        }
    }

    bool ReadBoolean()
    {
        int at = position;
        byte value = Take(1)[0];
        if (value > 1) throw Damaged($"has the boolean byte {value} at byte {at}");
        return value == 1;
    }

    string ReadStringMember(ref int nextStringId)
    {
        int at = position;
        var type = (NrbfRecordType)Take(1)[0];
        if (type == NrbfRecordType.ObjectNull) return null;
        if (type != NrbfRecordType.BinaryObjectString)
            throw Damaged($"has record type {(byte)type} at byte {at}, expected a string record");
        ExpectInt32(nextStringId++, "string object id");
        return ReadString();
    }

    string ReadString()
    {
        ReadOnlySpan<byte> text = Take(ReadLength());
        try
        {
            return strictUtf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw Damaged($"has a string that is not UTF-8 text before byte {position}");
        }
    }

    void ExpectRecordType(NrbfRecordType expected)
    {
        int at = position;
        byte found = Take(1)[0];
        if (found != (byte)expected)
            throw Damaged($"has record type {found} at byte {at}, expected {expected}");
    }

    void ExpectInt32(int expected, string field)
    {
        int at = position;
        int found = BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));
        if (found != expected) throw Damaged($"has {field} {found} at byte {at}, expected {expected}");
    }

    void ExpectByte(byte expected, string field)
    {
        int at = position;
        byte found = Take(1)[0];
        if (found != expected) throw Damaged($"has {field} {found} at byte {at}, expected {expected}");
    }

    void ExpectName(byte[] expected, string expectedText, string field)
    {
        int at = position;
        ReadOnlySpan<byte> found = Take(ReadLength());
        if (!found.SequenceEqual(expected))
            throw Damaged($"has {field} \"{Quote(found)}\" at byte {at}, expected \"{expectedText}\"");
    }

    /// <summary>A 7-bit encoded length: seven bits a byte, low bits first, the high bit set on every byte but the
    /// last.</summary>
    int ReadLength()
    {
        int at = position;
        int length = 0;
        for (int i = 0; i < MAX_LENGTH_PREFIX_BYTES; i++)
        {
            byte next = Take(1)[0];
            if (i == MAX_LENGTH_PREFIX_BYTES - 1)
            {
                if ((next & 0x80) != 0)
                    throw Damaged($"has a length prefix at byte {at} longer than {MAX_LENGTH_PREFIX_BYTES} bytes");
                if (next > MAX_LAST_LENGTH_PREFIX_BYTE)
                    throw Damaged($"has a length prefix at byte {at} beyond the largest possible length");
                return length | (next << (7 * i));
            }
            length |= (next & 0x7F) << (7 * i);
            if ((next & 0x80) == 0) return length;
        }
        return length;
    }

    /// <summary>The next bytes, checked against what the file still holds.</summary>
    ReadOnlySpan<byte> Take(int count)
    {
        if (count > data.Length - position)
        {
            throw count <= 1 || position >= data.Length
                ? Damaged($"is cut short: the file ends at byte {data.Length}")
                : Damaged($"needs {count} bytes at byte {position}, but the file ends at byte {data.Length}");
        }
        ReadOnlySpan<byte> bytes = data.Slice(position, count);
        position += count;
        return bytes;
    }

    void InPart(string name)
    {
        part = name;
        partIsMember = false;
    }

    void InMember(SaveObjectMember member)
    {
        part = member.name;
        partIsMember = true;
    }

    InvalidDataException Damaged(string problem) =>
        new(partIsMember ? $"member {part} {problem}" : $"{part} {problem}");

    static string Quote(ReadOnlySpan<byte> name) =>
        Encoding.UTF8.GetString(name[..Math.Min(name.Length, MAX_QUOTED_BYTES)]);
}
