namespace SevenKeys.Tests.Desktop;

/// <summary>
/// What Windows reads from a program file before it starts it: the subsystem in the PE optional header (2 a windowed
/// program, 3 a console one) and the resources in the resource directory, by type, as their bytes.
/// </summary>
public sealed class WindowsProgramFile
{
    public const ushort SUBSYSTEM_WINDOWS_GUI = 2, SUBSYSTEM_WINDOWS_CONSOLE = 3;
    public const int RT_ICON = 3, RT_GROUP_ICON = 14;
    const int PE_POINTER = 0x3C, COFF_HEADER = 20, SECTION_HEADER = 40;
    const ushort PE32 = 0x10B, PE32_PLUS = 0x20B;
    const int SUBSYSTEM_OFFSET = 68, RESOURCE_DIRECTORY = 2;
    const uint SUBDIRECTORY = 0x8000_0000;

    readonly byte[] file;
    readonly List<(uint rva, uint size, uint raw)> sections = new();

    public ushort subsystem { get; }
    /// <summary>Each resource's bytes, by its type number; an empty list for a type the file does not hold.</summary>
    public Dictionary<int, List<byte[]>> resources { get; } = new();

    public WindowsProgramFile(string path)
    {
        file = File.ReadAllBytes(path);
        if (file.Length < 64 || file[0] != 'M' || file[1] != 'Z') throw new InvalidDataException($"{path} is not a Windows program (no MZ header)");
        int pe = I32(PE_POINTER);
        if (I32(pe) != 0x0000_4550) throw new InvalidDataException($"{path} has no PE signature");
        int sectionCount = U16(pe + 6), optionalSize = U16(pe + 20);
        int optional = pe + 4 + COFF_HEADER;
        ushort magic = U16(optional);
        if (magic != PE32 && magic != PE32_PLUS) throw new InvalidDataException($"{path} has an unknown optional header {magic:X}");
        subsystem = U16(optional + SUBSYSTEM_OFFSET);
        int directories = optional + (magic == PE32_PLUS ? 112 : 96);
        int sectionTable = optional + optionalSize;
        for (int i = 0; i < sectionCount; i++)
        {
            int s = sectionTable + i * SECTION_HEADER;
            sections.Add((U32(s + 12), Math.Max(U32(s + 8), U32(s + 16)), U32(s + 20)));
        }
        uint resourceRva = U32(directories + RESOURCE_DIRECTORY * 8);
        if (resourceRva == 0) return;
        int root = Offset(resourceRva);
        foreach (var (type, typeDir) in Entries(root, root))
            foreach (var (_, nameDir) in Entries(root, typeDir))
                foreach (var (_, data) in Entries(root, nameDir))
                {
                    int at = Offset(U32(data)), size = I32(data + 4);
                    if (!resources.TryGetValue(type, out var list)) resources[type] = list = new();
                    list.Add(file[at..(at + size)]);
                }
    }

    public List<byte[]> Resources(int type) => resources.GetValueOrDefault(type) ?? new();

    /// <summary>The entries of one resource directory: their number (or 0 for a named one) and where each leads.</summary>
    IEnumerable<(int id, int target)> Entries(int root, int directory)
    {
        int count = U16(directory + 12) + U16(directory + 14);
        for (int i = 0; i < count; i++)
        {
            int e = directory + 16 + i * 8;
            uint name = U32(e), target = U32(e + 4);
            yield return ((name & SUBDIRECTORY) != 0 ? 0 : (int)name, root + (int)(target & ~SUBDIRECTORY));
        }
    }

    int Offset(uint rva)
    {
        foreach (var (start, size, raw) in sections)
            if (rva >= start && rva < start + size) return (int)(rva - start + raw);
        throw new InvalidDataException($"address {rva:X} lies in no section");
    }

    ushort U16(int at) => BitConverter.ToUInt16(file, at);
    uint U32(int at) => BitConverter.ToUInt32(file, at);
    int I32(int at) => BitConverter.ToInt32(file, at);
}
