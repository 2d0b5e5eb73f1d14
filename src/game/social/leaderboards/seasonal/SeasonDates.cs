using static SocialServices.LeaderboardConst.Seasonal.Lifecycle;

namespace SocialServices.Screens;

/// <summary>When seasons end on the device's clock, and what they are called.</summary>
internal static class SeasonDates
{
    private const int MonthsInQuarter = 3;
    private const int DaysInQuarter = 90;
    private const int MoreDaysThanAMonth = 32;

    private static readonly string[] MonthWords = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sept", "Oct", "Nov", "Dec"];

    /// <summary>Hours from UTC of the zone in which the service counts seasons.</summary>
    private static int firebaseTimeZone => (int)SSSetting.I.LeaderboardSetting.timezone.EnumValue;

    private static DateTime ThisMonth => Clock.Today.AddDays(1 - Clock.Today.Day);

    private static DateTime NextQuarter => ThisMonth.AddMonths(MonthsInQuarter - (ThisMonth.Month - 1) % MonthsInQuarter);

    /// <summary>A minute after the service closes the season; none for an unknown life cycle.</summary>
    public static DateTime? EndOfSeason(string lifeCycle)
    {
        var shift = Clock.UtcOffset - TimeSpan.FromHours(firebaseTimeZone) + TimeSpan.FromMinutes(1);
        return lifeCycle switch
        {
            MONTHLY => ThisMonth.AddMonths(1) + shift,
            QUARTERLY => NextQuarter + shift,
            _ => null,
        };
    }

    /// <summary>The dates that name the current season. The shift is never negative here, so they stay in their months.</summary>
    public static (DateTime Start, DateTime End)? TitleSpan(string lifeCycle)
    {
        var hours = Math.Abs((Clock.UtcOffset + TimeSpan.FromSeconds(1)).Hours - firebaseTimeZone);
        var shift = TimeSpan.FromHours(hours, minutes: 1);
        return lifeCycle switch
        {
            MONTHLY => (Clock.Now, ThisMonth + shift),
            QUARTERLY => (NextQuarter.AddDays(-DaysInQuarter) + shift, NextQuarter + shift),
            _ => null,
        };
    }

    public static string CalculateTimeToDisplay(DateTime StartTime, DateTime EndTime) =>
        (EndTime - StartTime).TotalDays < MoreDaysThanAMonth ? NameOf(EndTime) : $"{NameOf(StartTime)} - {NameOf(EndTime)}";

    private static string NameOf(DateTime date) => $"{MonthWords[date.Month - 1]} {date.Year}";
}
