/*
 * Sends backend requests over HTTP, either as single exchanges or as live queries that stay open.
 * A single exchange returns whatever status came back and throws only when the connection breaks.
 * A live query runs in a background loop that reads the answer line by line, passes results to the
 * callback and reopens the request after a break, until it is refused, its registration is
 * disposed or the connection is. Both paths build their messages the same way and share one HTTP
 * client and one test for what counts as a break.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Marrowfen.Backend;

/// <summary>Reaches a shared server. A live query is one long answer with a result on each line, asked for again when it breaks.</summary>
/// <param name="handler">Makes the connections, as the system does by default; the connection disposes it.</param>
public sealed class HttpConnection(Uri server, HttpMessageHandler? handler = null) : IBackendConnection
{
    /// <summary>A server writes an empty line to an idle live query this often, so that a dead line can be told from a quiet one.</summary>
    public static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(15);

    private static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(15);
    /// <summary>
    /// Three heartbeats, 45 seconds, so one or two late ones do not break a live query.
    /// </summary>
    private static readonly TimeSpan SilenceTimeout = HeartbeatInterval * 3;
    private static readonly TimeSpan FirstRetryDelay = TimeSpan.FromMilliseconds(100);
    private static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(3);

    private readonly HttpClient http = new(handler ?? new SocketsHttpHandler()) { Timeout = AnswerTimeout };
    private readonly CancellationTokenSource closed = new();

    public async Task<BackendResponse> SendAsync(BackendRequest request)
    {
        try
        {
            using var message = ToMessage(request);
            using var answer = await http.SendAsync(message).ConfigureAwait(false);
            var body = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            return new BackendResponse(answer.StatusCode, body, answer.Headers.Date ?? default);
        }
        catch (Exception error) when (IsBreak(error))
        {
            throw BackendException.Unreachable(error);
        }
    }

    public Task<IDisposable> ListenAsync(BackendRequest request, Action<string> onResult, Action<BackendException> onRefused)
    {
        // Returns before the query is opened, so a refusal arrives only through onRefused, not as
        // a faulted task.
        var stop = new CancellationTokenSource();
        _ = FollowAsync(request, onResult, onRefused, stop.Token);
        return Task.FromResult<IDisposable>(new Registration(stop.Cancel));
    }

    public void Dispose()
    {
        // Cancelled before the client is disposed, so that the loops find themselves ended and do
        // not retry.
        closed.Cancel();
        http.Dispose();
    }

    private async Task FollowAsync(
        BackendRequest request, Action<string> onResult, Action<BackendException> onRefused, CancellationToken stop)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop, closed.Token);
        var delay = FirstRetryDelay;
        while (!ended.IsCancellationRequested)
        {
            try
            {
                await foreach (var result in ReadResults(request, ended).ConfigureAwait(false))
                {
                    // A result proves the line works, so the next break is retried quickly again.
                    delay = FirstRetryDelay;
                    onResult(result);
                }
            }
            catch (BackendException refusal) when (refusal.Status < HttpStatusCode.InternalServerError)
            {
                // Statuses below 500 would meet the same request again, so they end the query;
                // from 500 up it is retried.
                onRefused(refusal);
                return;
            }
            catch (Exception error) when (error is BackendException || IsBreak(error))
            {
                // Every opening starts with the whole result, so nothing that happens during the break is lost.
            }

            // Also reached when the answer simply ends. Cancelling cuts the wait short without
            // throwing, and the loop condition then ends the loop.
            await Task.Delay(delay, ended.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            // Without a result the waits run 100, 200, 400, 800, 1600 and then 3000 ms, as 3200
            // would pass the limit.
            delay = delay * 2 < LongestRetryDelay ? delay * 2 : LongestRetryDelay;
        }
    }

    private async IAsyncEnumerable<string> ReadResults(BackendRequest request, CancellationTokenSource ended)
    {
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(ended.Token);
        patience.CancelAfter(SilenceTimeout);
        using var message = ToMessage(request);
        // Returns once the headers are in, so the client's 15 second timeout does not cut off the
        // long body; patience guards that instead.
        using var answer = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, patience.Token).ConfigureAwait(false);
        using var reader = new StreamReader(await answer.Content.ReadAsStreamAsync(patience.Token).ConfigureAwait(false));
        if (!answer.IsSuccessStatusCode)
            throw BackendException.From(answer.StatusCode, await reader.ReadToEndAsync(patience.Token).ConfigureAwait(false));

        while (await reader.ReadLineAsync(patience.Token).ConfigureAwait(false) is { } line)
        {
            // Any line restarts the 45 seconds, the empty heartbeat too, though only lines with
            // text are passed on.
            patience.CancelAfter(SilenceTimeout);
            if (line.Length > 0 && !ended.IsCancellationRequested)
                yield return line;
        }
    }

    /// <summary>
    /// Called anew for each attempt, since a message cannot be sent twice.
    /// </summary>
    private HttpRequestMessage ToMessage(BackendRequest request)
    {
        // Joined as text, so that no path can name another host.
        var url = $"{server.AbsoluteUri.TrimEnd('/')}/{request.Path.TrimStart('/')}";
        var message = new HttpRequestMessage(new HttpMethod(request.Method), url);
        if (request.IdToken is not null)
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", request.IdToken);
        if (request.Body is not null)
            message.Content = new StringContent(request.Body, Encoding.UTF8, "application/json");
        return message;
    }

    /// <summary>
    /// A timeout shows up as a cancellation, so it counts as a break too.
    /// </summary>
    private static bool IsBreak(Exception error) =>
        error is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException;
}
