using SevenKeys.Engine;

namespace SevenKeys.Level;

/// <summary>Platforms that are never drawn but can be stood and jumped on.</summary>
public sealed class TilemapInvisibleJumping : Component
{
    protected internal override void OnCreate() => GetComponent<TilemapRenderer>().enabled = false;
}
