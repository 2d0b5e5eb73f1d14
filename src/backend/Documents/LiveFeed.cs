using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Marrowfen.Backend;

/// <summary>
/// A live query whose results are taken one at a time. A new result is made only when it is asked for, so a reader who falls
/// behind costs nothing while away and is given the newest result on return, not the ones in between. A result is held only
/// until the next is asked for, when it has been written out; the one sent last is known by its digest alone.
/// </summary>
public sealed class LiveFeed : IDisposable
{
    private readonly LiveQuery live;
    private readonly LiveQueryReader reader;
    private readonly IDisposable registration;
    private string? first;
    private byte[] last = [];
    private Task<string>? coming;

    /// <summary>A first result that the reader had no room to hold is made again, when it has.</summary>
    internal LiveFeed(LiveQuery live, string first, LiveQueryReader reader, IDisposable registration)
    {
        (this.live, this.reader, this.registration) = (live, reader, registration);
        if (reader.TryHold(live, first))
            this.first = first;
        else
            live.MarkChanged();
    }

    /// <summary>
    /// The first result, then each that differs from the one before; null when nothing changed within <paramref name="patience"/>.
    /// Throws <see cref="BackendException"/> when the caller may no longer read it, which ends the feed.
    /// </summary>
    public async Task<string?> NextAsync(TimeSpan patience, CancellationToken stop)
    {
        if (first is not null)
        {
            var result = first;
            (last, first) = (Digest(result), null);
            return result;
        }

        // The result sent last is written out; one still coming, put off past a heartbeat, is held until it is sent.
        if (coming is null)
            reader.Release(live);
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(stop);
        quiet.CancelAfter(patience);
        try
        {
            while (true)
            {
                if (coming is null)
                    await live.WaitForChange(quiet.Token).ConfigureAwait(false);
                if (await Remake(quiet.Token).ConfigureAwait(false) is { } result)
                    return result;
            }
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return null;
        }
    }

    public void Dispose()
    {
        reader.Forget(live);
        registration.Dispose();
    }

    /// <summary>The new result, or null when it is the one sent last. A result that the reader has put off is waited for again.</summary>
    private async Task<string?> Remake(CancellationToken quiet)
    {
        try
        {
            coming ??= reader.RunAsync(live);
            var result = await coming.WaitAsync(quiet).ConfigureAwait(false);
            coming = null;
            var digest = Digest(result);
            if (digest.AsSpan().SequenceEqual(last))
            {
                reader.Release(live);
                return null;
            }
            last = digest;
            return result;
        }
        catch (BackendException)
        {
            Dispose();
            throw;
        }
    }

    private static byte[] Digest(string result) => SHA256.HashData(MemoryMarshal.AsBytes(result.AsSpan()));
}
