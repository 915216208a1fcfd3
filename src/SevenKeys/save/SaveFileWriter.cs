using System.Text;

namespace SevenKeys.Save;

/// <summary>
/// Writes one <see cref="SaveObject"/> as a save file stream, member by member in declaration order. Everything up to
/// the member values (stream header, library record, class record) is the same in every file and is built once.
/// </summary>
internal static class SaveFileWriter
{
    static readonly UTF8Encoding utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    static readonly byte[] recordsBeforeValues = BuildRecordsBeforeValues();

    /// <summary>Writes the whole stream; errors of the stream or of a string that is not valid text are thrown.</summary>
    public static void Write(SaveObject record, Stream stream)
    {
        using var writer = new BinaryWriter(stream, utf8, leaveOpen: true);
        writer.Write(recordsBeforeValues);
        WriteValues(writer, record);
        writer.Write((byte)NrbfRecordType.MessageEnd);
        writer.Flush();
    }

    /// <summary>Primitives inline; each string as a string record with the next object id, an absent one as the null
    /// record. BinaryWriter writes strings length-prefixed with a 7-bit encoded byte count, as the format wants.</summary>
    static void WriteValues(BinaryWriter writer, SaveObject record)
    {
        IReadOnlyList<SaveObjectMember> members = SaveObjectMember.All;
        int nextStringId = SaveFileFormat.FIRST_STRING_ID;
        for (int i = 0; i < members.Count; i++)
        {
            SaveObjectMember member = members[i];
            object value = member.field.GetValue(record);
            switch (member.primitiveType)
            {
                case NrbfPrimitiveType.Boolean: writer.Write((bool)value); break;
                case NrbfPrimitiveType.Int32: writer.Write((int)value); break;
                case NrbfPrimitiveType.Single: writer.Write((float)value); break;
                default: WriteString(writer, (string)value, ref nextStringId); break;
            }
        }
    }

    static void WriteString(BinaryWriter writer, string text, ref int nextStringId)
    {
        if (text == null)
        {
            writer.Write((byte)NrbfRecordType.ObjectNull);
            return;
        }
        writer.Write((byte)NrbfRecordType.BinaryObjectString);
        writer.Write(nextStringId++);
        writer.Write(text);
    }

    static byte[] BuildRecordsBeforeValues()
    {
        using var bytes = new MemoryStream();
        using (var writer = new BinaryWriter(bytes, utf8, leaveOpen: true))
        {
            writer.Write((byte)NrbfRecordType.SerializedStreamHeader);
            writer.Write(SaveFileFormat.ROOT_ID);
            writer.Write(SaveFileFormat.HEADER_ID);
            writer.Write(SaveFileFormat.MAJOR_VERSION);
            writer.Write(SaveFileFormat.MINOR_VERSION);

            writer.Write((byte)NrbfRecordType.BinaryLibrary);
            writer.Write(SaveFileFormat.LIBRARY_ID);
            writer.Write(SaveFileFormat.LibraryName);

            IReadOnlyList<SaveObjectMember> members = SaveObjectMember.All;
            writer.Write((byte)NrbfRecordType.ClassWithMembersAndTypes);
            writer.Write(SaveFileFormat.CLASS_OBJECT_ID);
            writer.Write(SaveFileFormat.CLASS_NAME);
            writer.Write(members.Count);
            foreach (SaveObjectMember member in members) writer.Write(member.name);
            foreach (SaveObjectMember member in members) writer.Write((byte)member.binaryType);
            foreach (SaveObjectMember member in members)
                if (member.binaryType == NrbfBinaryType.Primitive) writer.Write((byte)member.primitiveType);
            writer.Write(SaveFileFormat.LIBRARY_ID);
        }
        return bytes.ToArray();
    }
}
