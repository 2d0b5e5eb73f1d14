using System.Reflection;

namespace Marrowfen.Playtest;

/// <summary>Plays a whole script. Every launch in it, the first and each after a <c>relaunch</c>, gets a fresh context.</summary>
public static class ScriptRunner
{
    /// <param name="options">As on the command line. Without <c>--data</c> a fresh folder is used.</param>
    /// <exception cref="PlaytestException">The first command that fails.</exception>
    public static void Run(IEnumerable<string> script, string[] options, TextWriter output)
    {
        using var folder = new TemporaryFolder();
        using var lines = script.Index().GetEnumerator();
        string[] arguments = ["--data", folder.Path, .. options];
        for (var surroundings = ""; surroundings is not null;)
        {
            using var context = new FreshContext();
            try
            {
                var runOneLaunch = context.CopyOf(((Delegate)RunOneLaunch).Method);
                surroundings = (string?)runOneLaunch.Invoke(null, [arguments, surroundings, lines, output]);
            }
            catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
            {
                // The context has its own copy of every exception type of ours.
                var isPlain = failure.GetType().Name is nameof(PlaytestException) or nameof(LaunchException);
                throw new PlaytestException(isPlain ? failure.Message : failure.ToString());
            }
        }
    }

    /// <summary>Runs inside the context, so only the runtime's own types go in and out.</summary>
    /// <returns>What the next launch must know, or none when the script is over.</returns>
    private static string? RunOneLaunch(
        string[] arguments, string surroundings, IEnumerator<(int Index, string Text)> lines, TextWriter output)
    {
        using var driver = new Driver(DriverOptions.Parse(arguments) with { Output = output });
        driver.Play(surroundings);
        while (lines.MoveNext())
        {
            var line = ScriptLine.Parse(lines.Current.Index + 1, lines.Current.Text);
            if (line is { Command: "relaunch", Arguments: [] })
                return driver.Surroundings;
            if (line is not null)
                driver.Run(line);
        }

        return null;
    }
}
