namespace Marrowfen.Server;

/// <summary>What a server lets its callers hold at once; docs/backend.md lists what a client gets past each.</summary>
public sealed record ServerLimits
{
    /// <summary>The connections open at once, from everyone, unless the files that the process may open allow fewer.</summary>
    public int MaxConnections { get; init; } = 20_000;

    /// <summary>
    /// The connections open at once from one address, as <see cref="Backend.CallerNetwork"/> counts it, idle ones included, but for a
    /// proxy's (<see cref="ConnectionCaps"/>). Room is left for the players behind one carrier's shared address, each holding a
    /// connection between its requests and one for each of its live queries.
    /// </summary>
    public int MaxConnectionsPerAddress { get; init; } = 512;

    /// <summary>
    /// The requests open at once from one address, a proxy's players' counted by the address that it names: each holds a connection
    /// while it is open, and what its body has brought so far. Room is left beside the 64 live queries that an address may hold,
    /// each a long request of its own.
    /// </summary>
    public int MaxRequestsPerAddress { get; init; } = 128;

    /// <summary>
    /// The reads answered at once from one address; the rest wait in its line, holding no thread. Behind one carrier's shared address
    /// dozens of players open their screens at once, each with a few reads; one at a time, each would wait for all of the others'.
    /// Four let them through about four times as fast, and leave most of the turns of <see cref="ReadsAtOnce"/> to the other
    /// addresses; an address never takes every one of those, whatever this says.
    /// </summary>
    public int ReadsPerAddress { get; init; } = 4;

    /// <summary>
    /// The reads answered at once in all, each holding a thread while its database connection reads: fewer than the threads that the
    /// pool keeps ready, one a core, so that the reads never take the threads that the rest wait on.
    /// </summary>
    public int ReadsAtOnce { get; init; } = Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>The files that the process may open; the system's limit for it unless a test sets it.</summary>
    public long OpenFiles { get; init; } = OpenFileLimit.OfThisProcess();

    /// <summary>
    /// The files that the server keeps for itself, out of <see cref="OpenFiles"/>: the database and its journals, two for each
    /// connection that reads beside the writer, the logs, the runtime's own, and the connections refused while they are told why.
    /// </summary>
    public int ReservedFiles { get; init; } = 512;

    /// <summary>The connections that the server holds at most: <see cref="MaxConnections"/>, or fewer when the files allow fewer.</summary>
    public int ConnectionCap => (int)Math.Clamp(OpenFiles - ReservedFiles, 1, MaxConnections);

    /// <summary>How long a request's body may take to arrive, whatever its size and however fast its first bytes came.</summary>
    public TimeSpan BodyTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long a caller told that it asks too often waits for that answer. One that asks again as soon as it is told, as a flood does,
    /// then asks once in that time on each of its connections, and not thousands of times; its waiting holds its connection and
    /// nothing more. A player who was refused loses no more than the pause, or than the longest behind an address that keeps
    /// many refusals waiting (<see cref="LongestRefusalPause"/>).
    /// </summary>
    public TimeSpan RefusalPause { get; init; } = TimeSpan.FromSeconds(1);

    /// <summary>
    /// How long the pause grows to for an address that keeps many refusals waiting at once: doubled for each doubling of them past a
    /// few, so that a flood from many connections of one address asks no more often than this on each. Well short of the game's
    /// patience for an answer (15 s), so that its players behind that address are still told why.
    /// </summary>
    public TimeSpan LongestRefusalPause { get; init; } = TimeSpan.FromSeconds(8);

    /// <summary>The refusals that wait out their pause at once; past it the next is told at once, and its connection closed.</summary>
    public int MaxWaitingRefusals { get; init; } = 16_384;

    /// <summary>
    /// How long a caller may take each piece of an answer that is sent to it (<see cref="Backend.AnswerBytes"/>) before it is taken
    /// to be reading no more and closed: 64 KiB in this time is the slowest reading that the server waits on.
    /// </summary>
    public TimeSpan PieceTimeout { get; init; } = TimeSpan.FromSeconds(10);
}
