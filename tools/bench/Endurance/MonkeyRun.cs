/*
 * Runs random players in child processes, a few at once, and passes when every child exits with 0.
 * The parent starts each child with a seed, and the child builds a script from that seed, runs it
 * and prints a verdict and the screens it tapped. The parent then separates the screens from the
 * verdict, prints the verdict and pools the screens of all players for the summary.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>200,000 steps of random input, by players who start at different levels and relaunch now and then.</summary>
internal static class MonkeyRun
{
    public const string PlayerArgument = "--monkey-player";

    private const int Players = 40;
    private const int LaunchesEach = 4;
    /// <summary>
    /// A player takes 4 × 1,250 = 5,000 steps, so 40 players make up the 200,000.
    /// </summary>
    private const int StepsPerLaunch = 1250;
    /// <summary>
    /// Marks the child's line of screens, which the parent collects and leaves out of the printed
    /// report.
    /// </summary>
    private const string ScreensPrefix = "screens tapped: ";

    public static Task<bool> RunAsync()
    {
        var watch = Stopwatch.StartNew();
        // Several players add to this at the same time, from parallel threads.
        ConcurrentBag<string> screens = [];
        var passed = RandomPlayers.Play(Players, seed => Play(seed, screens)).Count(isFine => isFine);
        Console.WriteLine($"Screens tapped: {string.Join(", ", screens.Distinct().Order())}");
        Console.WriteLine($"{passed} of {Players} players took their {LaunchesEach * StepsPerLaunch} steps without a fault, "
            + $"{passed * LaunchesEach * StepsPerLaunch} steps in all, in {watch.Elapsed.TotalSeconds:F0} s");
        return Task.FromResult(passed == Players);
    }

    /// <summary>Plays one player's launches in this process, one after the other, and answers 0 when none failed.</summary>
    public static int PlayAlone(int seed)
    {
        var launches = Enumerable.Repeat($"monkey {StepsPerLaunch}", LaunchesEach);
        // Relaunches stand only between the monkey lines, so four launches have three of them.
        var script = $"{RandomPlayers.SetUp(seed)}\n{string.Join("\nrelaunch\n", launches)}";
        var printed = new StringWriter();
        try
        {
            ScriptRunner.Run(script.Split('\n'), ["--seed", $"{seed}"], printed);
            Console.WriteLine($"seed {seed}: fine");
            return 0;
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"seed {seed}: FAILED. To replay, give ./playtest.sh --seed {seed} this script:\n{script}\n{failure.Message}\n");
            return 1;
        }
        finally
        {
            // Done on failure too, so that a failed player's screens still count.
            var tapped = printed.ToString().Split([',', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            Console.WriteLine(ScreensPrefix + string.Join(",", tapped));
        }
    }

    // Each player has a process of its own: launches that leave memory beside others still running in one process corrupt the runtime.
    private static bool Play(int seed, ConcurrentBag<string> screens)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(MonkeyRun).Assembly.Location, PlayerArgument, $"{seed}"])
        {
            RedirectStandardOutput = true,
        };
        using var player = Process.Start(start)!;
        // Read to the end before waiting: a child blocked on a full pipe would never exit.
        var lines = player.StandardOutput.ReadToEnd().Split('\n');
        player.WaitForExit();
        foreach (var screen in lines.Where(line => line.StartsWith(ScreensPrefix, StringComparison.Ordinal))
            .SelectMany(line => line[ScreensPrefix.Length..].Split(',', StringSplitOptions.RemoveEmptyEntries)))
            screens.Add(screen);

        var report = string.Join('\n', lines.Where(line => !line.StartsWith(ScreensPrefix, StringComparison.Ordinal))).TrimEnd();
        // With 0 or 1 the report already names the seed and the outcome; any other code, as after
        // a crash, may come without a verdict, so the seed is added here.
        Console.WriteLine(player.ExitCode is 0 or 1 ? report : $"seed {seed}: FAILED. The process ended with {player.ExitCode}:\n{report}");
        return player.ExitCode == 0;
    }
}
