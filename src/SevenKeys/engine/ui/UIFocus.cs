using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The UI event system of a scene (one per scene): which button has the focus, moving it with arrows, d-pad and stick
/// to the nearest button in that direction, pressing it with Enter, Space or the pad's south button, the back button
/// of what is open with the virtual button "Cancel", and the mouse's hover and click.
/// One button shows lit at a time: while a button has the focus, the pointer moving onto another one (or clicking it)
/// takes the focus there, and a button under a resting pointer that the keyboard has left shows unlit; only with no
/// focus at all (touch runs) does the button under the pointer light up on its own.
/// The pointer reaches only what is drawn on top: a button under a cover or a panel takes neither hover nor click.
/// </summary>
public sealed class UIFocus : Component
{
    /// <summary>Seconds a held direction waits before it repeats.</summary>
    const float REPEAT_DELAY = 0.4f;
    const float REPEAT_INTERVAL = 0.12f;

    readonly List<UIButton> buttons = new();
    readonly UiDrawOrder drawOrder = new();
    Vector2 heldDirection;
    float repeatTimer;
    bool pointerWasDown;
    Vector2? pointerBefore;

    public SceneObject selected { get; private set; }

    public void SetSelected(SceneObject target)
    {
        if (selected == target) return;
        selected = target;
        target?.GetComponent<UIButton>()?.Selected();
    }

    protected internal override void EveryFrame()
    {
        buttons.Clear();
        Engine.FindComponents(buttons);
        if (selected != null && (selected.isDestroyed || !selected.activeInHierarchy)) selected = null;
        drawOrder.Collect(Engine);
        HandlePointer();
        HandleNavigation();
        var input = Input;
        if (selected != null && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || PadSouthDown()))
            selected.GetComponent<UIButton>()?.Click();
        if (input.GetButtonDown(VirtualInput.CANCEL)) ClickCancelButton();
    }

    /// <summary>Backs out of what is open as its back button does: the front-most shown, usable button marked as a
    /// cancel button, when nothing covers it.</summary>
    void ClickCancelButton()
    {
        for (int i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            if (!b.cancel || !b.interactable || !b.enabled) continue;
            var (x, y, w, h) = b.ScreenRect();
            if (UiDrawOrder.ButtonOf(drawOrder.TopmostAt(new Vector2(x + w / 2, y + h / 2))) != b) continue;
            b.Click();
            return;
        }
    }

    bool padSouthWas;
    bool PadSouthDown()
    {
        bool now = Input.raw.padButtons[(int)PadButton.South];
        bool down = now && !padSouthWas;
        padSouthWas = now;
        return down;
    }

    void HandlePointer()
    {
        var p = Input.raw.pointer;
        bool down = Input.raw.pointerDown;
        bool pressed = down && !pointerWasDown;
        bool moved = p != pointerBefore;
        pointerWasDown = down;
        pointerBefore = p;

        // Only the button drawn on top under the pointer, with nothing covering it, is pointed at.
        var over = p.HasValue ? UiDrawOrder.ButtonOf(drawOrder.TopmostAt(p.Value)) : null;
        if (over != null && (!over.interactable || !over.isActiveAndEnabled)) over = null;
        if (over != null && selected != null && selected != over.sceneObject && (moved || pressed)) SetSelected(over.sceneObject);
        foreach (var b in buttons)
        {
            bool pointed = b == over;
            b.hovered = pointed && (selected == null || selected == b.sceneObject);
            b.pressedNow = pointed && down;
        }
        if (pressed) over?.Click();
    }

    void HandleNavigation()
    {
        var raw = Input.raw;
        var dir = Vector2.Zero;
        if (raw.keys[(int)Key.Left] || raw.padButtons[(int)PadButton.DpadLeft] || raw.leftStick.X < -0.5f) dir.X = -1;
        else if (raw.keys[(int)Key.Right] || raw.padButtons[(int)PadButton.DpadRight] || raw.leftStick.X > 0.5f) dir.X = 1;
        else if (raw.keys[(int)Key.Up] || raw.padButtons[(int)PadButton.DpadUp] || raw.leftStick.Y > 0.5f) dir.Y = 1;
        else if (raw.keys[(int)Key.Down] || raw.padButtons[(int)PadButton.DpadDown] || raw.leftStick.Y < -0.5f) dir.Y = -1;

        bool move = false;
        if (dir == Vector2.Zero) { heldDirection = dir; return; }
        if (dir != heldDirection) { heldDirection = dir; repeatTimer = REPEAT_DELAY; move = true; }
        else
        {
            repeatTimer -= Clock.deltaTime;
            if (repeatTimer <= 0) { repeatTimer = REPEAT_INTERVAL; move = true; }
        }
        if (move) Move(dir);
    }

    /// <summary>Moves the focus to the nearest interactable button whose centre lies in the direction.</summary>
    public void Move(Vector2 dir)
    {
        var current = selected?.GetComponent<UIButton>();
        if (current == null) return;
        var from = Centre(current);
        UIButton best = null;
        float bestScore = float.MaxValue;
        foreach (var b in buttons)
        {
            if (b == current || !b.interactable) continue;
            var d = Centre(b) - from;
            float along = d.X * dir.X + d.Y * dir.Y;
            if (along <= 0.5f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) SetSelected(best.sceneObject);
    }

    static Vector2 Centre(UIButton b)
    {
        var (x, y, w, h) = b.ScreenRect();
        return new Vector2(x + w / 2, -(y + h / 2)); // y up, like the directions
    }
}
