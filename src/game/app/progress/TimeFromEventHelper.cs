/// <summary>The time stamps of the game's once-a-day and every-few-hours features: in the preferences, on the device's UTC clock.</summary>
public static class TimeFromEventHelper
{
    private static readonly TimeStamps Stamps = new(key => Prefs.GetString(key), Prefs.SetString, () => Clock.UtcNow);

    public static DateTime Now() => Stamps.Now();

    public static void OnEventExecute(string key) => Stamps.Stamp(key);

    /// <summary>The stored moment; the smallest date when there is none.</summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => Stamps.Find(key) ?? DateTime.MinValue;

    public static TimeSpan TimeFromEvent(string key) => Stamps.Elapsed(key);

    public static TimeSpan TimeToNewDay(string key) => Stamps.UntilEndOfDay(key);

    public static bool MeetConditionToExecuteNextEvent(string key, double waitingHours) => Stamps.HoursHavePassed(key, waitingHours);

    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null) => Stamps.IsNewDay(key, onSkip);
}
