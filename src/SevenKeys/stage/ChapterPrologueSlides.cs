using SevenKeys.Engine;

namespace SevenKeys.Stage;

/// <summary>
/// The pictures of a chapter prologue, shown one after the other for a few seconds each, each fading in from black.
/// After the last one the music fades out and the next scene follows once it has.
/// </summary>
public sealed class ChapterPrologueSlides : Component
{
    const float FADE_SECONDS = 0.8f;

    public List<SceneObject> slides = new();
    public UIImage fade;
    public PreChapterManager preChapterManager;
    public float slideSeconds = 5f;
    public float endDelay = 3f;

    int current = -1;
    float shownFor;

    protected internal override void BeforeFirstFrame()
    {
        foreach (var s in slides) s.SetActive(false);
        Next();
    }

    protected internal override void EveryFrame()
    {
        if (current >= slides.Count) return;
        shownFor += Clock.deltaTime;
        fade.color = Color.Black.WithAlpha(Math.Max(0f, 1f - shownFor / FADE_SECONDS));
        if (shownFor >= slideSeconds) Next();
    }

    void Next()
    {
        if (current >= 0 && current < slides.Count) slides[current].SetActive(false);
        current++;
        shownFor = 0;
        if (current < slides.Count)
        {
            slides[current].SetActive(true);
            return;
        }
        fade.color = Color.Black;
        preChapterManager.FadeOutMusic();
        CallAfter(nameof(ChangeToNextScene), endDelay);
    }

    void ChangeToNextScene() => preChapterManager.ChangeToNextScene();
}
