/*
 * Changes the two sides of a membership together: the guild's document and the guild noted for the
 * user. Admit is the way in; Leave and GuildFunctions.Kick both end in Remove, which passes on the
 * admin role or disbands an empty guild. The Guild handed to Admit or Remove is a copy in memory,
 * so edits a caller made to it beforehand are saved along with the change.
 */
namespace Marrowfen.Backend;

/// <summary>
/// The one place where players enter and leave guilds, so that a user's "guild" and the member list always agree, and every guild has
/// one admin and at most <see cref="Guild.MaxMembers"/> members.
/// </summary>
internal sealed class Membership(DocumentStore documents, UserDocuments users, ScoreStore scores, Departures departures)
{
    public Guild Load(string guildId) =>
        new(documents.Get(Collections.Guilds, guildId) ?? throw BackendException.NotFound("There is no such guild."));

    public Guild GuildOf(string uid) => Load(users.GuildOf(uid) ?? throw BackendException.Denied("The caller has no guild."));

    /// <summary>
    /// The "is var" pattern matches whatever GuildOf returns and only names it; the comparison with
    /// the admin's uid decides.
    /// </summary>
    public Guild GuildLedBy(string uid) =>
        GuildOf(uid) is var guild && guild.Admin.Holds("uid", uid) ? guild : throw BackendException.Denied("Only the admin may do that.");

    public void RequireNoGuild(string uid)
    {
        if (users.GuildOf(uid) is not null)
            throw BackendException.Conflict("The player is in a guild already.");
    }

    public void Save(Guild guild) => documents.Set(Collections.Guilds, guild.Id, guild.ToFields());

    /// <summary>The first member becomes the admin.</summary>
    public void Admit(Guild guild, string uid, Map memberInfo)
    {
        // Both checks come before the first change, so a refused player leaves the guild as it
        // was.
        RequireNoGuild(uid);
        guild.RequireRoom();
        guild.Members.Add(memberInfo.With(new()
        {
            ["uid"] = uid,
            ["role"] = guild.Members.Count == 0 ? Guild.AdminRole : Guild.MemberRole,
            ["joinedAt"] = FieldSentinel.ServerTimestamp,
        }));
        guild.BlackList.Remove(uid);
        Save(guild);
        users.SetGuild(uid, guild.Id);
        // A player has one guild at most, so their open applications and invitations to other
        // guilds lapse too.
        DropOffers("uid", uid);
    }

    public void Leave(string uid)
    {
        // Leaving without a guild does nothing and records no departure.
        if (users.GuildOf(uid) is not { } guildId)
            return;
        Remove(Load(guildId), uid);
        departures.Record(uid, guildId);
    }

    public void Remove(Guild guild, string uid)
    {
        // Throws for a player who is not in this guild, before the user's own guild is cleared.
        var member = guild.Member(uid);
        guild.Members.Remove(member);
        users.SetGuild(uid, null);
        if (guild.Members.Count == 0)
        {
            Disband(guild.Id);
            return;
        }

        // The list is in joining order, so the longest-standing member left inherits: when admin A
        // leaves A, B, C, the role goes to B.
        if (member.Holds("role", Guild.AdminRole))
            guild.Members[0]["role"] = Guild.AdminRole;
        Save(guild);
    }

    private void Disband(string guildId)
    {
        // Chat, offers and score rows are found by the guild's id, so they are removed along with
        // it.
        documents.Delete(Collections.Guilds, guildId);
        documents.DeleteAll(new Query(Collections.Chat).Where("channel", guildId));
        DropOffers("guildId", guildId);
        scores.RemoveRowsOf(guildId);
    }

    private void DropOffers(string field, string id)
    {
        documents.DeleteAll(new Query(Collections.Applications).Where(field, id));
        documents.DeleteAll(new Query(Collections.Invitations).Where(field, id));
    }
}
