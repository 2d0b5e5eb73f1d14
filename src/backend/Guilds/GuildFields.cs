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

    // The games add up their team-mates' figures in 32 bits.
    private const int MaxFigure = int.MaxValue / Guild.MaxMembers;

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
        if (!IsFigureOrMissing(member, "help") || !IsFigureOrMissing(member, "level"))
            throw BackendException.Malformed($"\"help\" and \"level\" are numbers within {MaxFigure} of zero.");
        return DocumentFields.WithinSize(member, MaxMemberLength);
    }

    private static bool IsFigureOrMissing(Map map, string key) =>
        map.GetValueOrDefault(key) is null or long and >= -MaxFigure and <= MaxFigure or double and >= -MaxFigure and <= MaxFigure;
}
