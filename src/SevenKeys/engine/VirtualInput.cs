using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The virtual input layer: the axis "Horizontal" and the buttons "Jump", "Attack", "ESC", "Cancel" (backing out of
/// a menu's view) and "Restart" (starting a stage again at once), driven by keyboard, gamepad and on-screen touch
/// controls alike through <see cref="InputBindings"/>, plus the raw key queries the menus use.
/// </summary>
public sealed class VirtualInput
{
    public const string HORIZONTAL = "Horizontal";
    public const string JUMP = "Jump";
    public const string ATTACK = "Attack";
    public const string ESC = "ESC";
    public const string CANCEL = "Cancel";
    public const string RESTART = "Restart";

    static readonly string[] ButtonNames = { JUMP, ATTACK, ESC, CANCEL, RESTART };

    readonly bool[] held = new bool[ButtonNames.Length];
    readonly bool[] wasHeld = new bool[ButtonNames.Length];
    readonly bool[] keyHeld = new bool[(int)Key.Count];
    readonly bool[] keyWasHeld = new bool[(int)Key.Count];
    readonly bool[] padHeld = new bool[(int)PadButton.Count];
    readonly bool[] padWasHeld = new bool[(int)PadButton.Count];
    bool mouseHeld, mouseWasHeld;
    int touches, touchesBefore;
    bool anyDown;
    bool stickWasOut;
    float horizontal;

    /// <summary>The devices' state of this frame, as the platform (or a replay) reported it.</summary>
    public readonly RawInput raw = new();
    public readonly InputBindings bindings = new();

    /// <summary>The device whose key or button went down last (a stick pushed out counts for the pad); the keyboard
    /// until anything is pressed. Prompts name that device's controls.</summary>
    public InputDevice lastDevice { get; private set; } = InputDevice.Keyboard;

    public CursorLockMode cursorLockMode = CursorLockMode.None;
    public bool cursorVisible = true;

    /// <summary>Reads <see cref="raw"/> through the bindings; the loop calls it once before each frame.</summary>
    public void BeginFrame(TouchControls touch = null)
    {
        for (int k = 0; k < keyHeld.Length; k++) keyHeld[k] = raw.keys[k];
        for (int b = 0; b < padHeld.Length; b++) padHeld[b] = raw.padButtons[b];
        mouseHeld = raw.anyMouseButton;
        touches = raw.pointerDown ? Math.Max(1, raw.presses.Count) : 0;
        bindings.Evaluate(raw, touch, out horizontal, out held[0], out held[1], out held[2], out held[3], out held[4]);
        // Each key, button and touch counts on its own: one that goes down is a press whatever else is held.
        bool any = mouseHeld && !mouseWasHeld || touches > touchesBefore;
        for (int k = 0; k < keyHeld.Length && !any; k++) any = keyHeld[k] && !keyWasHeld[k];
        for (int b = 0; b < padHeld.Length && !any; b++) any = padHeld[b] && !padWasHeld[b];
        anyDown = any;
        NoteDevice();
    }

    void NoteDevice()
    {
        bool stickOut = raw.leftStick.Length() > InputBindings.STICK_DEAD_ZONE;
        bool pad = stickOut && !stickWasOut;
        stickWasOut = stickOut;
        for (int b = 0; b < padHeld.Length && !pad; b++) pad = padHeld[b] && !padWasHeld[b];
        bool key = false;
        for (int k = 0; k < keyHeld.Length && !key; k++) key = keyHeld[k] && !keyWasHeld[k];
        if (key) lastDevice = InputDevice.Keyboard;
        else if (pad) lastDevice = InputDevice.Gamepad;
    }

    internal void EndFrame()
    {
        Array.Copy(held, wasHeld, held.Length);
        Array.Copy(keyHeld, keyWasHeld, keyHeld.Length);
        Array.Copy(padHeld, padWasHeld, padHeld.Length);
        mouseWasHeld = mouseHeld;
        touchesBefore = touches;
        anyDown = false;
    }

    static int IndexOf(string button)
    {
        for (int i = 0; i < ButtonNames.Length; i++)
            if (ButtonNames[i] == button) return i;
        throw new ArgumentException($"Unknown virtual button \"{button}\"");
    }

    /// <summary>The raw value of an axis: -1, 0 or 1 from keys and d-pad, or the stick past its dead zone.</summary>
    public float GetAxisRaw(string axis)
    {
        if (axis != HORIZONTAL) throw new ArgumentException($"Unknown virtual axis \"{axis}\"");
        return horizontal;
    }

    public bool GetButton(string button) => held[IndexOf(button)];
    public bool GetButtonDown(string button) { int i = IndexOf(button); return held[i] && !wasHeld[i]; }

    public bool GetKey(Key key) => keyHeld[(int)key];
    public bool GetKeyDown(Key key) => keyHeld[(int)key] && !keyWasHeld[(int)key];

    public bool GetPadButtonDown(PadButton button) => padHeld[(int)button] && !padWasHeld[(int)button];

    /// <summary>A key, pad button, mouse button or touch went down in this frame, whatever else was held.</summary>
    public bool anyKeyDown => anyDown;

    public Vector2? pointer => raw.pointer;
}
