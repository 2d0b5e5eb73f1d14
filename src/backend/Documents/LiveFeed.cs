namespace Marrowfen.Backend;

/// <summary>
/// A live query whose results are taken one at a time. A new result is made only when it is asked for, so a reader who falls
/// behind costs nothing while away and is given the newest result on return, not the ones in between.
/// </summary>
public sealed class LiveFeed : IDisposable
{
    private readonly LiveQuery live;
    private readonly LiveQueryReader reader;
    private readonly IDisposable registration;
    private string? first;
    private string? last;

    internal LiveFeed(LiveQuery live, string first, LiveQueryReader reader, IDisposable registration) =>
        (this.live, this.first, this.reader, this.registration) = (live, first, reader, registration);

    /// <summary>
    /// The first result, then each that differs from the one before; null when nothing changed within <paramref name="patience"/>.
    /// Throws <see cref="BackendException"/> when the caller may no longer read it, which ends the feed.
    /// </summary>
    public async Task<string?> NextAsync(TimeSpan patience, CancellationToken stop)
    {
        if (first is not null)
        {
            (last, first) = (first, null);
            return last;
        }

        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(stop);
        quiet.CancelAfter(patience);
        try
        {
            while (true)
            {
                await live.WaitForChange(quiet.Token).ConfigureAwait(false);
                if (await Remake().ConfigureAwait(false) is { } result)
                    return result;
            }
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            return null;
        }
    }

    public void Dispose() => registration.Dispose();

    /// <summary>The new result, or null when it is the one sent last.</summary>
    private async Task<string?> Remake()
    {
        try
        {
            var result = await reader.RunAsync(live).ConfigureAwait(false);
            return result == last ? null : last = result;
        }
        catch (BackendException)
        {
            Dispose();
            throw;
        }
    }
}
