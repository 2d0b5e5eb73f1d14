/*
 * Sends requests that go beyond the caller's rights and expects the backend to answer each with
 * Forbidden. Both tests build a guild with Team, make real messages or mail to aim at, and hand
 * the forbidden requests to Refused. The tests stand in an abstract class, and its two nested
 * classes run them once in process and once over HTTP, so a rule has to hold on both transports.
 */
namespace Marrowfen.Backend.Tests;

public abstract class AccessTests(Transport transport) : BackendTest(transport)
{
    [Fact]
    public async Task AStrangerCanReadNothingPrivateAndWriteNothingOfAnothers()
    {
        var (team, members) = await Team("ann", "bob");
        var (request, mail) = (await members[0].Say(team, "donate_coin"), await members[1].Mail("ann"));
        // Eve founds a guild of her own, so the refusals below also show that rights in one guild
        // give none in another.
        var (_, strangers) = await Team("eve");
        var eve = strangers[0];

        // These are delegates, so a request goes out only when the loop calls it, and its refusal
        // is awaited before the next one starts.
        Func<Task>[] attempts =
        [
            () => eve.MergeAsync("User", "ann", Json("{'displayName':'Owned'}")),
            () => eve.DeleteAsync("User", "eve"),
            () => eve.AddAsync("User", []),
            () => eve.Write(new() { ["guild"] = team }),
            () => eve.Write(new() { ["guild"] = FieldSentinel.Delete }),
            () => eve.Write(Json("{'firebaseUserId':'ann'}")),
            () => eve.Write(new() { ["facebookUserId"] = SampleIdentity.All[0].UserId }),
            () => eve.MergeAsync("UserGuild", team, Json("{'name':'Owned'}")),
            () => eve.MergeAsync("Leaderboard", "leaderboard_user", Json("{'name':'Owned'}")),
            () => eve.AddAsync("GuildInvitation", new() { ["uid"] = "eve", ["guildId"] = team }),
            () => eve.GetAsync("UserMail", mail),
            () => eve.DeleteAsync("UserMail", mail),
            () => eve.MergeAsync("UserMail", mail, Json("{'uid':'eve'}")),
            () => eve.QueryAsync(new Query("UserMail")),
            () => eve.QueryAsync(members[0].Mailbox()),
            () => eve.QueryAsync(new Query("UserMail").Where("uid", FilterOperator.NotEqual, "eve")),
            () => new Feed(eve, members[0].Mailbox()).Next(),
            () => eve.Mail("ann", Json("{'sender':'bob'}")),
            () => eve.Gift("ann"),
            () => eve.GetAsync("UserChat", request),
            () => eve.QueryAsync(PlayerActions.Chat(team)),
            () => eve.Say(team),
            () => eve.Say(team, "notification"),
            () => eve.MergeAsync("UserChat", request, Json("{'donated':1}")),
            () => eve.QueryAsync(new Query("GuildApplication").Where("guildId", team)),
            () => eve.QueryAsync(new Query("GuildInvitation").Where("uid", "ann")),
            () => eve.QueryAsync(new Query("UserLeaderboard")),
            () => eve.GetAsync("User/ann/TopItems", "x"),
            () => Device("eve").EnterAsGuest(team),
        ];
        foreach (var attempt in attempts)
            await Refused(Forbidden, attempt());
    }

    [Fact]
    public async Task AMemberCannotActAsTheAdminOrSpeakAsAnother()
    {
        var (team, members) = await Team("ann", "bob");
        var bob = members[1];
        // One map holds arguments for all five functions, so that the refusal comes from bob's
        // role: a complaint about a missing argument would carry another status and fail the test.
        var parameters = Json("{'memberId':'ann','uid':'ann','role':'member','isAccept':true,'name':'Owned'}");
        string[] adminOnly =
            ["replyGuildApplication", "sendGuildInvitation", "updateGuildMemberRole", "updateGuildInfo", "kickGuildMember"];

        foreach (var function in adminOnly)
            await Refused(Forbidden, bob.CallAsync(function, parameters));
        await Refused(Forbidden, bob.Say(team, more: Json("{'sender':'ann'}")));
        // Ann's message is stored before bob's edit is sent, so the edit meets a document that
        // exists and fails for being hers.
        await Refused(Forbidden, bob.MergeAsync("UserChat", await members[0].Say(team), Json("{'message':'Edited'}")));
    }

    public sealed class InProcess() : AccessTests(Transport.InProcess);

    public sealed class OverHttp() : AccessTests(Transport.Http);
}
