/*
 * Checks rewarded and interstitial ads from the request to the callback: which network shows, how
 * the game stops, when a reward counts and when no ad may open. Prices set before Launch decide
 * the first auction, and PostBid lets the partners take part in it. Show or Watch then opens an
 * ad, and Answers collects what the callbacks were told, so a list with one entry also proves that
 * the outcome came once.
 */
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Ads;

public sealed class FullScreenAdTests : AdTest
{
    /// <summary>
    /// Gives 20 rows: four networks, each with three endings for rewarded ads and two for
    /// interstitials, which get no Skip.
    /// </summary>
    public static TheoryData<string, AdFormat, AdsMode> EveryNetworkAndEnding()
    {
        var rows = new TheoryData<string, AdFormat, AdsMode>();
        foreach (var network in new[] { "sample-mediation", "sample-exchange", "sample-prebid", "sample-floor-network" })
        {
            foreach (var mode in new[] { AdsMode.Ok, AdsMode.Skip, AdsMode.FailToShow })
            {
                rows.Add(network, AdFormat.Rewarded, mode);
                if (mode != AdsMode.Skip)
                    rows.Add(network, AdFormat.Interstitial, mode);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryNetworkAndEnding))]
    public void The_game_stands_still_under_an_ad_and_hears_its_outcome_once(string network, AdFormat format, AdsMode ending)
    {
        // The mediation asks 10 and only the network under test bids 20, so that one wins. For the
        // mediation's own rows the partners have no fill.
        double? Bid(SampleAdNetwork bidder) => bidder.Name == network ? 20 : null;
        Prices(10, Bid(Ads.BidMachine), Bid(Ads.Knorex), Bid(Ads.AdMob));
        Launch(PostBid());
        Ads.Mode = ending;

        Show(format);
        // Game time must still have this value 0.9 seconds into the ad. An ad that fails to show
        // never reaches the screen, so the block below is left out for it.
        var stoppedAt = Time.GameTime;
        if (ending != AdsMode.FailToShow)
        {
            Wait(0.9f);
            Assert.Equal(network, Ads.OnScreen?.Network.Name);
            Assert.Equal((stoppedAt, true), (Time.GameTime, Audio.IsPaused));
            Assert.Empty(Answers);
        }
        Wait(6);

        Assert.Equal([ending == AdsMode.Ok], Answers);
        Assert.Equal((1, false), (Time.Scale, Audio.IsPaused));
        var completed = Sent(format == AdFormat.Rewarded ? "ADS_REWARD_COMPLETE" : "ADS_INTERSTITIAL_COMPLETE");
        Assert.Equal(ending == AdsMode.Ok ? ["Somewhere"] : [], completed.Select(sent => sent.Parameters["location"]));
        // One load at launch and one after the ad. The mediation loads again whatever the ending
        // was and whoever won.
        Assert.Equal(2, RequestsTo(Ads.Mediation, format).Count);
    }

