using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>Shows a faint cross at each place where the player died before in this visit to the stage, up to the
/// last <see cref="RecordKeeper.MAX_MARKS"/>, when the setting is on. The crosses are made with the stage.</summary>
public sealed class DeathMarks : Component
{
    public List<SpriteRenderer> crosses = new();

    protected internal override void BeforeFirstFrame()
    {
        var keeper = RecordKeeper.instance;
        int shown = keeper == null || !keeper.settings.deathMarks ? 0 : Math.Min(keeper.markTotal, crosses.Count);
        for (int i = 0; i < crosses.Count; i++)
        {
            crosses[i].enabled = i < shown;
            if (i < shown) crosses[i].transform.position = keeper.Mark(i);
        }
    }
}
