using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// The frames of the largest level in a real window, with every feature open: as it pours in, at rest and while it is being solved.
/// </summary>
/// <remarks>The level is played in a process of its own, with the game's runtime settings, as a player's game plays it.</remarks>
internal static class LevelBenchmark
{
    public const string PlayerArgument = "--level-player";

    private const int Triples = 65;

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        return Task.FromResult(PlayerProcess.Run(PlayerArgument));
    }

    /// <summary>Plays the level in this process, prints the figures, and answers 0 when they meet the targets.</summary>
    public static int PlayAlone()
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

        var (pouring, pile) = PourBesideBarePile(game);
        var objects = GameManager.I.dragableObjects.Count(toy => !toy.IsWeekly);
        var weekly = GameManager.I.dragableObjects.Count - objects;
        var resting = game.Time(() => game.Wait(3));
        var bare = BareLoop.Time(Runtime.Current.Draw().Views[0].Meshes, GameManager.I.Layout);
        var solving = game.Time(() => game.Solve());

        Console.WriteLine($"{objects} objects and {weekly} weekly ones at {game.Options.Size.Width} x {game.Options.Size.Height}");
        Console.WriteLine($"{"bare loop",-10} frame    {bare}");
        Console.WriteLine($"{"bare pile",-10} step     {pile.Steps}   {pile.Bodies} bodies, "
            + $"{game.Options.Launch.PhysicsThreads} threads, during the pour");
        var (bareLoop, barePile) = (bare.Percentile(50), pile.Steps.Percentile(50));
        bool[] met =
        [
            objects == Triples * 3,
            Report("pouring", pouring, bareLoop, barePile),
            Report("at rest", resting, bareLoop, barePile),
            Report("solving", solving, bareLoop, barePile),
        ];
        return met.All(isMet => isMet) ? 0 : 1;
    }

    /// <summary>The pour, with the bare pile stepped after each of its frames, outside the frame's own time.</summary>
    private static (FrameTimings Pouring, BarePile Pile) PourBesideBarePile(TimedDriver game)
    {
        using var pile = new BarePile();
        void Follow(double logic, double frame) => pile.Follow(GameManager.I.dragableObjects);
        game.FrameEnded += Follow;
        var pouring = game.Time(() => game.Until(() => GameManager.I.IsLive && Physics.IsAtRest));
        game.FrameEnded -= Follow;
        return (pouring, pile);
    }

    private static bool Report(string phase, FrameTimings timings, double bareLoop, double barePile)
    {
        var (logic, physics, frame) = timings;
        var figures = new LevelTargets.PhaseFigures(logic.Percentile(50), physics.Percentile(50), frame.Percentile(50),
            frame.Percentile(100));
        var verdict = LevelTargets.Judge(figures, bareLoop, barePile);
        Console.WriteLine($"{phase,-10} logic    {logic}   {figures.Logic / barePile,4:F2} of the bare pile{Verdict(verdict.Logic)}");
        Console.WriteLine($"{"",-10} physics  {physics}   {figures.Physics / barePile,4:F2} of the bare pile{Verdict(verdict.Physics)}");
        Console.WriteLine($"{"",-10} frame    {frame}   {figures.Frame / bareLoop,4:F2} of the bare loop   "
            + $"longest {figures.Longest,6:F2} ms{Verdict(verdict.Frame)}");
        // What else happened in a slow frame, and when in the phase, tells what made it slow.
        foreach (var (index, slow) in timings.Census.Index().Where(census => census.Item.Frame > LevelTargets.LongestFrameMilliseconds))
            Console.WriteLine($"{"",-10} slow frame {index + 1} of {timings.Census.Count}, {slow}");
        return verdict.IsMet;
    }

    private static string Verdict(bool isMet) => isMet ? "   met" : "   MISSED";
}
