/*
 * Plays the script named by the last argument and exits with 0 when it finishes, 1 when a command
 * or file fails, 2 on wrong usage.
 */
using Marrowfen.Playtest;

// A lone "--window" gets the usage text, while "-" passes as a script.
if (args is not [.. var options, var script] || script.StartsWith("--", StringComparison.Ordinal))
{
    Console.Error.WriteLine($"Usage: playtest.sh {DriverOptions.Usage} SCRIPT   (- reads standard input)\nCommands:");
    Console.Error.WriteLine(string.Join('\n', CommandTable.All.Usages.Select(usage => "  " + usage)));
    return 2;
}

try
{
    using var reader = script == "-" ? Console.In : File.OpenText(script);
    // Disposed only after the run, so the display outlasts every launch.
    using var display = options.Contains("--window") ? VirtualDisplay.StartIfMissing() : null;
    ScriptRunner.Run(LinesOf(reader), options, Console.Out);
    return 0;
}
catch (Exception exception) when (exception is PlaytestException or IOException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

// One line at a time, so that the game can be played from a terminal.
static IEnumerable<string> LinesOf(TextReader reader)
{
    while (reader.ReadLine() is { } line)
        yield return line;
}
