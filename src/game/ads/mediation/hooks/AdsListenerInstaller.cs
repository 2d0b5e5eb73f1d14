/*
 * Connects the ad layer's hooks to tracking, the ad manager, the connection notice and the popups.
 * Install adds the event actions to whatever is already subscribed, but assigns the queries and
 * the time-out action, which replaces any earlier ones. The ad code then raises the hooks without
 * knowing the game's classes.
 */
using ZEdidaruvo.Ads;
using ZEdidaruvo.Analytics;

/// <summary>Fills the ad layer's hooks with the game's reactions. Call it once: a second call would double every action.</summary>
public static class AdsListenerInstaller
{
    private static TrackingManager Tracking => TrackingManager.I;

    public static void Install()
    {
        InitAdsListener();
        AdsListener.AdSDK.IsSessionFlagEnabled = () => GameEventLog.sessionFlag;
        // MediatedAdHandler clears this flag when it shows an ad. SplashAdCallback shows nothing
        // while it is false and sets it back to true.
        AdsListener.AdSDK.SetSessionFlagEnabled += enabled => GameEventLog.sessionFlag = enabled;
        AppResumeManager.OnTimeOut = () => AdsManager.I.OnTimeOutShowInter();
    }

    private static void InitAdsListener()
    {
        AdsListener.AdRewarded.OnAdClicked += () =>
        {
            Tracking.TrackAdsClick(AdsType.RewardedVideo);
            AdsManager.I.CallAdsRewardClickCallback();
        };
        AdsListener.AdRewarded.OnAdDisplayed += () =>
        {
            CrashLog.LogI("ADS_REWARD_OPEN");
            Tracking.TrackAdsShow(AdsType.RewardedVideo);
        };
        AdsListener.AdRewarded.OnAdClosed += (success, reason) =>
        {
            // A rewarded ad counts as complete only when the reward was earned; an interstitial
            // counts whenever it closes.
            if (success)
                Tracking.TrackAdsComplete(AdsType.RewardedVideo, reason);
        };

        AdsListener.AdInterstitial.OnAdDisplayed += () => Tracking.TrackAdsShow(AdsType.Interstitial);
        AdsListener.AdInterstitial.OnAdClosed += reason => Tracking.TrackAdsComplete(AdsType.Interstitial, reason);
        AdsListener.AdInterstitial.OnAdClicked += () => Tracking.TrackAdsClick(AdsType.Interstitial);

        AdsListener.AdBanner.OnAdLoaded += () =>
        {
            NoInternetController.OnBannerLoaded();
            Tracking.TrackAdsShow(AdsType.Banner);
        };
        AdsListener.AdBanner.OnAdClicked += () => Tracking.TrackAdsClick(AdsType.Banner);
        AdsListener.AdBanner.IsStateHideBannerShowing = IsStateHideBannerShowing;
    }

    /// <summary>
    /// A popup that is not found is null and fails its pattern. The time-up popup must also ask for
    /// the banner to be hidden; an open shop is enough by itself.
    /// </summary>
    private static bool IsStateHideBannerShowing() =>
        StateManager.I.FindPopupByName("Shop") is { IsExited: false }
        || StateManager.I.FindPopupByName(StateTimeUp.Name) is StateTimeUp { IsExited: false, HideBanner: true };
}
