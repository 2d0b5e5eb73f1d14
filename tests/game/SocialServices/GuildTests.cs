/*
 * Runs the guild manager against the sandbox backend as a signed-in guest, while further devices
 * from the base class play the other people. A request goes out through the manager and its answer
 * comes back through a static hub delegate, which Hear sets by ref and waits for, so each step is
 * answered before the next begins. Tests reload the user record after founding or leaving, because
 * the player's guild is read from that local copy.
 */
using static SocialServices.GuildListener;

namespace SocialServices.Tests;

public sealed class GuildTests : LibraryTest
{
    private static GuildManager Guilds => GuildManager.instance;

    [Fact]
    public void An_admin_accepts_an_applicant_kicks_them_and_leaves()
    {
        SignIn();
        // The guild has to be private: a public one takes an applicant in at once, and no
        // application would be left to load.
        var guildId = FoundGuild(isPublic: false);
        var applicant = TeamMate(guildId).Account!.Uid;
        Assert.Equal(applicant, Hear(ref OnLoadApplications, Guilds.LoadApplications).Result!.Single().ConvertTo<GuildApplication>().uid);

        Assert.Null(Hear(ref OnAcceptApplication, () => Guilds.ReplyApplication(applicant, true)).Error);
        var guild = Hear(ref OnLoadInfo, Guilds.LoadInfo).Result!.ConvertTo<GuildInfo>();
        Assert.Equal((guildId, "Otters"), (guild.id, guild.name));
        Assert.Equal([(Uid, true), (applicant, false)], guild.members.Select(member => (member.uid, member.role == MemberInfo.AdminRole)));
        Assert.Equal(2, Hear(ref OnLoadMembers, () => Guilds.LoadMembers(guildId, -1)).Result!.Length);

        Assert.Null(Hear(ref OnKickMember, () => Guilds.KickMember(applicant, false)).Error);
        // Shows that the kick took effect, since giving a role to someone who is no longer a
        // member must end in an error.
        Assert.NotNull(Hear(ref OnUpdateMemberRole, () => Guilds.UpdateMemberRole(applicant, MemberInfo.AdminRole)).Error);
        Assert.Null(Hear(ref OnLeave, Guilds.Leave).Error);
        Reload();
        Assert.False(AnswerOf<bool>(Guilds.HasGuild));
        Assert.Equal(ErrorMessage.LOAD_GUILD_FAILED, Hear(ref OnGetInfo, () => Guilds.GetInfo(guildId)).Error);
    }

    [Fact]
    public void An_invited_player_joins_by_accepting()
    {
        SignIn();
        var admin = OtherPlayer();
        Await(admin.CallAsync(CloudFunction.CREATE_GUILD, new() { ["name"] = "Herons", ["isPublic"] = false }));
        Await(admin.CallAsync(CloudFunction.SEND_GUILD_INVITATION, new() { ["uid"] = Uid }));

        var invitation = Hear(ref OnLoadInvitations, Guilds.LoadInvitations).Result!.Single().ConvertTo<GuildApplication>();
        Assert.Equal(admin.Account!.Uid, invitation.inviteBy);
        Assert.Null(Hear(ref OnAcceptInvitation, () => Guilds.ReplyInvitation(invitation.guildId, true)).Error);
        // Drops the local user record, so that the answer cannot come from a copy made before the
        // invitation was accepted.
        UserManager.instance.CurrentUser = null;
        Assert.True(AnswerOf<bool>(Guilds.HasGuild));
    }

    [Fact]
    public void The_list_pages_without_gaps_and_the_search_starts_at_the_text()
    {
        SignIn();
        const string Count = "sharedData.memberCount";
        FirestoreQueryParameter[] open =
            [FirestoreQueryParameter.Where(FirestoreQueryMethod.LESS, Count, 50), FirestoreQueryParameter.Descending(Count)];
        // The last document of the first page is the cursor of the second. Two pages of four must
        // give the same ids as one page of eight, so a gap or a repeat between places four and
        // five would show.
        var (all, first) = (Page(8, null), Page(4, null));
        Assert.Equal(8, all.Length);
        Assert.Equal(all.Select(guild => guild.Id), first.Concat(Page(4, first[^1])).Select(guild => guild.Id));

        var guildId = FoundGuild("Otters");
        Assert.Equal(guildId, Hear(ref OnSearch, () => Guilds.Search("name", "Otter", 10)).Result![0].Id);

        DocumentSnapshot[] Page(int limit, DocumentSnapshot? after) =>
            Hear(ref OnLoadList, () => Guilds.LoadGuildList(limit, open, after)).Result!;
    }

    [Fact]
    public void The_own_guild_is_cached_until_sign_out()
    {
        SignIn();
        FoundGuild();

        // A screen that asks again from its answer handler would never return if the first answer came inside the call.
        var heard = 0;
        OnLoadInfo = (_, _, _) => heard++;
        Guilds.LoadInfo();
        Assert.Equal(0, heard);
        Until(() => heard == 1);
        // The answer is cached by now and is raised inside the call, so the count reaches 2
        // without a step of time.
        Guilds.LoadInfo();
        Assert.Equal(2, heard);

        var read = Hear(ref OnLoadInfo, Guilds.LoadInfo).Result;
        Assert.Same(read, Hear(ref OnLoadInfo, Guilds.LoadInfo).Result);

        LoginManager.instance.SignOut();
        Assert.False(Guilds.Caching.InCaching(CachingKey.GUILD_LOAD_INFO));
    }
}
