/*
 * Writes a 44-byte RIFF header and then the samples as little-endian 16-bit values; for more than
 * one channel the array must already be interleaved, since samples go out in array order.
 */
namespace SevenKeys.Tools;

/// <summary>Writes 16-bit PCM WAV files from float samples in -1..1 (clipped).</summary>
public static class WavWriter
{
    public static void Write(string path, float[] samples, int sampleRate, int channels = 1)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var w = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8.ToArray());
        // Bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data chunk's
        // header, then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        // Clamping comes first so that 1.5 becomes 32767 instead of overflowing the short.
        foreach (float s in samples)
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
    }
}
