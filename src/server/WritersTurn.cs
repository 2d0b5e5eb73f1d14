namespace Marrowfen.Server;

/// <summary>
/// The lines in front of the backend's one writer. A request waits in its address's line first, so that an address has one request
/// at most waiting for the writer's turn itself, and so one at most in each group that the writer writes at once: many from one
/// address wait behind one another, and not in front of everyone else's.
/// </summary>
/// <remarks>
/// The writer takes every request that waits for it in a group, whatever their order, so the lines cost no one a turn: they only
/// let the others' requests in between those of an address that sends many at once.
/// </remarks>
internal sealed class WritersTurn
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Line> lines = [];

    /// <summary>
    /// Waits behind the requests of the same network (<see cref="Backend.CallerNetwork"/>) that came before. The place is held until
    /// what this answers is disposed.
    /// </summary>
    public async Task<IDisposable> TakeAsync(string network)
    {
        var line = Join(network);
        await line.Waiting.WaitAsync();
        return new Held(this, network, line);
    }

    private Line Join(string network)
    {
        lock (gate)
        {
            if (!lines.TryGetValue(network, out var line))
                lines[network] = line = new Line();
            line.Members++;
            return line;
        }
    }

    private void GiveBack(string network, Line line)
    {
        line.Waiting.Release();
        lock (gate)
        {
            if (--line.Members == 0)
                lines.Remove(network);
        }
    }

    private sealed class Line
    {
        public SemaphoreSlim Waiting { get; } = new(1);

        public int Members { get; set; }
    }

    private sealed class Held(WritersTurn turn, string network, Line line) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
                turn.GiveBack(network, line);
        }
    }
}
