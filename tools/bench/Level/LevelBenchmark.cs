using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// The frames of the largest level in a real window, with every feature open: as it pours in, at rest and while it is being solved.
/// </summary>
internal static class LevelBenchmark
{
    private const int Triples = 65;
    private const double MostLogicMilliseconds = 3;
    private const double MostPhysicsMilliseconds = 1.3;
    private const double MostFrameMilliseconds = 16.7;
    private const double MostTimesBareLoop = 1.3;
    private const double LongestFrameMilliseconds = 50;

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        using var data = new TemporaryFolder();
        using var game = new TimedDriver(DriverOptions.Parse(["--data", data.Path]));
        game.Play($$$"""
            pref level 60
            remote CustomLevel {"level":{"count":[{{{Triples}}}],"time":[600]}}
            home
            """);
        game.Tap("Home/Play");
        game.Wait(1);
        game.Tap("PLAY");

        var pouring = game.Time(() => game.Until(() => GameManager.I.IsLive && Physics.IsAtRest));
        var objects = GameManager.I.dragableObjects.Count(toy => !toy.IsWeekly);
        var weekly = GameManager.I.dragableObjects.Count - objects;
        var resting = game.Time(() => game.Wait(3));
        var bare = BareLoop.Time(Runtime.Current.Draw().Views[0].Meshes, GameManager.I.Layout);
        var solving = game.Time(() => game.Solve());

        Console.WriteLine($"{objects} objects and {weekly} weekly ones at {game.Options.Size.Width} x {game.Options.Size.Height}");
        Console.WriteLine($"{"bare loop",-10} frame    {bare}");
        var budget = Math.Min(MostFrameMilliseconds, bare.Percentile(50) * MostTimesBareLoop);
        bool[] met =
        [
            objects == Triples * 3,
            Report("pouring", pouring, budget, double.PositiveInfinity),
            Report("at rest", resting, budget, LongestFrameMilliseconds),
            Report("solving", solving, budget, LongestFrameMilliseconds),
        ];
        return Task.FromResult(met.All(isMet => isMet));
    }

    private static bool Report(string phase, FrameTimings timings, double mostMedian, double longest)
    {
        var (logic, physics, frame) = timings;
        var logicMet = logic.Percentile(50) <= MostLogicMilliseconds;
        var physicsMet = physics.Percentile(50) <= MostPhysicsMilliseconds;
        var frameMet = frame.Percentile(50) <= mostMedian && frame.Percentile(100) <= longest;
        Console.WriteLine($"{phase,-10} logic    {logic}{Verdict(logicMet)}");
        Console.WriteLine($"{"",-10} physics  {physics}{Verdict(physicsMet)}");
        Console.WriteLine($"{"",-10} frame    {frame}   longest {frame.Percentile(100),6:F2} ms{Verdict(frameMet)}");
        return logicMet && physicsMet && frameMet;
    }

    private static string Verdict(bool isMet) => isMet ? "" : "   MISSED";
}
