namespace Marrowfen.Server;

/// <summary>
/// The pauses that callers told that they ask too often wait out before they are told (<see cref="ServerLimits.RefusalPause"/>),
/// so that one that asks again at once, as a flood does, asks once a pause on each connection and not thousands of times. A waiting
/// refusal holds its connection and nothing more; past the bound of those waiting at once, the next is told at once and closed.
/// </summary>
internal sealed class RefusalPauses(ServerLimits limits, TimeProvider clock, CancellationToken stopping)
{
    private int waiting;

    /// <summary>
    /// Waits out the pause, or closes the connection after the answer and returns at once when as many refusals wait theirs already
    /// as may. The pause ends early for a caller that goes, whose answer then goes nowhere, and for a server that stops.
    /// </summary>
    public async Task WaitAsync(HttpContext http)
    {
        try
        {
            if (Interlocked.Increment(ref waiting) > limits.MaxWaitingRefusals)
            {
                http.Response.Headers.Connection = "close";
                return;
            }
            using var ended = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
            await Task.Delay(limits.RefusalPause, clock, ended.Token).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            Interlocked.Decrement(ref waiting);
        }
    }
}
