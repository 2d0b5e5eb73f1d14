/*
 * Holds an action and the time it is due; TaskSystem asks it through CallIfDue and drops it once
 * it is no longer pending.
 */
namespace Marrowfen.Engine;

/// <summary>A call that waits for its time, once or repeatedly; see <see cref="Component.After"/>.</summary>
public sealed class DelayedCall
{
    private readonly float? _interval;
    private Deadline _due;
    private bool _over;

    internal DelayedCall(Component owner, Action action, float delay, float? interval, bool realTime)
    {
        Owner = owner;
        Action = action;
        _interval = interval;
        _due = Deadline.In(delay, realTime);
    }

    public bool IsPending => !_over && !Owner.IsDestroyed;

    internal Component Owner { get; }
    internal Action Action { get; }

    public void Cancel() => _over = true;

    internal void CallIfDue()
    {
        if (!IsPending || !_due.HasPassed)
            return;
        // Settled before the action runs, so that a Cancel from inside it holds. The next time
        // counts from the last due time, so lateness does not add up: due at 5 with interval 1 and
        // called at 5.03, it is due at 6.
        if (_interval is { } interval)
            _due = _due with { At = _due.At + interval };
        else
            _over = true;
        Guard.Run(Action);
    }
}
