namespace SevenKeys.Records;

/// <summary>The two characters a stage keeps records for.</summary>
public enum RecordCharacter { Halberdier = 0, Priest = 1 }

/// <summary>What one character has done in one stage: the attempts begun, the deaths, the clears, the best time in
/// fixed steps (0 while the stage has not been cleared), the deaths of the visit that set it, and that run itself.</summary>
public sealed class StageRecord
{
    public int attempts;
    public int deaths;
    public int clears;
    public int bestSteps;
    public int bestDeaths;
    /// <summary>The best clear as played, or null (none yet, or it was longer than a kept run may be).</summary>
    public RunTrace bestRun;

    public bool hasBest => bestSteps > 0;
}
