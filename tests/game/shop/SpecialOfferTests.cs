/*
 * Covers the special offer with its two variants, Beginner Bundle and No Ads Bundle, and what
 * removing ads changes elsewhere. The offer's timer and its once-a-day opening are driven by
 * advancing the clock, and Relaunch shows what survives a restart. Purchases are confirmed at once
 * or late through ShopTest's helpers, and the interstitial tests watch the callback that its
 * caller is waiting on.
 */
using ZEdidaruvo.Ads;

namespace Marrowfen.Game.Tests.Shop;

public sealed class SpecialOfferTests : ShopTest
{
    [Fact]
    public void The_offer_runs_out_after_48_hours_and_the_next_launch_brings_the_other_variant()
    {
        Home();
        AdvanceClock(TimeSpan.FromHours(47));
        Relaunch(() =>
        {
            Open("SpecialOffer");
            Expect("Beginner Bundle");
            // The timer reads hours and minutes: 48 less 47 hours leaves just under one. It runs
            // on across the restart, and the next variant starts again from 48.
            Expect("00:59:");
            Home();
            AdvanceClock(TimeSpan.FromHours(1));
            Until(() => !CanTap("SpecialOffer"));
            Relaunch(() =>
            {
                Open("SpecialOffer");
                Expect("No Ads Bundle");
                Expect("47:59:");
            });
        });
    }

    [Fact]
    public void The_offer_opens_by_itself_once_a_day()
    {
        GameData.SetCurrentLevel(1);
        Home();
        Assert.True(Prefs.Has("AutoShowSpecialOffer"));
        HomeScreen.ShowPopups();
        Assert.Null(StateManager.I.TopPopup);

        AdvanceClock(TimeSpan.FromDays(1));
        HomeScreen.ShowPopups();
        Until("SPECIAL OFFER");
    }

    [Theory]
    [InlineData("SpecialOffer", 0)]
    [InlineData("SHOP", 2)]
    public void Buying_both_variants_ends_the_offer_and_only_the_shop_restarts_its_cycle(string screen, int cycle)
    {
        Open(screen);
        Buy("Beginner");
        Open(screen);
        Buy("RemoveAds");
        // Beginner brings 200 coins and 5 of each booster, RemoveAds another 200 coins and no
        // boosters.
        Assert.Equal(Goods.Bundle(400, 5), Owned);
        // Two purchases in the shop leave the count at 2, the same two in the offer's popup leave
        // it at 0.
        Assert.Equal(cycle, Prefs.GetInt("refreshTime"));

        Home();
        Assert.False(CanTap("SpecialOffer") || CanTap("Home/RemoveAds"));
        Open("SHOP");
        Expect("Super");
        Tap("MORE OFFERS");
        Assert.False(CoinShop.NoAd.Node.Active);
    }

    [Fact]
    public void A_late_confirmation_leaves_another_popup_open()
    {
        Open("SpecialOffer");
        BuyWithoutAnswer("Beginner");
        Open("Settings");
        ConfirmLate();

        Assert.Equal(Goods.Bundle(200, 5), Owned);
        Assert.IsType<StateSetting>(StateManager.I.TopPopup);
    }

    [Fact]
    public void Removing_ads_takes_banners_and_interstitials_for_good_and_keeps_rewarded_videos()
    {
        Home();
        AdsManager.I.ShowBanner();
        Until(() => Sandbox.Ads.VisibleBanners.Count > 0);
        Open("RemoveAds");
        Until(() => Sandbox.Ads.VisibleBanners.Count == 0);
        Relaunch(() =>
        {
            Open("SHOP");
            Until(() => CoinShop.VideoReward.Interactable);
            Tap("VideoCoins");
            WatchAd();
            Home();
            bool? shown = null;
            AdsManager.I.ShowInterstitial(result => shown = result, "WinHome", showLoading: false, showStateNoAds: true);

            // A null would fail here too, so the callback must have answered already, and with
            // false.
            Assert.False(shown);
            Assert.Empty(Sandbox.Ads.VisibleBanners);
            Assert.Equal(new Goods(10), Owned);
        });
    }

    [Fact]
    public void The_offer_that_stands_in_for_an_interstitial_answers_its_caller_once()
    {
        Play("remote HandleNoInternet true\nads no-fill\nhome\nnet off");
        List<bool> answers = [];
        AdsManager.I.ShowInterstitial(answers.Add, "WinHome", showLoading: false, showStateNoAds: true);
        Until("REMOVE ADS");
        Buy("RemoveAds");
        // Offline the purchase fails, and the caller must go on waiting. Only the confirmed second
        // try answers, once, with false because no interstitial was shown.
        Assert.Empty(answers);

        Play("net on");
        BuyWithoutAnswer("RemoveAds");
        ConfirmLate();
        Assert.Equal([false], answers);
        Assert.True(AdsManager.I.IsAdsRemoved());
        Assert.Null(StateManager.I.TopPopup);
    }
}
