using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Audio;

/// <summary>Opens the audio device and gives the engine its sound output: the device's, or silence when there is no
/// device (a server, a virtual display), so the game runs either way.</summary>
public sealed class AudioDevice : IDisposable
{
    RaylibAudioOutput output;
    bool opened;

    public IAudioOutput Open(DebugLog log)
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("No audio device is ready; the game runs without sound");
            return new SilentAudioOutput();
        }
        opened = true;
        output = new RaylibAudioOutput(log);
        return output;
    }

    public void Dispose()
    {
        output?.Dispose();
        output = null;
        if (opened) Raylib.CloseAudioDevice();
        opened = false;
    }
}
