namespace PVKGameEvent;

/// <summary>Date arithmetic for schedules. Its sums stop at the calendar's end, since remote texts may hold any number.</summary>
public static class GameEventUtils
{
    internal const int CalendarDays = 10_000 * 366;

    public static bool DateTimeInRange(DateTime date, DateTime fromDate, DateTime toDate) => fromDate <= date && date < toDate;

    internal static DateTime Later(DateTime date, TimeSpan step, long times = 1) =>
        new((long)Int128.Clamp(date.Ticks + (Int128)step.Ticks * times, 0, DateTime.MaxValue.Ticks));

    /// <summary>Midnight on the first of the month that lies so many months after the date's.</summary>
    internal static DateTime FirstOfMonth(DateTime date, long monthsLater) =>
        monthsLater > MonthsBetween(date, DateTime.MaxValue)
            ? DateTime.MaxValue
            : new DateTime(date.Year, date.Month, 1).AddMonths((int)Math.Max(0, monthsLater));

    internal static int MonthsBetween(DateTime from, DateTime to) => Math.Abs((to.Year - from.Year) * 12 + to.Month - from.Month);
}
