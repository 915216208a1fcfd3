using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>The continue card: as soon as it shows, the next stage is asked for.</summary>
public sealed class CanvasContinueStage : Component
{
    protected internal override void BeforeFirstFrame() => SceneLoaderGameplay.instance.Continue();
}
