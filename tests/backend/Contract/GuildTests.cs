/*
 * Tests the life of a guild: joining, applying, inviting, leaving, kicking, handing over and
 * editing. Most tests call backend functions as different members and then compare Roster, which
 * also checks that three records of membership agree. The rules in play are that a guild holds at
 * most 50 players and that the backend alone decides on roles, members and their number. The
 * nested classes run the tests in process and over HTTP.
 */
namespace Marrowfen.Backend.Tests;

public abstract class GuildTests(Transport transport) : BackendTest(transport)
{
    [Fact]
    public async Task SixtyPlayersJoiningAtOnceLeaveExactlyFifty()
    {
        var (team, founders) = await Team("ann");
        var players = await Task.WhenAll(Enumerable.Range(0, 60).Select(number => Guest($"p{number}")));

        var refusals = await Task.WhenAll(players.Select(player => Record.ExceptionAsync(() => player.Join(team))));

        // Ann holds one of the 50 places, so 49 of the 60 get in and 11 are refused. Joining at
        // the same moment must not let anyone past the limit.
        Assert.Equal(Enumerable.Repeat(Conflict, 11), refusals.OfType<BackendException>().Select(refusal => refusal.Status));
        Assert.Equal(50, (await Roster(founders[0], team)).Split(' ').Length);
    }

    [Fact]
    public async Task ALeavingAdminHandsOverAndTheLastLeaveTakesTheGuildWithIt()
    {
        // The names are not in alphabetical order, so the roster shows that the role goes to bob,
        // the next in the member list, and not to ann, the first by name.
        var (team, members) = await Team("zed", "bob", "ann");
        var (zed, bob, ann) = (members[0], members[1], members[2]);
        await zed.Push("leaderboard_guild", 90, Json("{'isGuild':true}"));
        await Refused(Conflict, bob.CreateGuild());

        await zed.CallAsync("leaveGuild");
        // Leaving again is accepted and changes nothing, so a repeated call does no harm.
        await zed.CallAsync("leaveGuild");
        Assert.Equal("bob:admin ann:member", await Roster(ann, team));
        await Refused(Forbidden, zed.Say(team));
        // Someone who has left may still post one notification to the chat, but no ordinary
        // message and no second notification.
        await zed.Say(team, "notification");
        await Refused(Forbidden, zed.Say(team, "notification"));

        await bob.CallAsync("leaveGuild");
        await ann.CallAsync("leaveGuild");
        // The guild is gone by now, and the notification is still accepted. The count read from
        // the database below shows that it leaves no chat document behind.
        await ann.Say(team, "notification");
        Assert.Null(await ann.Read("UserGuild", team));
        Assert.Empty(await ann.Top("leaderboard_guild"));
        using var database = new Database(Options);
        Assert.Equal(0, database.Number("SELECT count(*) FROM documents WHERE collection = 'UserChat'"));
    }

    [Fact]
    public async Task AClosedGuildAdmitsByApplicationOrInvitation()
    {
        var (ann, bob, cat) = (await Guest("ann"), await Guest("bob"), await Guest("cat"));
        var team = await ann.CreateGuild(isPublic: false);
        var applications = new Query("GuildApplication").Where("guildId", team);
        // Bob applies twice, yet the list holds two applications and not three: one for each
        // applicant.
        foreach (var applicant in new[] { bob, bob, cat })
            Assert.Equal(false, (await applicant.Join(team))["success"]);
        Assert.Equal(2, (await ann.QueryAsync(applications)).Count);

        await ann.CallAsync("replyGuildApplication", Json("{'memberId':'bob','isAccept':true}"));
        await ann.CallAsync("replyGuildApplication", Json("{'memberId':'cat','isAccept':false}"));
        Assert.Empty(await bob.QueryAsync(applications));
        var accept = new Map { ["guildId"] = team, ["isAccept"] = true };
        // Cat has only a refused application and no invitation, so there is nothing to accept. The
        // next line shows that the reply also used up the application.
        await Refused(NotFound, cat.CallAsync("replyGuildInvitation", accept));
        await Refused(NotFound, ann.CallAsync("replyGuildApplication", Json("{'memberId':'cat','isAccept':true}")));

        await ann.CallAsync("sendGuildInvitation", Json("{'uid':'cat'}"));
        Assert.Equal("ann", Assert.Single(await cat.QueryAsync(new Query("GuildInvitation").Where("uid", "cat"))).Fields["inviteBy"]);
        await cat.CallAsync("replyGuildInvitation", accept);
        Assert.Equal("ann:admin bob:member cat:member", await Roster(ann, team));
    }

