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

    /// <summary>The most mails that a mailbox holds: past it, mail to that player is refused until some is claimed or expires.</summary>
    public int MaxMailsHeld { get; init; } = 500;

    /// <summary>The most mails that one player sends in a minute of the backend's clock.</summary>
    public int MailsPerMinute { get; init; } = 30;

    /// <summary>
    /// The most messages that one player holds in the teams' chats: past it, that player's messages are refused until some expire.
    /// The game's own expire in a week, and so do its notices of joining and leaving, which count too.
    /// </summary>
    public int MaxChatMessagesHeld { get; init; } = 1000;

    /// <summary>The most messages that one player posts in a minute of the backend's clock, as <see cref="MailsPerMinute"/>.</summary>
    public int ChatMessagesPerMinute { get; init; } = 30;

    /// <summary>
    /// The most documents that one query reads and sorts whole, which is all of those that match its first equality unless the rows
    /// it reads come in its order. A query past it is refused; a mailbox holds fewer, and the chat is read in its order.
    /// </summary>
    public int MaxSortedDocuments { get; init; } = 1000;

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
    /// The bytes of the answers to reads that are made at once beside the writer, counted as the stored text they have read so far,
    /// two bytes a character. A quarter of it is kept for small answers; an answer that finds no room is refused as the server being
    /// busy, and a followed live query's result waits for the next pass.
    /// </summary>
    public long AnswerBudget { get; init; } = 64L * 1024 * 1024;

    /// <summary>
    /// The accounts that one address may make in an hour, counted as the live queries' addresses are; null for no limit, as the
    /// backend inside the game has one player. The share comes back through the hour, not all at once at its end.
    /// </summary>
    public int? NewAccountsPerHour { get; init; }

    /// <summary>
    /// The live queries open at once from one address, counted as <see cref="NewAccountsPerHour"/> is, so that sessions and guest
    /// accounts, which cost nothing to make, cannot make a server work for every change. Players behind one shared address share it.
    /// </summary>
    public int MaxLiveQueriesPerAddress { get; init; } = 64;

    /// <summary>Told of faults that are the backend's own. Requests, and so tokens, never reach it.</summary>
    public Action<Exception>? OnFault { get; init; }

    /// <summary>
    /// Told, in a sentence, of a damaged file: a database that the backend in the game set aside to begin a new one, or an operator's
    /// settings that cannot be read, in whose place the last good ones stay.
    /// </summary>
    public Action<string>? OnDamage { get; init; }
}
