namespace SevenKeys.Tools.Stages;

/// <summary>The games the tool plays, one at a time: each new one stops the one before.</summary>
public static class HeadlessGame
{
    static SevenKeysGame running;

    public static SevenKeysGame New(GameOptions options)
    {
        running?.engine.Stop();
        running = new SevenKeysGame(options);
        return running;
    }
}
