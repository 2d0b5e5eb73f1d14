using System.Net;
using System.Threading.Channels;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowfen.Server;

/// <summary>Carries HTTP requests to the backend and its answers back. It has no rules of its own.</summary>
internal sealed class HttpFront(BackendService service, TimeProvider clock, CancellationToken stopping)
{
    private const string BearerPrefix = "Bearer ";

    // Every result is whole, so a reader who falls behind can skip the older ones.
    private const int MaxWaitingResults = 16;

    // The backend works on one request at a time. Waiting for it here, and not in its lock, holds no thread.
    private readonly SemaphoreSlim turn = new(1);

    public async Task ServeAsync(HttpContext http)
    {
        try
        {
            var request = await ReadAsync(http);
            if (http.Request.Path == Routes.Listen)
                await StreamAsync(request, http);
            else
                await WriteAsync(await InTurn(() => service.Handle(request)), http);
        }
        catch (BadHttpRequestException bad)
        {
            await RefuseAsync(new BackendException((HttpStatusCode)bad.StatusCode, bad.Message), http);
        }
        catch (BackendException refusal) when (!http.Response.HasStarted)
        {
            await RefuseAsync(refusal, http);
        }
        catch (Exception error) when (error is BackendException or OperationCanceledException)
        {
            // The live query is over. A client that asks again is told why.
        }
    }

    private static async Task<BackendRequest> ReadAsync(HttpContext http)
    {
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Routes.MaxBodyBytes;
        using var reader = new StreamReader(http.Request.Body);
        var body = await reader.ReadToEndAsync(http.RequestAborted);
        var authorization = http.Request.Headers.Authorization.ToString();
        var idToken =
            authorization.StartsWith(BearerPrefix, StringComparison.OrdinalIgnoreCase) ? authorization[BearerPrefix.Length..] : null;
        return new BackendRequest(http.Request.Method, http.Request.Path + http.Request.QueryString, body, idToken)
        {
            CallerAddress = http.Connection.RemoteIpAddress?.ToString() ?? "",
        };
    }

    private static Task WriteAsync(BackendResponse response, HttpContext http)
    {
        http.Response.StatusCode = (int)response.Status;
        http.Response.ContentType = "application/json";
        http.Response.Headers.Date = response.Date.ToString("r");
        return http.Response.WriteAsync(response.Body, http.RequestAborted);
    }

    private Task RefuseAsync(BackendException refusal, HttpContext http) =>
        WriteAsync(BackendResponse.Refusing(refusal, clock.GetUtcNow()), http);

    private async Task StreamAsync(BackendRequest request, HttpContext http)
    {
        var lines = Channel.CreateBounded<string>(
            new BoundedChannelOptions(MaxWaitingResults) { FullMode = BoundedChannelFullMode.DropOldest });
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        using var live = await InTurn(
            () => service.Listen(request, line => lines.Writer.TryWrite(line), why => lines.Writer.TryComplete(why)));
        using var heartbeat = new Timer(_ => Beat(lines), null, HttpConnection.HeartbeatInterval, HttpConnection.HeartbeatInterval);

        http.Response.ContentType = "application/x-ndjson";
        await foreach (var line in lines.Reader.ReadAllAsync(ended.Token))
            await http.Response.WriteAsync(line + "\n", ended.Token);
    }

    // Only into an empty queue, where it cannot push out a result.
    private static void Beat(Channel<string> lines)
    {
        if (lines.Reader.Count == 0)
            lines.Writer.TryWrite("");
    }

    private async Task<T> InTurn<T>(Func<T> work)
    {
        await turn.WaitAsync();
        try
        {
            return work();
        }
        finally
        {
            turn.Release();
        }
    }
}
