using SevenKeys.Audio;
using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The stage title card, a single instance that survives scene loads: a scene change asks for the card in one scene,
/// and the next stage's manager shows it for the stage's first seconds.
/// </summary>
public sealed class FirstTimeAnimation : SingletonDontDestroy<FirstTimeAnimation>
{
    const float SHOW_SECONDS = 8f;

    public SceneObject canvasFirstLoad;
    public StageTitleTextAnimation stageTitleTextAnimation;
    /// <summary>The request to show the card at the next stage start.</summary>
    public bool didChangedScene = true;

    public void PlayAnimationIfChangedScene()
    {
        if (!didChangedScene) return;
        didChangedScene = false;
        EnableDisableFirstAnimation();
    }

    void EnableDisableFirstAnimation()
    {
        EnableFirstLoad();
        FindComponent<TextFadeIn>()?.FadeIn();
        stageTitleTextAnimation.TitleTextSelection();
        CallAfter(nameof(DisableFirstLoad), SHOW_SECONDS);
    }

    void EnableFirstLoad() => canvasFirstLoad.SetActive(true);

    void DisableFirstLoad() => canvasFirstLoad.SetActive(false);
}
