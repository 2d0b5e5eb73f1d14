/*
 * Checks when a banner is on screen, in the automatic and in the manual refresh mode. The local
 * Launch serves BannerManualEnable and then runs the shared one, so prices for the first round are
 * set before it. Visible names the networks whose banner shows, and Loads counts banner requests
 * to the mediation, which the tests use to tell one refresh from the next.
 */
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Ads;

public sealed class BannerTests : AdTest
{
    private IEnumerable<string> Visible => Ads.VisibleBanners.Select(banner => banner.Network.Name);

    private int Loads => RequestsTo(Ads.Mediation, AdFormat.Banner).Count;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_hides_comes_back_and_keeps_refreshing(bool manual)
    {
        Launch(manual);
        Until(() => Visible.Any());

        AdsManager.I.HideBanner();
        Step(2);
        Assert.Empty(Visible);
        AdsManager.I.ShowBanner();
        Step(2);
        Assert.Equal(["sample-mediation"], Visible);

        // The second load is due within 16 seconds in manual mode and within 25 otherwise; a
        // single banner must still show after it.
        Until(() => Loads == 2, manual ? 16 : 25);
        Wait(1);
        Assert.Equal(["sample-mediation"], Visible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_banner_is_back_the_moment_a_long_visit_to_the_shop_ends(bool manual)
    {
        Launch(manual);
        Until(() => Visible.Any());

        Tap("Home/SHOP");
        // Long enough for the reloads to fall while the banner is hidden.
        Wait(40);
        Assert.Empty(Visible);
        Tap("Close");
        // Two steps leave no time for a fresh load, so the banner must return from what is already
        // there.
        Step(2);
        Assert.Equal(["sample-mediation"], Visible);

        var loads = Loads;
        Until(() => Loads > loads, 25);
    }

    [Theory]
    [InlineData(false, 1.0, null)]
    [InlineData(true, 1.0, null)]
    [InlineData(true, 1.0, 2.0)]
    [InlineData(true, null, 2.0)]
    public void A_load_under_way_shows_nothing_once_the_banner_is_hidden(bool manual, double? mediation, double? exchange)
    {
        Prices(mediation, exchange);
        Launch(manual, PostBid());
        Until(() => Visible.Any());
        // The delay keeps the second load open while the banner is hidden. Its answer falls inside
        // the five seconds waited below and must not bring the banner up.
        Ads.Mediation.Replies.Delay = 1;
        Until(() => Loads == 2, 25);

        AdsManager.I.HideBanner();
        Wait(5);
        Assert.Empty(Visible);
        AdsManager.I.ShowBanner();
        Step(2);
        Assert.NotEmpty(Visible);
    }

    [Theory]
    [InlineData(false, 1.0, null)]
    [InlineData(true, 1.0, null)]
    [InlineData(true, 1.0, 2.0)]
    [InlineData(true, null, 2.0)]
    public void A_load_under_way_shows_nothing_once_ads_are_removed(bool manual, double? mediation, double? exchange)
    {
        Prices(mediation, exchange);
        Launch(manual, PostBid());
        Until(() => Visible.Any());
        Ads.Mediation.Replies.Delay = 1;
        Until(() => Loads == 2);
        var shown = Ads.Shown.Count;

        AdsManager.I.PurchaseRemoveAds();
        Wait(40);

        Assert.Empty(Visible);
        // Over 40 seconds neither number may move: the load under way shows nothing, and no third
        // one is made.
        Assert.Equal((shown, 2), (Ads.Shown.Count, Loads));
    }

    /// <summary>
    /// The prices belong to mediation, exchange, prebid and floor network in that order. With 1, 2,
    /// 3 and 2.5 the prebid banner wins, a last price of 3.5 beats it, and 0.1 is enough when the
    /// others have no fill.
    /// </summary>
    [Theory]
    [InlineData(1.0, null, null, null, "sample-mediation")]
    [InlineData(1.0, 2.0, 1.5, null, "sample-exchange")]
    [InlineData(1.0, 2.0, 3.0, 2.5, "sample-prebid")]
    [InlineData(1.0, 2.0, 3.0, 3.5, "sample-floor-network")]
    [InlineData(null, null, 0.1, null, "sample-prebid")]
    public void The_best_paying_banner_alone_shows_round_after_round(
        double? mediation, double? exchange, double? prebid, double? admob, string winner)
    {
        Prices(mediation, exchange, prebid, admob);
        Launch(manual: true, PostBid());
        Assert.Equal([winner], Visible);

        // The arguments left out are null, so in the next round the mediation is the only bidder.
        // Sixteen seconds are enough to reach that round.
        Prices(5);
        Wait(16);
        Assert.Equal(["sample-mediation"], Visible);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, """ "partners_test_mode": ["Knorex"] """)]
    public void A_partner_without_a_usable_answer_does_not_hold_the_banner(bool creativeFails, string settings)
    {
        // When creatives fail, the exchange wins with 2 but cannot draw its banner, so the
        // mediation's 1 must take its place.
        Prices(1, creativeFails ? 2 : null, prebid: 0.5);
        Ads.BidMachine.CreativesFail = creativeFails;
        Launch(manual: true, PostBid(others: settings));

        Assert.Equal(["sample-mediation"], Visible);
    }

    /// <summary>
    /// The last value is the gap in seconds between the unanswered second load and the third.
    /// Silence starts only once the first banner is visible, so loads[1] is the request that gets
    /// no reply.
    /// </summary>
    [Theory]
    [InlineData(false, 48)]
    [InlineData(true, 30)]
    public void A_load_that_never_answers_is_given_up_and_made_again(bool manual, double after)
    {
        Launch(manual);
        Until(() => Visible.Any());
        Ads.Mediation.Replies.IsSilent = true;
        Until(() => Loads == 3, 90);

        var loads = RequestsTo(Ads.Mediation, AdFormat.Banner);
        Assert.Equal(after, loads[2].RealTime - loads[1].RealTime, tolerance: 0.5);
    }

    private void Launch(bool manual, string postBid = "")
    {
        Sandbox.RemoteConfig.Serve("BannerManualEnable", $"{manual}");
        Launch(postBid);
    }
}
