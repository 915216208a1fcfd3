namespace SevenKeys.Engine;

/// <summary>A run of sprite frames with a time per frame, looping or not, and events that call an operation by name
/// when a frame starts.</summary>
public sealed class AnimationClip
{
    public readonly record struct FrameEvent(int frame, string operation);

    public string name;
    public readonly List<Sprite> frames = new();
    public float frameTime = 0.1f;
    public bool loop = true;
    public readonly List<FrameEvent> events = new();

    public float length => frames.Count * frameTime;
}
