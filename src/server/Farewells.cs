using System.Text;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.WebUtilities;

namespace Marrowfen.Server;

/// <summary>
/// Tells a connection refused before its request was read why, and closes it. A few at once are left open for a moment for their
/// callers to read the answer, as closing a connection whose request is still unread resets the answer away; past those, a refused
/// connection is closed at once, so that a flood of them holds no more files than the server keeps for them.
/// </summary>
internal sealed class Farewells(int mostAtOnce, TimeProvider clock)
{
    private static readonly TimeSpan Farewell = TimeSpan.FromSeconds(2);

    private int waiting;

    // The request has not been read, so the answer is written as HTTP/1.1 by hand.
    public async Task RefuseAsync(ConnectionContext connection, BackendException refusal)
    {
        var body = BackendResponse.Refusing(refusal, clock.GetUtcNow()).Body;
        var answer = $"HTTP/1.1 {(int)refusal.Status} {ReasonPhrases.GetReasonPhrase((int)refusal.Status)}\r\n"
            + $"Content-Type: application/json\r\nContent-Length: {Encoding.UTF8.GetByteCount(body)}\r\nConnection: close\r\n\r\n{body}";
        var lingers = Interlocked.Increment(ref waiting) <= mostAtOnce;
        using var farewell = new CancellationTokenSource(Farewell, clock);
        // A server that stops ends its farewells at once, rather than waiting for them.
        var closing = connection.Features.Get<IConnectionLifetimeNotificationFeature>()?.ConnectionClosedRequested ?? default;
        using var stopping = closing.UnsafeRegister(static farewell => ((CancellationTokenSource)farewell!).Cancel(), farewell);
        try
        {
            await connection.Transport.Output.WriteAsync(Encoding.UTF8.GetBytes(answer), farewell.Token);
            // Completing the answer closes the connection, so a lingering one is read on first, until its caller goes.
            if (lingers)
            {
                var input = connection.Transport.Input;
                for (var read = await input.ReadAsync(farewell.Token); !read.IsCompleted; read = await input.ReadAsync(farewell.Token))
                    input.AdvanceTo(read.Buffer.End);
            }
            await connection.Transport.Output.CompleteAsync();
        }
        catch (Exception error) when (error is OperationCanceledException or ConnectionResetException or IOException)
        {
            // The caller did not close its end in time, went away first, or the server stops.
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
