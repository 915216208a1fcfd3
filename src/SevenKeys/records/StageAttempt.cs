using SevenKeys.Debug;
using SevenKeys.Engine;
using SevenKeys.Menus;
using SevenKeys.Player;

namespace SevenKeys.Records;

/// <summary>
/// Follows one attempt at the stage for the records: counts it as begun, counts its fixed steps from the stage's
/// first frame to the finish (not while the pause menu is open), records where the player was and what was held at
/// each of them, and tells the keeper how the attempt ended: a death, an instant restart or a clear, whose card it
/// then fills in.
/// </summary>
public sealed class StageAttempt : Component
{
    public SceneObject player;
    public SceneObject continueCard, nextChapterCard;
    public CanvasGameplayMenu pauseMenu;
    public ClearCardRecords continueCardRecords, nextChapterCardRecords;
    public GhostPictures pictures;

    RecordKeeper keeper;
    RunTrace trace;
    DeathHandler deathHandler;
    SpriteRenderer playerSprite;
    bool deathTold;
    int? goOnFromSteps;

    public string stage { get; private set; }
    public RecordCharacter character { get; private set; }
    /// <summary>Fixed steps counted so far: the stage time of this attempt.</summary>
    public int steps { get; private set; }
    public bool isFinished { get; private set; }
    public bool isDead => deathHandler != null && (deathHandler.IsKilledByTrap || deathHandler.IsFellToDeath);
    bool isPaused => pauseMenu != null && pauseMenu.isMenuEnabled;
    bool cardShown => continueCard.activeSelf || nextChapterCard.activeSelf;

    protected internal override void BeforeFirstFrame()
    {
        keeper = RecordKeeper.instance;
        deathHandler = player.GetComponent<DeathHandler>();
        playerSprite = player.GetComponent<SpriteRenderer>();
        var chosen = player.GetComponent<DEBUG_CHOOSE_CHARACTER>();
        character = chosen == null || chosen.so.isHalberdierActive ? RecordCharacter.Halberdier : RecordCharacter.Priest;
        stage = Engine.Scenes.activeSceneName;
        if (keeper == null)
        {
            enabled = false;
            return;
        }
        if (goOnFromSteps is not { } earlierSteps)
        {
            trace = keeper.BeginAttempt(stage, character);
            return;
        }
        trace = keeper.GoOnWithAttempt(stage, character);
        steps = earlierSteps;
    }

    protected internal override void EveryPhysicsStep()
    {
        if (isFinished || cardShown || isPaused) return;
        keeper.CountChapterStep();
        if (isDead) return;
        steps++;
        trace.Add(player.transform.position, pictures.NumberOf(playerSprite.sprite, playerSprite.flipX), HeldButtons());
    }

    protected internal override void EveryFrame()
    {
        if (!isFinished && cardShown) Finish();
        if (!deathTold && isDead && !isFinished)
        {
            deathTold = true;
            keeper.EndByDeath(stage, character, player.transform.position);
        }
    }

    /// <summary>The instant restart gives the attempt up.</summary>
    public void GiveUp() => keeper?.EndByRestart();

    /// <summary>Before the first frame: this attempt is the one of an earlier build of the stage that was built
    /// again in place (the developer's reload of its map), already <paramref name="earlierSteps"/> steps long. It is
    /// not counted as begun, and its time and trace go on.</summary>
    public void GoOnFrom(int earlierSteps) => goOnFromSteps = earlierSteps;

    /// <summary>The game's first finish, which goes to the ending instead of a card: the clear counts all the same.</summary>
    public void FinishWithoutCard()
    {
        if (isFinished || keeper == null) return;
        isFinished = true;
        keeper.Clear(stage, character, steps, trace);
    }

    void Finish()
    {
        isFinished = true;
        var (record, isNewBest) = keeper.Clear(stage, character, steps, trace);
        var card = continueCard.activeSelf ? continueCardRecords : nextChapterCardRecords;
        card?.Show(steps, keeper.visitDeathCount, record, isNewBest);
    }

    byte HeldButtons()
    {
        float h = Input.GetAxisRaw(VirtualInput.HORIZONTAL);
        byte b = 0;
        if (h < 0) b |= RunTrace.LEFT;
        if (h > 0) b |= RunTrace.RIGHT;
        if (Input.GetButton(VirtualInput.JUMP)) b |= RunTrace.JUMP;
        if (Input.GetButton(VirtualInput.ATTACK)) b |= RunTrace.ATTACK;
        if (Input.GetButton(VirtualInput.ESC)) b |= RunTrace.ESC;
        return b;
    }
}
