namespace Marrowfen.Backend;

/// <summary>
/// The writer's turn. A write that finds the writer free takes the turn at once, on its caller's thread, and its group is the
/// caller's: with it go the writes that join while it is written, up to <see cref="MostWritesInAGroup"/> or a few milliseconds
/// of work, so that a write alone waits for nobody. The writes that come while the turn is taken wait for it, and the next turn
/// writes them as one group: each in a savepoint of one transaction, so that a write that fails is undone alone, and one flush to
/// the disk for all of them. Each write is answered after that flush, once its changes have been announced, in the order of the
/// writes.
/// </summary>
/// <remarks>
/// Only the database's work is done in the turn; before it, a request's body is parsed and its token hashed
/// (<see cref="Router.Prepare"/>), and after it, its answer is written out by its own caller. The rest of its checks are the
/// database's work: the fields' stored form, their sizes and their names. The writes that wait once a caller's group is written are
/// written on a thread of the backend's own, which wakes when a write waits and sleeps when none does, so that no caller writes
/// more than the one group that its own write began, and no group waits for a thread of the pool that the callers share.
/// </remarks>
public sealed partial class BackendService
{
    /// <summary>A group ends at this many writes, or after <see cref="MostWorkInAGroup"/>, whichever comes first.</summary>
    internal const int MostWritesInAGroup = 256;

    // A write that comes just after a group began waits for all of it, so a group ends after a few milliseconds of its writes.
    private static readonly TimeSpan MostWorkInAGroup = TimeSpan.FromMilliseconds(4);

    private readonly Lock queueGate = new();
    private readonly Queue<PendingWrite> waiting = [];
    private readonly SemaphoreSlim writesWait = new(0, 1);
    private Thread? writer;
    private bool isWriting;
    private bool writerStops;
    private bool isHandedOn;

    /// <summary>The writes that wait for the writer's turn now, behind the group that holds it.</summary>
    internal int WritesWaiting
    {
        get
        {
            lock (queueGate)
                return waiting.Count;
        }
    }

    /// <summary>Writes the work in the writer's turn, waiting for it on this thread, and answers what the work answered.</summary>
    private Map Write(Func<Map> work)
    {
        var write = new PendingWrite(work);
        // A listener told in the turn, or a first result made in it, may write at once on the same thread: the turn is its own.
        if (gate.IsHeldByCurrentThread)
            WriteGroup(write, () => null);
        else if (Join(write))
            WriteInTurn(write);
        else
            write.Answered.Wait();
        return write.Outcome();
    }

    /// <summary>As <see cref="Write"/>, holding no thread while it waits.</summary>
    private async Task<Map> WriteAsync(Func<Map> work)
    {
        var write = new PendingWrite(work);
        if (Join(write))
            WriteInTurn(write);
        else
            await write.Answered.ConfigureAwait(false);
        return write.Outcome();
    }

    /// <summary>
    /// Lines the write up behind the turn's holder; true when the writer was free, and the turn is the caller's, with its write in
    /// its own hands, where no other can take it.
    /// </summary>
    private bool Join(PendingWrite write)
    {
        lock (queueGate)
        {
            if (!isWriting)
                return isWriting = true;
            waiting.Enqueue(write);
            return false;
        }
    }

    /// <summary>
    /// Writes the caller's own write, when it found the writer free, with those that joined it meanwhile; the writer's thread takes
    /// the turn on from there when more wait, or the caller itself once the backend is closed.
    /// </summary>
    private void WriteInTurn(PendingWrite own)
    {
        WriteGroup(own, TakeWaiting);
        bool writesOn;
        lock (queueGate)
        {
            writesOn = waiting.Count > 0 && writerStops;
            if (waiting.Count == 0)
                isWriting = false;
            else if (!writerStops)
                WakeTheWriter();
        }
        if (writesOn)
            WriteUntilNoneWait();
    }

    /// <summary>Hands the turn on to the writer's thread.</summary>
    private void WakeTheWriter()
    {
        if (writer is null)
        {
            writer = new Thread(WriteWhenWaited) { IsBackground = true, Name = "Writer" };
            writer.Start();
        }
        isHandedOn = true;
        if (writesWait.CurrentCount == 0)
            writesWait.Release();
    }

    private void WriteWhenWaited()
    {
        while (true)
        {
            writesWait.Wait();
            lock (queueGate)
            {
                // Woken to stop, it leaves the turn, and what waits, to whoever holds it now.
                if (!isHandedOn)
                {
                    if (writerStops)
                        return;
                    continue;
                }
                isHandedOn = false;
            }
            WriteUntilNoneWait();
            lock (queueGate)
            {
                if (writerStops)
                    return;
            }
        }
    }

