using System.Diagnostics;

namespace Marrowfen.Bench;

/// <summary>
/// Plays part of a benchmark in a process of its own, as a player's game runs: with one copy of the game, loaded as the game loads
/// it, and with the game's own runtime settings, such as its garbage collector's, in place of the benchmarks'.
/// </summary>
internal static class PlayerProcess
{
    /// <summary>Starts the benchmarks' program with <paramref name="argument"/> and passes on what it prints.</summary>
    /// <returns>Whether the player's process answered 0, for targets met; 1 is for targets missed.</returns>
    public static bool Run(string argument)
    {
        var bench = typeof(PlayerProcess).Assembly.Location;
        var settings = Path.Combine(AppContext.BaseDirectory, "Marrowfen.Desktop.runtimeconfig.json");
        string[] arguments = ["exec", "--runtimeconfig", settings, "--depsfile", Path.ChangeExtension(bench, ".deps.json"), bench, argument];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true };
        using var player = Process.Start(start)!;
        while (player.StandardOutput.ReadLine() is { } line)
            Console.WriteLine(line);
        player.WaitForExit();
        if (player.ExitCode is not (0 or 1))
            Console.WriteLine($"The player's process ended with {player.ExitCode}   MISSED");
        return player.ExitCode == 0;
    }
}
