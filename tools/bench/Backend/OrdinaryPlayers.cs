using System.Diagnostics;
using Marrowfen.Backend;

namespace Marrowfen.Bench;

/// <summary>
/// Players who write their own documents, and read them, at a steady pace between them, each from an address of its own.
/// </summary>
internal sealed class OrdinaryPlayers(List<BackendClient> players)
{
    public const int RequestsInATurn = 300;
    private const int Count = 20;
    private static readonly TimeSpan Pace = TimeSpan.FromMilliseconds(20);

    public static async Task<OrdinaryPlayers> SignInAsync(Uri server) => new([.. await Task.WhenAll(
        Enumerable.Range(0, Count).Select(player => Loopback.SignInAsync(Loopback.Connection(server, Loopback.Address(0, player)))))]);

    /// <summary>
    /// Each request is sent when it falls due, whether or not those before it have been answered, as players do not wait for one
    /// another: a server that stalls for seconds holds every request that falls due in them, not only the one that a lone player
    /// would be waiting on. Every fourth is a read of the player's own document, the rest writes. Adds the requests' times to
    /// <paramref name="timings"/>, and answers how many were refused.
    /// </summary>
    public async Task<int> TimeTurnAsync(Timings timings)
    {
        var (taken, refused, start) = (new double[RequestsInATurn], 0, Stopwatch.GetTimestamp());
        var sending = new List<Task>();
        for (var request = 0; request < RequestsInATurn; request++)
        {
            var due = Pace * request - Stopwatch.GetElapsedTime(start);
            if (due > TimeSpan.Zero)
                await Task.Delay(due);
            sending.Add(Send(request));
        }
        await Task.WhenAll(sending);

        foreach (var each in taken.Where(each => each >= 0))
            timings.Add(each);
        return refused;

        async Task Send(int request)
        {
            var (player, sent) = (players[request % Count], Stopwatch.GetTimestamp());
            try
            {
                var fields = new Dictionary<string, object?> { ["displayName"] = $"Player {request % Count}", ["level"] = request };
                if (request % 4 == 3)
                    await player.GetAsync("User", player.Account!.Uid);
                else
                    await player.MergeAsync("User", player.Account!.Uid, fields);
                taken[request] = Stopwatch.GetElapsedTime(sent).TotalMilliseconds;
            }
            catch (Exception error) when (error is BackendException or HttpRequestException)
            {
                taken[request] = -1;
                Interlocked.Increment(ref refused);
            }
        }
    }
}
