namespace SevenKeys.Records;

/// <summary>Fixed steps written as minutes, seconds and hundredths ("1:05.25").</summary>
public static class TimeText
{
    public const int STEPS_PER_SECOND = 60;

    public static string Of(long steps)
    {
        long hundredths = steps * 100 / STEPS_PER_SECOND;
        long minutes = hundredths / 6000;
        long seconds = hundredths / 100 % 60;
        return $"{minutes}:{seconds:00}.{hundredths % 100:00}";
    }
}
