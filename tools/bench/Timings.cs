/*
 * Gathers samples, which both timing methods pass on to Add, and sorts them afresh for each
 * percentile read.
 */
using System.Diagnostics;

namespace Marrowfen.Bench;

/// <summary>How long each run of one operation took, in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> milliseconds = [];

    public async Task MeasureAsync(Func<Task> operation)
    {
        var start = Stopwatch.GetTimestamp();
        await operation();
        // Not reached if the operation throws, so a failed run adds no sample.
        AddSince(start);
    }

    public void AddSince(long timestamp) => Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    public void Add(double taken) => milliseconds.Add(taken);

    /// <summary>
    /// Nearest rank, without interpolation: of 3 samples, 50 gives index (150 - 1) / 100 = 1, the
    /// middle one. With no samples, ElementAt throws.
    /// </summary>
    public double Percentile(int percent) => milliseconds.Order().ElementAt((milliseconds.Count * percent - 1) / 100);

    public override string ToString() => $"median {Percentile(50),6:F2} ms   99th percentile {Percentile(99),6:F2} ms";
}
