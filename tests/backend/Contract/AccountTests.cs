/*
 * Follows an account from guest sign-in through linked identities and tokens to its deletion or
 * its removal for being empty. Named devices stand for the owner, a second device and a thief, and
 * what each may do shows how the backend ties a uid to devices and identities. Time passes only
 * where a test moves Clock, and Restart shows what is kept in the file. The abstract class holds
 * the tests, which its nested classes run in process and over HTTP.
 */
namespace Marrowfen.Backend.Tests;

public abstract class AccountTests(Transport transport) : BackendTest(transport)
{
    private const string Facebook = SampleIdentity.ProviderId;
    private static readonly SampleIdentity Ada = SampleIdentity.All[0];

    [Fact]
    public async Task AGuestComesBackAfterARestartAndAnotherDeviceCannotFollow()
    {
        await (await Guest("ann")).SetDisplayNameAsync("Ann");
        // The test moves the clock itself, so both times can be compared to the millisecond:
        // CreatedAt stays at this moment, while LastSignInAt is two days later.
        var made = Clock.Now;
        Clock.Now += TimeSpan.FromDays(2);
        await Restart();

        var account = (await Guest("ann")).Account!;

        Assert.Equal("Ann", account.DisplayName);
        Assert.Equal((made.ToUnixTimeMilliseconds(), Clock.Now.ToUnixTimeMilliseconds()), (account.CreatedAt, account.LastSignInAt));
        await Refused(Forbidden, Device("thief").EnterAsGuest("ann"));
    }

    [Fact]
    public async Task AStrangerIsToldWhyAGuestIdIsNotTheirs()
    {
        var (team, _) = await Team("ann");

        // The second uid is a guild's id: it names something that exists but is no account, and so
        // gets the other message.
        foreach (var (uid, why) in new[] { ("ann", "The account belongs to another device."), (team, "There is no such account.") })
        {
            var refusal = await Assert.ThrowsAsync<BackendException>(() => Device("thief").EnterAsGuest(uid));
            Assert.Equal((Forbidden, why), (refusal.Status, refusal.Message));
        }
    }

    [Fact]
    public async Task ALinkedIdentityOpensTheAccountOnASecondDeviceWhichThenReturnsAsAGuest()
    {
        var phone = Device("phone");
        Assert.True((await phone.SignInAnonymouslyAsync()).IsAnonymous);
        var token = await phone.IssueSampleTokenAsync(Ada.UserId);
        var check = new Map { ["providerId"] = Facebook, ["providerUid"] = Ada.UserId };
        // The same question is asked before and after linking, so the answer has to turn from
        // false to true because of the link.
        Assert.Equal(false, (await phone.Ask("checkUserProvider", check))["exist"]);

        var linked = await phone.LinkProviderAsync(Facebook, token);
        Assert.Equal((false, Ada.Email), (linked.IsAnonymous, linked.Email));
        Assert.Equal(true, (await phone.Ask("checkUserProvider", check))["exist"]);
        await phone.Write(new() { ["facebookUserId"] = Ada.UserId });
        await Restart();

        Assert.Equal(linked.Uid, (await Device("tablet").SignInWithProviderAsync(Facebook, token)).Uid);
        // Entering as a guest works here only because the tablet has just signed in to the account
        // with the identity; an unknown device is refused.
        await Device("tablet").EnterAsGuest(linked.Uid);
        // An identity opens one account, so bob cannot link the one that the phone's account
        // already holds.
        await Refused(Conflict, (await Guest("bob")).LinkProviderAsync(Facebook, token));
    }

    [Fact]
    public async Task OnlyIssuedSampleTokensSignInAndOnlyWhileTheOperatorAllowsThem()
    {
        var token = await Device("a").IssueSampleTokenAsync(Ada.UserId);
        Assert.Equal(Ada.Name, (await Device("a").SignInWithProviderAsync(Facebook, token)).DisplayName);
        // The three refusals differ in their cause: a bare user id is no token, a sample token is
        // no custom token, and a sample token does not serve another provider.
        await Refused(Unauthorized, Device("b").SignInWithProviderAsync(Facebook, Ada.UserId));
        await Refused(Unauthorized, Device("b").SignInWithCustomTokenAsync(token));
        await Refused(Forbidden, Device("b").SignInWithProviderAsync("apple.com", token));

        // The token was issued while sample identities were allowed. Its refusal after this
        // restart shows that the option is checked at sign-in too, and not only when a token is
        // issued.
        await Restart(Options with { SampleIdentities = false });

        await Refused(Forbidden, Device("a").SignInWithProviderAsync(Facebook, token));
        await Refused(Forbidden, Device("a").IssueSampleTokenAsync(Ada.UserId));
    }

