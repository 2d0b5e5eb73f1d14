namespace Marrowfen.Backend;

/// <summary>
/// Makes the new results of followed live queries, in passes on a connection of its own: beside the writer and never in its turn.
/// A pass makes each query once for all who asked for it, and a <see cref="Pause"/> follows each pass, so the changes of that time
/// come in one result, and a result costs the same for one follower as for many.
/// </summary>
internal sealed class LiveQueryReader(BackendOptions options) : IDisposable
{
    /// <summary>
    /// Only a change that follows another closely waits for it. A player hardly notices a quarter of a second in a chat; a server
    /// that writes each follower four results a second at most does not fall behind its writers.
    /// </summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    private readonly Lock gate = new();
    private readonly SemaphoreSlim someoneAsks = new(0, 1);
    private readonly CancellationTokenSource stopping = new();
    private List<(LiveQuery Live, TaskCompletionSource<string> Result)> asked = [];
    private Task? passes;
    private (Database Database, Modules Modules)? connection;

    /// <summary>The result as the caller may have it, made after the call; refused when the caller may no longer read it.</summary>
    public Task<string> RunAsync(LiveQuery live)
    {
        var result = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        lock (gate)
        {
            if (stopping.IsCancellationRequested)
                throw BackendException.Unreachable();
            asked.Add((live, result));
            passes ??= Task.Run(PassesAsync);
            if (someoneAsks.CurrentCount == 0)
                someoneAsks.Release();
        }
        return result.Task;
    }

    public void Dispose()
    {
        lock (gate)
            stopping.Cancel();
        passes?.Wait();
        foreach (var (_, result) in asked)
            result.TrySetException(BackendException.Unreachable());
        connection?.Database.Dispose();
    }

    private async Task PassesAsync()
    {
        try
        {
            while (true)
            {
                await someoneAsks.WaitAsync(stopping.Token).ConfigureAwait(false);
                List<(LiveQuery, TaskCompletionSource<string>)> pass;
                lock (gate)
                    (pass, asked) = (asked, []);
                Make(pass);
                await Task.Delay(Pause, stopping.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // The backend is closing.
        }
    }

    private void Make(List<(LiveQuery Live, TaskCompletionSource<string> Result)> pass)
    {
        var made = new Dictionary<string, (string? Result, BackendException? Refusal)>();
        foreach (var (live, result) in pass)
        {
            try
            {
                var queries = Connection().Modules.LiveQueries;
                queries.RequireMayRead(live);
                if (!made.TryGetValue(live.Key, out var one))
                    made[live.Key] = one = Make(queries, live.Query);
                if (one.Refusal is { } refusal)
                    result.SetException(refusal);
                else
                    result.SetResult(one.Result!);
            }
            catch (BackendException refusal)
            {
                result.SetException(refusal);
            }
            catch (Exception error)
            {
                if (!Database.IsDiskFault(error))
                    options.OnFault?.Invoke(error);
                result.SetException(BackendException.Unreachable(error));
            }
        }
    }

    private static (string?, BackendException?) Make(LiveQueries queries, Query query)
    {
        try
        {
            return (queries.Make(query), null);
        }
        catch (BackendException refusal)
        {
            return (null, refusal);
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
