/*
 * Tests the bookkeeping between a request for help in the guild chat, the gift mailed in answer
 * and the rewrite of the request that a helper's client sends afterwards. The gift is what counts;
 * the rewrite may announce it or choose the request it belongs to, but its own numbers are
 * ignored. Tally reads the result as the count followed by the donors' uids, and the nested
 * classes run everything in process and over HTTP.
 */
namespace Marrowfen.Backend.Tests;

public abstract class DonationTests(Transport transport) : BackendTest(transport)
{
    /// <summary>
    /// A rewrite whose every field is untrue. If the backend stored any of them, the tallies would
    /// show 99 or lose the donor.
    /// </summary>
    private static readonly Map Forged = Json("{'donated':99,'idMemberDonate':[],'message':'Forged','sender':'bob'}");

    [Fact]
    public async Task TheGiftCountsTheDonationAndTheRewriteOnlyAnnouncesIt()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        // The asker also tries to start with a count of 4 and with bob as a donor. The tally of "1
        // bob" after one gift shows that both were dropped.
        var request = await ann.Say(team, "donate_coin", Json("{'donated':4,'idMemberDonate':['bob']}"));

        var gift = await bob.Gift("ann");
        var counted = (await ann.Read("UserChat", request))!;
        Assert.Equal("1 bob", await Tally(ann, request));
        Assert.Equal(counted["createdAt"], counted["updatedAt"]);

        await bob.MergeAsync("UserChat", request, Forged);
        var announced = (await ann.Read("UserChat", request))!;
        // The rewrite may change only updatedAt, which is left out here and compared on the next
        // line.
        Assert.Equal(counted.Without("updatedAt"), announced.Without("updatedAt"));
        Assert.True((DateTimeOffset)announced["updatedAt"]! > (DateTimeOffset)counted["updatedAt"]!);
        await Refused(Forbidden, bob.Gift("ann"));

