/*
 * Supplies banner handlers with fixed answers to part of IAdHandler, a banner size that depends on
 * the device, and reports to the ad listener hooks.
 */
using static PvkSDK.PostBidSDK.Listener.PostBidListener.AdsListener;

namespace PvkSDK.PostBidSDK;

/// <summary>What the partners' banner handlers share. A banner is shown through its partner's <c>ShowBannerAds</c>.</summary>
public abstract class BannerAdHandler : IAdHandler
{
    public string LocationShowAd => "";

    public double MediationPrice { get; protected set; }

    public static AdSize GetBannerSize() => PostBidSDKUtilities.IsTablet() ? AdSize.Leaderboard : AdSize.Banner;

    public abstract void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner);

    public bool ShowAds(Action<bool>? callback, string reason) => false;

    public bool IsAvailable() => true;

    /// <summary>
    /// AdMob's handler calls this on an impression, so there the OnAdLoaded hook tells of a banner
    /// seen, not merely loaded.
    /// </summary>
    internal static void ReportSeen() => AdBanner.OnAdLoaded?.Invoke();

    internal static void ReportClicked() => AdBanner.OnAdClicked?.Invoke();
}
