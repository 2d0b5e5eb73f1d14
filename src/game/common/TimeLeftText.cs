namespace Marrowfen.Game.Common;

/// <summary>How a countdown on a home button reads: whole days while there are more than one, then a clock.</summary>
public static class TimeLeftText
{
    public static string Of(TimeSpan left) => left.TotalDays switch
    {
        > 2 => $"{left.Days} DAYS",
        > 1 => $"{left.Days} DAY",
        _ => $"{Math.Max(0, left.Hours):00}:{Math.Max(0, left.Minutes):00}:{Math.Max(0, left.Seconds):00}",
    };
}