    public static TheoryData<string, float?, AdsMode> EveryNetworkAndRewardTime()
    {
        var rows = new TheoryData<string, float?, AdsMode>();
        foreach (var network in new[] { "sample-mediation", "sample-exchange", "sample-prebid", "sample-floor-network" })
        {
            rows.Add(network, null, AdsMode.Ok);
            rows.Add(network, 1, AdsMode.Ok);
            rows.Add(network, 3, AdsMode.Ok);
            rows.Add(network, null, AdsMode.Skip);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryNetworkAndRewardTime))]
    public void A_reward_counts_up_to_two_seconds_after_the_close(string network, float? lag, AdsMode ending)
    {
        double? Bid(SampleAdNetwork bidder) => bidder.Name == network ? 20 : null;
        Prices(10, Bid(Ads.BidMachine), Bid(Ads.Knorex), Bid(Ads.AdMob));
        Launch(PostBid());
        (Ads.RewardLag, Ads.Mode) = (lag, ending);
        // The limit is two seconds after the close: a lag of 1 pays, a lag of 3 comes too late,
        // and null means the reward is not late at all. A skipped ad does not pay.
        var rewarded = ending == AdsMode.Ok && lag is null or < 2;

        Show(AdFormat.Rewarded);
        Until(() => Ads.OnScreen is not null);
        Until(() => Ads.OnScreen is null);
        Wait(0.5f);
        Assert.Equal(network, Ads.Shown.Last().Network.Name);
        // Half a second after the close, a skipped ad and a late reward look the same, so LOADING
        // covers the wait for both. A reward that is already in needs no wait.
        Assert.Equal(lag is not null || ending == AdsMode.Skip, Shows("LOADING"));
        Wait(6);

        Assert.Equal([rewarded], Answers);
        Assert.False(Shows("LOADING"));
        Assert.Equal(rewarded ? ["Somewhere"] : [], Sent("ADS_REWARD_COMPLETE").Select(sent => sent.Parameters["location"]));
        // A paid video raises this number only when the mediation showed it; for a partner it
        // stays 0.
        Assert.Equal(rewarded && network == "sample-mediation" ? 1 : 0, AdsManager.I.GetRewardAdsViewNumber());
    }

    [Fact]
    public void An_ad_swallows_input_can_be_closed_early_and_is_not_followed_by_another()
    {
        Prefs.SetInt("level", 5);
        Launch();
        var clicks = 0;
        AdsManager.I.SetAdsRewardClickedCallback(() => clicks++);

        Show(AdFormat.Rewarded);
        // A click, the back key and a trip to the background must all leave the ad open. CloseAd
        // then ends it before the reward is earned, hence the answer false.
        Tap("LEARN MORE");
        PressKey(Key.Back);
        Background();
        Assert.NotNull(Ads.OnScreen);
        Assert.False(GameEventLog.sessionFlag);
        Tap("CloseAd");
        Wait(6);

        Assert.Equal([false], Answers);
        Assert.Equal(1, clicks);
        // Coming back to the app can open an interstitial of its own, which must not happen around
        // a video.
        Assert.Single(Ads.Shown, ad => ad.Format != AdFormat.Banner);
    }

    /// <summary>
    /// At 5 the mediation's 10 wins, at 20 the exchange does, so the rule is checked for both.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void A_return_to_the_app_during_the_notice_does_not_resume_the_game_under_the_ad(double exchangeCpm)
    {
        GameData.SetCurrentLevel(5);
        Prices(10, exchangeCpm);
        Launch(PostBid());
        StartLevel();

        AdController.I.ShowInter(Answers.Add, "Clear", showLoading: true, showStateNoAds: false);
        // The notice is still up at this point. The return asks for an interstitial too, which
        // makes two chances below, but one ad and one answer.
        Wait(0.3f);
        Background();
        Wait(2);
        Assert.Equal(2, Sent("ADS_INTERSTITIAL_CHANCE").Count);
        Assert.NotNull(Ads.OnScreen);
        // A return normally lets the game run again; here the scale must stay 0 until the ad is
        // over.
        Assert.Equal(0, Time.Scale);

        Wait(3);
        Assert.Equal([true], Answers);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void No_second_video_starts_while_the_first_may_still_pay()
    {
        Prices(10, prebid: 20);
        Launch(PostBid());
        Ads.RewardLag = 1.5f;

        Show(AdFormat.Rewarded);
        // By now the ad is closed, but its reward is 1.5 seconds late and still within the limit.
        // A second video is refused until that is settled.
        Wait(3.5f);
        Assert.Null(Ads.OnScreen);
        Assert.False(AdsManager.I.ShowRewardVideo(Answers.Add, "Again"));
        Wait(3);
        Assert.Equal([true], Answers);
        Assert.Equal("sample-prebid", Watch(AdFormat.Rewarded));
    }

    [Fact]
    public void Failed_loads_back_off_and_a_success_starts_the_count_again()
    {
        Ads.Mode = AdsMode.NoFill;
        Launch();
        Assert.False(AdsManager.I.ShowRewardVideo(Answers.Add, "Somewhere"));
        Assert.Equal(1, Time.Scale);
        // Seven requests span 2 + 4 + 8 + 16 + 32 + 64 = 126 seconds, inside the 200 allowed. The
        // eighth follows after another 64, inside the 70 below, which shows that the pause stops
        // growing.
        Until(() => RequestsTo(Ads.Mediation, AdFormat.Rewarded).Count == 7, 200);
        Step(3);
        Ads.Mode = AdsMode.Ok;
        Until(AdsManager.I.IsRewardAvailable, 70);
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Pauses());
        Assert.Empty(Answers);

        // The video already loaded can still be watched, but the load after it finds no fill. Its
        // retry comes after 2 seconds and not 64, because the success has reset the count.
        Ads.Mediation.Cpm[AdFormat.Rewarded] = null;
        Watch(AdFormat.Rewarded);
        Wait(3);
        Assert.Equal(2, Pauses().Last());

        // Pairs each request with the next one, so n requests give n - 1 pauses, rounded to whole
        // seconds.
        IEnumerable<double> Pauses() =>
            RequestsTo(Ads.Mediation, AdFormat.Rewarded) is var all
                ? all.Zip(all.Skip(1), (a, b) => Math.Round(b.RealTime - a.RealTime))
                : [];
    }

    [Fact]
    public void A_rewarded_button_is_grey_while_offline_and_pays_once_when_back()
    {
        Launch();
        var button = ButtonRewardedAd.On(Art.Skin.VideoButton("WATCH"));
        Scene.Add(Ui.Canvas("Test", 5000, button));
        button.SetAction(Answers.Add, "Old");
        // Replaces the action set before it: one answer, logged under "Button", shows that the old
        // one is gone.
        button.SetAction(Answers.Add, "Button");
        button.StartCheck();

        Device.IsOnline = false;
        Wait(1.1f);
        Assert.False(button.button.Interactable);
        Device.IsOnline = true;
        Wait(1.1f);
        Tap("WATCH");
        WatchAd();

        Assert.Equal([true], Answers);
        Assert.Equal("Button", Assert.Single(Sent("ADS_REWARD_COMPLETE")).Parameters["location"]);
    }

    [Fact]
    public void Interstitials_start_at_the_fourth_level_and_end_with_remove_ads()
    {
        Launch();
        void Ask() => AdController.I.ShowInter(Answers.Add, "Clear", showLoading: true, showStateNoAds: false);

        // Indices count from 0, so 2 is the third level and 3 the fourth. A refused request still
        // calls back, with false.
        GameData.SetCurrentLevel(2);
        Ask();
        GameData.SetCurrentLevel(3);
        Ask();
        WatchAd();
        AdsManager.I.PurchaseRemoveAds();
        Ask();

        Assert.Equal([false, true, false], Answers);
        // Only the request that was allowed counts as a chance and passes its location to the
        // plug-in.
        Assert.Single(Sent("ADS_INTERSTITIAL_CHANCE"));
        Assert.Equal(["LastLocationShowAds|Clear"], Sandbox.NativePlugins.Received);
        Assert.Equal("sample-mediation", Watch(AdFormat.Rewarded));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_the_remove_ads_offer_takes_the_place_of_an_interstitial_when_both_allow_it(bool remote, bool placement)
    {
        Play($"remote HandleNoInternet {remote}");
        Launch();
        Device.IsOnline = false;

        AdsManager.I.ShowInterstitial(Answers.Add, "WinHome", showLoading: true, showStateNoAds: placement);
        Wait(1);
        // The offer opens only when the remote setting and the placement both agree. The callback
        // then waits until the offer is closed; otherwise false arrives without it.
        if (remote && placement)
        {
            Assert.Empty(Answers);
            Expect("REMOVE ADS");
            Tap("Close");
            Wait(1);
        }
        Assert.Equal([false], Answers);
    }

    [Fact]
    public void The_save_record_restores_remove_ads_when_the_preference_is_lost()
    {
        Launch();
        AdsManager.I.PurchaseRemoveAds();
        // The purchase is also kept in the save record, and after this the relaunch has nothing
        // else to restore it from.
        Prefs.Delete("RemoveAds");

        Relaunch(() =>
        {
            Launch();
            Wait(20);
            Assert.True(GameData.IsRemoveAds());
            Assert.Null(Assert.Single(Ads.Mediation.Starts));
            Assert.Empty(RequestsTo(Ads.Mediation, AdFormat.Banner));

            // Unreadable data must not throw, and it counts as no purchase.
            AdsManager.I.SetData("{ damaged");
            Assert.False(AdsManager.I.IsRemoveAdForever());
        });
    }

    [Fact]
    public void A_service_that_failed_to_start_is_tried_again_from_home_only()
    {
        Device.IsOnline = false;
        Launch();
        Device.IsOnline = true;
        Wait(20);
        Assert.False(AdsManager.I.IsRewardAvailable());

        // Being online again was not enough for a video; this callback starts the service again.
        // It runs twice, and the total must still be two starts.
        for (var entry = 0; entry < 2; entry++)
        {
            AdsListener.AdSDK.OnSDKRetryInit!();
            Wait(1);
        }

        Assert.True(AdsManager.I.IsRewardAvailable());
        Assert.Equal(2, Ads.Mediation.Starts.Count);
    }

    [Fact]
    public void Amazon_bids_first_for_the_formats_switched_on_and_its_failure_stops_no_load()
    {
        // Rewarded video has a switch of its own and interstitials get none here, so no Amazon
        // request is expected for them. Banner bids find no fill, yet the banner must load and
        // refresh.
        Play("remote UseAPS true\nremote UseAPSRv true");
        Ads.Amazon.Cpm[AdFormat.Banner] = null;
        Launch();
        Wait(12);

        Assert.Equal([AdFormat.Rewarded, AdFormat.Banner, AdFormat.Banner], Ads.Amazon.Requests.Select(request => request.Format));
        Assert.Equal(AdFormat.Rewarded, Assert.Single(Ads.Mediation.NetworkData).Format);
        Assert.True(AdsManager.I.IsRewardAvailable());
        Assert.Single(Ads.VisibleBanners);
    }
}
