using System.Numerics;
using Marrowfen.Backend;

namespace Marrowfen.Server;

/// <summary>
/// The pauses that callers told that they ask too often wait out before they are told (<see cref="ServerLimits.RefusalPause"/>),
/// so that one that asks again at once, as a flood does, asks once a pause on each connection and not thousands of times. An
/// address that keeps many refusals waiting at once waits longer for each, up to <see cref="ServerLimits.LongestRefusalPause"/>, so
/// that a flood from it asks as seldom as that. A waiting refusal holds its connection and little more; past the bound of those
/// waiting at once, the next is told at once and closed.
/// </summary>
/// <remarks>
/// A flood keeps thousands waiting at once, each living through several of the runtime's collections, which mark all that they
/// hold: so each holds one small entry, and one timer serves them all. The pauses of each length wait in a line of their own, so
/// that each line ends in the order that it began, and the timer is set for the first of the lines' heads.
/// </remarks>
internal sealed class RefusalPauses : IDisposable
{
    // The refusals that an address may keep waiting at once before its pauses grow: a few devices behind one address, each told
    // that it asks too often, wait no longer than one would.
    private const int AFewWaiting = 8;

    // A bound on the lines, however far apart the pause and the longest are set.
    private const int MostLines = 32;

    private readonly ServerLimits limits;
    private readonly TimeProvider clock;
    private readonly CancellationToken stopping;
    private readonly Lock gate = new();
    private readonly Line[] lines;
    private readonly Dictionary<string, Address> addresses = [];
    private readonly ITimer timer;
    private readonly CancellationTokenRegistration stopped;
    // When the timer falls due, as the time since these pauses were made, to be told from a pause that falls due sooner.
    private readonly long made;
    private TimeSpan? timerDue;
    private int waiting;

    public RefusalPauses(ServerLimits limits, TimeProvider clock, CancellationToken stopping)
    {
        (this.limits, this.clock, this.stopping) = (limits, clock, stopping);
        lines = [.. Lengths(limits).Select(length => new Line(length))];
        made = clock.GetTimestamp();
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

    /// <summary>The pauses held in the lines, those whose caller went among them until they are swept out.</summary>
    internal int Held
    {
        get
        {
            lock (gate)
                return HeldNow();
        }
    }

    /// <summary>The refusals waiting out their pause now.</summary>
    public int Waiting => Volatile.Read(ref waiting);

    /// <summary>
    /// Waits out the pause, or closes the connection after the answer and returns at once when as many refusals wait theirs already
    /// as may. The pause is doubled for each doubling of the refusals that its caller's address keeps waiting past a few, up to the
    /// longest. It ends early for a caller that goes, whose answer then goes nowhere, and for a server that stops.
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
        var network = CallerNetwork.Of(http.Connection.RemoteIpAddress?.ToString() ?? "");
        Address from;
        Line line;
        lock (gate)
        {
            if (!addresses.TryGetValue(network, out from!))
                addresses[network] = from = new(network);
            line = LineFor(from.Waiting++);
        }
        // Counted by its address first, as a caller that went already ends it here.
        var pause = new Pause(this, from, clock.GetTimestamp());
        pause.EndWhenGone(http.RequestAborted);
        lock (gate)
        {
            SweepGone();
            line.Pauses.Enqueue(pause);
            if (timerDue is null || clock.GetElapsedTime(made, pause.Began) + line.Length < timerDue)
                SetTimer(line.Length, pause.Began);
        }
        // A server that began to stop since the look above may have ended those in the lines without this one, so it ends here; one
        // that finds it there as well ends it only once.
        if (stopping.IsCancellationRequested)
            pause.End();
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
            Pause? due = null;
            lock (gate)
            {
                TimeSpan? next = null;
                foreach (var line in lines)
                {
                    if (!line.Pauses.TryPeek(out var first))
                        continue;
                    var left = line.Length - clock.GetElapsedTime(first.Began, now);
                    if (first.IsOver || left <= TimeSpan.Zero)
                    {
                        due = line.Pauses.Dequeue();
                        break;
                    }
                    if (next is null || left < next)
                        next = left;
                }
                if (due is null)
                {
                    timerDue = null;
                    if (next is { } left)
                        SetTimer(left, now);
                    return;
                }
            }
            due.End();
        }
    }

    // The first line while its address keeps a few waiting, and the next for each doubling of them past that.
    private Line LineFor(int waitingBefore) =>
        lines[waitingBefore < AFewWaiting ? 0 : Math.Min(lines.Length - 1, BitOperations.Log2((uint)(waitingBefore / AFewWaiting)) + 1)];

    private void SetTimer(TimeSpan after, long now) =>
        timerDue = timer.Change(after, Timeout.InfiniteTimeSpan) ? clock.GetElapsedTime(made, now) + after : null;

    // Those whose caller went have left the count, and leave the lines too, so that a caller that opens and drops connections fast
    // cannot fill them: at once from their heads, and from all of them once they hold twice as many as may wait, so that each sweep
    // frees at least half of those that it looks at.
    private void SweepGone()
    {
        foreach (var line in lines)
        {
            while (line.Pauses.TryPeek(out var first) && first.IsOver)
                line.Pauses.Dequeue();
        }
        if (HeldNow() < 2 * limits.MaxWaitingRefusals)
            return;
        foreach (var line in lines)
        {
            var left = line.Pauses.Where(pause => !pause.IsOver).ToList();
            line.Pauses.Clear();
            left.ForEach(line.Pauses.Enqueue);
        }
    }

    private int HeldNow()
    {
        var held = 0;
        foreach (var line in lines)
            held += line.Pauses.Count;
        return held;
    }

    private void Ended(Address from)
    {
        lock (gate)
        {
            if (--from.Waiting == 0)
                addresses.Remove(from.Network);
        }
        Interlocked.Decrement(ref waiting);
    }

    // The pause, and each double of it short of the longest, and the longest.
    private static List<TimeSpan> Lengths(ServerLimits limits)
    {
        var lengths = new List<TimeSpan> { limits.RefusalPause };
        while (lengths[^1] > TimeSpan.Zero && lengths[^1] < limits.LongestRefusalPause && lengths.Count < MostLines)
            lengths.Add(lengths[^1] * 2 < limits.LongestRefusalPause ? lengths[^1] * 2 : limits.LongestRefusalPause);
        return lengths;
    }

    private void EndAll()
    {
        List<Pause> all;
        lock (gate)
        {
            all = [.. lines.SelectMany(line => line.Pauses)];
            foreach (var line in lines)
                line.Pauses.Clear();
        }
        all.ForEach(pause => pause.End());
    }

    /// <summary>A refusal left to be told after its pause, as the request's own feature.</summary>
    private sealed record Later(BackendResponse Refusal);

    /// <summary>An address that has refusals waiting, and how many: each of its pauses holds it, and not its own copy of the name.</summary>
    private sealed class Address(string network)
    {
        public string Network => network;

        public int Waiting { get; set; }
    }

    /// <summary>The pauses of one length, in the order that they began, which is the order that they end.</summary>
    private sealed class Line(TimeSpan length)
    {
        public TimeSpan Length => length;

        public Queue<Pause> Pauses { get; } = new();
    }

    /// <summary>One refusal's pause, which ends once: when it is due, or when its caller goes first.</summary>
    private sealed class Pause(RefusalPauses of, Address from, long began) : TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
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
            of.Ended(from);
            TrySetResult();
            return true;
        }
    }
}
