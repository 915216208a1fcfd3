using SevenKeys.Engine;
using SevenKeys.Save;
using SevenKeys.Stage;

namespace SevenKeys.Tests.Campaign;

/// <summary>The whole game as one replay (<see cref="WholeRoad"/>): every stage, every Halberdier's detour on the way,
/// the ending and back to the title screen, with no scene loaded by anything but the input.</summary>
public class WholeRoadTests
{
    /// <summary>The values the road leaves unset: the Priest's own detours come after it, and it never changes character.</summary>
    static readonly Dictionary<SavedValue, bool> NotByTheRoad = new()
    {
        [SavedValues.IsBoxBroken] = false,
        [SavedValues.HasRustedKey] = false,
    };

    /// <summary>Every stored value as the road must leave it: every stage unlocked, every key and quest of the
    /// Halberdier's, the game finished, the death count as played; the wrong ones, named.</summary>
    internal static List<string> WrongValues(SaveLibrary saves, int deaths)
    {
        var so = new SaveObject();
        var defaults = new SaveObject();
        var wrong = new List<string>();
        foreach (var value in SavedValues.All)
        {
            value.Load(saves, so);
            object got, expected;
            if (value == SavedValues.DeathCount) (got, expected) = (value.GetInt(so), deaths);
            else if (value == SavedValues.ColorAlpha) (got, expected) = (value.GetFloat(so), defaults.colorAlpha_DefaultValue);
            else (got, expected) = (value.GetBool(so), NotByTheRoad.GetValueOrDefault(value, true));
            if (!got.Equals(expected)) wrong.Add($"{value}: {got}, expected {expected}");
        }
        return wrong;
    }

    [Fact]
    public void TheWholeRoadWithItsDetoursPlaysAsOneReplayToTheEndingAndBackAndStoresEveryValueOfIt()
    {
        using var run = WholeRoad.Play();

        Assert.True(run.logErrors.Count == 0, "the log has error lines:\n" + string.Join("\n", run.logErrors) + "\n" + run.story);
        Assert.Equal(0, run.deaths);
        Assert.NotNull(run.replayText);
        Assert.Equal(ChapterRoad.Stages(StageCatalogue.CHAPTERS), run.finished);
        Assert.Equal(Enumerable.Range(1, StageCatalogue.CHAPTERS - 1).Select(c => StageCatalogue.ChapterScenes(c)[^1]), run.chapterEnds);
        Assert.Equal(new[] { StageCatalogue.ENDING, StageCatalogue.MAIN_MENU }, run.scenesEntered.TakeLast(2));
        var wrong = WrongValues(run.game.engine.Saves, run.deaths);
        Assert.True(wrong.Count == 0, string.Join("\n", wrong) + "\n" + run.story);
    }
}
