/*
 * Founds guilds and changes them on behalf of their members. A change opens the guild through
 * Membership, which checks that the caller belongs to it or leads it, then edits it in memory and
 * saves it once. Create and Kick leave the saving to Membership's Admit and Remove.
 */
namespace Marrowfen.Backend;

/// <summary>The functions that found a guild and run it.</summary>
internal sealed class GuildFunctions(Membership membership, GuildFields fields)
{
    private const int MaxRoleLength = 32;
    private const int MaxBlackListLength = 200;

    public Map Create(string uid, Map parameters)
    {
        // The map passed as stored holds only a default: the guild is closed to direct joining
        // unless the founder sends "isPublic".
        var guild = new Guild(new Document(Secrets.NewId(), fields.MergeInfo(new() { ["isPublic"] = false }, parameters)));
        membership.Admit(guild, uid, []);
        return new() { ["success"] = true, ["guildId"] = guild.Id };
    }

    public void UpdateInfo(string uid, Map parameters) => Update(membership.GuildLedBy(uid), parameters);

    public void UpdateSharedData(string uid, Map parameters) => Update(membership.GuildOf(uid), new() { ["sharedData"] = parameters });

    public void UpdateMemberInfo(string uid, Map parameters)
    {
        var guild = membership.GuildOf(uid);
        var member = guild.Member(uid);
        // The merged map takes the old one's place in the list, because the order of members
        // decides who inherits the guild.
        guild.Members[guild.Members.IndexOf(member)] = fields.MergeMember(member, parameters);
        membership.Save(guild);
    }

    /// <summary>Making another member the admin hands the guild over.</summary>
    public void UpdateMemberRole(string uid, Map parameters)
    {
        var guild = membership.GuildLedBy(uid);
        var (member, role) = (guild.Member(parameters.Text("memberId")), parameters.Text("role"));
        if (role.Length > MaxRoleLength)
            throw BackendException.Malformed("The role is too long.");
        // The old admin steps down first, while guild.Admin can still find exactly one. An admin
        // who names themselves is demoted here and promoted again below.
        if (role == Guild.AdminRole)
            guild.Admin["role"] = Guild.MemberRole;
        else if (member == guild.Admin)
            throw BackendException.Conflict("A guild needs its admin.");
        member["role"] = role;
        membership.Save(guild);
    }

    public void Kick(string uid, Map parameters)
    {
        var (guild, memberId) = (membership.GuildLedBy(uid), parameters.Text("memberId"));
        if (memberId == uid)
            throw BackendException.Conflict("The admin leaves instead.");
        if (parameters.Flag("addToBlackList"))
            guild.BlackList.Add(memberId);
        // A call adds one entry at most, so dropping the oldest is enough: the 201st pushes out
        // the first.
        if (guild.BlackList.Count > MaxBlackListLength)
            guild.BlackList.RemoveAt(0);
        // Throws before saving when the player is not a member, so the blacklist entry made above
        // is not stored either.
        membership.Remove(guild, memberId);
    }

    private void Update(Guild guild, Map sent)
    {
        guild.Info = fields.MergeInfo(guild.Info, sent);
        membership.Save(guild);
    }
}
