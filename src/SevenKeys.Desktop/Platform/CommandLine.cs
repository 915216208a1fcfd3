namespace SevenKeys.Desktop.Platform;

/// <summary>
/// The program's few arguments. With none the game plays; "--version" and "--help" each print one line and end the
/// program; anything else is refused with one line naming it, so a typing slip never starts a game the player did not
/// mean.
/// </summary>
public sealed class CommandLine
{
    public const int EXIT_REFUSED = 2;

    /// <summary>Whether the game should start; when not, <see cref="line"/> is what to print and
    /// <see cref="exitCode"/> how to end.</summary>
    public readonly bool play;
    public readonly string line;
    public readonly int exitCode;

    CommandLine(bool play, string line, int exitCode)
    {
        this.play = play;
        this.line = line;
        this.exitCode = exitCode;
    }

    public static CommandLine Read(IReadOnlyList<string> args, string version)
    {
        if (args.Count == 0) return new CommandLine(true, null, 0);
        return args[0] switch
        {
            "--version" when args.Count == 1 => new CommandLine(false, $"SevenKeys {version}", 0),
            "--help" when args.Count == 1 => new CommandLine(false,
                "Usage: SevenKeys [--version | --help]; with no argument the game starts on its title screen.", 0),
            "--version" or "--help" => Refuse(args[1]),
            _ => Refuse(args[0]),
        };
    }

    static CommandLine Refuse(string argument) =>
        new(false, $"SevenKeys: unknown argument '{argument}' (try --help)", EXIT_REFUSED);
}
