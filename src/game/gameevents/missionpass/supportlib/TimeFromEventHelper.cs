/*
 * Answers questions about named moments by handing a shared TimeStamps object the pass's store and
 * a UTC clock.
 */
using PVKGameEvent;

namespace RedeRirov.SupportLib;

/// <summary>The pass's time stamps: in its own event store, on the device's UTC clock.</summary>
public static class TimeFromEventHelper
{
    private static readonly GameEventPlayerPrefs Store = GameEventPlayerPrefsManager.Get(GameEventConstant.MISSION_PASS);
    /// <summary>
    /// Store has to stay declared above, since static fields initialise in textual order and
    /// Store.SetString binds to its instance here.
    /// </summary>
    private static readonly TimeStamps Stamps = new(key => Store.GetString(key), Store.SetString, () => Clock.UtcNow);

    public static DateTime Now() => Stamps.Now();

    public static void OnEventExecute(string key) => Stamps.Stamp(key);

    /// <summary>
    /// A key without a stamp reads as the earliest possible date.
    /// </summary>
    public static DateTime GetDateTimeExecuteEvent(string key) => Stamps.Find(key) ?? DateTime.MinValue;

    public static TimeSpan TimeFromEvent(string key) => Stamps.Elapsed(key);

    public static TimeSpan TimeToNewDay(string key) => Stamps.UntilEndOfDay(key);

    public static bool MeetConditionToExecuteNextEvent(string key, int waitingHours) => Stamps.HoursHavePassed(key, waitingHours);

    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null) => Stamps.IsNewDay(key, onSkip);
}
