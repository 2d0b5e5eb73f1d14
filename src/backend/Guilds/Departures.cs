namespace Marrowfen.Backend;

/// <summary>The game posts "left the team" after the leave has been answered, so a leaver keeps the right to one notice.</summary>
internal sealed class Departures(Database database, RequestClock clock)
{
    private static readonly TimeSpan Grace = TimeSpan.FromMinutes(5);

    public void Record(string uid, string guildId) =>
        database.Execute("INSERT OR REPLACE INTO departures VALUES (?1, ?2, ?3)", uid, guildId, clock.Now);

    public bool TryUse(string uid, string guildId) =>
        database.Execute("DELETE FROM departures WHERE uid = ?1 AND guild = ?2 AND left_at >= ?3", uid, guildId, clock.Now - Grace) == 1;
}
