
namespace SevenKeys.Engine;

/// <summary>A short hint written into the stage at its object's position (drawn by the platform like a sprite).</summary>
public sealed class WorldText : Component
{
    public string text = "";
    public Color color = new(1f, 0.95f, 0.8f, 1f);
    /// <summary>Drawing order among the world's sprites and tile maps.</summary>
    public int sortingOrder;
    /// <summary>Written on a board picture: centred on its position, without the backing of a free-standing hint.</summary>
    public bool onBoard;
}
