using System.Buffers;
using System.IO.Pipelines;
using System.Net;
using System.Text;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Connections.Features;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowfen.Server;

/// <summary>Reads a request's body, which must arrive whole within its time and its size.</summary>
internal static class RequestBody
{
    /// <summary>
    /// The body as text, never held as more than <see cref="Routes.MaxBodyBytes"/>. What comes is taken from the connection as it
    /// comes, so that the web server need read no further ahead of a request than its head, whatever the size of its body.
    /// </summary>
    public static ValueTask<string> ReadAsync(HttpContext http, TimeSpan timeout, TimeProvider clock)
    {
        // Counted here: the web server counts a chunked body with its framing, and so refuses one of the limit that a length allows.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        if (http.Request.ContentLength > Routes.MaxBodyBytes)
            throw TooLarge(http);
        // Most bodies came in with their head, and are read without setting a timer. One whose caller waits to be asked for it is
        // asked only once its time runs.
        var reader = http.Request.BodyReader;
        if (http.Request.Headers.Expect.Count == 0 && reader.TryRead(out var read))
        {
            if (read.IsCompleted)
                return new(TakeWhole(read, reader, http));
            reader.AdvanceTo(read.Buffer.Start);
        }
        return new(ReadSlowlyAsync(http, timeout, clock));
    }

    private static async Task<string> ReadSlowlyAsync(HttpContext http, TimeSpan timeout, TimeProvider clock)
    {
        using var timeUp = new CancellationTokenSource(timeout, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, timeUp.Token);
        var reader = http.Request.BodyReader;
        // As the bytes come, and not as one block of the length that the head announces, which a caller that never sends them would
        // have the server hold for nothing.
        using var taken = new ReceivedBytes(http.Features.Get<IMemoryPoolFeature>()?.MemoryPool ?? MemoryPool<byte>.Shared);
        try
        {
            while (true)
            {
                var read = await reader.ReadAsync(deadline.Token);
                if (taken.Length == 0 && read.IsCompleted)
                    return TakeWhole(read, reader, http);
                if (taken.Length + read.Buffer.Length > Routes.MaxBodyBytes)
                    throw TooLarge(http);
                taken.Add(read.Buffer);
                reader.AdvanceTo(read.Buffer.End);
                if (read.IsCompleted)
                    return WithoutByteOrderMark(Encoding.UTF8.GetString(taken.AsSequence()));
            }
        }
        catch (OperationCanceledException) when (!http.RequestAborted.IsCancellationRequested)
        {
            // Closed, so that the rest is not waited for either.
            http.Response.Headers.Connection = "close";
            throw new BackendException(HttpStatusCode.RequestTimeout, "The request's body took too long to arrive.");
        }
    }

    // A body all in at its first reading is decoded where the web server holds it.
    private static string TakeWhole(ReadResult read, PipeReader reader, HttpContext http)
    {
        if (read.Buffer.Length > Routes.MaxBodyBytes)
            throw TooLarge(http);
        var text = WithoutByteOrderMark(Encoding.UTF8.GetString(read.Buffer));
        reader.AdvanceTo(read.Buffer.End);
        return text;
    }

    // Closed, so that the rest is not read.
    private static BackendException TooLarge(HttpContext http)
    {
        http.Response.Headers.Connection = "close";
        return new BackendException(HttpStatusCode.RequestEntityTooLarge, $"A request's body holds at most {Routes.MaxBodyBytes} bytes.");
    }

    private static string WithoutByteOrderMark(string text) => text.StartsWith('\uFEFF') ? text[1..] : text;
}
