/*
 * Puts a bid request in front of the mediation load for banners, interstitials and rewarded ads. A
 * handler calls one of the request methods instead of loading at once. When the answer arrives,
 * the callback attaches any bid to the mediation and then runs the matching load method of the
 * adapter, so the answer is what starts the load.
 */
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>
/// Fetches Amazon's bid before a mediation load, so that it competes in the mediation's auction. Without a bid the load goes on.
/// </summary>
public sealed class APSAdapter(IronSourceAdapter ironSourceAdapter)
{
    public static readonly AdSize ApsBannerSize = AdSize.Banner;
    public static readonly AdSize ApsInterstitialSize = new(320, 480);
    public static readonly AdSize ApsRewardedSize = new(320, 480);

    private const string NetworkName = "APS";

    /// <summary>
    /// Keyed by format, so a new request disposes the previous one of its own format and leaves the
    /// other formats' requests alone.
    /// </summary>
    private readonly Dictionary<AdFormat, IDisposable> _lastRequests = [];

    public bool IsEnable => APSRemoteConfig.UseAPS;

    public bool IsInterEnable => APSRemoteConfig.UseAPSInter;

    public bool IsRvEnable => APSRemoteConfig.UseAPSRv;

    /// <summary>Amazon's slot has a phone's size.</summary>
    public bool IsBannerEnable => IsEnable && !IronSourceAdapter.IsTablet();

    private static AdAccounts.AmazonAccount Account => AdAccounts.Current.Amazon;

    public void AmazonInitialize() => Services.Get<IAmazonAds>().Initialize(
        Account.AppId,
        new AmazonAdsOptions(UseGeoLocation: true, MraidPolicy: "CUSTOM", AdNetworkInfo: "IRON_SOURCE", ["1.0", "2.0", "3.0"]));

    public void RequestInterstitialAdsWithApsVideo() =>
        Request(AdFormat.Interstitial, ApsInterstitialSize, Account.InterstitialVideoSlotId, ironSourceAdapter.LoadInterstitialAd);

    public void RequestRewardedAd() =>
        Request(AdFormat.Rewarded, ApsRewardedSize, Account.RewardedVideoSlotId, ironSourceAdapter.LoadRewardedAd);

    public void RequestAPSBanner()
    {
        // An exception stops here so that the caller still reaches its Downloading state or its
        // time-out timer. Those end the wait when no answer comes to start the load.
        try
        {
            Request(AdFormat.Banner, ApsBannerSize, Account.BannerSlotId, ironSourceAdapter.LoadBannerAd);
        }
        catch (Exception exception)
        {
            AdapterExtension.LogError($"RequestBannerAds - Load APS failed: {exception.Message}");
        }
    }

    public void ReLoadAPS(ImpressionData? impressionData)
    {
        if (impressionData?.AdFormat == ImpressionData.BannerFormat && IsBannerEnable)
            RequestAPSBanner();
    }

    private void Request(AdFormat format, AdSize size, string slotId, Action load)
    {
        _lastRequests.GetValueOrDefault(format)?.Dispose();
        _lastRequests[format] = Services.Get<IAmazonAds>().RequestBid(format, size, slotId, OnMainThread<string?>(bid =>
        {
            // The bid has to be set before load() runs, because that load starts the auction it
            // takes part in.
            if (bid is not null)
                IronSourceAdapter.Mediation.SetNetworkData(NetworkName, format, bid);
            load();
        }));
    }
}
