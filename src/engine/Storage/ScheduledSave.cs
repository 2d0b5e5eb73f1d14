namespace Marrowfen.Engine;

/// <summary>
/// A save that is owed to the disk. It is made when it falls due, and on pause and quit; one that the disk refuses (a full or read-only
/// disk) stays owed and is tried again every ten seconds of real time, so that what was held back reaches the disk once there is room.
/// </summary>
/// <param name="trySave">Writes the file, or logs why it could not and answers false.</param>
public sealed class ScheduledSave(Func<bool> trySave)
{
    private const float RetryDelay = 10;

    private float? _secondsLeft;

    /// <summary>Whether there is something that the disk has not taken yet.</summary>
    public bool IsOwed => _secondsLeft is not null;

    /// <summary>Saves within so many seconds of real time, unless a save is owed already.</summary>
    public void Within(float seconds)
    {
        if (_secondsLeft is null)
            Owe(seconds);
    }

    /// <summary>Saves at once. False when the disk refused: the save stays owed and is tried again.</summary>
    public bool Now()
    {
        if (!trySave())
        {
            Owe(RetryDelay);
            return false;
        }

        _secondsLeft = null;
        return true;
    }

    /// <summary>Saves when something is owed; false while the disk refuses.</summary>
    public bool IfOwed() => !IsOwed || Now();

    /// <summary>Counts real time down; answers whether the save is still owed afterwards.</summary>
    internal bool Advance(float seconds)
    {
        if ((_secondsLeft -= seconds) <= 0)
            Now();
        return IsOwed;
    }

    private void Owe(float seconds)
    {
        _secondsLeft = seconds;
        Runtime.System<SaveSystem>().Add(this);
    }
}
