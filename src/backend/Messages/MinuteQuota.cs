namespace Marrowfen.Backend;

/// <summary>
/// What each player may send in a minute of the backend's clock. Refused sends count too, as the work of refusing them is no less.
/// Kept in memory: a restart forgives the minute in hand, and nothing more.
/// </summary>
internal sealed class MinuteQuota(RequestClock clock, int most, string what)
{
    private readonly Dictionary<string, int> sentThisMinute = [];
    private long minute;

    public void Take(string sender)
    {
        if (clock.Now.ToUnixTimeSeconds() / 60 is var now && now != minute)
        {
            minute = now;
            sentThisMinute.Clear();
        }
        var sent = sentThisMinute.GetValueOrDefault(sender);
        if (sent >= most)
            throw BackendException.TooMany($"A player sends at most {most} {what} a minute.");
        sentThisMinute[sender] = sent + 1;
    }
}
