namespace SevenKeys.Tools.Characters;

/// <summary>An animation event: the operation called by name when the clip's frame at that index starts showing.</summary>
public sealed record ClipEvent(int frame, string call);

/// <summary>A named run of sheet frames with its timing and events, as the game's animator reads it.</summary>
public sealed record Clip(string name, int[] frames, double frameTime, bool loop, ClipEvent[] events);
