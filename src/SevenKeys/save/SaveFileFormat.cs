namespace SevenKeys.Save;

/// <summary>
/// The fixed numbers of a save file. A save file is one stream of the published binary serialization format
/// (MS-NRBF) holding one <see cref="SaveObject"/>: the stream header, the library record, the class record with the
/// names and types of the 150 members, their values inline (strings as string records), and the end record.
/// </summary>
internal static class SaveFileFormat
{
    public const int ROOT_ID = 1;
    public const int HEADER_ID = -1;
    public const int MAJOR_VERSION = 1;
    public const int MINOR_VERSION = 0;
    public const int LIBRARY_ID = 2;
    public const int CLASS_OBJECT_ID = ROOT_ID;
    /// <summary>String records are numbered from here on, in member order.</summary>
    public const int FIRST_STRING_ID = 3;
    /// <summary>The class name stored in every save file, without a namespace.</summary>
    public const string CLASS_NAME = "SaveObject";

    /// <summary>The display name of the code library that defines the record.</summary>
    public static string LibraryName { get; } = typeof(SaveObject).Assembly.FullName;
}

/// <summary>The record types of the binary serialization format that a save file uses.</summary>
internal enum NrbfRecordType : byte
{
    SerializedStreamHeader = 0,
    ClassWithMembersAndTypes = 5,
    BinaryObjectString = 6,
    ObjectNull = 10,
    MessageEnd = 11,
    BinaryLibrary = 12,
}

/// <summary>How a member of a class record is stored: inline as a primitive, or as a string record.</summary>
internal enum NrbfBinaryType : byte
{
    Primitive = 0,
    String = 1,
}

/// <summary>The primitive types of the save record's members.</summary>
internal enum NrbfPrimitiveType : byte
{
    /// <summary>String members carry no primitive type.</summary>
    None = 0,
    Boolean = 1,
    Int32 = 8,
    Single = 11,
}
