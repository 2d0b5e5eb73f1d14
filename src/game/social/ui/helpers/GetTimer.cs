/*
 * Picks the largest unit that has passed and prints it with the next smaller one.
 */
namespace SocialServices.Screens;

/// <summary>Says how long ago something was, by the device's clock.</summary>
public static class GetTimer
{
    /// <summary>
    /// Arms run from large to small: 7 days gives "7d 0h ago", 10 days "1w 3d ago".
    /// </summary>
    public static string ConvertTimerFromNow(DateTime ago) => (Clock.Now - ago) switch
    {
        { Days: >= 8 } span => $"{span.Days / 7}w {span.Days % 7}d ago",
        { Days: >= 1 } span => $"{span.Days}d {span.Hours}h ago",
        { Hours: >= 1 } span => $"{span.Hours}h {span.Minutes}m ago",
        { Minutes: >= 1 } span => $"{span.Minutes}m {span.Seconds}s ago",
        { Seconds: >= -3 and <= 3 } => "a few seconds ago",
        var span => $"{span.Seconds}s",
    };
}
