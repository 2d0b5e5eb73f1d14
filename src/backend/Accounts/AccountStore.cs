namespace Marrowfen.Backend;

/// <summary>The accounts, the devices that may enter them and the outside identities that they own.</summary>
internal sealed class AccountStore(Database database, RequestClock clock)
{
    /// <summary>The most characters of a display name, in the account and in its User document alike, which the game keeps equal.</summary>
    public const int MaxNameLength = 256;

    public static string FitName(string name) => Characters.Count(name) <= MaxNameLength
        ? name
        : throw BackendException.TooLarge($"A display name has at most {MaxNameLength} characters.");

    public bool Exists(string uid) => database.Number("SELECT 1 FROM accounts WHERE uid = ?1", uid) is not null;

    public bool HasIdentity(string uid) => database.Number("SELECT 1 FROM identities WHERE uid = ?1 LIMIT 1", uid) is not null;

    public Account Get(string uid)
    {
        var identities = database.Rows(
            "SELECT provider, user_id, display_name, email FROM identities WHERE uid = ?1",
            row => new LinkedIdentity(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)),
            uid);
        return database.Rows(
            "SELECT display_name, created_at, signed_in_at, is_anonymous FROM accounts WHERE uid = ?1",
            row => new Account(uid, row.GetString(0), UnixMilliseconds(row.GetInt64(1)), UnixMilliseconds(row.GetInt64(2)), identities)
            {
                IsAnonymous = row.GetBoolean(3) && identities.Count == 0,
            },
            uid).Single();
    }

    public string Create(string uid, bool isAnonymous = false)
    {
        database.Execute(
            "INSERT INTO accounts (uid, is_anonymous, created_at, signed_in_at) VALUES (?1, ?2, ?3, ?3)", uid, isAnonymous, clock.Now);
        return uid;
    }

    /// <summary>
    /// The accounts whose uids follow <paramref name="after"/>, in order, each with whether it is a guest made before
    /// <paramref name="madeBefore"/> that never wrote its User document.
    /// </summary>
    public List<(string Uid, bool IsSilentGuest)> LookOver(string after, int count, DateTimeOffset madeBefore) => database.Rows(
        "SELECT uid, created_at <= ?3 AND NOT EXISTS (SELECT 1 FROM identities i WHERE i.uid = a.uid) "
            + "AND NOT EXISTS (SELECT 1 FROM documents d WHERE d.collection = ?4 AND d.id = a.uid) "
            + "FROM accounts a WHERE uid > ?1 ORDER BY uid LIMIT ?2",
        row => (row.GetString(0), row.GetBoolean(1)),
        after, count, madeBefore, Collections.Users);

    /// <summary>Remembers the uid of an account about to go, with the devices that it trusts: only those may begin it again.</summary>
    public void RememberRemoved(string uid)
    {
        database.Execute("INSERT OR IGNORE INTO removed_accounts VALUES (?1)", uid);
        database.Execute("INSERT OR IGNORE INTO removed_devices SELECT uid, hash FROM device_secrets WHERE uid = ?1", uid);
    }

    public void Delete(string uid) => database.Execute("DELETE FROM accounts WHERE uid = ?1", uid);

    /// <summary>Whether an account of that uid was removed, and the device is none of those that it trusted then.</summary>
    public bool WasRemovedFrom(string uid, string secret) =>
        database.Number("SELECT 1 FROM removed_accounts WHERE uid = ?1", uid) is not null
        && database.Number("SELECT 1 FROM removed_devices WHERE uid = ?1 AND hash = ?2", uid, Secrets.Hash(secret)) is null;

    public void Rename(string uid, string name) => database.Execute("UPDATE accounts SET display_name = ?2 WHERE uid = ?1", uid, name);

    public void RecordSignIn(string uid) => database.Execute("UPDATE accounts SET signed_in_at = ?2 WHERE uid = ?1", uid, clock.Now);

    public void TrustDevice(string uid, string secret) =>
        database.Execute("INSERT OR IGNORE INTO device_secrets VALUES (?1, ?2)", uid, Secrets.Hash(secret));

    public bool TrustsDevice(string uid, string secret) =>
        database.Number("SELECT 1 FROM device_secrets WHERE uid = ?1 AND hash = ?2", uid, Secrets.Hash(secret)) is not null;

    /// <summary>
    /// Every account that trusted the one secret trusts the other in its place, a removed one too, which the device may begin again.
    /// </summary>
    public void ReplaceDevice(string oldHash, string newHash)
    {
        database.Execute("UPDATE OR REPLACE device_secrets SET hash = ?2 WHERE hash = ?1", oldHash, newHash);
        database.Execute("UPDATE OR REPLACE removed_devices SET hash = ?2 WHERE hash = ?1", oldHash, newHash);
    }

    public string? OwnerOf(string providerId, string userId) =>
        database.Text("SELECT uid FROM identities WHERE provider = ?1 AND user_id = ?2", providerId, userId);

    /// <summary>False when the identity is taken, or the account has another of the same provider.</summary>
    public bool TryLink(string uid, LinkedIdentity identity) => database.Execute(
        "INSERT OR IGNORE INTO identities VALUES (?1, ?2, ?3, ?4, ?5)",
        identity.ProviderId, identity.UserId, uid, identity.DisplayName, identity.Email) == 1;

    private static long UnixMilliseconds(long ticks) => new DateTimeOffset(ticks, TimeSpan.Zero).ToUnixTimeMilliseconds();
}
