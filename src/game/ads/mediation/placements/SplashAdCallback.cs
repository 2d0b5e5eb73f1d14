using ZEdidaruvo.Ads;

/// <summary>
/// The app-open interstitial, for a platform that sends its own background notice. Here the level manager applies the rule.
/// </summary>
public sealed class SplashAdCallback : Component
{
    public void DidEnterBackground()
    {
        // The settings are asked last, because asking uses up their one skip.
        if (!(GameEventLog.sessionFlag && !AdsManager.I.IsAdsRemoved() && !AdsManager.I.IsRewardShowing() && StateSetting.CheckShowAds()))
        {
            GameEventLog.sessionFlag = true;
            return;
        }
        GameData.IncreaseSession();
        AdController.I.ShowInter(_ => Log.Warning("splash ad"), "SplashAd", showLoading: true, showStateNoAds: false);
    }
}