    [Fact]
    public async Task TheAdminKicksBlacklistsAndHandsOver()
    {
        var (team, members) = await Team("ann", "bob", "cat");
        var (ann, bob, cat) = (members[0], members[1], members[2]);

        await ann.CallAsync("kickGuildMember", Json("{'memberId':'bob','addToBlackList':false}"));
        await ann.CallAsync("kickGuildMember", Json("{'memberId':'cat','addToBlackList':true}"));
        // Only the blacklist keeps a kicked player out: bob, kicked without it, may join again.
        await Refused(Forbidden, cat.Join(team));
        Assert.Equal(true, (await bob.Join(team))["success"]);

        // The admin can neither kick herself nor step down, as the guild would be left without an
        // admin. Naming another admin is the way, and it makes ann a member in the same call.
        await Refused(Conflict, ann.CallAsync("kickGuildMember", Json("{'memberId':'ann'}")));
        await Refused(Conflict, ann.CallAsync("updateGuildMemberRole", Json("{'memberId':'ann','role':'member'}")));
        await ann.CallAsync("updateGuildMemberRole", Json("{'memberId':'bob','role':'admin'}"));
        Assert.Equal("ann:member bob:admin", await Roster(ann, team));
    }

    [Fact]
    public async Task EditsKeepWhatWasSentExceptWhatTheBackendOwns()
    {
        var (team, members) = await Team("ann", "bob");

        // The badge is kept, while the empty member list and the count of 0 are dropped. The same
        // holds for the 49 that bob sends next to his motto.
        await members[0].CallAsync("updateGuildInfo", Json("{'badgeId':'4','members':[],'sharedData':{'memberCount':0}}"));
        await members[1].CallAsync("updateGuildSharedData", Json("{'memberCount':49,'motto':'Go'}"));
        // Bob tries to become admin and to pass for ann. The final entry still has his own uid and
        // role, and the call after it changes the level without losing "help" or "name".
        await members[1].CallAsync("updateGuildMemberInfo", Json("{'help':1.0,'level':22,'name':'Bob','role':'admin','uid':'ann'}"));
        await members[1].CallAsync("updateGuildMemberInfo", Json("{'level':23}"));
        // Wrong types and blank names are refused with BadRequest, and the checks below show that
        // the stored values stay as they were.
        await Refused(BadRequest, members[1].CallAsync("updateGuildMemberInfo", Json("{'level':'high'}")));
        await Refused(BadRequest, members[0].CallAsync("updateGuildInfo", Json("{'name':' '}")));

        var guild = (await members[0].Read("UserGuild", team))!;
        Assert.Equal(("Otters", "4", "Go"), (guild.Text("name"), guild.Text("badgeId"), guild.Child("sharedData").Text("motto")));
        // The time of joining is left out so that the rest of the entry can be compared whole,
        // which also shows that no unexpected field was stored.
        var entry = guild.Items<Map>("members")[1].Without("joinedAt");
        Assert.Equal(Json("{'uid':'bob','role':'member','help':1.0,'level':23,'name':'Bob'}"), entry);
        Assert.Equal("ann:admin bob:member", await Roster(members[0], team));
    }

    [Fact]
    public async Task EveryNameThatAPlayerCanTypeIsKept()
    {
        var (team, members) = await Team("ann");
        // These names break if the backend trims, normalises or filters text: joined emoji, a
        // zero-width non-joiner, a combining accent and outer spaces all have to come back
        // unchanged.
        string[] names = ["Otters", "Élan vital", "東京の猫たち", "👩‍👩‍👧 Fam", "می‌خواهیم", "x́y", "  Spaced  "];

        foreach (var name in names)
        {
            await members[0].CallAsync("updateGuildInfo", new() { ["name"] = name });
            Assert.Equal(name, (await members[0].Read("UserGuild", team))!.Text("name"));
        }
    }

    /// <summary>Also checks that the member list, the member count and the users' "guild" agree.</summary>
    private static async Task<string> Roster(BackendClient reader, string team)
    {
        var guild = (await reader.Read("UserGuild", team))!;
        var members = guild.Items<Map>("members");
        var users = await reader.QueryAsync(new Query("User").Where("guild", team));
        Assert.Equal(members.Count, guild.Child("sharedData").Integer("memberCount"));
        // The query returns the users by id, so the member list, which is in another order, is
        // sorted by ordinal comparison before the two are compared.
        Assert.Equal(members.Select(member => member.Text("uid")).Order(StringComparer.Ordinal), users.Select(user => user.Id));
        return string.Join(' ', members.Select(member => $"{member["uid"]}:{member["role"]}"));
    }

    public sealed class InProcess() : GuildTests(Transport.InProcess);

    public sealed class OverHttp() : GuildTests(Transport.Http);
}
