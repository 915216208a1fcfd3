namespace SevenKeys.Tools.Scenes;

/// <summary>The main menu scene: the title screen.</summary>
public sealed class MainMenu : ISceneSource
{
    public string Name => "__MainMenu";

    public void Build(SceneDraft s)
    {
        s.Layer("System");
        s.Object("EventSystem", "UIFocus");
        s.Layer("Title");
        var title = s.Canvas("CanvasPlay", 30);
        s.Text("GameName", "SevenKeys", 90, 80, 300, 30, title).Set("scale", 3).Color("color", 255, 219, 115);
    }
}
