/*
 * Connects the post-bid SDK's static hooks to the game's services: remote settings, analytics,
 * main-thread queues and ad events. Install subscribes them group by group, and the SDK calls them
 * later, when it needs an answer or has something to report. Handlers written as lambdas look up
 * their target when called, so their answers follow the game's current state.
 */
using PvkSDK.PostBidSDK.Enums;
using PvkSDK.PostBidSDK.Listener;
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;
using PartnerAds = PvkSDK.PostBidSDK.Listener.PostBidListener.AdsListener;

/// <summary>Fills the post-bid SDK's hooks with the game's answers. Call it once: a second call would double every handler.</summary>
public static class PostBidSDKListenerInstaller
{
    private static IRemoteConfig Remote => Services.Get<IRemoteConfig>();

    public static void Install()
    {
        InstallRemoteConfig();
        InstallAnalytics();
        PostBidListener.ThreadSafe.Enqueue += MainThreadDispatcher.Enqueue;
        PostBidListener.ThreadSafe.EnqueueAction += MainThreadDispatcher.Enqueue;
        ForwardAdEvents();
    }

    /// <summary>
    /// The hook hands over the revenue before the currency, while AdRevenue takes the currency
    /// first, so the two change places here. The mediation network is passed on as its enum number.
    /// </summary>
    public static void LogRevenueWrapper(
        string network, MediationNetwork mediationNetwork, double revenue, string currency, Dictionary<string, string> extraData) =>
        Services.Get<IAppsFlyer>().LogAdRevenue(new AdRevenue(network, (int)mediationNetwork, currency, revenue), extraData);

    private static void InstallRemoteConfig()
    {
        // Until isFinish is set, the SDK's own fallback is answered; afterwards the fallback is
        // ignored and the remote value alone counts. A key may therefore change its answer during
        // a launch.
        PostBidListener.RemoteConfig.GetBooleanValue += (key, fallback) =>
            FirebaseRemoteConfigMgr.isFinish ? Remote.GetBool(key) : fallback;
        PostBidListener.RemoteConfig.GetLongValue += (key, fallback) =>
            FirebaseRemoteConfigMgr.isFinish ? (int)Remote.GetInteger(key) : fallback;
        PostBidListener.RemoteConfig.GetStringValue += (key, fallback) => FirebaseRemoteConfigMgr.isFinish ? Remote.GetText(key) : fallback;
    }

    private static void InstallAnalytics()
    {
        // Instance is read here, at installation, and stays bound to the handler, unlike
        // TrackingManager.I below, which is read at each event.
        PostBidListener.Analytics.GetCountryCode += IPDetector.Instance.GetCountryCode;
        PostBidListener.Analytics.GetInGameCurrencyAmount += GameData.GetGem;
        PostBidListener.Analytics.GetLastLocationShowAd += () => AdsManager.LastLocationShowAds;
        PostBidListener.Analytics.Firebase.OnTriggerEvent += FirebaseAnalytics.Track;
        PostBidListener.Analytics.Appsflyer.OnTriggerEvent += (name, parameters) => TrackingManager.I.TrackLimitedEvent(name, parameters);
        PostBidListener.Analytics.Appsflyer.OnTriggerEventROI360 += LogRevenueWrapper;
    }

    // So that a partner's ad is measured, and waits for a late reward, like the mediation's.
    private static void ForwardAdEvents()
    {
        // The game's hook is read when the event fires, so handlers added to it after installation
        // are still reached, and an empty hook is skipped.
        PartnerAds.AdBanner.OnAdLoaded += () => AdsListener.AdBanner.OnAdLoaded?.Invoke();
        PartnerAds.AdBanner.OnAdClicked += () => AdsListener.AdBanner.OnAdClicked?.Invoke();
        PartnerAds.AdInterstitial.OnAdDisplayed += () => AdsListener.AdInterstitial.OnAdDisplayed?.Invoke();
        PartnerAds.AdInterstitial.OnAdClicked += () => AdsListener.AdInterstitial.OnAdClicked?.Invoke();
        PartnerAds.AdInterstitial.OnAdClosed += location => AdsListener.AdInterstitial.OnAdClosed?.Invoke(location);
        PartnerAds.AdRewarded.OnAdDisplayed += () => AdsListener.AdRewarded.OnAdDisplayed?.Invoke();
        PartnerAds.AdRewarded.OnAdClicked += () => AdsListener.AdRewarded.OnAdClicked?.Invoke();
        PartnerAds.AdRewarded.OnAdClosed += (rewarded, location) => AdsListener.AdRewarded.OnAdClosed?.Invoke(rewarded, location);
        PartnerAds.AdRewarded.AwaitLateReward = LateReward.Await;
    }
}
