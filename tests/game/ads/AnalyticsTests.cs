/*
 * Checks what the game reports to analytics, AppsFlyer, the native plug-in and the support desk,
 * and what it must keep out of the log. The tests read the events recorded by the sandbox. Half a
 * second of waiting gets them past start-up; only the support test launches through to the home
 * screen.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;
using ZEdidaruvo.HelpShift;

namespace Marrowfen.Game.Tests.Ads;

public sealed class AnalyticsTests : AdTest
{
    [Fact]
    public void Events_are_lost_until_Firebase_is_ready_and_then_carry_the_ids()
    {
        // While Firebase is silent, events are dropped and not queued: "early" is missing from the
        // list below, and "login" comes first once the service answers.
        Sandbox.CloudApp.Replies.IsSilent = true;
        Wait(0.5f);
        TrackingManager.I.TrackEvent("early");
        Sandbox.CloudApp.Replies.IsSilent = false;
        Wait(0.5f);
        TrackingManager.I.TrackEvent("late", new() { ["count"] = 3, ["share"] = 0.5f, ["flag"] = true });

        Assert.Equal(["login", "late"], Sandbox.Analytics.Events.Select(sent => sent.Name));
        // Values arrive converted: the int 3 as a long, 0.5f as a double and true as the text
        // "True". The analytics id and the stored address follow the event's own parameters.
        Assert.Equal([3L, 0.5, "True", Sandbox.Analytics.Id!, Prefs.GetString("current_ip")], Sent("late")[0].Parameters.Values);
        Assert.Equal(Device.Id, Sandbox.Analytics.UserId);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains(AdAccounts.Current.AppsFlyer.DevKey)
            || entry.Message.Contains(AdAccounts.Current.IpLookup.ApiKey)
            || entry.Message.Contains(AdAccounts.Current.Mediation.Android.AppId));
    }

    [Fact]
    public void Offline_the_address_of_an_earlier_launch_serves_but_the_country_is_unknown()
    {
        Prefs.SetString("current_ip", "203.0.113.9");
        Device.IsOnline = false;
        Wait(0.5f);

        Assert.Equal(("203.0.113.9", ""), (IPDetector.Instance.GetIPAddress(), IPDetector.Instance.GetCountryCode()));
    }

    /// <summary>
    /// Each case gives the counts before the view. The view is added first: 4 + 0 becomes 5 and
    /// sends ad_view_5, and 9 + 5 becomes 15 with a tenth interstitial. A total of 40 is no
    /// milestone, and a banner sends none although the total stands at 5.
    /// </summary>
    [Fact]
    public void Ad_views_send_their_milestones()
    {
        (int Interstitials, int Rewarded, AdsType View, string Expected)[] cases =
        [
            (4, 0, AdsType.Interstitial, "ADS_INTERSTITIAL_SHOW af_ad_view ad_view_5"),
            (9, 5, AdsType.Interstitial, "ADS_INTERSTITIAL_SHOW af_ad_view ad_view_15 ad_views_15 ad_views_inters_10"),
            (10, 24, AdsType.RewardedVideo, "ADS_REWARD_SHOW af_ad_view ad_view_35 ad_views_35"),
            (39, 0, AdsType.Interstitial, "ADS_INTERSTITIAL_SHOW af_ad_view"),
            (5, 0, AdsType.Banner, "ADS_BANNER_SHOW af_ad_view"),
        ];
        Wait(0.5f);
        foreach (var (interstitials, rewarded, view, expected) in cases)
        {
            Play($"pref InterAdView {interstitials}\npref RewardAdView {rewarded}");
            Sandbox.Analytics.Events.Clear();
            TrackingManager.I.TrackAdsShow(view);
            Assert.Equal(expected, string.Join(' ', Sandbox.Analytics.Events.Select(sent => sent.Name)));
        }
    }

    [Fact]
    public void A_purchase_reaches_AppsFlyer_once_and_its_receipt_stays_out_of_the_log()
    {
        Wait(0.5f);
        TrackingManager.ShouldTrackIAP = true;
        // The same purchase is tracked twice, yet one af_purchase may come out, with 0.999999
        // reported as 1.
        TrackingManager.I.TrackIAPAppsflyer("EUR", 0.999999m);
        TrackingManager.I.TrackIAPAppsflyer("EUR", 0.999999m);
        TrackingManager.I.TrackIAPPurchase("pack", "secret-receipt", validated: true, "Shop");

        Assert.Equal("appsflyer af_purchase af_currency=EUR af_revenue=1 af_quantity=1", $"{Assert.Single(Sent("af_purchase"))}");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("secret-receipt"));
    }

    [Fact]
    public void The_native_plug_in_can_ask_for_public_static_fields()
    {
        Wait(0.5f);
        // Requests of the form type|field get an answer, with an empty value if nothing can be
        // read. The last two have another shape and get none.
        foreach (var request in new[] { "GameEventLog|sessionFlag", "GameEventLog|sessions", "Nobody|field", "no bar", "a|b|c" })
            Sandbox.NativePlugins.Ask(request);

        Assert.Equal(["sessionFlag|True", "sessions|", "field|"], Sandbox.NativePlugins.Received);
    }

    [Fact]
    public void Support_logs_in_once_and_coming_back_from_it_shows_no_ad()
    {
        // A level at which interstitials are already allowed, so their absence after each visit
        // means something.
        Prefs.SetInt("level", 5);
        Launch();
        for (var visit = 0; visit < 2; visit++)
        {
            HelpShiftManager.I.ShowFAQs("player-1", "", "");
            Until("How do I play?");
            PressKey(Key.Back);
            Wait(2);
        }
        // A manager that was only constructed must neither open the questions nor add a login.
        new HelpShiftManager().ShowFAQs("nobody", "", "");
        Step(2);

        ExpectNo("How do I play?");
        Assert.Equal(new Dictionary<string, string> { ["userId"] = "player-1" }, Assert.Single(Sandbox.Support.Logins));
        Assert.DoesNotContain(Ads.Shown, ad => ad.Format != AdFormat.Banner);
    }
}
