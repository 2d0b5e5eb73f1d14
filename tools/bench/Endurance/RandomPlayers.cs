using System.Collections.Concurrent;

namespace Marrowfen.Bench;

/// <summary>The players of the long runs. A player's seed decides where it starts.</summary>
internal static class RandomPlayers
{
    private const int AtOnce = 3;

    /// <summary>A fresh install, the lessons, and the levels at which the live events and the teams open.</summary>
    private static readonly int[] LevelIndexes = [0, 3, 8, 13, 19, 24, 60];

    /// <summary>Plays the seeds from 1 up, a few at a time.</summary>
    public static List<T> Play<T>(int players, Func<int, T> play) =>
        [.. Partitioner.Create(Enumerable.Range(1, players), EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().WithDegreeOfParallelism(AtOnce).Select(play)];

    /// <summary>The script lines that prepare a player's first launch.</summary>
    public static string SetUp(int seed)
    {
        List<string> lines = [$"pref level {LevelIndexes[seed % LevelIndexes.Length]}"];
        if (seed % 3 == 0)
            lines.Add("pref diamond 5000");
        // Short levels and short gaps between ads bring more wins, time-outs and ad breaks to the step.
        if (seed % 4 != 0)
        {
            lines.Add("""remote CustomLevel {"level":{"count":[6],"time":[20]}}""");
            lines.Add("remote TimeBetween2IntersGameplay 8");
            lines.Add("remote TimeBetween2IntersGeneral 5");
        }

        if (seed % 5 < 2)
            lines.Add("remote HandleNoInternet true");
        return string.Join('\n', lines);
    }
}
