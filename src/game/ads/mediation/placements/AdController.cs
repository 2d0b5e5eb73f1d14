/*
 * Passes an interstitial request to the ad manager once the player's level is high enough, and
 * otherwise answers the caller false at once.
 */
using ZEdidaruvo;
using ZEdidaruvo.Ads;

/// <summary>Keeps interstitials away from the first levels.</summary>
public sealed class AdController : SingletonMono<AdController>
{
    /// <summary>
    /// The limit is inclusive: at 5, level 4 is refused and level 5 passes.
    /// </summary>
    public bool IsCanShowAdsInter() => GameData.GetCurrentLevelInGame() >= FirebaseRemoteConfigMgr.levelShowInterGeneral;

    /// <inheritdoc cref="AdsManager.ShowInterstitial"/>
    public void ShowInter(Action<bool>? callback, string reason, bool showLoading, bool showStateNoAds)
    {
        if (IsCanShowAdsInter())
            AdsManager.I.ShowInterstitial(callback, reason, showLoading, showStateNoAds);
        else
            callback?.Invoke(false);
    }
}
