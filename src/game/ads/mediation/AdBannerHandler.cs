using PvkSDK.PostBidSDK;

namespace ZEdidaruvo.Ads;

/// <summary>Loads, shows and hides the banner, in the mode that <see cref="BannerConfig.BannerManualEnable"/> chooses.</summary>
public sealed partial class AdBannerHandler(BaseAdsAdapter adapter, APSAdapter? apsAdapter, IronSourceAdapterConfig config)
{
    /// <summary>The banner is meant to be on screen.</summary>
    private bool _bannerShowing = true;

    private static bool IsManual => BannerConfig.BannerManualEnable;

    private static bool AreAdsRemoved => AdsManager.I.IsAdsRemoved();

    public static bool IsStateHideBannerShowing() => AdsListener.AdBanner.IsStateHideBannerShowing?.Invoke() == true;

    public void RequestBannerAds()
    {
        if (IsManual)
            RequestBannerAdsManual();
        else
            RequestBannerAdsAuto();
    }

    public void ShowAdsBanner()
    {
        if (_bannerShowing)
            return;
        _bannerShowing = true;
        if (IsManual)
            ShowManual();
        else
            ShowAuto();
    }

    public void HideAdsBanner()
    {
        // With ads removed nothing may stay up, also not a partner's banner that was shown while the flag was clear.
        if (!_bannerShowing && !AreAdsRemoved)
            return;
        _bannerShowing = false;
        if (IsManual)
            HideManual();
        else
            HideAuto();
    }

    /// <summary>True when Amazon was asked; its answer then loads the banner.</summary>
    private bool TryRequestPreBid()
    {
        if (apsAdapter is not { IsBannerEnable: true })
            return false;
        apsAdapter.RequestAPSBanner();
        return true;
    }
}
