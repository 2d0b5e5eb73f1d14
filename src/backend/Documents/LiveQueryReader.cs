namespace Marrowfen.Backend;

/// <summary>
/// Makes the new results of followed live queries on a connection of its own, beside the writer and never in its way. Followers of
/// one query who ask at the same time share one run.
/// </summary>
internal sealed class LiveQueryReader(BackendOptions options, LiveQueries announced) : IDisposable
{
    private readonly SemaphoreSlim turn = new(1);
    private readonly Dictionary<string, (long Version, string? Result, BackendException? Refusal)> shared = [];
    private (Database Database, Modules Modules)? connection;
    private int asking;
    private bool disposed;

    /// <summary>The result as the caller may have it, made after the commit that <paramref name="changedAt"/> counts.</summary>
    public async Task<string> RunAsync(LiveQuery live, long changedAt)
    {
        Interlocked.Increment(ref asking);
        await turn.WaitAsync().ConfigureAwait(false);
        try
        {
            if (disposed)
                throw BackendException.Unreachable();
            var modules = Connection().Modules;
            modules.Tokens.RequireOpenSession(live.Caller);
            modules.Access.RequireMayFind(live.Caller.Uid, live.Query);
            if (!shared.TryGetValue(live.Key, out var made) || made.Version < changedAt)
                shared[live.Key] = made = Make(modules, live.Query);
            return made.Result ?? throw made.Refusal!;
        }
        finally
        {
            // Kept only while others wait, so that a result outlives nobody's need of it.
            if (Interlocked.Decrement(ref asking) == 0)
                shared.Clear();
            turn.Release();
        }
    }

    public void Dispose()
    {
        turn.Wait();
        disposed = true;
        connection?.Database.Dispose();
        turn.Release();
    }

    private (long, string?, BackendException?) Make(Modules modules, Query query)
    {
        // Read before the result, which so holds every commit that it counts.
        var version = announced.Version;
        try
        {
            return (version, ValueJson.Write(modules.Access.FindChecked(query, LiveQueries.MaxResultLength)), null);
        }
        catch (BackendException refusal)
        {
            return (version, null, refusal);
        }
    }

    private (Database Database, Modules Modules) Connection()
    {
        if (connection is null)
        {
            var database = new Database(options);
            connection = (database, new Modules(options, database));
        }
        return connection.Value;
    }
}
