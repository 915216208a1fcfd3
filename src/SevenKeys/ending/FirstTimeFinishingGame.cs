using System.Numerics;
using SevenKeys.Audio;
using SevenKeys.Engine;
using SevenKeys.Player;
using SevenKeys.Records;
using SevenKeys.Save;

namespace SevenKeys.Ending;

/// <summary>
/// The first finish of the game at the end of the last stage: until the game has been finished once, the player
/// reaching this area hangs still where he is, the screen fades to black, the music fades out and the ending scene
/// loads four seconds later; the stage's clear counts in its records as any other. Once the game is finished the area
/// is removed at the start of the stage, and the stage ends the ordinary way.
/// </summary>
public sealed class FirstTimeFinishingGame : Component
{
    public const string ENDING_SCENE = "_EndingFirstTime";
    public const float ENDING_DELAY = 4f;

    public SaveObject so = new();
    public SceneObject fadeToBlackImage;
    public Body2D playerRB;
    public PlayerMovement playerMovement;
    public PlayerCombat playerCombat;
    public Animator playerAnimator;

    protected internal override void BeforeFirstFrame()
    {
        Load();
        if (SavedValues.DidFinishGame.GetBool(so)) Destroy(sceneObject);
        else Log.Write("Did not finished game yet");
    }

    // Nothing guards a second entry: it asks for a second load, which the first one's scene change cancels.
    protected internal override void OnTriggerEntry(Collider other)
    {
        if (other.tag != "Player") return;
        Engine.FindComponent<StageAttempt>()?.FinishWithoutCard();
        CallAfter(nameof(GoToEnding), ENDING_DELAY);
        GameplayMusicPlayer.instance?.FadeMusicOut();
        fadeToBlackImage.SetActive(true);
        playerRB.velocity = Vector2.Zero;
        playerRB.gravityScale = 0;
        playerAnimator.enabled = false;
        playerMovement.enabled = false;
        playerCombat.enabled = false;
    }

    public void GoToEnding() => Engine.Scenes.LoadScene(ENDING_SCENE);

    void Load() => SavedValues.DidFinishGame.Load(Saves, so);
    void Save() => SavedValues.DidFinishGame.Save(Saves, so);
    void IfSaveDontExists() => SavedValues.DidFinishGame.IfSaveDontExists(Saves, so);
    string FilePath() => SavedValues.DidFinishGame.FilePath(so);
    void UsingBinary() => SavedValues.DidFinishGame.UsingBinary(Saves);
}
