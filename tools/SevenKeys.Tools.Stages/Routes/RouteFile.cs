using System.Globalization;

namespace SevenKeys.Tools.Stages;

/// <summary>
/// Reads a stage's routes file (content/maps/&lt;scene&gt;.routes). A route is its header lines ("route: main",
/// "goal: finish", and optionally "needs:" and "proves:", see <see cref="RouteHeader"/>) followed by its moves, one a
/// line; "#" starts a comment, and a comment after a move is the note written beside it in the replay. The moves, x
/// in world units (tile columns, the player's centre) and n in frames (60 a second):
/// <list type="bullet">
/// <item>Idle n: stands still.</item>
/// <item>RunTo x: runs toward x until the player's centre passes it.</item>
/// <item>Jump: presses jump for one frame while running on.</item>
/// <item>JumpAt x: RunTo x, then Jump.</item>
/// <item>JumpAgainAfter n: runs on n frames, then jumps again (in the air).</item>
/// <item>JumpAfterLanding [n]: runs on until the player has stood on ground n frames (6 if not given), then jumps.
/// A press right at a landing only slows the fall, so the press waits a little.</item>
/// <item>RunFor n: runs on for n frames.</item>
/// <item>Attack: presses attack once, then stands 20 frames through the swing.</item>
/// </list>
/// A line "label: name" among a route's moves names the point between the moves before it and after it; a detour's
/// header line "from: main until name" starts it with that route's moves up to the label, so that a change near the
/// start is made once. Every refusal names the file, the line and what is wrong.
/// </summary>
public static class RouteFile
{
    public const string EXTENSION = ".routes";
    /// <summary>Frames on the ground before a JumpAfterLanding presses jump, unless its line says.</summary>
    public const int LANDING_FRAMES = 6;
    /// <summary>Frames an attack takes from the press to the end of its swing.</summary>
    public const int ATTACK_FRAMES = 20;

    static readonly string[] HEADER_KEYS = ["route", "goal", "needs", "proves", "from"];
    const string LABEL = "label";

    public static IReadOnlyList<StageRoute> Load(string path) =>
        Parse(File.ReadAllLines(path), Path.GetFileNameWithoutExtension(path), path);

    /// <param name="file">Names the file in messages and in the routes.</param>
    public static IReadOnlyList<StageRoute> Parse(IReadOnlyList<string> lines, string scene, string file)
    {
        var routes = new List<StageRoute>();
        var starts = new List<(int line, string from)>();
        List<string> header = null;
        List<RouteMove> moves = null;
        Dictionary<string, int> labels = null;
        int start = 0;

        void Close()
        {
            if (header == null) return;
            string source = $"{file} line {start}";
            var parsed = RouteHeader.Parse(header, scene, source);
            string from = header.FirstOrDefault(h => h.StartsWith("from:", StringComparison.Ordinal));
            if (moves.Count == 0 && from == null) throw new FormatException($"{source}: route {parsed.name} has no moves");
            if (routes.Any(r => r.header.name == parsed.name))
                throw new FormatException($"{source}: a second route named {parsed.name}");
            routes.Add(new StageRoute(parsed, moves, file, start) { labels = labels });
            starts.Add((start, from));
        }

        for (int i = 0; i < lines.Count; i++)
        {
            int number = i + 1;
            string raw = lines[i];
            int hash = raw.IndexOf('#');
            string text = (hash < 0 ? raw : raw[..hash]).Trim();
            string note = hash < 0 ? null : raw[(hash + 1)..].Trim();
            if (text.Length == 0) continue;
            string at = $"{file} line {number}";

            int colon = text.IndexOf(':');
            if (colon > 0 && text[..colon] == LABEL)
            {
                if (moves == null) throw new FormatException($"{at}: a label comes before the first \"route:\" line");
                string label = text[(colon + 1)..].Trim();
                if (label.Length == 0 || label.Contains(' ')) throw new FormatException($"{at}: \"{text}\" is not \"label: name\" (one word)");
                if (!labels.TryAdd(label, moves.Count)) throw new FormatException($"{at}: a second label \"{label}\" in one route");
                continue;
            }
            if (colon > 0)
            {
                string key = text[..colon];
                if (!HEADER_KEYS.Contains(key)) throw new FormatException($"{at}: \"{key}:\" is not a header line (route, goal, needs, proves)");
                if (key == "route")
                {
                    Close();
                    (header, moves, labels, start) = (new List<string>(), new List<RouteMove>(), new Dictionary<string, int>(), number);
                }
                else if (header == null) throw new FormatException($"{at}: \"{key}:\" comes before the first \"route:\" line");
                else if (moves.Count > 0) throw new FormatException($"{at}: \"{key}:\" comes after the route's moves; header lines go first");
                if (header.Any(h => h.StartsWith(key + ":", StringComparison.Ordinal)))
                    throw new FormatException($"{at}: a second \"{key}:\" line in one route");
                header.Add(text);
                continue;
            }
            if (moves == null) throw new FormatException($"{at}: the move \"{text}\" comes before the first \"route:\" line");
            moves.AddRange(Move(text, note, at, number));
        }
        Close();
        if (routes.Count == 0) throw new FormatException($"{file}: no routes (each starts with a \"route:\" line)");
        return routes.Select((r, i) => starts[i].from == null ? r : StartedFrom(r, starts[i].from, routes, file, starts[i].line)).ToList();
    }

