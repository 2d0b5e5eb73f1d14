using System.Globalization;

namespace PVKGameEvent.WeeklyChallenge;

/// <summary>Numbers and moments as the stored and synced texts spell them.</summary>
public static class Utils
{
    // Two days short of the calendar's end, so that any time zone can show it.
    private static readonly long LastSecond = DateTimeOffset.MaxValue.AddDays(-2).ToUnixTimeSeconds();

    /// <summary>Whole seconds since 1970, UTC.</summary>
    public static long ConvertDateTimeToLong(DateTime date) => (Clock.ToUtc(date) - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;

    public static DateTime ConvertLongToDateTime(long seconds) =>
        Clock.ToLocal(DateTime.UnixEpoch.AddSeconds(Math.Clamp(seconds, 0, LastSecond)));

    internal static int? ParseInt(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
