/*
 * Exercises the auction that follows a mediation price: partners are asked to beat it, AdMob last,
 * and the best answer decides which ad is shown. A typical test sets the bids with Prices, starts
 * the game with PostBid settings through Launch, and reads the floors from the request logs, the
 * analytics events, or the network name that Watch returns. Prices comes before the launch whose
 * auction is to see them. Floors in the request logs are per thousand impressions, while
 * PostBidManager takes prices per single impression.
 */
using PvkSDK.PostBidSDK;
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Ads;

public sealed class AuctionTests : AdTest
{
    private const string Raised = AllPartners + """, "multiply_value": 1.5, "add_value": 0.25 """;

    private IEnumerable<double> AdmobFloors => RequestsTo(Ads.AdMob, AdFormat.Interstitial).Select(request => request.FloorCpm);

    // Prices are per thousand impressions. The mediation's 2 becomes a floor of 2 x 1.5 + 0.25.
    [Theory]
    [InlineData(2.0, 3.0, 3.25, 3.0, 3.25, "mediation", "sample-mediation")]
    [InlineData(2.0, 4.0, 3.5, 3.9, 4, "pb_bm_pdb", "sample-exchange")]
    [InlineData(2.0, 4.0, 5.0, null, 5, "pb_knx_prebid", "sample-prebid")]
    [InlineData(2.0, 4.0, 5.0, 5.0, 5, "pb_knx_prebid", "sample-floor-network")]
    [InlineData(2.0, null, null, 3.25, 3.25, "mediation", "sample-floor-network")]
    [InlineData(null, 0.3, null, null, 0.3, "pb_bm_pdb", "sample-exchange")]
    [InlineData(null, null, null, 0.1, 0, "mediation", "sample-floor-network")]
    public void Each_bidder_has_to_beat_the_one_before(
        double? mediation, double? exchange, double? prebid, double? admob, double admobFloor, string floorFrom, string winner)
    {
        // Second row: the floor is 3.25, the exchange's 4 beats it and prebid's 3.5 does not beat
        // 4, so AdMob is asked at 4 and loses with 3.9. In the fourth row AdMob wins with exactly
        // its floor of 5, so matching it is enough.
        Prices(mediation, exchange, prebid, admob);
        Launch(PostBid(Raised));

        // A missing mediation price counts as 0 here, which still gives the exchange a floor of
        // 0.25; AdMob's floor in the last row is 0 all the same.
        Assert.Equal((mediation ?? 0) * 1.5 + 0.25, RequestsTo(Ads.BidMachine, AdFormat.Interstitial)[0].FloorCpm, precision: 6);
        Assert.Equal(admobFloor, AdmobFloors.First());
        Assert.Equal(floorFrom, Events("postbid_send", "pb_admob_DF").First()["bid_from_partner"]);
        Assert.Equal(exchange >= 3.25 || (mediation is null && exchange > 0) ? "success" : "fail",
            Events("postbid_response", "pb_bm_pdb").First()["result"]);
        Assert.Equal(winner, Watch(AdFormat.Interstitial));
    }

