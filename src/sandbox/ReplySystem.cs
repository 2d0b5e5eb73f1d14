/*
 * Holds the replies that the queues have posted, and in each Step counts down their delays and
 * delivers those that are due, in the order they were added. Any thread may call Add, so _waiting
 * is touched only under the lock, whereas _due and _blocked are used by Step alone and refilled
 * each time.
 */
namespace Marrowfen.Sandbox;

/// <summary>An answer on its way: it is due once its work is done and its queue's delay has passed.</summary>
internal sealed class Reply(ReplyQueue queue, Task work, Action deliver)
{
    public ReplyQueue Queue { get; } = queue;
    public Task Work { get; } = work;
    public Action Deliver { get; } = deliver;
    /// <summary>
    /// Copied when the reply is made, so a later change of the queue's Delay leaves waiting replies
    /// as they are.
    /// </summary>
    public float SecondsLeft { get; set; } = queue.Delay;
    public bool IsDue => SecondsLeft <= 0 && Work.IsCompleted && !Queue.IsSilent;
}

/// <summary>Delivers the due answers of every <see cref="ReplyQueue"/> once a frame.</summary>
internal sealed class ReplySystem : EngineSystem
{
    /// <summary>Quitting gives requests under way this long to reach the backend.</summary>
    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private readonly List<Reply> _waiting = [];
    private readonly List<Reply> _due = [];
    private readonly HashSet<ReplyQueue> _blocked = [];

    public void Add(Reply reply)
    {
        lock (_gate)
            _waiting.Add(reply);
    }

    public void FinishBackgroundWork()
    {
        // Looks again after each wait, since more work may have been added. WaitAny does not throw
        // when the task failed, so failed work counts as finished.
        while (LastUnfinishedWork() is { } work)
            Task.WaitAny(work);
    }

    protected override void Dispose()
    {
        if (LastUnfinishedWork() is { } work)
            Task.WaitAny([work], QuitPatience);
    }

    protected override Phase Phase => Phase.Input;

    protected override void Step()
    {
        CollectDue();
        // Runs outside the lock, because an answer may post another reply; that one waits for the
        // next Step.
        foreach (var reply in _due)
        {
            if (reply.Queue.OnOtherThread)
                DeliverOnOtherThread(reply);
            else
                Guard.Run(reply.Deliver);
        }
    }

    private static void DeliverOnOtherThread(Reply reply)
    {
        var thread = new Thread(() => Guard.Run(reply.Deliver));
        thread.Start();
        thread.Join();
    }

    private Task? LastUnfinishedWork()
    {
        lock (_gate)
            return _waiting.FindLast(reply => !reply.Work.IsCompleted)?.Work;
    }

    private void CollectDue()
    {
        _due.Clear();
        _blocked.Clear();
        lock (_gate)
        {
            foreach (var reply in _waiting)
            {
                reply.SecondsLeft -= Time.RealDelta;
                // One reply that is not due holds back the later ones of its queue: after a reply
                // with 2 seconds left, one with 0 still waits. Other queues are unaffected.
                if (reply.IsDue && !_blocked.Contains(reply.Queue))
                    _due.Add(reply);
                else
                    _blocked.Add(reply.Queue);
            }

            foreach (var reply in _due)
                _waiting.Remove(reply);
        }
    }
}
