using SevenKeys.Save;

namespace SevenKeys.Engine;

/// <summary>
/// Turns a save record into the bytes of a save file and back. The <see cref="SaveLibrary"/> opens and closes the
/// files; a serializer only reads and writes the stream it is given. A serializer never throws: it writes what went
/// wrong to the debug log, naming <see cref="SourceName"/>, and reports it through <see cref="Failed"/>.
/// </summary>
public interface ISaveSerializer
{
    /// <summary>The file being read or written, for log lines. The library sets it before each call.</summary>
    string SourceName { get; set; }

    /// <summary>True when the last <see cref="Serialize"/> or <see cref="Deserialize"/> call did not complete.</summary>
    bool Failed { get; }

    /// <summary>Writes the whole record into the stream. On failure the stream holds what was written so far.</summary>
    void Serialize(SaveObject record, Stream stream);

    /// <summary>Reads one record from the stream, or returns null when the stream holds no readable record.</summary>
    SaveObject Deserialize(Stream stream);
}
