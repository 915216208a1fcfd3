using System.Numerics;
using SevenKeys.Engine;
using SevenKeys.Player;

namespace SevenKeys.Stage;

/// <summary>
/// The finish trigger at the end of a stage: freezes the player, hides the pause menu, fades the player's sounds out
/// and shows the continue card or, at the end of a chapter or the game, the next-chapter card.
/// </summary>
public sealed class FinishStage : Component
{
    public SceneObject player;
    public SceneObject canvasMenu;
    public SceneObject canvasContinueStage;
    public SceneObject canvasChangeChapter;
    public float fadeOutDuration = 1.5f;

    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        var manager = UndestructibleObjectManager.instance;
        bool changing = manager != null && manager.isChaningChapters;
        bool final = manager != null && manager.isFinishingFinalStage;
        if (changing == final) ContinuingNextStage();
        else ChaningChaptersTrigger();
    }

    void ContinuingNextStage() => Finish(canvasContinueStage);

    void ChaningChaptersTrigger() => Finish(canvasChangeChapter);

    void Finish(SceneObject card)
    {
        player.GetComponent<PlayerMovement>().enabled = false;
        player.GetComponent<PlayerCombat>().enabled = false;
        // A switched-off movement no longer sets the velocity, and the body would keep the run's speed and slide on
        // off the screen: the player stops where the finish caught it (a jump still comes down).
        var body = player.GetComponent<Body2D>();
        if (body != null) body.velocity = new Vector2(0, body.velocity.Y);
        // Nor does it clear the run's pose: the player stands through the card instead of running on the spot.
        player.GetComponent<Animator>()?.SetBool("isRunning", false);
        canvasMenu?.SetActive(false);
        card.SetActive(true);
        var source = player.GetComponent<AudioSource>();
        if (source != null) StartSequence(StartFadeOutMusic(source, fadeOutDuration, 0f));
    }

    IEnumerator<Wait> StartFadeOutMusic(AudioSource audioSource, float duration, float targetVolume)
    {
        float elapsed = 0f;
        float startVolume = audioSource.volume;
        while (elapsed < duration)
        {
            elapsed += Clock.deltaTime;
            audioSource.volume = startVolume + (targetVolume - startVolume) * Math.Clamp(elapsed / duration, 0f, 1f);
            yield return Wait.OneFrame;
        }
    }
}
