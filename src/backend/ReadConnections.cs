namespace Marrowfen.Backend;

/// <summary>One connection that reads beside the writer, with the pieces of the backend over it.</summary>
internal sealed record Reading(Database Database, Modules Modules, Router Router);

/// <summary>
/// The connections on which requests that only read are answered beside the writer, each in a read transaction of its own, so
/// that an answer sees the file as one commit left it. A connection is opened when none is free, and kept for the next read.
/// </summary>
internal sealed class ReadConnections(BackendOptions options) : IDisposable
{
    /// <summary>More are opened when the readers need them; only so many are kept when they are done.</summary>
    private const int MaxKept = 16;

    private readonly Lock gate = new();
    private readonly Stack<Reading> free = [];
    private readonly AnswerBudget budget = new(options.AnswerBudget);
    private bool disposed;

    /// <summary>The bytes that the answers being made hold now.</summary>
    public long HeldBytes => budget.HeldBytes;

    /// <summary>
    /// Runs the work in one read transaction. A connection that failed other than by refusing is closed, so that a fault of the
    /// disk or of the file is met anew by a connection of its own.
    /// </summary>
    /// <exception cref="AnswerBudgetException">The answers being made have no room for this one's.</exception>
    public T Read<T>(Func<Reading, T> work)
    {
        var reading = Take();
        var sound = false;
        try
        {
            var result = reading.Database.InReadTransaction(() =>
            {
                reading.Modules.Clock.BeginTransaction();
                return work(reading);
            });
            sound = true;
            return result;
        }
        catch (Exception error) when (error is BackendException or AnswerBudgetException)
        {
            sound = true;
            throw;
        }
        finally
        {
            Give(reading, sound);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            while (free.TryPop(out var reading))
                reading.Database.Dispose();
        }
    }

    private Reading Take()
    {
        lock (gate)
        {
            if (disposed)
                throw BackendException.Unreachable();
            if (free.TryPop(out var kept))
                return kept;
        }
        var database = Database.ForReading(options, budget);
        var modules = new Modules(options, database);
        return new Reading(database, modules, new Router(options, modules));
    }

    private void Give(Reading reading, bool sound)
    {
        lock (gate)
        {
            if (sound && !disposed && free.Count < MaxKept)
            {
                free.Push(reading);
                return;
            }
        }
        reading.Database.Dispose();
    }
}
