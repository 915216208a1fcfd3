namespace SevenKeys.Records;

/// <summary>What the stage timer counts.</summary>
public enum TimerMode { Off = 0, Stage = 1, Chapter = 2 }

/// <summary>
/// The settings of the records: the corner timer (off, this attempt, or the chapter so far), the marks of earlier deaths
/// (on by default) and the best run's ghost (off by default). Kept in a file of their own: a mark, the three values
/// and a checksum.
/// </summary>
public sealed class RecordSettings
{
    public TimerMode timer = TimerMode.Off;
    public bool deathMarks = true;
    public bool ghost;

    static readonly byte[] Mark = "SKO1"u8.ToArray();
    public const int BYTES = 4 + 3 + 4;

    public byte[] Encode()
    {
        var data = new byte[BYTES];
        Mark.CopyTo(data, 0);
        data[4] = (byte)timer;
        data[5] = (byte)(deathMarks ? 1 : 0);
        data[6] = (byte)(ghost ? 1 : 0);
        BitConverter.TryWriteBytes(data.AsSpan(7), Checksum(data));
        return data;
    }

    /// <summary>The settings in the bytes, or null with what is wrong.</summary>
    public static RecordSettings Decode(byte[] data, out string problem)
    {
        problem = null;
        if (data.Length != BYTES) problem = $"it is {data.Length} bytes long, not {BYTES}";
        else if (!data.AsSpan(0, 4).SequenceEqual(Mark)) problem = "it does not begin with the settings mark";
        else if (BitConverter.ToUInt32(data, 7) != Checksum(data)) problem = "its checksum does not match its contents";
        else if (data[4] > (byte)TimerMode.Chapter || data[5] > 1 || data[6] > 1) problem = "it holds a value no setting has";
        if (problem != null) return null;
        return new RecordSettings { timer = (TimerMode)data[4], deathMarks = data[5] == 1, ghost = data[6] == 1 };
    }

    static uint Checksum(byte[] data)
    {
        uint hash = 2166136261;
        for (int i = 0; i < 7; i++) hash = (hash ^ data[i]) * 16777619;
        return hash;
    }
}