    /// <summary>A route whose header says "from: other until label": the other route's moves up to its label, then its own.</summary>
    static StageRoute StartedFrom(StageRoute route, string header, List<StageRoute> routes, string file, int line)
    {
        string at = $"{file} line {line}";
        var words = header["from:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3 || words[1] != "until") throw new FormatException($"{at}: \"{header}\" is not \"from: <route> until <label>\"");
        var other = routes.FirstOrDefault(r => r.header.name == words[0])
            ?? throw new FormatException($"{at}: \"{header}\": there is no route {words[0]} ({string.Join(", ", routes.Select(r => r.header.name))})");
        if (other == route) throw new FormatException($"{at}: route {route.header.name} starts from itself");
        if (!other.labels.TryGetValue(words[2], out int until))
            throw new FormatException($"{at}: \"{header}\": route {other.header.name} has no label \"{words[2]}\""
                + (other.labels.Count > 0 ? $" ({string.Join(", ", other.labels.Keys)})" : " (it has no \"label:\" lines)"));
        return route with { moves = [.. other.moves.Take(until), .. route.moves] };
    }

    static IEnumerable<RouteMove> Move(string text, string note, string at, int line)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        string name = words[0];
        var args = words[1..];

        void Arguments(int least, int most, string usage)
        {
            if (args.Length < least || args.Length > most) throw new FormatException($"{at}: \"{text}\" is not \"{usage}\"");
        }
        float X()
        {
            if (!float.TryParse(args[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x) || !float.IsFinite(x))
                throw new FormatException($"{at}: \"{args[0]}\" is not a position (a number of tiles, such as 28.5)");
            return x;
        }
        int Frames(int given)
        {
            if (args.Length == 0) return given;
            if (!int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                throw new FormatException($"{at}: \"{args[0]}\" is not a number of frames (a whole number, 1 or more)");
            return n;
        }

        switch (name)
        {
            case "Idle":
                Arguments(1, 1, "Idle n");
                return [new RouteMove(MoveKind.Idle, 0, Frames(0), note, line)];
            case "RunFor":
                Arguments(1, 1, "RunFor n");
                return [new RouteMove(MoveKind.RunFor, 0, Frames(0), note, line)];
            case "RunTo":
                Arguments(1, 1, "RunTo x");
                return [new RouteMove(MoveKind.RunTo, X(), 0, note, line)];
            case "Jump":
                Arguments(0, 0, "Jump");
                return [new RouteMove(MoveKind.Jump, 0, 1, note, line)];
            case "JumpAt":
                Arguments(1, 1, "JumpAt x");
                return [new RouteMove(MoveKind.RunTo, X(), 0, null, line), new RouteMove(MoveKind.Jump, 0, 1, note, line)];
            case "JumpAgainAfter":
                Arguments(1, 1, "JumpAgainAfter n");
                return [new RouteMove(MoveKind.RunFor, 0, Frames(0), null, line), new RouteMove(MoveKind.Jump, 0, 1, note, line)];
            case "JumpAfterLanding":
                Arguments(0, 1, "JumpAfterLanding [n]");
                return [new RouteMove(MoveKind.Land, 0, Frames(LANDING_FRAMES), null, line), new RouteMove(MoveKind.Jump, 0, 1, note, line)];
            case "Attack":
                Arguments(0, 0, "Attack");
                return [new RouteMove(MoveKind.Attack, 0, ATTACK_FRAMES, note, line)];
            default:
                throw new FormatException($"{at}: \"{name}\" is not a move (Idle, RunTo, Jump, JumpAt, JumpAgainAfter, JumpAfterLanding, RunFor, Attack)");
        }
    }
}
