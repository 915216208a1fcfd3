using SevenKeys.Engine;

namespace SevenKeys.Save;

/// <summary>
/// The game's save file serializer: one <see cref="SaveObject"/> per stream in the binary serialization format
/// MS-NRBF (<see cref="SaveFileWriter"/>, <see cref="SaveFileReader"/>). It never throws: whatever goes wrong is written
/// to the debug log as one line naming the file, a read then returns null and <see cref="Failed"/> tells the caller.
/// </summary>
public sealed class BinarySaveSerializer : ISaveSerializer
{
    const string UNNAMED_SOURCE = "(unnamed stream)";

    readonly DebugLog log;

    public BinarySaveSerializer(DebugLog log)
    {
        this.log = log;
    }

    public string SourceName { get; set; }

    public bool Failed { get; private set; }

    public void Serialize(SaveObject record, Stream stream)
    {
        Failed = false;
        try
        {
            ArgumentNullException.ThrowIfNull(record);
            ArgumentNullException.ThrowIfNull(stream);
            SaveFileWriter.Write(record, stream);
        }
        catch (Exception e)
        {
            Failed = true;
            log?.Write($"Cannot write save file {NameOf(stream)}: {e.Message}");
        }
    }

    public SaveObject Deserialize(Stream stream)
    {
        Failed = false;
        try
        {
            ArgumentNullException.ThrowIfNull(stream);
            return SaveFileReader.Read(stream);
        }
        catch (Exception e)
        {
            // A damaged file must never stop the game: whatever the reader met, the answer is "no record".
            Failed = true;
            log?.Write($"Cannot read save file {NameOf(stream)}: {e.Message}");
            return null;
        }
    }

    string NameOf(Stream stream) => SourceName ?? (stream as FileStream)?.Name ?? UNNAMED_SOURCE;
}
