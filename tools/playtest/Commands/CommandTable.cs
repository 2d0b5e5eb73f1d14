/*
 * Maps each command's name to its usage text and action. The one shared table is built on first
 * use of All, when the constructor has every group add its commands; Run then looks up a script
 * line's command, checks its argument count against the usage text and calls the action.
 */
namespace Marrowfen.Playtest;

/// <summary>The commands of the script language. Each group adds its own.</summary>
public sealed class CommandTable
{
    /// <summary>
    /// Keyed by the first word of the usage. A name added twice throws while the table is being
    /// built, so names must be unique across groups.
    /// </summary>
    private readonly Dictionary<string, (string Usage, Action<Driver, ScriptLine> Run)> _commands = [];

    private CommandTable()
    {
        TimeCommands.AddTo(this);
        InputCommands.AddTo(this);
        ScreenCommands.AddTo(this);
        HomeCommands.AddTo(this);
        PrefCommands.AddTo(this);
        BoardCommands.AddTo(this);
        RemoteCommands.AddTo(this);
        AdCommands.AddTo(this);
        StoreCommands.AddTo(this);
    }

    public static CommandTable All { get; } = new();

    public IEnumerable<string> Usages => _commands.Values.Select(command => command.Usage);

    /// <param name="usage">The name and one word for each argument, optional ones in brackets: <c>pref KEY [VALUE]</c>.</param>
    public void Add(string usage, Action<Driver, ScriptLine> run) => _commands.Add(usage.Split(' ')[0], (usage, run));

    public void Run(Driver driver, ScriptLine line)
    {
        if (!_commands.TryGetValue(line.Command, out var command))
            throw new PlaytestException($"There is no such command. The commands are: {string.Join(", ", _commands.Keys)}.");
        // The usage text doubles as the rule for argument counts: "pref KEY [VALUE]" has two
        // parameters, one of them without a bracket, so one or two arguments pass. Actions can
        // therefore index their required arguments unchecked.
        var parameters = command.Usage.Split(' ')[1..];
        if (line.Arguments.Length > parameters.Length || line.Arguments.Length < parameters.Count(word => word[0] != '['))
            throw new PlaytestException($"Use: {command.Usage} (a text with spaces goes in double quotes)");
        command.Run(driver, line);
    }
}
