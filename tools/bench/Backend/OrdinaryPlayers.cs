using System.Diagnostics;
using Marrowfen.Backend;

namespace Marrowfen.Bench;

/// <summary>Players who write their own documents at a steady pace between them, each from an address of its own.</summary>
internal sealed class OrdinaryPlayers(List<BackendClient> players)
{
    public const int WritesInATurn = 300;
    private const int Count = 20;
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(20);

    public static async Task<OrdinaryPlayers> SignInAsync(Uri server) => new([.. await Task.WhenAll(
        Enumerable.Range(0, Count).Select(player => Loopback.SignInAsync(Loopback.Connection(server, Loopback.Address(0, player)))))]);

    /// <summary>
    /// Each write is sent when it falls due, whether or not those before it have been answered, as players do not wait for one
    /// another: a server that stalls for seconds holds every write that falls due in them, not only the one that a lone writer
    /// would be waiting on. Adds the writes' times to <paramref name="timings"/>, and answers how many were refused.
    /// </summary>
    public async Task<int> TimeTurnAsync(Timings timings)
    {
        var (taken, refused, start) = (new double[WritesInATurn], 0, Stopwatch.GetTimestamp());
        var writes = new List<Task>();
        for (var write = 0; write < WritesInATurn; write++)
        {
            var due = Pace * write - Stopwatch.GetElapsedTime(start);
            if (due > TimeSpan.Zero)
                await Task.Delay(due);
            writes.Add(Write(write));
        }
        await Task.WhenAll(writes);

        foreach (var each in taken.Where(each => each >= 0))
            timings.Add(each);
        return refused;

        async Task Write(int write)
        {
            var (player, sent) = (players[write % Count], Stopwatch.GetTimestamp());
            try
            {
                var fields = new Dictionary<string, object?> { ["displayName"] = $"Player {write % Count}", ["level"] = write };
                await player.MergeAsync("User", player.Account!.Uid, fields);
                taken[write] = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
            }
            catch (BackendException)
            {
                taken[write] = -1;
                Interlocked.Increment(ref refused);
            }
        }
    }
}
