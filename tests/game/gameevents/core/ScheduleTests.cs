/*
 * Checks the date arithmetic of event seasons and the reasons logged for schedules that cannot be
 * used. Both tests list their cases as "start|end|type value delay" texts, which Config turns into
 * a DefaultEventConfig; Date parses the expected moments and passes null through for a bound that
 * does not exist.
 */
using System.Globalization;
using PVKGameEvent;

namespace Marrowfen.Game.Tests.GameEvents;

public sealed class ScheduleTests : EngineTest
{
    /// <summary>
    /// "day 7 1" means seven active days and one of pause, so season 2 starts eight days after the
    /// first, on 2024-01-09, and 2024-01-08 still counts as season 1 but is inactive. Months follow
    /// the calendar: a start on 2024-03-15 gives a short first season up to the end of March, and
    /// season 2 begins on 1 April. An endDate cuts a season short.
    /// </summary>
    [Fact]
    public void A_schedule_gives_the_season_and_its_bounds()
    {
        (string Schedule, string At, int Season, bool IsActive, string? Start, string? End)[] cases =
        [
            ("2024-01-01||day 7 1", "2024-01-09 12:00", 2, true, "2024-01-09", "2024-01-16"),
            ("2024-01-01||day 7 1", "2024-01-08", 1, false, "2024-01-01", "2024-01-08"),
            ("2024-01-01||day 7 1", "2023-12-31 23:59", -1, false, null, null),
            ("2024-01-01|2024-01-12|day 7 1", "2024-01-11", 2, true, "2024-01-09", "2024-01-12"),
            ("2024-05-01 13:45:00||hour 5 1", "2024-05-01 19:45", 2, true, "2024-05-01 19:45", "2024-05-02 00:45"),
            ("2024-03-15||month 1 0", "2024-05-10", 3, true, "2024-05-01", "2024-05-31 23:59:59"),
            ("2024-03-15||month 1 0", "2024-03-15", 1, true, "2024-03-15", "2024-03-31 23:59:59"),
            ("2024-01-31||month 1 0", "2024-02-01", 2, true, "2024-02-01", "2024-02-29 23:59:59"),
            ("2024-11-05||month 2 1", "2025-01-20", 1, false, "2024-11-05", "2024-12-31 23:59:59"),
            ("2024-11-05||month 2 1", "2025-02-01", 2, true, "2025-02-01", "2025-03-31 23:59:59"),
            ("2024-06-01|2024-06-08|none -1 -1", "2024-06-01", 1, true, "2024-06-01", "2024-06-08"),
            ("2024-06-01|2024-06-08|none -1 -1", "2024-06-08", -1, false, null, null),
            ("2024-01-01||day 0 2", "2024-01-03", 2, false, "2024-01-03", "2024-01-03"),
            ("2024-01-01||hour 0 0", "2024-02-01", 1, false, "2024-01-01", "2024-01-01"),
            ("2024-01-01|2030-01-01|day 2147483647 2147483647", "2025-01-01", 1, true, "2024-01-01", "2030-01-01"),
            ("2024-01-01|2030-01-01|month 2147483647 2147483647", "2025-01-01", 1, true, "2024-01-01", "2030-01-01"),
        ];

        // The rows also cover the extremes. A length of zero gives a season that ends as it
        // starts, zero length and delay together stay at season 1, and the largest int values must
        // not overflow but run to endDate.
        foreach (var row in cases)
        {
            var config = Config(row.Schedule);
            var season = config.GetSeason(Date(row.At));
            Assert.True(config.IsValid, row.Schedule);
            // The schedule text is part of both tuples, so that a failure names its row.
            Assert.Equal(
                (row.Schedule, row.Season, row.IsActive, Date(row.Start), Date(row.End)),
                (row.Schedule, season, config.IsInSeason(Date(row.At)),
                    config.GetSeasonStartDate(season), config.GetSeasonEndDate(season)));
        }

        // Season 2 would start on 2024-01-09, the very day the event ends, so it does not exist.
        Assert.Null(Config("2024-01-01|2024-01-09|day 7 1").GetSeasonEndDate(2));
    }

    [Fact]
    public void An_unusable_schedule_says_why()
    {
        (string Schedule, string Message)[] cases =
        [
            ("||day 1 0", "startDate is required."),
            ("2024-05-01T12:00:00||day 1 0", "startDate is invalid."),
            ("2024-05-01||", "loop is required."),
            ("2024-05-01||none 1 0", "endDate is required."),
            ("2024-05-01|2024/06/01|day 1 0", "endDate is invalid."),
            ("2024-05-01||days 1 0", "EventLoopConfig: type not found."),
            ("2024-05-01||day -1 0", "EventLoopConfig: value negative."),
            ("2024-05-01||month 1 -1", "EventLoopConfig: delay negative."),
        ];

        foreach (var (schedule, message) in cases)
        {
            // Reading IsValid comes first, since the reason is looked up in the log afterwards.
            Assert.False(Config(schedule).IsValid, schedule);
            Assert.Contains(Logged, entry => entry.Message.EndsWith(message));
        }
    }

    private static DateTime? Date(string? text) => text == null ? null : DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <param name="schedule">"start|end|type value delay".</param>
    private static DefaultEventConfig Config(string schedule)
    {
        var parts = schedule.Split('|');
        // The pattern needs exactly three words. An empty last part splits into one empty word,
        // which leaves loop null for the "loop is required." case.
        var loop = parts[2].Split(' ') is [var type, var value, var delay]
            ? new EventLoopConfig { type = type, value = int.Parse(value), delay = int.Parse(delay) }
            : null;
        return new DefaultEventConfig { startDate = parts[0], endDate = parts[1], loop = loop };
    }
}
