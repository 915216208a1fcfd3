using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>The marker a touch build places in the scenes without gameplay; being there is all it does.</summary>
public sealed class IsMobileActiveInMainMenu : Component
{
    const int TARGET_FRAME_RATE = 60;

    public static IsMobileActiveInMainMenu instance;

    protected internal override void OnCreate()
    {
        instance = this;
        Engine.Application.targetFrameRate = TARGET_FRAME_RATE;
    }

    /// <summary>The single instance leaves with its object, so nothing reaches a destroyed one.</summary>
    protected internal override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
