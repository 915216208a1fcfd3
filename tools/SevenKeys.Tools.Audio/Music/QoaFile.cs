using Raylib_cs;
using SevenKeys.Tools.Audio.Dsp;

namespace SevenKeys.Tools.Audio.Music;

/// <summary>
/// Writes and reads music as QOA, the compressed format the game's window library streams: about a fifth of the size
/// of 16-bit PCM, with the exact sample count kept, so a piece still loops sample for sample. The window library's own
/// encoder writes it, and its own decoder reads it back, so what is checked is what the game plays.
/// </summary>
public static class QoaFile
{
    const int BITS = 16;

    public static unsafe void Write(string path, SampleBuffer buffer)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var pcm = new short[buffer.Length];
        for (int i = 0; i < pcm.Length; i++)
            pcm[i] = (short)Math.Round(Math.Clamp(buffer.samples[i], -1f, 1f) * 32767f);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)buffer.sampleRate, SampleSize = BITS, Channels = 1, Data = data };
            if (!Raylib.ExportWave(wave, path))
                throw new IOException($"{path}: the QOA file could not be written");
        }
    }

    /// <summary>The samples the game will play from the file, decoded by the window library.</summary>
    public static unsafe SampleBuffer Read(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var wave = Raylib.LoadWave(path);
        try
        {
            if (wave.Data == null || wave.Channels != 1)
                throw new InvalidDataException($"{path}: not a mono QOA file the window library can read");
            Raylib.WaveFormat(ref wave, (int)wave.SampleRate, BITS, 1);
            var buffer = new SampleBuffer((int)wave.SampleRate, (int)wave.SampleCount);
            var pcm = (short*)wave.Data;
            for (int i = 0; i < buffer.Length; i++)
                buffer.samples[i] = pcm[i] / 32767f;
            return buffer;
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
