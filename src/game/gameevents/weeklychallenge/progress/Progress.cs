namespace PVKGameEvent.WeeklyChallenge;

/// <summary>How far one checkpoint is filled. The count never passes the target.</summary>
public record struct Progress
{
    private int _target;
    private int _current;

    /// <summary>The smaller number is taken as the count, whichever way round they are given.</summary>
    public Progress(int current, int target) =>
        (_current, _target) = (Math.Max(0, Math.Min(current, target)), Math.Max(0, Math.Max(current, target)));

    public int Target
    {
        readonly get => _target;
        set
        {
            _target = Math.Max(1, value);
            _current = Math.Min(_current, _target);
        }
    }

    public int Current
    {
        readonly get => _current;
        set => _current = Math.Min(_target, value);
    }

    public readonly bool IsFull => _current == _target;
}
