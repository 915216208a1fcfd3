using System.Security.Cryptography;
using System.Text;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// What a replay was recorded from, written into its "sources:" line: a short digest of the stage's map and one of its
/// route (header and moves, the moves of a "from:" start included). A replay whose line no longer matches its map or
/// route is older than them: it must be recorded again.
/// </summary>
public static class ReplaySources
{
    const int DIGEST_CHARACTERS = 12;

    public static string Of(string mapPath, StageRoute route) => $"map {MapDigest(mapPath)} route {Digest(route.text)}";

    /// <summary>Null when the replay was recorded from this map and route; else what changed since, for the message.</summary>
    public static string Staleness(RouteHeader replay, string mapPath, StageRoute route)
    {
        if (replay.sources == null) return "it does not say what it was recorded from";
        var words = replay.sources.Split(' ');
        string map = words.Length == 4 ? words[1] : null, moves = words.Length == 4 ? words[3] : null;
        var changed = new List<string>();
        if (map != MapDigest(mapPath)) changed.Add("the map");
        if (moves != Digest(route.text)) changed.Add("its route");
        return changed.Count == 0 ? null : $"it is older than {string.Join(" and ", changed)}";
    }

    static string MapDigest(string mapPath) => Digest(File.ReadAllText(mapPath).ReplaceLineEndings("\n"));

    static string Digest(string text) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..DIGEST_CHARACTERS];
}
