using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>With "Ghost: on", the best clear of the stage by the same character runs beside the player as a faint
/// figure, step for step from the stage's first frame; it vanishes at the end of its run.</summary>
public sealed class BestRunGhost : Component
{
    public StageAttempt attempt;
    public SpriteRenderer figure;
    public GhostPictures pictures;
    RunTrace run;
    bool looked;

    protected internal override void OnCreate() => figure.enabled = false;

    protected internal override void EveryFrame()
    {
        if (!looked) LookForRun();
        if (run == null) return;
        // The step recorded after as many steps as the player has had is where the player stands now.
        int step = attempt.steps;
        bool shown = step < run.length && !attempt.isFinished;
        figure.enabled = shown;
        if (!shown) return;
        figure.transform.position = run.PositionAt(step);
        pictures.Show(figure, run.frame[step]);
    }

    void LookForRun()
    {
        looked = true;
        var keeper = RecordKeeper.instance;
        if (keeper == null || !keeper.settings.ghost || attempt.stage == null) return;
        run = keeper.Store.Read(attempt.stage, attempt.character).bestRun;
    }
}
