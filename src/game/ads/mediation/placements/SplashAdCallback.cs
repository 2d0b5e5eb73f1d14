using ZEdidaruvo.Ads;

/// <summary>The app-open interstitial, for a platform that sends its own background notice. Here the level manager applies the rule.</summary>
public sealed class SplashAdCallback : Component
{
    public void DidEnterBackground()
    {
        // PENDING(app): && StateSetting.CheckShowAds(), last, because a false answer re-arms it
        if (!(GameEventLog.sessionFlag && !AdsManager.I.IsAdsRemoved() && !AdsManager.I.IsRewardShowing()))
        {
            GameEventLog.sessionFlag = true;
            return;
        }
        GameData.IncreaseSession();
        AdController.I.ShowInter(_ => Log.Warning("splash ad"), "SplashAd", showLoading: true, showStateNoAds: false);
    }
}
