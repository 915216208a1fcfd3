namespace SevenKeys.Engine;

/// <summary>Plays sound clips at its object: one clip at a time with <see cref="Play"/>, overlapping ones with
/// <see cref="PlayOneShot"/>; its volume applies to both.</summary>
public sealed class AudioSource : Component
{
    float vol = 1f;
    double playStarted = double.NegativeInfinity;

    public AudioClip clip;
    public bool loop;

    /// <summary>The clip last started, by either kind of play (for tests and the debug view).</summary>
    public AudioClip lastPlayed { get; private set; }
    public int playCount { get; private set; }

    public float volume
    {
        get => vol;
        set
        {
            vol = Math.Clamp(value, 0f, 1f);
            if (sceneObject != null) Engine.Audio.output.SetVolume(this, vol);
        }
    }

    public bool isPlaying => clip != null && (loop || Clock.time - playStarted < clip.length) && playStarted > double.NegativeInfinity;

    public void Play()
    {
        if (clip == null) return;
        playStarted = Clock.time;
        lastPlayed = clip;
        playCount++;
        Engine.Audio.output.PlayClip(this, clip, vol, loop);
    }

    public void PlayOneShot(AudioClip oneShot)
    {
        if (oneShot == null) return;
        lastPlayed = oneShot;
        playCount++;
        Engine.Audio.output.PlayOneShot(this, oneShot, vol);
    }

    public void Stop()
    {
        playStarted = double.NegativeInfinity;
        Engine.Audio.output.Stop(this);
    }

    protected internal override void OnDestroy() => Engine.Audio.output.Stop(this);
}
