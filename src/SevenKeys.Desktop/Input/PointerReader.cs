using System.Numerics;
using Raylib_cs;
using SevenKeys.Desktop.Platform;
using SevenKeys.Engine;

namespace SevenKeys.Desktop.Input;

/// <summary>Reports the mouse and the touches in game pixels, mapped back through the letterbox scaling.</summary>
public sealed class PointerReader
{
    public void Read(RawInput raw, Letterbox box)
    {
        var mouse = Raylib.IsCursorOnScreen() ? box.ToVirtual(Raylib.GetMousePosition()) : null;
        bool leftDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        raw.anyMouseButton = leftDown || Raylib.IsMouseButtonDown(MouseButton.Right) || Raylib.IsMouseButtonDown(MouseButton.Middle);

        int touches = Raylib.GetTouchPointCount();
        for (int i = 0; i < touches; i++)
        {
            var p = box.ToVirtual(Raylib.GetTouchPosition(i));
            if (p.HasValue) raw.presses.Add(p.Value);
        }
        // On the desktop the library reports a held left button as a touch too; count it only once.
        if (leftDown && mouse.HasValue && raw.presses.Count == 0) raw.presses.Add(mouse.Value);

        raw.pointer = mouse ?? (raw.presses.Count > 0 ? raw.presses[0] : null);
        raw.pointerDown = raw.presses.Count > 0;
    }
}
