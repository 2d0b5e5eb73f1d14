/*
 * Routes a partner's requests, availability checks and shows to the handler of the ad format in
 * question. The derived class fills _adHandlers when it starts; until then lookups give null,
 * requests are refused and no ad counts as available. Requests pass through Forward, which checks
 * the settings and the SDK first, while shows go straight to the handler.
 */
namespace PvkSDK.PostBidSDK;

/// <summary>A partner that does its work through one handler per format, built when it starts.</summary>
public abstract class HandlerPartner<THandler> : PostBidPartner where THandler : class, IAdHandler
{
    protected Dictionary<AdType, THandler>? _adHandlers;

    internal PostBidRemoteConfigManager RemoteConfig => PostBidManager.I!.RemoteConfig;

    internal bool IsTestMode => RemoteConfig.IsTestMode(Name);

    protected abstract Partner Name { get; }

    public THandler? GetAdHandler(AdType adType) => _adHandlers?.GetValueOrDefault(adType);

    /// <summary>
    /// Both conditions are asked at each call rather than stored, so an SDK that becomes ready late
    /// is used from the next request on.
    /// </summary>
    public override bool CheckCanUsePostBid(AdType adType) => IsListed(adType) && SdkReady();

    /// <summary>
    /// No callback is passed on, so the handler and Refuse must both cope with null.
    /// </summary>
    public override void RequestRewardedAds(double bidValue, bool modifyBid, string partner) =>
        Forward(AdType.Rewarded, null, bidValue, modifyBid, partner);

    public override void RequestInterstitialAds(double bidValue, bool modifyBid, string partner) =>
        Forward(AdType.Interstitial, null, bidValue, modifyBid, partner);

    public override void RequestBannerAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner) =>
        Forward(AdType.Banner, callback, bidValue, modifyBid, partner);

    /// <summary>
    /// Looks at the handler alone, so an ad already loaded stays available even if the format is no
    /// longer listed.
    /// </summary>
    public override bool IsRewardedAdsAvailable() => GetAdHandler(AdType.Rewarded)?.IsAvailable() == true;

    public override bool IsInterstitialAvailable() => GetAdHandler(AdType.Interstitial)?.IsAvailable() == true;

    public override bool ShowRewardedAds(Action<bool>? callback, string reason) =>
        GetAdHandler(AdType.Rewarded)?.ShowAds(callback, reason) == true;

    public override bool ShowInterstitialAds(Action<bool>? callback, string reason) =>
        GetAdHandler(AdType.Interstitial)?.ShowAds(callback, reason) == true;

    public abstract bool SdkReady();

    /// <summary>Turns down a request at once, so that no auction waits for this partner.</summary>
    protected abstract void Refuse(AdType adType, Action<PostBidPartner?>? callback);

    protected bool IsListed(AdType adType) => RemoteConfig.IsAdFormatEnabled(adType, Name);

    private void Forward(AdType adType, Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner)
    {
        if (GetAdHandler(adType) is { } handler && CheckCanUsePostBid(adType))
            handler.RequestAds(callback, bidValue, modifyBid, partner);
        else
            Refuse(adType, callback);
    }
}
