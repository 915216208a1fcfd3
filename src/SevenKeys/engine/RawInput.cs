using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// What the devices report in one frame: keys and pad buttons held, the left stick, the pointer (mouse or a touch) in
/// virtual-screen pixels. The platform layer fills it every frame; a replay or a test may fill it instead.
/// </summary>
public sealed class RawInput
{
    public readonly bool[] keys = new bool[(int)Key.Count];
    public readonly bool[] padButtons = new bool[(int)PadButton.Count];
    public Vector2 leftStick;
    /// <summary>Pointer position in virtual-screen pixels, or null when no mouse or touch is over the screen.</summary>
    public Vector2? pointer;
    public bool pointerDown;
    /// <summary>Every point being touched or clicked, in virtual-screen pixels.</summary>
    public readonly List<Vector2> presses = new();
    public bool anyMouseButton;

    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(padButtons);
        leftStick = Vector2.Zero;
        pointer = null;
        pointerDown = false;
        presses.Clear();
        anyMouseButton = false;
    }
}