    /// <summary>
    /// Revenue is the price of one impression: a bid of 4 per thousand is reported as 0.004. The
    /// mediation's 0.002 goes along in postbid_value in each row, also where the mediation itself
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "ironSource", 0.002, 2, "")]
    [InlineData(4.0, null, null, "pb_bm_pdb", 0.004, 13, "ad_revenue_addition_2 ad_start postbid_shown ad_end")]
    [InlineData(null, 5.0, null, "pb_knx_prebid", 0.005, 13, "ad_revenue_addition_2 ad_start ad_end")]
    [InlineData(null, null, 6.0, "pb_admob_DF", 0.006, 1, "ad_revenue_addition_2 postbid_shown")]
    public void A_shown_ad_reports_its_revenue_beside_the_mediation_price(
        double? exchange, double? prebid, double? admob, string source, double value, int mediationNetwork, string furtherEvents)
    {
        Prices(2, exchange, prebid, admob);
        Launch(PostBid());
        // The launch sends events too; without this the checks below could pick them up.
        Sandbox.Analytics.Events.Clear();
        Watch(AdFormat.Rewarded);

        var revenue = Assert.Single(Sent("ad_revenue_sdk")).Parameters;
        Assert.Equal((source, "rewarded_video", "Somewhere"), (revenue["mediation_type"], revenue["ad_format"], revenue["location"]));
        Assert.Equal(value, (double)revenue["value"], precision: 8);
        Assert.Equal(("sample-mediation", 0.002), (revenue["postbid_ad_network"], revenue["postbid_value"]));
        Assert.Equal(source, Assert.Single(Sent("ad_impression")).Parameters["ad_platform"]);
        Assert.Equal($"{mediationNetwork}", Assert.Single(Sent(SampleAnalytics.AdRevenueEvent)).Parameters["mediation_network"]);
        var further = Sandbox.Analytics.Events.Select(sent => sent.Name)
            .Where(name => name is "ad_revenue_addition_2" or "ad_start" or "ad_end" or "postbid_shown");
        Assert.Equal(furtherEvents, string.Join(' ', further));
    }

    [Fact]
    public void A_cheap_partner_ad_is_shown_after_the_dear_mediation_ad_has_run_out()
    {
        Prices(20, exchange: 5);
        Launch(PostBid());
        // The exchange's 5 lost to 20 at launch. From here the mediation has nothing to load
        // again, so the second Watch has to turn to the exchange.
        Prices(null, exchange: 5);

        Assert.Equal("sample-mediation", Watch(AdFormat.Rewarded));
        Assert.Equal("sample-exchange", Watch(AdFormat.Rewarded));
    }

    [Fact]
    public void A_swapped_mediation_ad_is_shown_although_a_partner_outbid_the_old_one()
    {
        Prices(2, exchange: 5);
        Launch(PostBid());
        // At 5 against 2 the exchange would be shown; the expected mediation ad proves that the
        // result reached against the old ad is not applied to the new one.
        Ads.Mediation.ChangeAdInfo(AdFormat.Interstitial);
        Step(2);

        Assert.Equal("sample-mediation", Watch(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(5.0, null)]
    [InlineData(null, 5.0)]
    public void An_auction_during_a_partner_ad_does_not_take_the_ad_away(double? exchange, double? admob)
    {
        Prices(2, exchange, admob: admob);
        Launch(PostBid());
        Show(AdFormat.Rewarded);
        Wait(1);
        // Asks for a new auction while the ad is still on screen; the single true in Answers then
        // means that the ad ended well and answered once.
        PostBidManager.I!.RequestRewardedAds(0);
        WatchAd();

        Assert.Equal([true], Answers);
    }

    [Fact]
    public void A_silent_partner_holds_the_last_step_and_a_tie_goes_to_the_earlier_answer()
    {
        Prices(2, exchange: 4, prebid: 4);
        Launch(PostBid());
        Ads.AdMob.Requests.Clear();
        Ads.BidMachine.Replies.IsSilent = true;
        PostBidManager.I!.RequestInterstitialAds(0.002);
        Wait(5);
        Assert.Empty(AdmobFloors);

        Ads.BidMachine.Replies.IsSilent = false;
        Wait(1);
        Assert.Equal([4], AdmobFloors);
        // Both bid 4, but prebid answered while the exchange was silent, and an equal bid does not
        // displace the one in the lead.
        Assert.Equal("sample-prebid", Watch(AdFormat.Interstitial));
    }

    [Fact]
    public void The_displaced_price_stays_the_floor_when_the_settings_say_so()
    {
        Prices(10, exchange: 11);
        Launch(PostBid(others: """ "additional_settings": { "keep_last_win_bid": true } """));
        // The second auction starts from a mediation price of 2, yet its floor is expected to be
        // the 10 that the exchange's 11 displaced in the first.
        Prices(2, exchange: 11);
        Watch(AdFormat.Interstitial);

        Assert.Equal([10, 10], RequestsTo(Ads.BidMachine, AdFormat.Interstitial).Select(request => request.FloorCpm));
    }

    [Fact]
    public void A_partner_that_has_not_started_turns_requests_down_at_once_instead_of_holding_the_auction()
    {
        Launch(PostBid());
        var unstarted = PostBidManager.I!.Node.Add<KnorexPrebid>();
        var answers = new List<double>();
        unstarted.bidInterReturnedCallback = partner => answers.Add(partner.GetCurrentInterPrice());
        unstarted.bidBanReturnedCallback = partner => answers.Add(partner.GetCurrentBanPrice());

        unstarted.RequestInterstitialAds(0.002, modifyBid: true, "mediation");
        unstarted.RequestBannerAds(null, 0.002, modifyBid: true, "mediation");

        // No frame passes after the requests, so both callbacks must have run inside the calls.
        Assert.Equal([PostBidPartner.NoBid, PostBidPartner.NoBid], answers);
    }

    [Fact]
    public void Admob_floors_are_whole_cents_and_one_below_a_cent_asks_nothing()
    {
        Prices(null);
        Launch(PostBid());
        Ads.Mediation.Replies.IsSilent = true;
        Ads.AdMob.Requests.Clear();
        // Times a thousand and rounded to cents, a half going to the even cent: 0.025 becomes 0.02
        // and 0.035 becomes 0.04. 0.004 rounds to nothing, and 1e40 leaves no request either.
        foreach (var price in new[] { 0.0025, 0.000025, 0.000035, 0.000004, 1e40 })
        {
            PostBidManager.I!.admobDynamicFloor.RequestInterstitialAds(price, modifyBid: false, "mediation");
            Step(2);
        }

        Assert.Equal([2.5, 0.02, 0.04], AdmobFloors);
    }

    [Fact]
    public void Admob_rotates_its_ids_and_the_next_launch_goes_on_from_there()
    {
        var settings = PostBid(AllPartners + """, "rotate_step": 2""");
        Prices(2, admob: 5);
        Launch(settings);
        Watch(AdFormat.Interstitial);
        Watch(AdFormat.Interstitial);
        // Launch and the two Watch calls make three requests. With a step of 2 the first id serves
        // two of them and the second id one, so it has a turn left for the next launch.
        Assert.Equal("112", string.Concat(RequestsTo(Ads.AdMob, AdFormat.Interstitial).Select(request => request.AdUnitId[^1])));

        Relaunch(() =>
        {
            Launch(settings);
            Assert.EndsWith("2", RequestsTo(Ads.AdMob, AdFormat.Interstitial)[0].AdUnitId);
        });
    }

    [Fact]
    public void Test_mode_drops_the_floor_fakes_the_bids_and_uses_the_test_server()
    {
        Prices(20, exchange: 100, prebid: 0.01);
        Launch(PostBid(others: """ "partners_test_mode": ["Admob", "BidMachine", "Knorex"] """));
        var partners = PostBidManager.I!.partners;

        // The mediation's 20 is 0.02 per impression; the fake bids lie 2 to 5 per cent and 20 per
        // cent above it, whatever the 100 and 0.01 set above.
        Assert.InRange(partners[0].GetCurrentInterPrice(), 0.0204, 0.021);
        Assert.Equal(0.024, partners[1].GetCurrentInterPrice(), precision: 6);
        Assert.Equal([0], AdmobFloors);
        Assert.Contains("staging", Ads.Knorex.ServerHost);
        Assert.Null(Ads.Knorex.AbTestFlag);
    }

    [Fact]
    public void Settings_that_are_damaged_or_incomplete_ask_nobody_and_a_damaged_text_keeps_the_good_ones()
    {
        Launch("{ not json");
        var manager = PostBidManager.I!;
        // Valid JSON that must still ask nobody: the first has no use_partners for rewarded ads,
        // the second spells the partner admob where working settings say Admob.
        string[] texts =
        [
            """{ "inter": null, "rv": { "enable": true, "partners": ["Admob", "Knorex"] } }""",
            PostBid(""" "enable": true, "use_partners": true, "partners": ["admob"] """),
        ];
        foreach (var text in texts)
        {
            Apply(text);
            manager.RequestInterstitialAds(0.002);
            manager.RequestRewardedAds(0.002);
        }
        Assert.Empty(Ads.AdMob.Requests.Concat(Ads.BidMachine.Requests).Concat(Ads.Knorex.Requests));
        Assert.True(AdsManager.I.IsRewardAvailable());

        // The text null parses but holds no settings, so those applied last stay, with banners
        // still enabled.
        Apply("null");
        Assert.True(manager.RemoteConfig.IsEnabled(AdType.Banner));
        manager.partners = [];
        Assert.False(manager.RequestBannerAds(_ => Assert.Fail("Nobody was asked."), 0.002));

        void Apply(string text)
        {
            PvkSDK.PostBidSDK.Listener.PostBidListener.RemoteConfig.GetStringValue = (_, _) => text;
            manager.RemoteConfig.FetchData();
        }
    }

    [Fact]
    public void The_shipped_settings_ask_all_three_partners()
    {
        Play("home\nwait 1");

        Assert.All<SampleAdNetwork>(
            [Ads.AdMob, Ads.BidMachine, Ads.Knorex], network => Assert.NotEmpty(RequestsTo(network, AdFormat.Rewarded)));
    }

    /// <summary>
    /// Keeps the interstitial events of one partner; an event of this name without a partner entry
    /// would throw instead of being passed over.
    /// </summary>
    private IEnumerable<IReadOnlyDictionary<string, object>> Events(string name, string partner) =>
        Sent(name).Select(sent => sent.Parameters).Where(sent => sent["partner"].Equals(partner) && sent["format"] is "int");
}
