using static PVKGameEvent.GameEventUtils;

namespace PVKGameEvent;

// Seasons, numbered from 1. Those of months follow the calendar: the start date's day only delays the first.
public partial class DefaultEventConfig
{
    private bool LoopsByMonth => loop?.type == EventLoopType.MONTH;
    private TimeSpan SeasonSpan => loop?.SeasonTimeSpan ?? TimeSpan.Zero;
    private TimeSpan Period => SeasonSpan + (loop?.DelayTimeSpan ?? TimeSpan.Zero);
    private long PeriodInMonths => (long)loop!.value + loop.delay;

    public bool IsInSeason(DateTime? date = null) => IsInEvent(date) && (!IsLoop || Locate(date ?? Clock.Now).IsActive);

    public bool IsInDelayTime(DateTime? date = null) => IsInEvent(date) && !IsInSeason(date);

    /// <summary>A pause belongs to the season before it. -1 outside the event.</summary>
    public int GetSeason(DateTime? date = null)
    {
        if (!IsInEvent(date))
            return -1;
        return IsLoop ? Locate(date ?? Clock.Now).Season : 1;
    }

    /// <summary>None for a season that the event does not have.</summary>
    public DateTime? GetSeasonStartDate(int season)
    {
        if (season < 1 || !IsLoop)
            return season == 1 ? StartDate : null;

        var start = LoopsByMonth ? FirstOfMonth(StartDate, PeriodInMonths * (season - 1)) : Later(StartDate, Period, season - 1);
        if (start < StartDate)
            start = StartDate;
        return start >= EndDate ? null : start;
    }

    /// <summary>The last second of a season of months, but the first moment after one of hours or days.</summary>
    public DateTime? GetSeasonEndDate(int season)
    {
        if (!IsLoop)
            return season == 1 ? EndDate : null;
        if (GetSeasonStartDate(season) is not { } start)
            return null;

        var end = LoopsByMonth ? Later(FirstOfMonth(start, loop!.value), TimeSpan.FromSeconds(-1)) : Later(start, SeasonSpan);
        return end >= EndDate ? EndDate : end;
    }

    // A loop of no length stays in its first season, which is never active.
    private (int Season, bool IsActive) Locate(DateTime date)
    {
        var (elapsed, length, period) = LoopsByMonth
            ? (MonthsBetween(StartDate, date), loop!.value, PeriodInMonths)
            : ((date - StartDate).Ticks, SeasonSpan.Ticks, Period.Ticks);
        return period <= 0 ? (1, false) : ((int)(elapsed / period) + 1, elapsed % period < length);
    }
}
