/*
 * Forwards the adapter's operations to the handler of the format concerned. The handlers are
 * created in Init; until then commands do nothing and queries answer false. The two show
 * operations hide the base ones instead of overriding them, so a call through a BaseAdsAdapter
 * reference reaches the base version, which records the callback and shows nothing.
 */
using PvkSDK.PostBidSDK;

namespace ZEdidaruvo.Ads;

// What the adapter passes on to the handler of a format.
public sealed partial class IronSourceAdapter
{
    public override void ShowAdsBanner()
    {
        // The base call stores the wanted visibility even when there is no handler yet to act on
        // it.
        base.ShowAdsBanner();
        _adBannerHandler?.ShowAdsBanner();
    }

    public override void HideAdsBanner()
    {
        base.HideAdsBanner();
        _adBannerHandler?.HideAdsBanner();
    }

    public override bool IsInterstitialAvailable() => _adInterstitialHandler?.IsInterstitialAvailable() == true;

    public override bool IsRewardedVideoAvailable() => _adRewardedHandler?.IsRewardedVideoAvailable() == true;

    /// <summary>
    /// The base class's automatic banner loop drives this operation and the two after next: it
    /// requests, reads the state, and resets when offline.
    /// </summary>
    public override void RequestBannerAds() => _adBannerHandler?.RequestBannerAds();

    public override void ResetBannerState() => _adBannerHandler?.ResetBannerState();

    /// <summary>
    /// Comparing with true turns the null of a missing handler into false, so the loop has nothing
    /// to reset.
    /// </summary>
    public override bool IsBannerStateLoadingOrLoaded() => _adBannerHandler?.IsBannerStateLoadingOrLoaded() == true;

    /// <summary>Shows the ad. It hides the base operation, which the handler then calls to record who waits.</summary>
    public new bool ShowAdsInterstitial(Action<bool>? callback, string reason) =>
        _adInterstitialHandler?.ShowAdsInterstitial(callback, reason) == true;

    /// <inheritdoc cref="ShowAdsInterstitial"/>
    public new bool ShowAdsReward(Action<bool>? callback, string reason) => _adRewardedHandler?.ShowAdsReward(callback, reason) == true;

    public void OnTimeOutShowInter() => _adInterstitialHandler?.OnTimeOutShowInter();

    public void RequestBannerAdsAuto() => _adBannerHandler?.RequestBannerAdsAuto();

    /// <summary>
    /// Runs after the service has started and the remote values are in, provided manual mode is on.
    /// </summary>
    public void RequestBannerAdsManual() => _adBannerHandler?.RequestBannerAdsManual();

    public void RequestLevelPlayInterstitialEvent() => _adInterstitialHandler?.RequestLevelPlayInterstitialEvent();

    public void RequestInterstitialAdsManual() => _adInterstitialHandler?.RequestInterstitialAdsManual();

    public void RequestRewardAdsManual() => _adRewardedHandler?.RequestRewardAdsManual();

    public void LoadInterstitialAd() => _adInterstitialHandler?.LoadInterstitialAd();

    public void LoadRewardedAd() => _adRewardedHandler?.LoadRewardedAd();

    public void LoadBannerAd()
    {
        // The mode is read on each call, so the load follows the setting in force at that moment.
        if (BannerConfig.BannerManualEnable)
            _adBannerHandler?.LoadManualBanner();
        else
            _adBannerHandler?.LoadAutoBanner();
    }
}