    [Fact]
    public async Task TokensEndWithTimeUseAndSignOutWhileTheClientRenewsItsOwn()
    {
        var ann = Device("ann");
        var customToken = (await ann.Ask("generateAccessToken", Json("{'uid':'ann'}"))).Text("accessToken");
        await ann.SignInWithCustomTokenAsync(customToken);
        // The custom token was spent by the sign-in above, so a second use fails even though no
        // time has passed.
        await Refused(Unauthorized, Device("thief").SignInWithCustomTokenAsync(customToken));

        await ann.LinkProviderAsync(Facebook, await ann.IssueSampleTokenAsync(Ada.UserId));
        // This request carries a fixed ID token and goes straight through Connection, so the
        // client has no chance to renew the token. The same request can then be sent again to see
        // when the token stops working.
        var exchange = new BackendRequest("POST", "/generate-token", $$"""{"email":"{{Ada.Email}}"}""", await ann.GetIdTokenAsync());
        Assert.NotEmpty(ValueJson.ReadMap((await Connection.SendAsync(exchange)).Body).Child("data").Text("advertising_token"));
        var someoneElses = exchange with { Body = """{"email":"bob@example.com"}""" };
        Assert.Equal(Forbidden, (await Connection.SendAsync(someoneElses)).Status);
        // After 61 minutes the fixed token is refused, while the write through the client succeeds
        // because the client fetches a new one.
        Clock.Now += TimeSpan.FromMinutes(61);
        Assert.Equal(Unauthorized, (await Connection.SendAsync(exchange)).Status);
        await ann.Write(Json("{'displayName':'Ann'}"));

        // A fresh token is taken before signing out, so that the refusal that follows comes from
        // the sign-out and not from the token's age.
        exchange = exchange with { IdToken = await ann.GetIdTokenAsync() };
        await ann.SignOutAsync();
        Assert.Equal(Unauthorized, (await Connection.SendAsync(exchange)).Status);
        await Refused(Unauthorized, ann.GetAsync("User", "ann"));
    }

    [Fact]
    public async Task ADeletedAccountLeavesNothingBehindAndItsGuestStartsClean()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        await ann.LinkProviderAsync(Facebook, await ann.IssueSampleTokenAsync(Ada.UserId));
        await ann.Push("leaderboard_monthly", 3);
        // With the new month, the score on the monthly board belongs to a past season under
        // LeaderboardHistory, so the deletion has to clear ann from there as well as from the
        // current board.
        Clock.Now = Clock.Now.AddMonths(1);
        await Task.WhenAll(ann.Push("leaderboard_user", 7), ann.Say(team), ann.Mail("bob"), bob.Mail("ann"));

        await ann.CallAsync("deleteAccount");

        await Refused(Unauthorized, ann.GetAsync("User", "bob"));
        // Single also proves that ann has left the member list, and the role shows that bob took
        // over from her as admin.
        Assert.Equal("admin", (await bob.Read("UserGuild", team))!.Items<Map>("members").Single()["role"]);
        Assert.Empty(await bob.Top("leaderboard_user"));
        // Ids joins the ids with spaces, so the path below is right only while there is exactly
        // one season, as there is after one month.
        var season = await bob.Ids(new Query("LeaderboardHistory"));
        foreach (var query in new[] { PlayerActions.Chat(team), bob.Mailbox(), new Query($"LeaderboardHistory/{season}/TopItems") })
            Assert.Empty(await bob.QueryAsync(query));

