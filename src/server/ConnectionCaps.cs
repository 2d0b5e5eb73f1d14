using System.Net;
using System.Text;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Connections;

namespace Marrowfen.Server;

/// <summary>
/// Caps what a server holds open: its connections, past which a new one is told that the server is full and closed, and the
/// requests open at once from one address, past which the next is refused while the others go on.
/// </summary>
/// <remarks>
/// One address is counted by its open requests and not by its connections, as a proxy on this machine brings every player's
/// over connections of its own. An HTTP/1.1 connection carries one request at a time, so the two agree for a player.
/// </remarks>
internal sealed class ConnectionCaps(ServerLimits limits, TimeProvider clock)
{
    // A refused connection is left open this long for its caller to read why, so that closing it does not reset the answer away.
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> openByAddress = [];
    private int open;

    /// <summary>Counts every connection, as middleware of the server's listeners.</summary>
    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        try
        {
            if (Interlocked.Increment(ref open) <= limits.MaxConnections)
                await next(connection);
            else
                await RefuseAsync(connection);
        }
        finally
        {
            Interlocked.Decrement(ref open);
        }
    };

    /// <summary>Counts a request against its caller's address for as long as it is open, as middleware of the server.</summary>
    public async Task AdmitAsync(HttpContext http, RequestDelegate next)
    {
        var network = CallerNetwork.Of(http.Connection.RemoteIpAddress?.ToString() ?? "");
        if (!TryEnter(network))
        {
            // Closed, so that the rest of a body that it may still be sending is not waited for.
            http.Response.Headers.Connection = "close";
            var refusal = new BackendException(HttpStatusCode.TooManyRequests, "Too many requests are open from this address.");
            await HttpFront.WriteAsync(BackendResponse.Refusing(refusal, clock.GetUtcNow()), http);
            return;
        }

        try
        {
            await next(http);
        }
        finally
        {
            Leave(network);
        }
    }

    private bool TryEnter(string network)
    {
        lock (gate)
        {
            var count = openByAddress.GetValueOrDefault(network);
            if (count >= limits.MaxConnectionsPerAddress)
                return false;
            openByAddress[network] = count + 1;
            return true;
        }
    }

    private void Leave(string network)
    {
        lock (gate)
        {
            if (--openByAddress[network] == 0)
                openByAddress.Remove(network);
        }
    }

    // The request has not been read, so the answer is written as HTTP/1.1 by hand.
    private async Task RefuseAsync(ConnectionContext connection)
    {
        var refusal = new BackendException(HttpStatusCode.ServiceUnavailable, "The server is full; try again shortly.");
        var body = BackendResponse.Refusing(refusal, clock.GetUtcNow()).Body;
        var answer = $"HTTP/1.1 503 Service Unavailable\r\nContent-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}"
            + $"\r\nConnection: close\r\n\r\n{body}";
        using var farewell = new CancellationTokenSource(Farewell, clock);
        try
        {
            await connection.Transport.Output.WriteAsync(Encoding.UTF8.GetBytes(answer), farewell.Token);
            await connection.Transport.Output.CompleteAsync();
            var input = connection.Transport.Input;
            for (var read = await input.ReadAsync(farewell.Token); !read.IsCompleted; read = await input.ReadAsync(farewell.Token))
                input.AdvanceTo(read.Buffer.End);
        }
        catch (Exception error) when (error is OperationCanceledException or ConnectionResetException or IOException)
        {
            // The caller did not close its end in time, or went away first.
        }
    }
}
