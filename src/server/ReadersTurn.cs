namespace Marrowfen.Server;

/// <summary>
/// The reads answered at once beside the writer, each holding a thread while its database connection reads. An address has its
/// share at most being answered, and the rest of its wait in its line, holding no thread; past those, every address's wait for one
/// of a few turns in all. So one address's hundreds of reads sent at once wait behind one another, and not in front of everyone
/// else's.
/// </summary>
internal sealed class ReadersTurn(int inAll, int anAddress)
{
    private readonly SemaphoreSlim turns = new(inAll);
    private readonly Lock gate = new();
    private readonly Dictionary<string, SemaphoreSlim> lines = [];
    private readonly Dictionary<string, int> members = [];

    /// <summary>Waits for a turn, behind the reads of the same network that came before; held until what this answers is disposed.</summary>
    public async Task<IDisposable> TakeAsync(string network)
    {
        var line = Join(network);
        await line.WaitAsync();
        await turns.WaitAsync();
        return new Held(() =>
        {
            turns.Release();
            line.Release();
            Leave(network);
        });
    }

    private SemaphoreSlim Join(string network)
    {
        lock (gate)
        {
            if (!lines.TryGetValue(network, out var line))
                lines[network] = line = new SemaphoreSlim(anAddress);
            members[network] = members.GetValueOrDefault(network) + 1;
            return line;
        }
    }

    private void Leave(string network)
    {
        lock (gate)
        {
            if (--members[network] > 0)
                return;
            members.Remove(network);
            lines.Remove(network, out var line);
            line!.Dispose();
        }
    }

    private sealed class Held(Action giveBack) : IDisposable
    {
        private int disposed;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref disposed, 1) == 0)
                giveBack();
        }
    }
}
