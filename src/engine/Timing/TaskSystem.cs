/*
 * Works through its lists in a fixed order: Step runs the answers of ended tasks, then due calls,
 * then due frame tasks, and EndFrame resumes those that wait for the end of the frame. Finished
 * frame tasks leave their list only in EndFrame.
 */
namespace Marrowfen.Engine;

/// <summary>Gives service answers, delayed calls and per-frame tasks their turn, each in the order of asking.</summary>
internal sealed class TaskSystem : EngineSystem
{
    private readonly List<(Task Task, Action Then)> _awaited = [];
    private readonly List<DelayedCall> _calls = [];
    private readonly List<FrameTask> _tasks = [];

    protected internal override Phase Phase => Phase.Tasks;

    public void Start(FrameTask task)
    {
        // Listed before its first step, which runs inside this call, so tasks started by that step
        // come after it.
        _tasks.Add(task);
        task.Resume();
    }

    public void Schedule(DelayedCall call) => _calls.Add(call);

    /// <summary>
    /// A lazy query over the live list: a caller may cancel calls while walking it, but not
    /// schedule new ones.
    /// </summary>
    public IEnumerable<DelayedCall> CallsOf(Component owner, Action? action) =>
        _calls.Where(call => call.IsPending && call.Owner == owner && (action is null || call.Action == action));

    public void Await(Task task, Action then)
    {
        lock (_awaited)
            _awaited.Add((task, then));
    }

    public void EndFrame()
    {
        for (int i = 0, count = _tasks.Count; i < count; i++)
        {
            if (_tasks[i].AwaitsEndOfFrame)
                _tasks[i].Resume();
        }

        _tasks.RemoveAll(static task => !task.IsRunning);
    }

    // All three lists may grow on the way; newcomers wait for the next frame.
    protected internal override void Step()
    {
        ContinueAnswered();

        for (int i = 0, count = _calls.Count; i < count; i++)
            _calls[i].CallIfDue();
        _calls.RemoveAll(static call => !call.IsPending);

        // A task that a call above has just started is within this count, but IsDue holds it back
        // until a later frame.
        for (int i = 0, count = _tasks.Count; i < count; i++)
            _tasks[i].ResumeIfDue();
    }

    private void ContinueAnswered()
    {
        List<Action>? answered = null;
        lock (_awaited)
        {
            for (var i = 0; i < _awaited.Count; i++)
            {
                if (!_awaited[i].Task.IsCompleted)
                    continue;
                (answered ??= []).Add(_awaited[i].Then);
                _awaited.RemoveAt(i--);
            }
        }

        // Run outside the lock, so that other threads can add to the list meanwhile.
        answered?.ForEach(Guard.Run);
    }
}
