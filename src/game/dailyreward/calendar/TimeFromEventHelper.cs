namespace RedeRirov.DailyReward;

/// <summary>The daily reward's time stamps: in the preferences, on the device's local clock until another is given.</summary>
public static class TimeFromEventHelper
{
    public static Func<DateTime>? GetCurrentDateTime;

    private static readonly TimeStamps Stamps = new(key => Prefs.GetString(key), Prefs.SetString, Now);

    public static DateTime Now() => GetCurrentDateTime?.Invoke() ?? Clock.Now;

    public static void OnEventExecute(string key) => Stamps.Stamp(key);

    public static DateTime? GetDateTimeExecuteEvent(string key) => Stamps.Find(key);

    public static TimeSpan TimeFromEvent(string key) => Stamps.Elapsed(key);

    /// <summary>Negative when the clock is before the stamp's day; 0 without a stamp.</summary>
    public static int DayDiffFromEvent(string key) => Stamps.DaysSince(key);

    /// <summary>The time until 23:59:59 UTC of the stamp's date.</summary>
    public static TimeSpan TimeToNewDay(string key) =>
        Stamps.Find(key) is { } stamp ? Clock.ToLocal(stamp.Date + new TimeSpan(23, 59, 59)) - Now() : TimeSpan.Zero;

    public static bool MeetConditionToExecuteNextEvent(string key, double waitingHours) => Stamps.HoursHavePassed(key, waitingHours);

    public static bool MeetConditionToExecuteNextEvent(string key, Action? onSkip = null) => Stamps.IsNewDay(key, onSkip);
}
