namespace SevenKeys.Engine;

/// <summary>A run of sprite frames with a time per frame, looping or not, and events that call an operation by name
/// when a frame starts.</summary>
public sealed class AnimationClip
{
    /// <summary>An event: the operation called when the frame starts, and where the event was written (a content
    /// file and its clip or state, for the log and the content checks; null for a clip made in code). An event copied
    /// into another clip keeps where it was written.</summary>
    public readonly record struct FrameEvent(int frame, string operation, string source = null);

    public string name;
    public readonly List<Sprite> frames = new();
    public float frameTime = 0.1f;
    public bool loop = true;
    public readonly List<FrameEvent> events = new();

    public float length => frames.Count * frameTime;
}
