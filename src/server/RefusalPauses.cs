using Marrowfen.Backend;

namespace Marrowfen.Server;

/// <summary>
/// The pauses that callers told that they ask too often wait out before they are told (<see cref="ServerLimits.RefusalPause"/>),
/// so that one that asks again at once, as a flood does, asks once a pause on each connection and not thousands of times. A waiting
/// refusal holds its connection and little more; past the bound of those waiting at once, the next is told at once and closed.
/// </summary>
/// <remarks>
/// A flood keeps thousands waiting at once, each living through several of the runtime's collections, which mark all that they
/// hold: so each holds one small entry, and one timer serves them all. Every pause is as long, so they end in the order that they
/// began, and the timer is set for the first of them.
/// </remarks>
internal sealed class RefusalPauses : IDisposable
{
    private readonly ServerLimits limits;
    private readonly TimeProvider clock;
    private readonly CancellationToken stopping;
    private readonly Lock gate = new();
    private readonly Queue<Pause> pauses = new();
    private readonly ITimer timer;
    private readonly CancellationTokenRegistration stopped;
    private bool timerSet;
    private int waiting;

    public RefusalPauses(ServerLimits limits, TimeProvider clock, CancellationToken stopping)
    {
        (this.limits, this.clock, this.stopping) = (limits, clock, stopping);
        timer = clock.CreateTimer(static self => ((RefusalPauses)self!).EndThoseDue(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        stopped = stopping.UnsafeRegister(static self => ((RefusalPauses)self!).EndAll(), this);
    }

    /// <summary>
    /// Leaves the refusal to be told after its pause by <see cref="TellAfterPauseAsync"/>, once the request has left the rest of the
    /// server: its waiting holds its connection, but not its place among the requests open from its address, which the other players
    /// behind that address need.
    /// </summary>
    public static void TellAfterPause(BackendResponse refusal, HttpContext http) => http.Features.Set(new Later(refusal));

    /// <summary>Tells the refusal that the request left to be told after its pause, as middleware of the server.</summary>
    public async Task TellAfterPauseAsync(HttpContext http, RequestDelegate next)
    {
        await next(http);
        if (http.Features.Get<Later>() is not { } later)
            return;
        await WaitAsync(http);
        // A caller that went is told nothing: its answer would go nowhere.
        if (!http.RequestAborted.IsCancellationRequested)
            await HttpFront.WriteAsync(later.Refusal, http);
    }

    /// <summary>The pauses held in the line, those whose caller went among them until they are swept out.</summary>
    internal int Held
    {
        get
        {
            lock (gate)
                return pauses.Count;
        }
    }

    /// <summary>The refusals waiting out their pause now.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>
    /// Waits out the pause, or closes the connection after the answer and returns at once when as many refusals wait theirs already
    /// as may. The pause ends early for a caller that goes, whose answer then goes nowhere, and for a server that stops.
    /// </summary>
    public Task WaitAsync(HttpContext http)
    {
        if (limits.RefusalPause <= TimeSpan.Zero || stopping.IsCancellationRequested)
            return Task.CompletedTask;
        if (Interlocked.Increment(ref waiting) > limits.MaxWaitingRefusals)
        {
            Interlocked.Decrement(ref waiting);
            http.Response.Headers.Connection = "close";
            return Task.CompletedTask;
        }
        var pause = new Pause(this, clock.GetTimestamp());
        pause.EndWhenGone(http.RequestAborted);
        lock (gate)
        {
            SweepGone();
            pauses.Enqueue(pause);
            if (!timerSet)
                timerSet = timer.Change(limits.RefusalPause, Timeout.InfiniteTimeSpan);
        }
        return pause.Task;
    }

    public void Dispose()
    {
        stopped.Dispose();
        timer.Dispose();
        EndAll();
    }

    // The timer is set again for the first of those left; those whose caller went leave here too, long since ended.
    private void EndThoseDue()
    {
        var now = clock.GetTimestamp();
        while (true)
        {
            Pause due;
            lock (gate)
            {
                if (!pauses.TryPeek(out due!))
                {
                    timerSet = false;
                    return;
                }
                var left = limits.RefusalPause - clock.GetElapsedTime(due.Began, now);
                if (!due.IsOver && left > TimeSpan.Zero)
                {
                    timerSet = timer.Change(left, Timeout.InfiniteTimeSpan);
                    return;
                }
                pauses.Dequeue();
            }
            due.End();
        }
    }

    // Those whose caller went have left the count, and leave the line too, so that a caller that opens and drops connections fast
    // cannot fill it: at once from its head, and from all of it once it holds twice as many as may wait, so that each sweep frees at
    // least half of those that it looks at.
    private void SweepGone()
    {
        while (pauses.TryPeek(out var first) && first.IsOver)
            pauses.Dequeue();
        if (pauses.Count < 2 * limits.MaxWaitingRefusals)
            return;
        var left = pauses.Where(pause => !pause.IsOver).ToList();
        pauses.Clear();
        left.ForEach(pauses.Enqueue);
    }

    private void EndAll()
    {
        List<Pause> all;
        lock (gate)
        {
            all = [.. pauses];
            pauses.Clear();
        }
        all.ForEach(pause => pause.End());
    }

    /// <summary>A refusal left to be told after its pause, as the request's own feature.</summary>
    private sealed record Later(BackendResponse Refusal);

    /// <summary>One refusal's pause, which ends once: when it is due, or when its caller goes first.</summary>
    private sealed class Pause(RefusalPauses of, long began) : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        private CancellationTokenRegistration callerGone;
        private int ended;

        public long Began => began;

        public bool IsOver => Volatile.Read(ref ended) != 0;

        public void EndWhenGone(CancellationToken aborted) =>
            callerGone = aborted.UnsafeRegister(static pause => ((Pause)pause!).Finish(), this);

        /// <summary>Ends it as it falls due, or as the server stops: called only once it is in the line, after it watched its caller.</summary>
        public void End()
        {
            if (Finish())
                callerGone.Dispose();
        }

        private bool Finish()
        {
            if (Interlocked.Exchange(ref ended, 1) != 0)
                return false;
            Interlocked.Decrement(ref of.waiting);
            TrySetResult();
            return true;
        }
    }
}
