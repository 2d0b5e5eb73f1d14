/*
 * Plays a script by parsing it line by line and running each command, and rethrows any failure
 * with the number and text of its line.
 */
namespace Marrowfen.Playtest;

public partial class Driver
{
    /// <summary>Runs script commands, one a line.</summary>
    public void Play(string script)
    {
        foreach (var (index, text) in script.Split('\n').Index())
        {
            if (ScriptLine.Parse(index + 1, text) is { } line)
                Run(line);
        }
    }

    public void Run(ScriptLine line)
    {
        try
        {
            CommandTable.All.Run(this, line);
            ThrowIfGameThrew();
        }
        catch (Exception exception)
        {
            // Any other exception keeps its type and stack trace here, since the new exception
            // carries no inner one.
            var reason = exception is PlaytestException or LaunchException ? exception.Message : exception.ToString();
            throw new PlaytestException($"Line {line.Number}: {line.Text}\n{reason}");
        }
    }
}
