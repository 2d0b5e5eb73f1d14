/*
 * Tests TimeStamps, which stores moments as text and answers whether a new day has begun, whether
 * hours have passed and how much of a day is left. A dictionary stands in for storage and _now for
 * the clock, so no test depends on real time. StampAndAsk stamps at one moment and then moves the
 * clock to the moment of the question.
 */
using Marrowfen.Game.Common;

namespace Marrowfen.Game.Tests;

public sealed class TimeStampsTests
{
    private readonly Dictionary<string, string> _store = [];
    private readonly TimeStamps _stamps;
    private DateTime _now;

    /// <summary>
    /// The clock is passed as a function that reads _now at each call, which lets a test move time
    /// after the stamps object is built.
    /// </summary>
    public TimeStampsTests() => _stamps = new(_store.GetValueOrDefault, (key, text) => _store[key] = text, () => _now);

    [Theory]
    [InlineData("2024-03-10 00:00", "2024-03-10 23:59", false, false)]
    [InlineData("2024-03-10 23:50", "2024-03-11 00:05", true, false)]
    [InlineData("2024-03-10", "2024-03-12", true, true)]
    [InlineData("2023-12-31", "2024-01-01", true, false)]
    [InlineData("2023-12-30", "2024-01-01", true, true)]
    [InlineData("2023-12-31", "2025-01-01", true, true)]
    [InlineData("2024-01-01", "2023-12-31", false, false)]
    public void A_new_day_is_told_from_a_skipped_one(string stamped, string asked, bool isNewDay, bool skips)
    {
        StampAndAsk(stamped, asked);
        var skipped = false;
        Assert.Equal((isNewDay, skips), (_stamps.IsNewDay("key", () => skipped = true), skipped));
    }

    [Theory]
    [InlineData("2024-03-10 12:00", true)]
    [InlineData("2024-03-10 17:59", false)]
    [InlineData("2024-03-10 18:00", true)]
    [InlineData("2023-03-10 12:00", false)]
    public void Six_hours_must_pass_unless_none_has(string asked, bool mayHappen)
    {
        StampAndAsk("2024-03-10 12:00", asked);
        Assert.Equal(mayHappen, _stamps.HoursHavePassed("key", 6));
    }

    [Fact]
    public void A_stamp_is_stored_in_the_binary_form_and_its_day_ends_on_its_own_clock()
    {
        StampAndAsk("2024-03-10 12:00", "2024-03-10 22:00");
        // DateTime's binary form keeps the ticks in the low 62 bits and the kind above them; UTC
        // adds 1 << 62.
        Assert.Equal($"{new DateTime(2024, 3, 10, 12, 0, 0).Ticks + (1L << 62)}", _store["key"]);
        // The day ends at 23:59:59, so 22:00 leaves one second less than two hours.
        Assert.Equal(new TimeSpan(1, 59, 59), _stamps.UntilEndOfDay("key"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("9223372036854775807")]
    public void A_damaged_stamp_counts_as_absent(string text)
    {
        _store["key"] = text;
        // An absent stamp means a new day, yet no skipped one, so the callback must not run.
        Assert.True(_stamps.IsNewDay("key", () => Assert.Fail("Nothing was skipped.")));
        Assert.True(_stamps.HoursHavePassed("key", 6));
        Assert.Equal(TimeSpan.Zero, _stamps.UntilEndOfDay("key"));
    }

    private void StampAndAsk(string stamped, string asked)
    {
        // Parse gives an unspecified kind. Marking it as UTC changes the stored number, which the
        // test of the binary form relies on.
        _now = DateTime.SpecifyKind(DateTime.Parse(stamped), DateTimeKind.Utc);
        _stamps.Stamp("key");
        _now = DateTime.SpecifyKind(DateTime.Parse(asked), DateTimeKind.Utc);
    }
}
