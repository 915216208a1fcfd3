using System.Reflection;
using System.Text;

namespace SevenKeys.Save;

/// <summary>
/// One member of <see cref="SaveObject"/> as a save file stores it: its name, how it is stored and the field that holds
/// it. <see cref="All"/> lists the 150 members once, in the record's declaration order, which is the order of the
/// members in every save file.
/// </summary>
internal sealed class SaveObjectMember
{
    public static IReadOnlyList<SaveObjectMember> All { get; } = ReadMembers();

    public readonly FieldInfo field;
    public readonly string name;
    /// <summary>The name as the file holds it, to compare without building strings while reading.</summary>
    public readonly byte[] utf8Name;
    public readonly NrbfBinaryType binaryType;
    public readonly NrbfPrimitiveType primitiveType;

    SaveObjectMember(FieldInfo field)
    {
        this.field = field;
        name = field.Name;
        utf8Name = Encoding.UTF8.GetBytes(field.Name);
        (binaryType, primitiveType) = StorageOf(field);
    }

    static SaveObjectMember[] ReadMembers()
    {
        // Metadata tokens of fields grow in declaration order, which reflection does not promise to keep by itself.
        return typeof(SaveObject)
            .GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken)
            .Select(f => new SaveObjectMember(f))
            .ToArray();
    }

    static (NrbfBinaryType, NrbfPrimitiveType) StorageOf(FieldInfo field)
    {
        Type type = field.FieldType;
        if (type == typeof(string)) return (NrbfBinaryType.String, NrbfPrimitiveType.None);
        if (type == typeof(bool)) return (NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean);
        if (type == typeof(int)) return (NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32);
        if (type == typeof(float)) return (NrbfBinaryType.Primitive, NrbfPrimitiveType.Single);
        throw new NotSupportedException($"{nameof(SaveObject)}.{field.Name} has type {type.Name}, which save files cannot hold.");
    }
}
