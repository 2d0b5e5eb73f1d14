namespace Marrowfen.Engine;

/// <summary>Makes the saves that are owed: each when it falls due, and all of them on pause and quit.</summary>
internal sealed class SaveSystem : EngineSystem
{
    private readonly HashSet<ScheduledSave> _owed = [];

    public void Add(ScheduledSave save) => _owed.Add(save);

    protected internal override void Step()
    {
        if (_owed.Count > 0)
            Settle(save => save.Advance(Time.RealDelta));
    }

    protected internal override void OnPause(bool paused) => Settle(save => !save.IfOwed());

    protected internal override void Dispose() => Settle(save => !save.IfOwed());

    // A save may be owed anew while the others are made, so they are walked from a copy.
    private void Settle(Func<ScheduledSave, bool> isStillOwed)
    {
        foreach (var save in _owed.ToArray())
        {
            if (!isStillOwed(save))
                _owed.Remove(save);
        }
    }
}
