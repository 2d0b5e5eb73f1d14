using System.Buffers;
using System.Net;
using System.Text;
using Marrowfen.Backend;
using Microsoft.AspNetCore.Http.Features;

namespace Marrowfen.Server;

/// <summary>Reads a request's body, which must arrive whole within its time and its size.</summary>
internal static class RequestBody
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// The body as text. Until its last byte is in it is held as the bytes that came, where the web server put them, and so never
    /// as more than <see cref="Routes.MaxBodyBytes"/>.
    /// </summary>
    public static async Task<string> ReadAsync(HttpContext http, TimeSpan timeout, TimeProvider clock)
    {
        // Counted here: the web server counts a chunked body with its framing, and so refuses one of the limit that a length allows.
        http.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = null;
        if (http.Request.ContentLength > Routes.MaxBodyBytes)
            throw TooLarge(http);
        using var timeUp = new CancellationTokenSource(timeout, clock);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, timeUp.Token);
        var reader = http.Request.BodyReader;
        try
        {
            while (true)
            {
                var read = await reader.ReadAsync(deadline.Token);
                if (read.Buffer.Length > Routes.MaxBodyBytes)
                    throw TooLarge(http);
                if (read.IsCompleted)
                {
                    var text = Decode(read.Buffer);
                    reader.AdvanceTo(read.Buffer.End);
                    return text;
                }
                reader.AdvanceTo(read.Buffer.Start, read.Buffer.End);
            }
        }
        catch (OperationCanceledException) when (!http.RequestAborted.IsCancellationRequested)
        {
            // Closed, so that the rest is not waited for either.
            http.Response.Headers.Connection = "close";
            throw new BackendException(HttpStatusCode.RequestTimeout, "The request's body took too long to arrive.");
        }
    }

    // Closed, so that the rest is not read.
    private static BackendException TooLarge(HttpContext http)
    {
        http.Response.Headers.Connection = "close";
        return new BackendException(HttpStatusCode.RequestEntityTooLarge, $"A request's body holds at most {Routes.MaxBodyBytes} bytes.");
    }

    private static string Decode(ReadOnlySequence<byte> bytes)
    {
        if (bytes.Length >= ByteOrderMark.Length && bytes.Slice(0, ByteOrderMark.Length).ToArray().AsSpan().SequenceEqual(ByteOrderMark))
            bytes = bytes.Slice(ByteOrderMark.Length);
        return Encoding.UTF8.GetString(bytes);
    }
}
