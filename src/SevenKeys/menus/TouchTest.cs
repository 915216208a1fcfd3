using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>
/// Whether this run is a touch run, read from what the loaded scenes hold (never asked of the device). Nothing is
/// cached: each test searches the scenes again.
/// </summary>
public static class TouchTest
{
    /// <summary>The form the menu scenes use: an active touch marker is in the scenes.</summary>
    public static bool MenuForm(GameEngine engine) => engine.FindComponent<IsMobileActiveInMainMenu>() != null;

    /// <summary>The form the stages use: the touch controls of the virtual input are in the scenes.</summary>
    public static bool StageForm(GameEngine engine) => engine.FindComponent<TouchControls>() != null;
}
