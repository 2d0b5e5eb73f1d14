namespace Marrowfen.Server;

/// <summary>
/// Lines by address in front of something that a few may use at once. A request waits in its address's line first, so that an
/// address has its share at most using it or waiting for it, and the rest of its requests wait behind one another, holding no
/// thread: many sent at once from one address wait behind one another, and not in front of everyone else's.
/// </summary>
/// <remarks>
/// The writer takes every request that waits for it in a group, whatever their order, so its lines cost no one a turn: they only let
/// the others' requests in between those of an address that sends many at once, and keep one in a group from each. The reads, each
/// holding a thread while its database connection reads, have a few turns in all behind their lines. The addresses whose recent reads
/// held their turns long on average (<see cref="ReadLengths"/>), such as queries that read megabytes, hold all but one of those
/// between them: a few of them together would otherwise hold every turn, and a player's read of its own document wait behind theirs.
/// An address whose reads are quick takes any turn; one whose first read is long is measured only as that read ends.
/// </remarks>
internal sealed class AddressLines(int anAddress, int inAll = int.MaxValue, TimeProvider? clock = null)
{
    private readonly SemaphoreSlim? turns = inAll == int.MaxValue ? null : new(inAll);
    private readonly SemaphoreSlim? longTurns = inAll == int.MaxValue || clock is null ? null : new(Math.Max(1, inAll - 1));
    private readonly Lock gate = new();
    private readonly Dictionary<string, Line> lines = [];
    private readonly ReadLengths? lengths = clock is null ? null : new(clock);

    /// <summary>The reads' lines: their share an address, but for one turn of them in all that is always left to the others.</summary>
    public static AddressLines ForReads(ServerLimits limits, TimeProvider clock) =>
        new(anAddress: Math.Clamp(limits.ReadsPerAddress, 1, Math.Max(1, limits.ReadsAtOnce - 1)), inAll: limits.ReadsAtOnce, clock);

    /// <summary>
    /// Waits behind the requests of the same network (<see cref="Backend.CallerNetwork"/>) that came before, and then for one of the
    /// turns in all where there are few. The place is held until what this answers is disposed.
    /// </summary>
    public async Task<IDisposable> TakeAsync(string network)
    {
        var line = Join(network);
        await line.Waiting.WaitAsync();
        var taken = longTurns is not null && AreLong(network) ? longTurns : null;
        if (taken is not null)
            await taken.WaitAsync();
        if (turns is not null)
            await turns.WaitAsync();
        return new Held(this, network, line, taken, clock?.GetTimestamp() ?? 0);
    }

    private Line Join(string network)
    {
        lock (gate)
        {
            if (!lines.TryGetValue(network, out var line))
                lines[network] = line = new Line(anAddress);
            line.Members++;
            return line;
        }
    }

    private bool AreLong(string network)
    {
        lock (gate)
            return lengths?.AreLong(network) == true;
    }

    private void GiveBack(string network, Line line, SemaphoreSlim? taken, long start)
    {
        var held = clock?.GetElapsedTime(start);
        turns?.Release();
        taken?.Release();
        line.Waiting.Release();
        lock (gate)
        {
            if (held is { } time)
                lengths?.Add(network, time);
            if (--line.Members == 0)
                lines.Remove(network);
        }
    }

    private sealed class Line(int share)
    {
        public SemaphoreSlim Waiting { get; } = new(share);

        public int Members { get; set; }
    }

    private sealed class Held(AddressLines lines, string network, Line line, SemaphoreSlim? taken, long start) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
                lines.GiveBack(network, line, taken, start);
        }
    }
}
