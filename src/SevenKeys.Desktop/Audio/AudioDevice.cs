using Raylib_cs;
using SevenKeys.Desktop.Platform;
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
        // The search for a device speaks through the game's log only: one line when it fails, with the reason.
        AlsaMessages.Silence();
        RaylibLog.Hold();
        Raylib.InitAudioDevice();
        var messages = RaylibLog.Release();
        if (!Raylib.IsAudioDeviceReady())
        {
            string why = messages.Count > 0 ? " (" + string.Join("; ", messages) + ")" : "";
            log.Write($"No audio device is ready; the game runs without sound{why}");
            return new SilentAudioOutput();
        }
        foreach (var message in messages) log.Write(message);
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
