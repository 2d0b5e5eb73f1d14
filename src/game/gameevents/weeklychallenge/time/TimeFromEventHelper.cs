/*
 * Passes each question on to one TimeStamps object, which reads and writes strings in the event's
 * PlayerPrefs under the caller's key. SetGameEvent has to come first: until then the field is
 * null, and only Now works.
 */
namespace PVKGameEvent.WeeklyChallenge;

/// <summary>When the weekly popups last opened: in the event's store, on the device's UTC clock.</summary>
public static class TimeFromEventHelper
{
    private static TimeStamps _stamps = null!;

    public static void SetGameEvent(GameEvent gameEvent) =>
        _stamps = new TimeStamps(key => gameEvent.PlayerPrefs.GetString(key), gameEvent.PlayerPrefs.SetString, Now);

    public static DateTime Now() => Clock.UtcNow;
    public static void OnEventExecute(string key) => _stamps.Stamp(key);
    public static TimeSpan TimeFromEvent(string key) => _stamps.Elapsed(key);
    public static TimeSpan TimeToNewDay(string key) => _stamps.UntilEndOfDay(key);
    /// <summary>
    /// A key without a stamp gives the earliest possible date, so it looks long past.
    /// </summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => _stamps.Find(key) ?? DateTime.MinValue;
    public static bool MeetConditionToExecuteNextEvent(string key, int waitingHours) => _stamps.HoursHavePassed(key, waitingHours);
    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null) => _stamps.IsNewDay(key, onSkip);
}
