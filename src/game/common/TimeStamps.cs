using System.Globalization;

namespace Marrowfen.Game.Common;

/// <summary>When something last happened and whether it may happen again, over any text store and on any clock.</summary>
/// <param name="read">The text stored under a key; empty or null when there is none.</param>
/// <param name="write">Stores a text under a key.</param>
/// <param name="now">The clock. Calendar days are this clock's own, with no zone conversion.</param>
public sealed class TimeStamps(Func<string, string?> read, Action<string, string> write, Func<DateTime> now)
{
    private const long TicksMask = (1L << 62) - 1;
    private const long LocalKind = long.MinValue;

    public DateTime Now() => now();

    public void Stamp(string key) => write(key, Encode(now()));

    /// <summary>The stored moment; null when there is none or its text is damaged.</summary>
    public DateTime? Find(string key) => Decode(read(key));

    /// <summary>Zero without a stamp; negative when the clock was set back.</summary>
    public TimeSpan Elapsed(string key) => now() - Find(key) ?? TimeSpan.Zero;

    /// <summary>The time until 23:59:59 of the stamp's day; zero without a stamp.</summary>
    public TimeSpan UntilEndOfDay(string key) => Find(key)?.Date + new TimeSpan(23, 59, 59) - now() ?? TimeSpan.Zero;

    /// <summary>Whole calendar days from the stamp's day to today; zero without a stamp.</summary>
    public int DaysSince(string key) => Find(key) is { } last ? (now().Date - last.Date).Days : 0;

    public bool HoursHavePassed(string key, double hours)
    {
        var elapsed = Elapsed(key);
        return elapsed == TimeSpan.Zero || elapsed.TotalHours >= hours;
    }

    /// <summary>Whether a new calendar day has begun; <paramref name="onSkip"/> runs when a whole day went by unstamped.</summary>
    public bool IsNewDay(string key, Action? onSkip = null)
    {
        if (Find(key) == null)
            return true;
        var days = DaysSince(key);
        if (days > 1)
            onSkip?.Invoke();
        return days > 0;
    }

    /// <summary>The 64-bit binary date-time form as decimal text. Local moments convert through the engine's time zone.</summary>
    public static string Encode(DateTime moment)
    {
        var binary = moment.Kind == DateTimeKind.Local ? Clock.ToUtc(moment).Ticks | LocalKind : moment.ToBinary();
        return binary.ToString(CultureInfo.InvariantCulture);
    }

    public static DateTime? Decode(string? text)
    {
        if (!long.TryParse(text, CultureInfo.InvariantCulture, out var binary) || (binary & TicksMask) > DateTime.MaxValue.Ticks)
            return null;
        return binary < 0 ? Clock.ToLocal(new DateTime(binary & TicksMask, DateTimeKind.Utc)) : DateTime.FromBinary(binary);
    }
}
