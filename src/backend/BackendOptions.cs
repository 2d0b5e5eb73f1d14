namespace Marrowfen.Backend;

/// <summary>How a backend is set up. The defaults are those of the backend that runs inside the game.</summary>
/// <param name="Folder">Holds the database and the operator's overrides; made when it is missing.</param>
public sealed record BackendOptions(string Folder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fills a new database with rivals, teams and a finished season.</summary>
    public bool SampleData { get; init; } = true;

    /// <summary>Accepts the <see cref="SampleIdentity"/> accounts, which anyone can choose.</summary>
    public bool SampleIdentities { get; init; } = true;

    /// <summary>Waits for the disk at every commit. Without it an answered write outlives a killed process, but not a power cut.</summary>
    public bool FlushEveryCommit { get; init; }

    public IReadOnlyList<Board> Boards { get; init; } = Board.Shipped;

    /// <summary>The coins in one gift. The game's team settings must name the same amount, or its gifts are refused.</summary>
    public int CoinsPerGift { get; init; } = 10;

    /// <summary>The lives in one gift; as <see cref="CoinsPerGift"/>.</summary>
    public int LivesPerGift { get; init; } = 1;

    /// <summary>What the country lookup answers; the backend carries no table of addresses.</summary>
    public string CountryCode { get; init; } = "US";

    /// <summary>The "key" that the country lookup asks for; null lets everyone ask.</summary>
    public string? CountryLookupKey { get; init; }

    /// <summary>
    /// The bytes of results that a server's live queries may hold at once: made for a follower and not yet written out to it. A
    /// quarter of it is kept for small results, which the game's own live queries are.
    /// </summary>
    public long LiveResultBudget { get; init; } = 64L * 1024 * 1024;

    /// <summary>
    /// The accounts that one address may make in an hour, counted as the live queries' addresses are; null for no limit, as the
    /// backend inside the game has one player. The share comes back through the hour, not all at once at its end.
    /// </summary>
    public int? NewAccountsPerHour { get; init; }

    /// <summary>Told of faults that are the backend's own. Requests, and so tokens, never reach it.</summary>
    public Action<Exception>? OnFault { get; init; }
}