        ann = await Guest("ann");
        Assert.Empty(ann.Account!.Identities);
        Assert.Null(await ann.Read("User", "ann"));
        Assert.Empty(await ann.QueryAsync(ann.Mailbox()));
    }

    /// <summary>
    /// Others still hold a deleted player's uid, as the sender of the gifts in their mailboxes, so a stranger may not take it up,
    /// even after a restart and in a file that the former version wrote. A device that made the account or signed in to it may begin
    /// it again, empty, as the game does when it plays on as a guest after the deletion.
    /// </summary>
    [Theory]
    [InlineData(false, "ann")]
    [InlineData(true, "tablet")]
    public async Task ADeletedUidIsBegunAgainOnlyByADeviceThatUsedIt(bool formerFile, string beginsAgain)
    {
        if (formerFile)
        {
            using (var database = new Database(Options))
            {
                // Without the two tables and with version 3, the file looks as the former version
                // left it. The database is closed before the restart, which has to make the tables
                // again, since RemovedRows reads them below.
                database.Execute("DROP TABLE removed_devices");
                database.Execute("DROP TABLE removed_accounts");
                database.Execute("PRAGMA user_version = 3");
            }
            await Restart();
        }
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        await bob.Say(team, "donate_coin");
        var token = await ann.IssueSampleTokenAsync(Ada.UserId);
        await ann.LinkProviderAsync(Facebook, token);
        // This sign-in makes the tablet a device that used the account, which the second case
        // relies on.
        await Device("tablet").SignInWithProviderAsync(Facebook, token);
        var gift = await ann.Gift("bob");

        await ann.CallAsync("deleteAccount");
        Assert.Equal("ann", (await bob.Read("UserMail", gift))!["sender"]);
        await Restart();

        var refusal = await Assert.ThrowsAsync<BackendException>(() => Device("thief").EnterAsGuest("ann"));
        Assert.Equal(
            (Forbidden, "The account was deleted, and only a device that used it may begin it again."), (refusal.Status, refusal.Message));
        // One account is remembered with two devices, ann's own and the tablet. The thief's failed
        // attempt adds no row.
        Assert.Equal((1, 2), RemovedRows());
        var again = await Device(beginsAgain).EnterAsGuest("ann");
        Assert.Empty(again.Account!.Identities);
        Assert.Null(await again.Read("User", "ann"));
        // The uid is in use again by now, and that does not open it to a stranger either.
        await Refused(Forbidden, Device("thief").EnterAsGuest("ann"));
    }

    [Fact]
    public async Task APlayerPastTheirTtlIsRemovedOnlyWhileStillEmpty()
    {
        var players = await Task.WhenAll(Guest("empty"), Guest("named"), Guest("member"), Guest("fresh"));
        // Three players reach their ttl exactly when the clock moves 30 days on; "fresh" has a day
        // left.
        foreach (var player in players)
            await player.Write(new() { ["ttl"] = Clock.Now.AddDays(player.Uid() == "fresh" ? 31 : 30) });
        await players[1].Write(Json("{'displayName':'Named'}"));
        await players[2].CreateGuild();

        Clock.Now += TimeSpan.FromDays(30);

        // Only "empty" is gone, so a ttl equal to the present time counts as passed. A display
        // name or a guild keeps the other two, though their ttl has passed too.
        Assert.Equal("fresh member named", await players[1].Ids(new Query("User")));
    }

    /// <summary>
    /// A guest that linked an identity is kept, though its document does not name it yet: the write that would have named it may
    /// have failed, and its player will sign in with that identity again. The guests that go leave nothing behind, not even their uids.
    /// </summary>
    [Fact]
    public async Task AGuestThatNeverWritesItsDocumentGoesThirtyDaysAfterItWasMadeAsAnEmptyOneDoes()
    {
        var made = Clock.Now;
        var ada = await Device("ada").SignInWithProviderAsync(Facebook, await Device("ada").IssueSampleTokenAsync(Ada.UserId));
        await Guest("silent");
        await (await Guest("writer")).Write(Json("{'level':3}"));
        await (await Guest("empty")).Write(new() { ["ttl"] = made.AddDays(30) });
        var linked = await Guest("linked");
        await linked.Write(new() { ["ttl"] = made.AddDays(30) });
        await linked.LinkProviderAsync(Facebook, await linked.IssueSampleTokenAsync(SampleIdentity.All[1].UserId));
        Clock.Now += TimeSpan.FromDays(1);
        await Guest("younger");

        // By now "younger" is 29 days old and the other accounts are 30 days old.
        Clock.Now = made + TimeSpan.FromDays(30);

        var token = await Device("ada").IssueSampleTokenAsync(Ada.UserId);
        // Ada never wrote a document, yet the unchanged CreatedAt shows that the linked identity
        // kept the account from being made anew.
        Assert.Equal(ada.CreatedAt, (await Device("ada").SignInWithProviderAsync(Facebook, token)).CreatedAt);
        LetTheCleanupRun();
        // Accounts removed for being empty leave no row, so their uids are free for anyone, unlike
        // those of deleted accounts.
        Assert.Equal((0, 0), RemovedRows());
        var madeAnew = new List<string>();
        foreach (var uid in new[] { "silent", "writer", "younger", "empty", "linked" })
        {
            // Entering with a uid that is gone makes a new account, so a CreatedAt equal to the
            // present time tells the removed guests from the kept ones. "silent" has no document
            // and "empty" only a ttl, while "writer" has a level, "younger" is too young and
            // "linked" has an identity.
            if ((await Guest(uid)).Account!.CreatedAt == Clock.Now.ToUnixTimeMilliseconds())
                madeAnew.Add(uid);
        }
        Assert.Equal(["silent", "empty"], madeAnew);
    }

    /// <summary>The uids of removed accounts that are remembered, and the devices remembered with them.</summary>
    private (long Accounts, long Devices) RemovedRows()
    {
        using var database = new Database(Options);
        long Count(string table) => database.Number($"SELECT count(*) FROM {table}")!.Value;
        return (Count("removed_accounts"), Count("removed_devices"));
    }

    public sealed class InProcess() : AccountTests(Transport.InProcess);

    public sealed class OverHttp() : AccountTests(Transport.Http);
}
