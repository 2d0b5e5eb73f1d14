using System.Net;
using System.Buffers;
using System.Text;
using Marrowfen.Backend;

namespace Marrowfen.Server;

/// <summary>Carries HTTP requests to the backend and its answers back. It has no rules of its own.</summary>
internal sealed class HttpFront(BackendService service, TimeProvider clock, ServerLimits limits, CancellationToken stopping)
{
    private const string BearerPrefix = "Bearer ";

    // So that a run ends well within the time between two runs; what is left waits for the next.
    private const int MaxJobBatchesARun = 2000;

    // The backend writes the requests that wait for it in groups, and waiting for it holds no thread; the requests of one address
    // wait for it behind one another. Reads are answered beside it, and wait for no write, only for one of the turns of the reads, in
    // their address's line too (ServerLimits.ReadsPerAddress). The cleanup's batches take the writer's turn too, and give way to the
    // requests that wait.
    private readonly AddressLines writes = new(anAddress: 1);
    private readonly AddressLines reads = AddressLines.ForReads(limits, clock);
    private int requestsWaiting;

    public async Task ServeAsync(HttpContext http)
    {
        BackendResponse? refusal;
        try
        {
            refusal = await ServeRequestAsync(http);
        }
        catch (BadHttpRequestException bad)
        {
            await RefuseAsync(new BackendException((HttpStatusCode)bad.StatusCode, bad.Message), http);
            return;
        }
        catch (BackendException refused) when (!http.Response.HasStarted)
        {
            refusal = BackendResponse.Refusing(refused, clock.GetUtcNow());
        }
        catch (Exception error) when (error is BackendException or OperationCanceledException)
        {
            // The live query is over, or its caller gone. A client that asks again is told why.
            return;
        }
        // Told here, once the request, its body and its answer's pieces are let go; one that asks too often after its pause, once its
        // request no longer counts among those open from its address.
        if (refusal?.Status == HttpStatusCode.TooManyRequests)
            RefusalPauses.TellAfterPause(refusal, http);
        else if (refusal is not null)
            await WriteAsync(refusal, http);
    }

    /// <summary>Serves the request, or answers the refusal that it is to be told after its pause.</summary>
    /// <remarks>
    /// It and what it calls answer in value tasks: most requests are read whole and many refused without waiting for anything, and
    /// a flood of them would make a task each to hand a result over.
    /// </remarks>
    private async ValueTask<BackendResponse?> ServeRequestAsync(HttpContext http)
    {
        var request = await ReadAsync(http);
        if (http.Request.Path != Routes.Listen)
            return await AnswerAsync(request, http);
        await StreamAsync(request, http);
        return null;
    }

    /// <summary>
    /// Runs what is due a batch at a time, each in the writer's turn between two groups of writes and ending early for a request that
    /// comes to wait while it runs, so that a request waits for one removal and its commit at most. Each batch is copied into the file
    /// beside the writer before the next.
    /// </summary>
    public void RunDueJobs()
    {
        for (var batch = 0; batch < MaxJobBatchesARun; batch++)
        {
            var more = service.RunDueJobs(giveWay: () => Volatile.Read(ref requestsWaiting) > 0);
            // So that a write's commit takes no more than one batch along to the disk.
            service.Checkpoint();
            if (!more)
                return;
        }
    }

    /// <summary>Writes a refusal made before the backend was asked.</summary>
    public static Task WriteAsync(BackendResponse response, HttpContext http)
    {
        WriteHead(response.Status, response.Date, http);
        return http.Response.WriteAsync(response.Body, http.RequestAborted);
    }

    private static void WriteHead(HttpStatusCode status, DateTimeOffset date, HttpContext http)
    {
        http.Response.StatusCode = (int)status;
        http.Response.ContentType = "application/json";
        http.Response.Headers.Date = date.ToString("r");
    }

    // The answer's bytes are sent on piece by piece as the client takes them, each given back once it has it. A client that takes no
    // piece in its time is reading no more, and is closed, so that what it was sent is not held for it.
    private async ValueTask<BackendResponse?> AnswerAsync(BackendRequest request, HttpContext http)
    {
        // A request refused at once takes no turn, and so never waits behind the reads of a flood of its kind, nor delays them.
        // Its turn is found once: a share of new accounts that fills or frees meanwhile leaves it where it was sent.
        var turn = service.TurnOf(request);
        if (turn == AnswerTurn.None)
            return service.RefuseAtOnce(request);
        using var body = new AnswerBytes();
        var (status, date) = turn == AnswerTurn.Writer
            ? await RequestsTurn(request, () => service.AnswerAsync(request, turn, body))
            : await ReadsTurn(request, () => service.Answer(request, turn, body));
        if (status == HttpStatusCode.TooManyRequests)
            return new BackendResponse(status, body.ToString(), date);
        WriteHead(status, date, http);
        using var stalled = new CancellationTokenSource(limits.PieceTimeout, clock);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stalled.Token);
        try
        {
            foreach (var piece in body.Send())
            {
                await http.Response.BodyWriter.WriteAsync(piece, ended.Token);
                stalled.CancelAfter(limits.PieceTimeout);
            }
        }
        catch (OperationCanceledException) when (stalled.IsCancellationRequested)
        {
            http.Abort();
        }
        return null;
    }

    private async ValueTask<BackendRequest> ReadAsync(HttpContext http)
    {
        var body = await RequestBody.ReadAsync(http, limits.BodyTimeout, clock);
        var authorization = http.Request.Headers.Authorization.ToString();
        var idToken =
            authorization.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? authorization[BearerPrefix.Length..] : null;
        return new BackendRequest(http.Request.Method, http.Request.Path + http.Request.QueryString, body, idToken)
        {
            CallerAddress = http.Connection.RemoteIpAddress?.ToString() ?? "",
        };
    }

    private Task RefuseAsync(BackendException refusal, HttpContext http) =>
        WriteAsync(BackendResponse.Refusing(refusal, clock.GetUtcNow()), http);

    // A result is made only once the one before it is written, so a reader who falls behind holds one result at most, and is
    // sent the newest when it reads again. An empty line tells an idle reader that the line is still open.
    private async Task StreamAsync(BackendRequest request, HttpContext http)
    {
        using var feed = service.Follow(request);
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        http.Response.ContentType = "application/x-ndjson";
        while (true)
        {
            var line = await feed.NextAsync(HttpConnection.HeartbeatInterval, ended.Token) ?? "";
            Encoding.UTF8.GetBytes(line, http.Response.BodyWriter);
            http.Response.BodyWriter.Write("\n"u8);
            await http.Response.BodyWriter.FlushAsync(ended.Token);
        }
    }

    // Counted as waiting until it is answered, which the cleanup's batches look at: while a batch runs, every such request waits.
    private async Task<T> RequestsTurn<T>(BackendRequest request, Func<Task<T>> work)
    {
        Interlocked.Increment(ref requestsWaiting);
        try
        {
            using (await writes.TakeAsync(CallerNetwork.Of(request.CallerAddress)))
                return await work();
        }
        finally
        {
            Interlocked.Decrement(ref requestsWaiting);
        }
    }

    private async Task<T> ReadsTurn<T>(BackendRequest request, Func<T> work)
    {
        using (await reads.TakeAsync(CallerNetwork.Of(request.CallerAddress)))
            return work();
    }
}
