namespace Marrowfen.Backend;

/// <summary>
/// Makes the new results of followed live queries, in passes on the connections that read beside the writer, never in its turn.
/// A pass makes each query once for all who asked for it, and a <see cref="Pause"/> follows each pass, so the changes of that time
/// come in one result, and a result costs the same for one follower as for many.
/// </summary>
/// <remarks>
/// A result is held from when it is made for a follower until it is written out to it, and the results held at once stay within
/// <see cref="BackendOptions.LiveResultBudget"/>. A pass serves the smallest results first and puts off those that would go over
/// it until others are written out, so followers who read what they are sent are served, and those who do not read hold up only
/// the large results: the last quarter of the budget takes small ones alone. A pass makes at most an eighth of the budget anew, so
/// that many large results cost the server a few of them a pass, and a small one waits for a short pass at most. A result that
/// the answers being made have no room for is put off as well.
/// </remarks>
internal sealed class LiveQueryReader(BackendOptions options, ReadConnections readers) : IDisposable
{
    /// <summary>
    /// Only a change that follows another closely waits for it. A player hardly notices a quarter of a second in a chat; a server
    /// that writes each follower four results a second at most does not fall behind its writers.
    /// </summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(250);

    /// <summary>A result is small when it takes at most this part of the budget: 64 KiB of the default.</summary>
    private const int SmallShare = 1024;

    /// <summary>A pass makes at most this part of the budget anew, besides its first result.</summary>
    private const int PassShare = 8;

    private readonly Lock gate = new();
    private readonly SemaphoreSlim someoneAsks = new(0, 1);
    private readonly CancellationTokenSource stopping = new();
    private List<(LiveQuery Live, TaskCompletionSource<string> Result)> asked = [];
    private Task? passes;
    private long held;

    /// <summary>The bytes of the results held now, made and not yet written out.</summary>
    public long HeldBytes
    {
        get
        {
            lock (gate)
                return held;
        }
    }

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

    /// <summary>Holds a result made elsewhere, the first of a feed, when the budget has room for it.</summary>
    public bool TryHold(LiveQuery live, string result)
    {
        lock (gate)
        {
            live.ResultBytes = BytesOf(result);
            if (!HasRoom(live))
                return false;
            Hold(live);
            return true;
        }
    }

    /// <summary>The feed's last result is written out, or dropped.</summary>
    public void Release(LiveQuery live)
    {
        lock (gate)
        {
            held -= live.HeldBytes;
            live.HeldBytes = 0;
        }
    }

    /// <summary>The feed is over: it holds nothing, and is made no more results.</summary>
    public void Forget(LiveQuery live)
    {
        lock (gate)
            live.IsClosed = true;
        Release(live);
    }

    public void Dispose()
    {
        lock (gate)
            stopping.Cancel();
        passes?.Wait();
        foreach (var (_, result) in asked)
            result.TrySetException(BackendException.Unreachable());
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
                var putOff = Make(pass);
                lock (gate)
                {
                    // They are asked again after the pause, first among those of the same size.
                    asked.InsertRange(0, putOff);
                    if (putOff.Count > 0 && someoneAsks.CurrentCount == 0)
                        someoneAsks.Release();
                }
                await Task.Delay(Pause, stopping.Token).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
            // The backend is closing.
        }
    }

    /// <summary>
    /// Makes the results that the budget has room for, smallest first, and no more than a part of the budget anew, so that a pass
    /// ends soon and the garbage it leaves is small; answers those put off.
    /// </summary>
    private List<(LiveQuery, TaskCompletionSource<string>)> Make(List<(LiveQuery Live, TaskCompletionSource<string> Result)> pass)
    {
        var made = new Dictionary<string, (string? Result, BackendException? Refusal)>();
        var putOff = new List<(LiveQuery, TaskCompletionSource<string>)>();
        var fresh = 0L;
        foreach (var (live, result) in pass.OrderBy(each => each.Live.ResultBytes))
        {
            var isMade = made.ContainsKey(live.Key);
            lock (gate)
            {
                if (live.IsClosed)
                {
                    result.TrySetCanceled();
                    continue;
                }
                if (!HasRoom(live) || !isMade && fresh > 0 && fresh + live.ResultBytes > options.LiveResultBudget / PassShare)
                {
                    putOff.Add((live, result));
                    continue;
                }
            }
            try
            {
                // The rights are the caller's own, and the result was made in this pass at most once for all who asked.
                var one = readers.Read(reading =>
                {
                    reading.Modules.LiveQueries.RequireMayRead(live);
                    return isMade ? made[live.Key] : Make(reading.Modules.LiveQueries, live.Query);
                });
                if (!isMade)
                {
                    made[live.Key] = one;
                    fresh += one.Result is null ? 0 : BytesOf(one.Result);
                }
                if (one.Refusal is { } refusal)
                {
                    result.SetException(refusal);
                    continue;
                }
                lock (gate)
                {
                    live.ResultBytes = BytesOf(one.Result!);
                    if (!live.IsClosed)
                        Hold(live);
                }
                result.SetResult(one.Result!);
            }
            catch (BackendException refusal)
            {
                result.SetException(refusal);
            }
            catch (AnswerBudgetException)
            {
                putOff.Add((live, result));
            }
            catch (Exception error)
            {
                if (!Database.IsDiskFault(error))
                    options.OnFault?.Invoke(error);
                result.SetException(BackendException.Unreachable(error));
            }
        }
        return putOff;
    }

    /// <summary>
    /// Whether its next result, taken to be as large as its last, may be held now. One result is always let in, so that none
    /// waits for ever; small results may fill the whole budget.
    /// </summary>
    private bool HasRoom(LiveQuery live)
    {
        var budget = options.LiveResultBudget;
        var share = live.ResultBytes <= budget / SmallShare ? budget : budget - budget / 4;
        return held == 0 || held + live.ResultBytes <= share;
    }

    private void Hold(LiveQuery live)
    {
        held += live.ResultBytes - live.HeldBytes;
        live.HeldBytes = live.ResultBytes;
    }

    /// <summary>A result is held as text in memory, two bytes a character, and then about as many in the line being written.</summary>
    private static long BytesOf(string result) => result.Length * 2L;

    private static (string? Result, BackendException? Refusal) Make(LiveQueries queries, Query query)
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
}
