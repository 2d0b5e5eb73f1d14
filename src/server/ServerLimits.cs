namespace Marrowfen.Server;

/// <summary>What a server lets its callers hold at once; docs/backend.md lists what a client gets past each.</summary>
public sealed record ServerLimits
{
    /// <summary>The connections open at once, from everyone.</summary>
    public int MaxConnections { get; init; } = 20_000;

    /// <summary>
    /// The requests open at once from one address, as <see cref="Backend.CallerNetwork"/> counts it: each holds a connection while it
    /// is open. Room is left beside the 64 live queries that an address may hold, each a long request of its own.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 128;

    /// <summary>How long a request's body may take to arrive, whatever its size and however fast its first bytes came.</summary>
    public TimeSpan BodyTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a caller told that it asks too often waits for that answer. One that asks again as soon as it is told, as a flood does,
    /// then asks once in that time on each of its connections, and not thousands of times; its waiting holds its request's small
    /// answer and its place among the requests open from its address. A player who was refused loses no more than the pause.
    /// </summary>
    public TimeSpan RefusalPause { get; init; } = TimeSpan.FromSeconds(1);
}
