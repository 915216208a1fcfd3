using System.Numerics;
using SevenKeys.Engine;

namespace SevenKeys.Player;

/// <summary>
/// A small dark oval on the ground straight below the player, where the movement's ground test finds ground: while it
/// shows, a jump pressed in the air is taken; with no ground below (over a pit, or the centre past an edge) there is no
/// shadow, and no jump. Faint while the feet stand on the ground, dark once they leave it.
/// </summary>
public sealed class JumpShadow : Component
{
    const string GROUND_LAYER = "Ground";
    const float UNLIMITED = -1f;
    /// <summary>How far under the soles the ground may lie and the player still count as standing.</summary>
    const float STANDING_GAP = 0.1f;
    public const float STANDING_ALPHA = 0.35f;
    public const float AIRBORNE_ALPHA = 1f;

    /// <summary>The oval, on an object of its own so that it stays on the ground while the player rises.</summary>
    public SpriteRenderer shadow;
    /// <summary>From the player's centre to his soles.</summary>
    public float feetDrop;

    protected internal override void BeforeFirstFrame() => Follow();

    // After the frame's physics steps, so the oval is drawn where the ground test of this frame looked.
    protected internal override void EveryFrame() => Follow();

    void Follow()
    {
        var from = transform.position;
        if (!Engine.Physics.Raycast(from, new Vector2(0, -1), UNLIMITED, GROUND_LAYER, out var hit))
        {
            shadow.enabled = false;
            return;
        }
        shadow.transform.position = new Vector2(from.X, hit.point.Y);
        bool standing = from.Y - feetDrop - hit.point.Y <= STANDING_GAP;
        shadow.color = Color.White.WithAlpha(standing ? STANDING_ALPHA : AIRBORNE_ALPHA);
        shadow.enabled = true;
    }
}
