using System.Globalization;
using Marrowfen.Bench;
using Marrowfen.Playtest;

// First, so that the bare window's process does no more work before its window than it must.
if (args is [BareWindow.Argument])
    return BareWindow.Show();

// Each benchmark prints its figures and answers whether they meet its targets.
var benchmarks = new Dictionary<string, Func<Task<bool>>>
{
    ["backend"] = BackendBenchmark.RunAsync,
    ["hostile"] = HostileClientBenchmark.RunAsync,
    ["level"] = LevelBenchmark.RunAsync,
    ["popups"] = PopupBenchmark.RunAsync,
    ["season"] = SeasonBenchmark.RunAsync,
    ["startup"] = StartupBenchmark.RunAsync,
};

// The long runs take minutes, so they run only when named.
string[] usual = [.. benchmarks.Keys];
benchmarks["monkey"] = MonkeyRun.RunAsync;
benchmarks["kills"] = KillRun.RunAsync;
benchmarks["memory"] = MemoryRun.RunAsync;

if (args is [KillVictim.Argument, var folder, var seed, var setUp])
    KillVictim.Play(folder, seed, setUp);
if (args is [StartupBenchmark.LoaderArgument, var loaded])
    return StartupBenchmark.PrintSecondsOfLoading(loaded);
if (args is [MonkeyRun.PlayerArgument, var player])
    return MonkeyRun.PlayAlone(int.Parse(player, CultureInfo.InvariantCulture));
if (args is [MemoryRun.PlayerArgument])
    return MemoryRun.PlayAlone();
if (args is [AttackProcess.Argument, var attack, var server, .. var arguments])
    return await AttackProcess.RunAloneAsync(attack, server, arguments);
if (args is [LevelBenchmark.PlayerArgument])
    return LevelBenchmark.PlayAlone();

if (!args.All(benchmarks.ContainsKey))
{
    Console.Error.WriteLine($"Usage: ./bench.sh [{string.Join(" | ", benchmarks.Keys)}]");
    return 2;
}

// One display for every benchmark: one that ended would leave its address behind for the next.
using var display = VirtualDisplay.StartIfMissing();
var met = true;
foreach (var name in args.Length > 0 ? args : usual)
{
    Console.WriteLine($"== {name}");
    // Each in a fresh copy of the game, as the game it played before may have left static state behind.
    met &= await FreshGame.Run<Task<bool>>(benchmarks[name]);
}
return met ? 0 : 1;
