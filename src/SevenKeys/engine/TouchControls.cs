using System.Numerics;

namespace SevenKeys.Engine;

/// <summary>
/// The on-screen touch controls of the virtual input layer: left and right buttons, jump, attack, pause and the
/// instant restart, placed in virtual-screen pixels. A touch build puts one in every stage scene; mouse clicks and
/// touches both press it.
/// </summary>
public sealed class TouchControls : Component
{
    public const string LEFT = "Left";
    public const string RIGHT = "Right";
    public const string JUMP = "Jump";
    public const string ATTACK = "Attack";
    public const string PAUSE = "Pause";
    public const string RESTART = "Restart";

    public sealed class Control
    {
        public string name;
        /// <summary>Centre in virtual-screen pixels and radius of the pressable disc.</summary>
        public Vector2 centre;
        public float radius;
        /// <summary>The UI image that draws it (its sprite changes inside attack-blocking areas).</summary>
        public UIImage image;
    }

    public readonly List<Control> controls = new();

    public Control Get(string name) => controls.Find(c => c.name == name);

    internal bool IsPressed(string name, RawInput raw)
    {
        foreach (var c in controls)
        {
            if (c.name != name) continue;
            foreach (var p in raw.presses)
                if (Vector2.Distance(p, c.centre) <= c.radius) return true;
        }
        return false;
    }
}
