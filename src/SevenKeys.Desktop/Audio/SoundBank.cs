using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Audio;

/// <summary>Loads each sound file once and hands out aliases of it: an alias plays the same samples on a channel of its
/// own, so one voice can be cut off without touching the others.</summary>
public sealed class SoundBank : IDisposable
{
    readonly Dictionary<string, Sound?> sounds = new();
    readonly DebugLog log;

    public SoundBank(DebugLog log) => this.log = log;

    /// <summary>A new alias of the clip's sound, or null when the file cannot be played. The caller unloads it.</summary>
    public Sound? NewAlias(AudioClip clip)
    {
        var source = SoundOf(clip);
        return source.HasValue ? Raylib.LoadSoundAlias(source.Value) : null;
    }

    Sound? SoundOf(AudioClip clip)
    {
        if (clip == null) return null;
        if (sounds.TryGetValue(clip.path, out var known)) return known;
        Sound? loaded = null;
        if (!File.Exists(clip.path)) log.Write($"Sound file {clip.path} is missing");
        else
        {
            var s = Raylib.LoadSound(clip.path);
            if (Raylib.IsSoundValid(s)) loaded = s;
            else log.Write($"Sound file {clip.path} could not be read");
        }
        sounds[clip.path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        foreach (var s in sounds.Values)
            if (s.HasValue) Raylib.UnloadSound(s.Value);
        sounds.Clear();
    }
}
