/*
 * Covers play without a connection: the recurring notice, the house banners that fill in for ads,
 * and the pause between remove-ads popups. StartOffline sets the remote switch and cuts the
 * connection before home is reached, so the controller meets both from the start.
 */
namespace Marrowfen.Game.Tests;

public sealed class OfflineTests : GameTest
{
    private const string Notice = "No internet connection";

    private static NoInternetController Offline => NoInternetController.I;

    /// <summary>
    /// SingleOrDefault throws if two banners are active together, so each read also checks that at
    /// most one is showing.
    /// </summary>
    private static Element? HouseBanner => Offline.Banners.SingleOrDefault(banner => banner.Node.ActiveInScene);

    [Fact]
    public void The_notice_comes_and_goes_and_house_banners_take_turns_until_a_real_one_loads()
    {
        StartOffline(handled: true);
        Until(Notice);
        Assert.True(CanTap("Settings"));
        Wait(6);
        ExpectNo(Notice);
        Until(Notice);

        // The query is lazy and runs once, in the assertion below. It asks for as many banners as
        // exist, and an equal distinct count means that none repeated before all had a turn.
        var seen = Offline.Banners.Select(_ =>
        {
            Offline.ShowNoInternetBanner();
            return HouseBanner;
        });
        Assert.Equal(Offline.Banners.Length, seen.OfType<Element>().Distinct().Count());

        NoInternetController.OnBannerLoaded();
        Offline.ShowNoInternetBanner();
        Assert.Null(HouseBanner);
    }

    /// <summary>
    /// The first row turns the switch off, the second leaves it on but removes ads. Either hides
    /// notice and house banner, yet the banner background goes only with the ads.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Nothing_shows_when_the_remote_switch_is_off_or_ads_are_removed(bool handled, bool adsRemoved)
    {
        if (adsRemoved)
            GameData.OnRemoveAds();
        StartOffline(handled);

        Assert.False(TryUntil(() => Shows(Notice), seconds: 5));
        Assert.Null(HouseBanner);
        Assert.Equal(!adsRemoved, Offline.BannerBackground.Node.Active);
    }

    [Fact]
    public void The_remove_ads_popup_keeps_a_quarter_of_an_hour_between_showings()
    {
        Assert.True(NoInternetController.CanShowStateNoAds());
        NoInternetController.OnShowStateRemoveAds();
        // Just under and then at 15 minutes: 14.9 is refused, 14.9 + 0.1 is allowed.
        AdvanceClock(TimeSpan.FromMinutes(14.9));
        Assert.False(NoInternetController.CanShowStateNoAds());
        AdvanceClock(TimeSpan.FromMinutes(0.1));
        Assert.True(NoInternetController.CanShowStateNoAds());
    }

    private void StartOffline(bool handled)
    {
        // With no fetch to change it, the built-in default is this launch's value.
        FirebaseRemoteConfigMgr.handleNoInternet = handled;
        Device.IsOnline = false;
        Home();
    }
}
