using Marrowfen.Backend;

namespace SocialServices.Screens.Tests;

public sealed class TeamChatTests : TeamTest
{
    public TeamChatTests()
    {
        OpenTeams();
        Found();
    }

    [Fact]
    public void Hostile_texts_stay_inside_their_bubbles()
    {
        var mate = TeamMate("<size=400>" + new string('W', 40));
        string[] texts = ["<size=400><color=red>big", new('W', 4000), "a" + new string('\n', 900) + "b", "こんにちは مرحبا 😀 {0} \u202e"];
        foreach (var text in texts)
            Say(mate, text);
        Say(mate, "never shown", kind: "unknown");

        var rows = Layer._chatTeamView.ChatList.ListUIItems.OfType<ItemTheirChat>().ToList();
        Assert.Equal(texts.Length, rows.Count);
        Assert.Equal(texts[0], rows[0]._chat.PlainValue);
        Assert.All(rows, row =>
        {
            var (bubble, text) = (row._chat.Node.Parent!.Rect.ScreenBounds, row._chat.Rect.ScreenBounds);
            Assert.InRange(row.Rect.Height, 120, 1100);
            Assert.True(text.Right <= bubble.Right && text.Y >= bubble.Y);
        });
        ExpectNo("never shown");
    }

    [Fact]
    public void Each_ask_has_its_own_cooldown()
    {
        Tap("ASK LIVES");
        Until("Ann asked for lives");
        ExpectNo("HELP");
        Until("03h 59m 57s");
        Tap("ASK COINS");
        Until("23h 59m 59s");

        AdvanceClock(TimeSpan.FromHours(4));
        Until("ASK LIVES");
        Tap("ASK COINS timer");
        Expect("You can ask again when the timer ends");
    }

    [Fact]
    public void A_locked_ask_shows_every_hour_left_and_never_reads_zero()
    {
        Tap("ASK COINS");
        Until("23h 59m 59s");

        // The clock after this sign-in lags the one that started the wait.
        const string Key = "SocialGuild_AskCoin";
        DurationTimer.SetNextTimeDuration(Key, 30);
        Until("29h 59m 58s");

        AdvanceClock(DurationTimer.GetNextTimeDuration(Key) - DurationTimer.Now - TimeSpan.FromSeconds(1.5));
        Until("00h 00m 01s");
        Until(() =>
        {
            ExpectNo("00h 00m 00s");
            return Shows("ASK COINS");
        });
    }

    [Fact]
    public void A_failed_help_can_be_tried_again_and_a_given_one_is_counted_once()
    {
        Say(TeamMate("Bea"), "asked for coins", "donate_coin");
        Refuse(request => request.Collection == Collection.USER_MAIL);
        Tap("HELP");
        DismissError();
        Tap("HELP");
        Until("1/5");
        Wait(2);

        Assert.False(CanTap("HELP"));
        Assert.Single(Sandbox.Analytics.Named("teamchat_guild_help"));
        var me = Layer._myTeamView._listViewInfoMembers.ListUIItems.OfType<ItemMember>().Single(row => row.Data!.isYou);
        Assert.Equal("1", me._helps.Value);
    }

    [Fact]
    public void Helping_the_older_of_two_requests_and_another_mates_counts_each_where_it_was_tapped()
    {
        var (bea, cid) = (TeamMate("Bea"), TeamMate("Cid"));
        var (older, newer) = (Say(bea, "asked for coins", "donate_coin"), Say(bea, "asked for coins", "donate_coin"));
        var other = Say(cid, "asked for coins", "donate_coin");
        var me = SocialAccountData.UserID;

        // The backend counts a gift on the asker's newest open request, until the rewrite names the one that was tapped.
        Help(older);
        Assert.Equal((me, ""), (Donors(bea, older), Donors(bea, newer)));
        Help(other);
        Help(newer);
        Assert.All([older, newer, other], request => Assert.Equal(me, Donors(bea, request)));
        Assert.Equal(3, Sandbox.Analytics.Named("teamchat_guild_help").Count());
    }

    [Fact]
    public void A_gift_survives_a_failed_claim_and_pays_once_however_often_it_is_tapped()
    {
        var bea = TeamMate("Bea");
        Play("tap \"ASK COINS\"\nwait 1");
        SendCoins(bea);
        Refuse(request => request.Collection == Collection.USER_MAIL);
        Play("key Escape\ntap GIFTS\nuntil \"Bea send you\"\ntap CLAIM");
        DismissError();

        Sandbox.Cloud.Replies.Delay = 2;
        Play("tap CLAIM\ntap CLAIM\nuntil REQUEST\nwait 5");
        ExpectNo("Error!Please Try Again!");
        Assert.Equal(410, GameData.GetGem());
        Expect("410");
    }

    private void Help(string request)
    {
        var rows = Layer._chatTeamView.ChatList.ListUIItems.OfType<ItemDonate>();
        Tap(rows.Single(row => row.Data!.ChatMessageAdvance.id == request)._button);
        Wait(2);
    }

    private string Donors(BackendClient reader, string request) =>
        string.Join(' ', (IEnumerable<object?>)Await(reader.GetAsync(Collection.USER_CHAT, request))!.Fields["idMemberDonate"]!);

    private void SendCoins(BackendClient donor) => Await(donor.AddAsync(Collection.USER_MAIL, new()
    {
        ["uid"] = SocialAccountData.UserID,
        ["sender"] = donor.Account!.Uid,
        ["name"] = "Bea",
        ["GiftMails"] = new List<object?> { new Dictionary<string, object?> { ["nameGift"] = "coin", ["countGift"] = 10L } },
    }));
}
