using SevenKeys.Engine;

namespace SevenKeys.Menus;

/// <summary>Removes its object from a stage that has no touch controls: a thing only touch play needs.</summary>
public sealed class IsMobileActiveInGame : Component
{
    protected internal override void BeforeFirstFrame()
    {
        if (!TouchTest.StageForm(Engine)) Destroy(sceneObject);
    }
}
