namespace Marrowfen.Engine;

public abstract partial class Component
{
    private List<FrameTask>? _tasks;

    /// <summary>
    /// Starts a per-frame task; its first step runs inside this call. It ends when its component is destroyed or its node is
    /// deactivated, and does not start on an inactive node.
    /// </summary>
    public FrameTask Run(IEnumerator<Wait> steps)
    {
        var task = new FrameTask(steps);
        if (IsDestroyed || !Node.ActiveInScene)
        {
            Log.Warning($"{this} is not active and cannot start a task.");
            task.Stop();
            return task;
        }

        _tasks ??= [];
        _tasks.RemoveAll(static earlier => !earlier.IsRunning);
        _tasks.Add(task);
        Runtime.System<TaskSystem>().Start(task);
        return task;
    }

    public void StopAllTasks()
    {
        if (_tasks is null)
            return;
        foreach (var task in _tasks)
            task.Stop();
        _tasks.Clear();
    }

    /// <summary>Calls <paramref name="action"/> after some game time, also on an inactive node, unless the component is destroyed first.</summary>
    public DelayedCall After(float seconds, Action action) => Schedule(new DelayedCall(this, action, seconds, null, realTime: false));

    /// <summary>As <see cref="After"/>, whatever the time scale is.</summary>
    public DelayedCall AfterRealTime(float seconds, Action action) => Schedule(new DelayedCall(this, action, seconds, null, realTime: true));

    /// <summary>Calls <paramref name="action"/> after <paramref name="firstAfter"/> and then every <paramref name="seconds"/> of game time.</summary>
    public DelayedCall Every(float seconds, Action action, float firstAfter = 0) =>
        Schedule(new DelayedCall(this, action, firstAfter, seconds, realTime: false));

    /// <summary>Whether a delayed or repeating call of this method is waiting.</summary>
    public bool IsScheduled(Action action) => Runtime.System<TaskSystem>().CallsOf(this, action).Any();

    /// <summary>Cancels the waiting calls of one method, or all of this component's.</summary>
    public void CancelCalls(Action? action = null)
    {
        foreach (var call in Runtime.System<TaskSystem>().CallsOf(this, action))
            call.Cancel();
    }

    private static DelayedCall Schedule(DelayedCall call)
    {
        Runtime.System<TaskSystem>().Schedule(call);
        return call;
    }
}
