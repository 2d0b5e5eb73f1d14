using System.Collections.Concurrent;
using System.Diagnostics;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>200,000 steps of random input, by players who start at different levels and relaunch now and then.</summary>
internal static class MonkeyRun
{
    private const int Players = 40;
    private const int LaunchesEach = 4;
    private const int StepsPerLaunch = 1250;

    public static Task<bool> RunAsync()
    {
        var watch = Stopwatch.StartNew();
        ConcurrentBag<string> screens = [];
        var passed = RandomPlayers.Play(Players, seed => Play(seed, screens)).Count(isFine => isFine);
        Console.WriteLine($"Screens tapped: {string.Join(", ", screens.Distinct().Order())}");
        Console.WriteLine($"{passed} of {Players} players took their {LaunchesEach * StepsPerLaunch} steps without a fault, "
            + $"{passed * LaunchesEach * StepsPerLaunch} steps in all, in {watch.Elapsed.TotalSeconds:F0} s");
        return Task.FromResult(passed == Players);
    }

    private static bool Play(int seed, ConcurrentBag<string> screens)
    {
        var launches = Enumerable.Repeat($"monkey {StepsPerLaunch}", LaunchesEach);
        var script = $"{RandomPlayers.SetUp(seed)}\n{string.Join("\nrelaunch\n", launches)}";
        var printed = new StringWriter();
        try
        {
            ScriptRunner.Run(script.Split('\n'), ["--seed", $"{seed}"], printed);
            Console.WriteLine($"seed {seed}: fine");
            return true;
        }
        catch (PlaytestException failure)
        {
            Console.WriteLine($"seed {seed}: FAILED. To replay, give ./playtest.sh --seed {seed} this script:\n{script}\n{failure.Message}\n");
            return false;
        }
        finally
        {
            foreach (var screen in printed.ToString().Split([',', '\n'], StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                screens.Add(screen);
        }
    }
}