        await ann.DeleteAsync("UserMail", gift);
        // A gift can be taken from the mailbox once; the second delete finds nothing, so it cannot
        // be collected twice.
        await Refused(NotFound, ann.DeleteAsync("UserMail", gift));
    }

    [Fact]
    public async Task AGiftNeedsATeamMatesOpenRequestOfItsKindAndTheSetAmount()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        await ann.Say(team, "donate_coin", new() { ["ttl"] = Clock.Now.AddSeconds(30) });

        await Refused(Forbidden, bob.Gift("ann", "coin", 5000));
        // The open request is for coins, so lives are refused even in an amount that is right for
        // a request for lives.
        await Refused(Forbidden, bob.Gift("ann", "live", 1));
        await Refused(Forbidden, ann.Gift("ann"));
        await Refused(NotFound, bob.Mail("nobody"));
        // The clock now equals the request's ttl, which already counts as closed.
        Clock.Now += TimeSpan.FromSeconds(30);
        await Refused(Forbidden, bob.Gift("ann"));

        // No refused gift may leave mail behind.
        Assert.Empty(await ann.QueryAsync(ann.Mailbox()));
    }

    [Fact]
    public async Task SevenHelpersAtOnceSendFiveGifts()
    {
        var (team, members) = await Team("ann", "b", "c", "d", "e", "f", "g", "h");
        var request = await members[0].Say(team, "donate_live");

        // Record.ExceptionAsync hands back the error instead of throwing it, so WhenAll lets all
        // seven helpers finish.
        await Task.WhenAll(members.Skip(1).Select(helper => Record.ExceptionAsync(() => helper.Gift("ann", "live", 1))));
        var rewrites = await Task.WhenAll(
            members.Skip(1).Select(helper => Record.ExceptionAsync(() => helper.MergeAsync("UserChat", request, Forged))));

        // Only the five whose gift went through may rewrite the request, so two of seven are
        // refused.
        Assert.Equal(2, rewrites.OfType<BackendException>().Count());
        Assert.Equal(5, (await members[0].QueryAsync(members[0].Mailbox())).Count);
        // Which five get through depends on the race, so only the count is compared and not the
        // names.
        Assert.StartsWith("5 ", await Tally(members[0], request));
    }

    [Fact]
    public async Task OneGiftCountsOnlyOnTheRequestThatWasTapped()
    {
        var (team, members) = await Team("ann", "bob");
        var (older, newer) = (await members[0].Say(team, "donate_live"), await members[0].Say(team, "donate_live"));

        await members[1].Gift("ann", "live", 1);
        // A gift names its receiver but no request. With two open requests, the rewrite tells
        // which one was meant, and the gift has to count there alone, leaving the newer one at 0.
        await members[1].MergeAsync("UserChat", older, Forged);

        Assert.Equal(("1 bob", "0 "), (await Tally(members[0], older), await Tally(members[0], newer)));
    }

    [Fact]
    public async Task ARewriteCountsNoHelpWithoutAGiftToThatAsker()
    {
        var (team, members) = await Team("ann", "bob", "cid");
        var (ann, bob, cid) = (members[0], members[1], members[2]);
        var (request, elsewhere) = (await ann.Say(team, "donate_live"), await cid.Say(team, "donate_live"));

        await Refused(Forbidden, bob.MergeAsync("UserChat", request, Forged));
        await bob.Gift("cid", "live", 1);
        // Bob has now given, but to cid, so he still may not rewrite ann's request.
        await Refused(Forbidden, bob.MergeAsync("UserChat", request, Forged));
        Assert.Equal(("0 ", "1 bob"), (await Tally(ann, request), await Tally(ann, elsewhere)));

        await bob.Gift("ann", "live", 1);
        await bob.MergeAsync("UserChat", request, Forged);
        Assert.Equal("1 bob", await Tally(ann, request));
    }

    [Fact]
    public async Task ARewriteWithoutAGiftAddsOneForEachDonorAndRefusesTheSecond()
    {
        var (team, members) = await Team("ann", "bob");
        // A request without a kind has no gift to wait for, so here the rewrite itself adds the
        // donor.
        var request = await members[0].Say(team, more: Json("{'typeChat':null,'isPublic':true}"));

        await members[1].MergeAsync("UserChat", request, Forged);
        await members[1].Mail("ann", Json("{'heart':1}"));
        // The mail in between does not earn bob a second count: he is already a donor, hence
        // Conflict. Ann gets Forbidden for her own request.
        await Refused(Conflict, members[1].MergeAsync("UserChat", request, Forged));
        await Refused(Forbidden, members[0].MergeAsync("UserChat", request, Forged));

        Assert.Equal("1 bob", await Tally(members[0], request));
    }

    [Fact]
    public async Task AGiftWaitsForItsReceiverAsLongAsTheServerSaysWhateverItsDonorWrote()
    {
        File.WriteAllText(Path.Combine(Folder, "remote-settings.json"), "{\"ExpireTimeDonate\": 2}");
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        await ann.Say(team, "donate_coin");
        var sentAt = Clock.Now;

        // The donor sends a ttl long past. The stored one is two days after sending, from the
        // setting ExpireTimeDonate, and the gift is gone at exactly that time.
        await bob.Mail("ann", Json("{'ttl':{'$timestamp':'2000-01-01T00:00:00Z'},'GiftMails':[{'nameGift':'coin','countGift':10}]}"));
        Clock.Now += TimeSpan.FromMinutes(1);

        var gift = Assert.Single(await ann.QueryAsync(ann.Mailbox()));
        Assert.Equal(sentAt.AddDays(2), gift.Fields["ttl"]);
        Clock.Now = sentAt.AddDays(2);
        Assert.Empty(await ann.QueryAsync(ann.Mailbox()));
    }

    [Fact]
    public async Task AGiftStaysWithItsReceiverWhenItsDonorDeletesTheAccount()
    {
        var (team, members) = await Team("ann", "bob");
        var (ann, bob) = (members[0], members[1]);
        var request = await ann.Say(team, "donate_coin");
        var gift = await bob.Gift("ann");
        // Ordinary mail from bob goes with his account, so the mailbox must hold the gift alone
        // afterwards.
        await bob.Mail("ann", Json("{'message':'hello'}"));

        await bob.CallAsync("deleteAccount");

        Assert.Equal(gift, await ann.Ids(ann.Mailbox()));
        Assert.Equal("1 bob", await Tally(ann, request));
        await ann.DeleteAsync("UserMail", gift);
    }

    private static async Task<string> Tally(BackendClient reader, string request)
    {
        var fields = (await reader.Read("UserChat", request))!;
        // With no donors the list is empty and the text ends in a space, so an untouched request
        // reads "0 ".
        return $"{fields["donated"]} {string.Join(' ', fields.Items<string>("idMemberDonate"))}";
    }

    public sealed class InProcess() : DonationTests(Transport.InProcess);

    public sealed class OverHttp() : DonationTests(Transport.Http);
}
