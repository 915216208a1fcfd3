using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>Sets the game to 60 frames a second, on every device.</summary>
public sealed class Mobile60fps : Component
{
    const int TARGET_FRAME_RATE = 60;

    protected internal override void OnCreate() => Engine.Application.targetFrameRate = TARGET_FRAME_RATE;
}
