using System.Net;

namespace Marrowfen.Backend;

/// <summary>
/// Counts the accounts made from each address against <see cref="BackendOptions.NewAccountsPerHour"/>. An address's share fills
/// again steadily through the hour: it may make all of it at once, and then one more as each hundredth of an hour passes, when the
/// share is a hundred.
/// </summary>
internal sealed class NewAccounts(BackendOptions options)
{
    private const int FirstSweep = 1024;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (double Left, DateTimeOffset At)> shares = [];
    private int sweepAt = FirstSweep;

    public static BackendException Refusal() =>
        new(HttpStatusCode.TooManyRequests, "Too many new accounts come from this address; try again later.");

    // Its text made once, for the floods that are told it.
    private static readonly BackendResponse Told = BackendResponse.Refusing(Refusal(), default);

    /// <summary>The answer that tells <see cref="Refusal"/>, as the writer's turn tells it.</summary>
    public static BackendResponse RefusalAnswer(DateTimeOffset date) => Told with { Date = date };

    /// <summary>Takes one from the address's share, or refuses when it has none left.</summary>
    public void Take(string address)
    {
        if (options.NewAccountsPerHour is not { } perHour)
            return;

        var (network, now) = (CallerNetwork.Of(address), options.Clock.GetUtcNow());
        lock (gate)
        {
            var left = shares.TryGetValue(network, out var share) ? Refilled(share, now, perHour) : perHour;
            if (left < 1)
                throw Refusal();
            shares[network] = (left - 1, now);
            if (shares.Count >= sweepAt)
                Sweep(now, perHour);
        }
    }

    /// <summary>Whether the address has nothing left of its share now, so that an account it asks for would be refused.</summary>
    public bool IsSpent(string address)
    {
        if (options.NewAccountsPerHour is not { } perHour)
            return false;

        var (network, now) = (CallerNetwork.Of(address), options.Clock.GetUtcNow());
        lock (gate)
            return shares.TryGetValue(network, out var share) && Refilled(share, now, perHour) < 1;
    }

    private static double Refilled((double Left, DateTimeOffset At) share, DateTimeOffset now, int perHour) =>
        Math.Min(perHour, share.Left + Math.Max(0, (now - share.At).TotalHours) * perHour);

    // A full share is the same as none kept, so the addresses that have one are forgotten.
    private void Sweep(DateTimeOffset now, int perHour)
    {
        foreach (var (network, share) in shares.ToList())
        {
            if (Refilled(share, now, perHour) >= perHour)
                shares.Remove(network);
        }
        sweepAt = Math.Max(FirstSweep, shares.Count * 2);
    }
}
