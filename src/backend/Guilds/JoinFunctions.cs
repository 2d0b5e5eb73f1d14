/*
 * Brings players into guilds by application or invitation. Offer stores one document per guild and
 * player in the collection of its kind; Reply finds it, deletes it and, on acceptance, has
 * Membership admit the player. An application to a public guild skips the offer and admits at
 * once.
 */
namespace Marrowfen.Backend;

/// <summary>The functions for applications and invitations. Their custom fields become the new member's info.</summary>
internal sealed class JoinFunctions(DocumentStore documents, AccountStore accounts, Membership membership, GuildFields fields)
{
    /// <summary>"success" means that the caller is a member now; an application that waits for the admin answers false.</summary>
    public Map Apply(string uid, Map parameters)
    {
        var guild = membership.Load(parameters.Text("guildId"));
        // Invitations are not held against this list, and Admit takes the player off it, so an
        // admin can let a banned player back in by inviting them.
        if (guild.BlackList.Contains(uid))
            throw BackendException.Denied("The guild does not admit the caller.");

        var isPublic = guild.Info.Flag("isPublic");
        if (isPublic)
            membership.Admit(guild, uid, fields.MergeMember([], parameters));
        else
            Offer(Collections.Applications, guild, uid, fields.MergeMember([], parameters));
        return new() { ["success"] = isPublic, ["guildId"] = guild.Id };
    }

    public void ReplyToApplication(string uid, Map parameters) =>
        Reply(Collections.Applications, membership.GuildLedBy(uid), parameters.Text("memberId"), parameters.Flag("isAccept"), []);

    public void Invite(string uid, Map parameters)
    {
        var (guild, invited) = (membership.GuildLedBy(uid), parameters.Text("uid"));
        if (!accounts.Exists(invited))
            throw BackendException.NotFound("There is no such player.");
        // "inviteBy" is added after MergeMember, which drops a sent one, so the stored value is
        // the caller's uid.
        Offer(Collections.Invitations, guild, invited, fields.MergeMember([], parameters).With(new() { ["inviteBy"] = uid }));
    }

    /// <summary>
    /// The uid is the caller's own, so only the invited player can answer. The parameters also
    /// serve as member info, laid over what the invitation carried.
    /// </summary>
    public void ReplyToInvitation(string uid, Map parameters) =>
        Reply(Collections.Invitations, membership.Load(parameters.Text("guildId")), uid, parameters.Flag("isAccept"), parameters);

    private static Query Between(string collection, Guild guild, string uid) =>
        new Query(collection).Where("uid", uid).Where("guildId", guild.Id);

    private void Offer(string collection, Guild guild, string uid, Map info)
    {
        // These two checks only refuse a hopeless offer early. Admit repeats them, since the guild
        // may fill up or the player join another before the reply.
        membership.RequireNoGuild(uid);
        guild.RequireRoom();
        // A new offer replaces the earlier one between the same two; Reply relies on finding at
        // most one, as SingleOrDefault throws on two.
        documents.DeleteAll(Between(collection, guild, uid));
        documents.Add(collection, info.With(new() { ["guildId"] = guild.Id, ["uid"] = uid }));
    }

    private void Reply(string collection, Guild guild, string uid, bool accept, Map moreInfo)
    {
        var offer = documents.Find(Between(collection, guild, uid)).SingleOrDefault()
            ?? throw BackendException.NotFound("There is nothing to reply to.");
        documents.Delete(collection, offer.Id);
        // MergeMember drops the offer's "guildId", "uid" and "inviteBy", so they do not end up in
        // the member's info.
        if (accept)
            membership.Admit(guild, uid, fields.MergeMember([], offer.Fields.With(moreInfo)));
    }
}
