namespace SevenKeys.Desktop.Platform;

/// <summary>
/// The program's few arguments. "--version" and "--help" each print one line and end the program; every other
/// argument is left unused and the game starts as usual, so the arguments a launcher or a store front passes of its
/// own never keep the game from starting. The unused ones are named once in the log.
/// </summary>
public sealed class CommandLine
{
    /// <summary>Whether the game should start; when not, <see cref="line"/> is what to print.</summary>
    public readonly bool play;
    public readonly string line;
    /// <summary>The arguments the game does not use, in the order given (empty when there are none).</summary>
    public readonly IReadOnlyList<string> unused;

    CommandLine(bool play, string line, IReadOnlyList<string> unused)
    {
        this.play = play;
        this.line = line;
        this.unused = unused;
    }

    /// <summary>The first "--version" or "--help" is answered; without either the game plays.</summary>
    public static CommandLine Read(IReadOnlyList<string> args, string version)
    {
        foreach (var argument in args)
        {
            if (argument == "--version") return new CommandLine(false, $"SevenKeys {version}", []);
            if (argument == "--help")
                return new CommandLine(false,
                    "Usage: SevenKeys [--version | --help]; otherwise the game starts on its title screen (other arguments are not used).", []);
        }
        return new CommandLine(true, null, args.ToArray());
    }

    /// <summary>The log's one line about the arguments left unused, or null when there are none.</summary>
    public string UnusedLine() =>
        unused.Count == 0 ? null : $"Arguments not used by the game, which starts as usual: {string.Join(" ", unused.Select(a => $"'{a}'"))}";
}
