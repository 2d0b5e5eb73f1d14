using System.Diagnostics;
using System.Runtime;
using Marrowfen.Desktop;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>
/// Plays 200 levels with every feature open, in a window that is drawn now and then, and reads the player's memory as it goes: it must
/// stay under 400 MB, and what the game keeps after a collection must not grow from level to level.
/// </summary>
/// <remarks>
/// The levels are played in a process of their own, which holds one copy of the game beside the driver, as a player's process does.
/// Played in the benchmarks' process, they would count its other copy of the game's assemblies and everything that it loaded before.
/// </remarks>
internal static class MemoryRun
{
    public const string PlayerArgument = "--memory-player";

    private const int Levels = 200;
    private const int ReadEvery = 20;
    private const long MostResidentBytes = 400L << 20;

    /// <summary>What the game keeps may vary a little with the objects of the levels around a reading, but no more.</summary>
    private const double MostGrowth = 0.1;

    /// <summary>
    /// The first level whose reading the others are held to. The toy cache keeps up to 32 toys that are out of sight, about 280 kB
    /// each, and these levels have shown it enough kinds to fill it by then; until it is full, what the game keeps rises with it.
    /// </summary>
    private const int FirstJudgedLevel = 40;

    public static Task<bool> RunAsync()
    {
        using var display = VirtualDisplay.StartIfMissing();
        return Task.FromResult(PlayerProcess.Run(PlayerArgument));
    }

    /// <summary>Plays the levels in this process, prints the readings, and answers 0 when they meet the targets.</summary>
    public static int PlayAlone()
    {
        var readings = Play();
        var judged = readings.FindIndex(reading => reading.Level >= FirstJudgedLevel);
        var (first, last) = (readings[judged].Kept, readings[^1].Kept);
        using var process = Process.GetCurrentProcess();
        var peak = Math.Max(process.PeakWorkingSet64, readings.Max(reading => reading.Resident));
        var (isFlat, isSmall) = (last <= first * (1 + MostGrowth), peak <= MostResidentBytes);
        Console.WriteLine($"kept memory grew {100.0 * (last - first) / first:F1} % from level {readings[judged].Level} to {readings[^1].Level}"
            + $"{(isFlat ? "" : "   MISSED")}; the player's process was at most {Megabytes(peak):F0} MB resident{(isSmall ? "" : "   MISSED")}");
        return isFlat && isSmall ? 0 : 1;
    }

    private static List<(int Level, long Kept, long Resident)> Play()
    {
        using var data = new TemporaryFolder();
        using var game = new GlimpsedDriver(DriverOptions.Parse(["--data", data.Path]));
        game.Play("""
            pref level 60
            remote CustomLevel {"level":{"count":[8],"time":[300]}}
            home
            """);
        List<(int Level, long Kept, long Resident)> readings = [];
        for (var level = 1; level <= Levels; level++)
        {
            StartALevel(game);
            game.Play("solve");
            LeaveTheClear(game);
            if (level % ReadEvery != 0)
                continue;
            var kept = KeptAfterCollection();
            using var process = Process.GetCurrentProcess();
            readings.Add((level, kept, process.WorkingSet64));
            Console.WriteLine(
                $"after level {level,3}: {Megabytes(kept),6:F1} MB kept by the game, {Megabytes(process.WorkingSet64),6:F1} MB resident");
        }

        return readings;
    }

    /// <summary>
    /// What the game's objects take up after a full collection that also closes the gaps between them. Those gaps come and go with
    /// the order in which large pictures were let go of, and would make a flat run look as if it grew or shrank by megabytes.
    /// </summary>
    private static long KeptAfterCollection()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: false);
    }

    /// <summary>Home shows a popup of its own now and then, at times just as the level is being started.</summary>
    private static void StartALevel(Driver game)
    {
        try
        {
            game.Play("home\nwait 2\nhome\nplay");
        }
        catch (PlaytestException)
        {
            game.Play("home\nwait 2\nhome\nplay");
        }
    }

    /// <summary>Goes through the clear sequence, whatever it shows this time, back home.</summary>
    private static void LeaveTheClear(Driver game)
    {
        string[] onwards = ["Clear/Home", "CLAIM", "OK", "CONTINUE", "No thanks", "Close"];
        game.Until(() =>
        {
            if (onwards.FirstOrDefault(game.CanTap) is { } way)
                game.Tap(way);
            return game.CanTap("Home/Play");
        });
        game.Play("home");
    }

    private static double Megabytes(long bytes) => bytes / (double)(1 << 20);

    /// <summary>Runs as fast as it can, and draws one frame in thirty, so that the window's textures and meshes are made and counted.</summary>
    private sealed class GlimpsedDriver(DriverOptions options) : Driver(options)
    {
        private const int DrawEvery = 30;

        private readonly GameWindow _window = new(options.Size.Width, options.Size.Height);

        public override void Dispose()
        {
            _window.Dispose();
            base.Dispose();
        }

        protected override void RunFrame()
        {
            base.RunFrame();
            if (Time.Frame % DrawEvery == 0)
                _window.Draw();
        }
    }
}
