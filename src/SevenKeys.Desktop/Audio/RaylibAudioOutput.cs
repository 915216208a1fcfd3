using Raylib_cs;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Audio;

/// <summary>
/// The engine's sound through the audio device. Every audio source plays its clip on an alias of its own, so a new
/// clip cuts off that source's previous one; one-shots overlap from a small pool of aliases per clip. Every music
/// player streams its own looping music, so several can play (and cross-fade) at once. The engine may call it from the
/// worker that builds a scene while the window streams the music on: one call at a time gets through.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>How many copies of one clip can sound at once as one-shots; a further one cuts off the oldest.</summary>
    const int ONE_SHOT_COPIES = 4;
    /// <summary>The music is mastered louder than the sound effects; this sets it under them in the mix.</summary>
    const float MUSIC_GAIN = 0.55f;

    sealed class Voice
    {
        public AudioClip clip;
        public Sound alias;
        public bool loop;
        public float volume = 1f;
    }

    sealed class OneShotPool
    {
        public readonly List<Sound> aliases = new();
        public int next;
    }

    sealed class Stream
    {
        public string path;
        public Music music;
    }

    readonly object gate = new();
    readonly DebugLog log;
    readonly SoundBank bank;
    readonly Dictionary<object, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, OneShotPool> oneShots = new();
    readonly Dictionary<object, Stream> streams = new(ReferenceEqualityComparer.Instance);

    public RaylibAudioOutput(DebugLog log)
    {
        this.log = log;
        bank = new SoundBank(log);
    }

    public void PlayClip(object voice, AudioClip clip, float volume, bool loop)
    {
        lock (gate)
        {
            if (clip == null) return;
            if (!voices.TryGetValue(voice, out var v) || v.clip != clip)
            {
                Release(voice);
                var alias = bank.NewAlias(clip);
                if (!alias.HasValue) return;
                v = new Voice { clip = clip, alias = alias.Value };
                voices[voice] = v;
            }
            v.loop = loop;
            v.volume = volume;
            Raylib.StopSound(v.alias);
            Raylib.SetSoundVolume(v.alias, volume);
            Raylib.PlaySound(v.alias);
        }
    }

    public void PlayOneShot(object voice, AudioClip clip, float volume)
    {
        lock (gate)
        {
            if (clip == null) return;
            if (!oneShots.TryGetValue(clip.path, out var pool))
            {
                pool = new OneShotPool();
                oneShots[clip.path] = pool;
            }
            Sound? free = null;
            foreach (var a in pool.aliases)
                if (!Raylib.IsSoundPlaying(a)) { free = a; break; }
            if (free == null && pool.aliases.Count < ONE_SHOT_COPIES)
            {
                free = bank.NewAlias(clip);
                if (!free.HasValue) return;
                pool.aliases.Add(free.Value);
            }
            if (free == null)
            {
                free = pool.aliases[pool.next];
                pool.next = (pool.next + 1) % pool.aliases.Count;
            }
            Raylib.StopSound(free.Value);
            Raylib.SetSoundVolume(free.Value, volume);
            Raylib.PlaySound(free.Value);
        }
    }

    public void SetVolume(object voice, float volume)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(voice, out var v)) return;
            v.volume = volume;
            Raylib.SetSoundVolume(v.alias, volume);
        }
    }

    public void Stop(object voice)
    {
        lock (gate) Release(voice);
    }

    void Release(object voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.alias);
        Raylib.UnloadSoundAlias(v.alias);
    }

    public void PlayMusic(object player, MusicAsset music, float startSeconds, float volume)
    {
        lock (gate)
        {
            if (music == null) return;
            if (!streams.TryGetValue(player, out var s) || s.path != music.path)
            {
                StopMusic(player);
                if (!File.Exists(music.path))
                {
                    log.Write($"Music file {music.path} is missing");
                    return;
                }
                var m = Raylib.LoadMusicStream(music.path);
                if (!Raylib.IsMusicValid(m))
                {
                    log.Write($"Music file {music.path} could not be read");
                    return;
                }
                m.Looping = true;
                s = new Stream { path = music.path, music = m };
                streams[player] = s;
            }
            Raylib.StopMusicStream(s.music);
            Raylib.SetMusicVolume(s.music, volume * MUSIC_GAIN);
            Raylib.PlayMusicStream(s.music);
            if (startSeconds > 0) Raylib.SeekMusicStream(s.music, startSeconds);
        }
    }

    public void SetMusicVolume(object player, float volume)
    {
        lock (gate)
        {
            if (streams.TryGetValue(player, out var s)) Raylib.SetMusicVolume(s.music, volume * MUSIC_GAIN);
        }
    }

    public void StopMusic(object player)
    {
        lock (gate)
        {
            if (!streams.Remove(player, out var s)) return;
            Raylib.StopMusicStream(s.music);
            Raylib.UnloadMusicStream(s.music);
        }
    }

    public void Update()
    {
        lock (gate)
        {
            foreach (var s in streams.Values) Raylib.UpdateMusicStream(s.music);
            // The device has no looping sounds of its own: a looping voice that ran out starts again.
            foreach (var v in voices.Values)
                if (v.loop && !Raylib.IsSoundPlaying(v.alias)) Raylib.PlaySound(v.alias);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            foreach (var voice in voices.Keys.ToArray()) Release(voice);
            foreach (var player in streams.Keys.ToArray()) StopMusic(player);
            foreach (var pool in oneShots.Values)
                foreach (var a in pool.aliases) Raylib.UnloadSoundAlias(a);
            oneShots.Clear();
            bank.Dispose();
        }
    }
}
