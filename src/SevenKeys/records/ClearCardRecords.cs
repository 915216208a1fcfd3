using SevenKeys.Engine;

namespace SevenKeys.Records;

/// <summary>The records on a clear card: this run's time and deaths, the best time with the deaths of its visit (or
/// "New best"), the stage's attempts, deaths and clears so far, and how to watch every attempt again.</summary>
public sealed class ClearCardRecords : Component
{
    static readonly Color Gold = new(1f, 0.86f, 0.45f, 1f);
    /// <summary>The hint, with the restart control of the device in hand.</summary>
    const string HINT = "{restart}: watch every attempt";

    public TextLabel runLine, bestLine, totalsLine, hintLine;

    public void Show(int steps, int deaths, StageRecord record, bool isNewBest)
    {
        runLine.text = $"Time {TimeText.Of(steps)}   Deaths {deaths}";
        bestLine.text = isNewBest ? "New best" : $"Best {TimeText.Of(record.bestSteps)}   Deaths {record.bestDeaths}";
        bestLine.color = isNewBest ? Gold : Color.White;
        totalsLine.text = $"Attempts {record.attempts}   Deaths {record.deaths}   Clears {record.clears}";
        if (hintLine == null) return;
        hintLine.text = new InputPrompts(Input.bindings).Fill(HINT, Input.lastDevice);
        // The prompt follows a change of device while the card shows.
        var prompt = hintLine.GetComponent<PromptText>();
        if (prompt != null) prompt.template = HINT;
    }
}
