namespace Marrowfen.Backend.Tests;

/// <summary>
/// Stands still until a test moves it. Setting <see cref="Now"/> jumps to another time and fires no timer; <see cref="Advance"/>
/// lets the time pass, and fires the timers that fall due on the way, as they would have, and once those that fell due in a jump.
/// </summary>
public sealed class ManualClock : TimeProvider
{
    private readonly Lock gate = new();
    private readonly List<Timer> timers = [];
    private readonly List<(DateTimeOffset Due, TaskCompletionSource Set)> awaited = [];

    public DateTimeOffset Now { get; set; } = new(2031, 3, 10, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// How far the time moves on each time the backend's writer's thread reads it: the time runs while that thread writes a group,
    /// and by as much at each read, however the other threads are timed.
    /// </summary>
    public TimeSpan StepOnTheWriter { get; set; }

    public override DateTimeOffset GetUtcNow()
    {
        var now = Now;
        if (StepOnTheWriter > TimeSpan.Zero && Thread.CurrentThread.Name == "Writer")
            Now += StepOnTheWriter;
        return now;
    }

    // What is timed on it, the writer's groups among them, takes no time while it stands still.
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Now.UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the time on by <paramref name="time"/>, firing each timer that falls due on the way, on the caller's thread.</summary>
    public void Advance(TimeSpan time)
    {
        var end = Now + time;
        while (NextDue(end) is { } timer)
        {
            // A timer that fell due while the time jumped fires once, now.
            if (timer.Due > Now)
                Now = timer.Due!.Value;
            timer.Fire();
        }
        Now = end;
    }

    /// <summary>Completes once a timer is set to fall due at <paramref name="due"/>: whatever waits for that time has begun to.</summary>
    public Task TimerSetFor(DateTimeOffset due)
    {
        lock (gate)
        {
            if (timers.Any(timer => timer.Due == due))
                return Task.CompletedTask;
            var set = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            awaited.Add((due, set));
            return set.Task;
        }
    }

    /// <summary>The timers set to fall due by <paramref name="end"/>.</summary>
    public int TimersDueBy(DateTimeOffset end)
    {
        lock (gate)
            return timers.Count(timer => timer.Due <= end);
    }

    private Timer? NextDue(DateTimeOffset end)
    {
        lock (gate)
            return timers.Where(timer => timer.Due <= end).MinBy(timer => timer.Due);
    }

    private sealed class Timer(ManualClock clock, TimerCallback callback, object? state) : ITimer
    {
        private TimeSpan period = Timeout.InfiniteTimeSpan;

        public DateTimeOffset? Due { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.gate)
            {
                clock.timers.Remove(this);
                (Due, this.period) = (dueTime == Timeout.InfiniteTimeSpan ? null : clock.Now + dueTime, period);
                if (Due is not null)
                    clock.timers.Add(this);
                foreach (var waiter in clock.awaited.Where(waiter => waiter.Due == Due).ToList())
                {
                    clock.awaited.Remove(waiter);
                    waiter.Set.SetResult();
                }
            }
            return true;
        }

        public void Fire()
        {
            Change(period <= TimeSpan.Zero ? Timeout.InfiniteTimeSpan : period, period);
            callback(state);
        }

        public void Dispose()
        {
            lock (clock.gate)
                clock.timers.Remove(this);
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
