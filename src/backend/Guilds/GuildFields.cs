namespace Marrowfen.Backend;

/// <summary>
/// What players may say about a guild and about themselves in it. Fields of their own choosing are kept, within sizes that let a full
/// guild fit its document; those that the backend keeps are dropped.
/// </summary>
internal sealed class GuildFields(RequestClock clock)
{
    private const int MaxNameLength = 50;
    private const int MaxInfoLength = 16 * 1024;
    private const int MaxMemberLength = 2 * 1024;

    public Map MergeInfo(Map stored, Map sent)
    {
        var info = DocumentFields.Merge(stored, sent.Without("id", "members", "blackList"), clock);
        if (info.Text("name").Trim().Length == 0 || info.Text("name").Length > MaxNameLength)
            throw BackendException.Malformed($"A guild's name has 1 to {MaxNameLength} characters.");
        info.Require<string>("description", "badgeId", "levelRequire", "country");
        info.Require<bool?>("isPublic");
        info.Require<Map>("sharedData");
        return DocumentFields.WithinSize(info, MaxInfoLength);
    }

    public Map MergeMember(Map stored, Map sent)
    {
        var member = DocumentFields.Merge(stored, sent.Without("uid", "role", "joinedAt", "guildId", "inviteBy", "isAccept"), clock);
        member.Require<string>("name");
        if (!IsNumberOrMissing(member, "help") || !IsNumberOrMissing(member, "level"))
            throw BackendException.Malformed("\"help\" and \"level\" are numbers.");
        return DocumentFields.WithinSize(member, MaxMemberLength);
    }

    private static bool IsNumberOrMissing(Map map, string key) => map.GetValueOrDefault(key) is null or long or double;
}
