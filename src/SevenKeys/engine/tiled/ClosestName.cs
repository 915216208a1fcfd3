namespace SevenKeys.Engine.Tiled;

/// <summary>
/// The known name nearest to a misspelt one, for a refusal's "did you mean": the fewest letters added, removed or
/// changed, capitals ignored; among equals the first in the order given.
/// </summary>
public static class ClosestName
{
    /// <summary>The nearest of the known names, or null when there are none.</summary>
    public static string To(string wrong, IEnumerable<string> known)
    {
        string best = null;
        int bestDistance = int.MaxValue;
        foreach (var name in known)
        {
            int d = Distance(wrong.ToLowerInvariant(), name.ToLowerInvariant());
            if (d < bestDistance) (best, bestDistance) = (name, d);
        }
        return best;
    }

    /// <summary>" (did you mean X?)" for the nearest known name, or nothing when none is known.</summary>
    public static string Hint(string wrong, IEnumerable<string> known) =>
        To(wrong ?? "", known) is { } near ? $" (did you mean {near}?)" : "";

    static int Distance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            (previous, current) = (current, previous);
        }
        return previous[b.Length];
    }
}