    /// <summary>Writes groups while writes wait, and then gives the turn back. The turn's holder's alone.</summary>
    private void WriteUntilNoneWait()
    {
        while (true)
        {
            PendingWrite? first;
            lock (queueGate)
            {
                if (!waiting.TryDequeue(out first))
                {
                    isWriting = false;
                    return;
                }
            }
            WriteGroup(first, TakeWaiting);
        }
    }

    /// <summary>Ends the writer's thread once it has answered what waits, every write refused as the backend is closed.</summary>
    private void StopTheWriter()
    {
        Thread? stopping;
        lock (queueGate)
        {
            (stopping, writerStops) = (writer, true);
            if (writesWait.CurrentCount == 0)
                writesWait.Release();
        }
        stopping?.Join();
    }

    private PendingWrite? TakeWaiting()
    {
        lock (queueGate)
            return waiting.TryDequeue(out var next) ? next : null;
    }

    /// <summary>
    /// Writes the first write and those that <paramref name="next"/> gives, up to the group's bounds, in one transaction; announces
    /// the changes of each, and answers them all. A fault of the transaction itself, its commit or the disk, refuses every one.
    /// </summary>
    private void WriteGroup(PendingWrite first, Func<PendingWrite?> next)
    {
        List<PendingWrite> group = [first];
        lock (gate)
        {
            try
            {
                if (disposed)
                    throw BackendException.Unreachable();
                var at = AfterTheJobs();
                var begun = options.Clock.GetTimestamp();
                InTransaction(() =>
                {
                    WriteAlone(first, at);
                    while (group.Count < MostWritesInAGroup && options.Clock.GetElapsedTime(begun) < MostWorkInAGroup
                        && !IsAfterTheJobs(at = options.Clock.GetUtcNow()) && next() is { } write)
                    {
                        group.Add(write);
                        WriteAlone(write, at);
                    }
                });
            }
            catch (Exception error)
            {
                group.ForEach(write => write.Fail(error));
            }
            try
            {
                group.ForEach(Announce);
            }
            finally
            {
                // Each write is on the disk, or refused, whatever its announcing came to.
                group.ForEach(write => write.Answer());
            }
        }
    }

    /// <summary>Tells the listeners of a write that is on the disk; a fault in telling them is the backend's, and fails no write.</summary>
    private void Announce(PendingWrite write)
    {
        try
        {
            modules.LiveQueries.Announce(write.Changes);
        }
        catch (Exception fault)
        {
            options.OnFault?.Invoke(fault);
        }
    }

    /// <summary>
    /// Runs the jobs of the minute, and answers the moment of the write after them. Seasons end on a whole minute, so a group holds
    /// no write of a minute later than its jobs': the group ends before such a write, and the next one runs that minute's jobs first.
    /// </summary>
    private DateTimeOffset AfterTheJobs()
    {
        while (true)
        {
            RunDueJobs(onlyAtNewMinute: true, Never);
            if (options.Clock.GetUtcNow() is var now && !IsAfterTheJobs(now))
                return now;
        }
    }

    private bool IsAfterTheJobs(DateTimeOffset moment) => moment.UtcTicks / TimeSpan.TicksPerMinute > minuteOfLastJobs;

    /// <summary>Writes one, at the moment given, in a savepoint of its own, which is undone, and the write refused, when it fails.</summary>
    private void WriteAlone(PendingWrite write, DateTimeOffset at)
    {
        var (answer, changes) = (default(Map), new List<(string Collection, Map Fields)>());
        if (database.InSavepoint(() => changes = AsOneWrite(() => answer = write.Work(), at)) is { } error)
            write.Fail(error);
        else
            write.Wrote(answer!, changes);
    }

    /// <summary>
    /// Runs the work as one write, at one moment of its own, and answers the documents that it changed. Its changes and its moment
    /// do not outlive it, so that one undone leaves them behind for no other. What the backend counts in memory across writes stays
    /// counted though the write is undone: the minute quotas of mail and chat (<see cref="MinuteQuota"/>) and the shares of new
    /// accounts (<see cref="NewAccounts"/>), which count refused requests on purpose, as the work of refusing them is no less.
    /// </summary>
    private List<(string Collection, Map Fields)> AsOneWrite(Action work, DateTimeOffset? at = null)
    {
        modules.Clock.BeginTransaction(at);
        modules.Documents.Changes.Clear();
        try
        {
            work();
            return [.. modules.Documents.Changes];
        }
        finally
        {
            modules.Documents.Changes.Clear();
        }
    }
}
