using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// Plays a <see cref="MotionClip"/> on its object, once per <see cref="Play"/>. With a kinematic body on the object the
/// body is driven by velocity at every physics step, so what stands on it is pushed along by the physics; without
/// one the transform is moved. A play asked for while the clip runs changes nothing.
/// </summary>
public sealed class ClipAnimation : Component
{
    public MotionClip clip;
    public Body2D body;
    /// <summary>Plays its clip each time the motion starts (a lift's hum); optional.</summary>
    public AudioSource audioSource;

    Vector2 origin;
    float time;
    public bool isPlaying { get; private set; }
    /// <summary>How far the object moved in the last physics step.</summary>
    public Vector2 lastStep { get; private set; }

    protected internal override void OnCreate() => origin = transform.position;

    /// <summary>Plays the default clip from its start, unless it is already playing.</summary>
    public void Play()
    {
        if (isPlaying || clip == null) return;
        isPlaying = true;
        time = 0;
        audioSource?.Play();
    }

    protected internal override void EveryPhysicsStep()
    {
        if (!isPlaying)
        {
            lastStep = Vector2.Zero;
            if (body != null) body.velocity = Vector2.Zero;
            return;
        }
        float dt = Engine.settings.fixedStep;
        // Aimed from where the body really is, so rounding never adds up to a drift.
        var from = body != null ? body.position : transform.position;
        time += dt;
        var to = origin + clip.OffsetAt(time);
        lastStep = to - from;
        if (body != null) body.velocity = lastStep / dt;
        else transform.position = to;
        if (time >= clip.length) isPlaying = false;
    }
}
