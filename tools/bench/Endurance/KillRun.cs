using System.Diagnostics;
using Marrowfen.Playtest;

namespace Marrowfen.Bench;

/// <summary>Kills a playing process at 200 random moments, and looks at what it has left on disk. The next launch goes on from there.</summary>
internal static class KillRun
{
    private const int Players = 10;
    private const int KillsEach = 20;
    private const int LatestFrame = 45 * 60;
    private const int MostMillisecondsLate = 40;

    /// <summary>Preferences go to disk half a second after a change, so every other kill is aimed at that frame.</summary>
    private const int FramesUntilSaved = 30;
    private const int MostMillisecondsIntoASave = 4;
    private const int MostFramesLost = 60;

    public static Task<bool> RunAsync()
    {
        var watch = Stopwatch.StartNew();
        var kills = RandomPlayers.Play(Players, KillRepeatedly).SelectMany(ofPlayer => ofPlayer).ToArray();
        var faulty = kills.Count(kill => kill.Faults.Count > 0);
        Console.WriteLine($"{kills.Length} kills in {watch.Elapsed.TotalSeconds:F0} s: {kills.Count(kill => kill.WasWriting)} during a write, "
            + $"{kills.Count(kill => kill.FramesLost > 0)} lost a change, {faulty} left a fault");
        Console.WriteLine($"the oldest change lost was {kills.Max(kill => kill.FramesLost) * Runtime.FrameSeconds:F2} s old");
        return Task.FromResult(faulty == 0);
    }

    private static List<Kill> KillRepeatedly(int seed)
    {
        List<Kill> kills = [];
        using var folder = new TemporaryFolder();
        var random = new Random(seed);
        var setUp = RandomPlayers.SetUp(seed);
        for (var launch = 0; launch < KillsEach; launch++)
        {
            var journal = new Journal(StoredFiles.Values(folder.Path));
            var faults = PlayUntilKilled([KillVictim.Argument, folder.Path, $"{seed}", setUp], journal, random);
            faults.AddRange(StoredFiles.Unreadable(folder.Path).Select(file => $"{file} is unreadable"));
            var (key, framesLost) = journal.OldestLoss(StoredFiles.Values(folder.Path));
            if (framesLost > MostFramesLost)
                faults.Add($"a change of {key} was lost after {framesLost} frames");

            faults.ForEach(fault => Console.WriteLine($"seed {seed}, launch {launch + 1}, frame {journal.Frame}: {fault}"));
            kills.Add(new Kill(faults, framesLost, StoredFiles.HasDraftSince(folder.Path, journal.Opened)));
            setUp = journal.Time is { } time ? $"clock {time}" : setUp;
        }

        return kills;
    }

    private static List<string> PlayUntilKilled(string[] arguments, Journal journal, Random random)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(KillRun).Assembly.Location, .. arguments]) { RedirectStandardOutput = true };
        using var victim = Process.Start(start)!;
        var isAimedAtASave = random.Next(2) == 0;
        var (lastFrame, delay) = (random.Next(LatestFrame), random.Next(isAimedAtASave ? MostMillisecondsIntoASave : MostMillisecondsLate));
        int? changedIn = null;
        Task? killing = null;
        while (victim.StandardOutput.ReadLine() is { } line)
        {
            if (journal.Read(line) && journal.Frame >= lastFrame)
                changedIn ??= journal.Frame;
            // A player who changes nothing for long is killed all the same.
            var isDue = isAimedAtASave
                ? journal.Frame >= changedIn + FramesUntilSaved - 1 || journal.Frame >= lastFrame + LatestFrame
                : journal.Frame >= lastFrame;
            // The delay moves the moment off the end of a frame. The kill is SIGKILL: nothing of the process runs after it.
            if (isDue)
                killing ??= Task.Delay(delay).ContinueWith(_ => victim.Kill(), TaskScheduler.Default);
        }

        killing?.Wait();
        victim.WaitForExit();
        return killing is null ? ["the game ended by itself"] : [];
    }

    private sealed record Kill(List<string> Faults, int FramesLost, bool WasWriting);
}
