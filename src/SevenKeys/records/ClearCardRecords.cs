using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>The records on a clear card: this run's time and deaths, the best time with the deaths of its visit (or
/// "New best"), the stage's attempts, deaths and clears so far, and how to watch every attempt again.</summary>
public sealed class ClearCardRecords : Component
{
    static readonly Color Gold = new(1f, 0.86f, 0.45f, 1f);

    public TextLabel runLine, bestLine, totalsLine, hintLine;

    public void Show(int steps, int deaths, StageRecord record, bool isNewBest)
    {
        runLine.text = $"Time {TimeText.Of(steps)}   Deaths {deaths}";
        bestLine.text = isNewBest ? "New best" : $"Best {TimeText.Of(record.bestSteps)}   Deaths {record.bestDeaths}";
        bestLine.color = isNewBest ? Gold : Color.White;
        totalsLine.text = $"Attempts {record.attempts}   Deaths {record.deaths}   Clears {record.clears}";
        if (hintLine != null) hintLine.text = "R / Select: watch every attempt";
    }
}
