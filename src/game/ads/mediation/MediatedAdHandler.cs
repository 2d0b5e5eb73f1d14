using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>
/// Keeps one full-screen mediation ad loaded, backs off after failed loads, and hands every price to the post-bid auction.
/// The interstitial and the rewarded handler add what happens on screen.
/// </summary>
public abstract class MediatedAdHandler(BaseAdsAdapter adapter, AdType adType, string adUnitId)
{
    private const int LongestBackOffExponent = 6;

    private IMediatedFullScreenAd? _ad;
    private MediationAdInfo? _adInfo;
    private bool _didUpdateAdInfo;
    private int _retryAttempt;
    private DelayedCall? _retryRequestTask;

    protected BaseAdsAdapter Adapter => adapter;

    protected bool IsAvailable => IsMediationReady || IsPostBidAvailable;

    protected abstract bool IsPostBidAvailable { get; }

    private bool IsMediationReady => _ad is { IsReady: true };

    /// <summary>Waits 2, 4, 8, 16, 32 and then 64 seconds of game time. A failure during a wait neither restarts it nor counts.</summary>
    public void StartRetryRequestAd() =>
        _retryRequestTask ??= adapter.After(1 << Math.Min(LongestBackOffExponent, ++_retryAttempt), RequestAfresh);

    public void StopRetryRequestAd()
    {
        _retryRequestTask?.Cancel();
        _retryRequestTask = null;
    }

    protected void RequestAfresh()
    {
        StopRetryRequestAd();
        Request();
    }

    protected void Request()
    {
        _didUpdateAdInfo = false;
        _ad ??= CreateAd();
        if (!TryRequestPreBid())
            Load();
    }

    protected void Load() => _ad?.Load();

    /// <summary>Shows the better ad. The auction's is not trusted once the service has swapped the ad that it outbid.</summary>
    protected bool Show(Action<bool>? callback, string reason)
    {
        PostBidManager.I?.UpdateAdInfo(adType, _adInfo);
        if (IsPostBidAvailable && !_didUpdateAdInfo)
        {
            ShowPostBid(callback, reason);
        }
        else if (IsMediationReady)
        {
            BeforeMediationShow(callback, reason);
            _ad!.Show();
            _didUpdateAdInfo = false;
        }
        else
        {
            AdsManager.ResumeGame();
            return false;
        }

        // Coming back from the ad is not a return to the app.
        AdsListener.AdSDK.SetSessionFlagEnabled?.Invoke(false);
        return true;
    }

    /// <summary>True when Amazon was asked; its answer then loads the ad.</summary>
    protected abstract bool TryRequestPreBid();

    protected abstract void StartAuction(double price);

    protected abstract void ShowPostBid(Action<bool>? callback, string reason);

    protected abstract void BeforeMediationShow(Action<bool>? callback, string reason);

    protected abstract void ListenToShow(IFullScreenAd ad);

    private IMediatedFullScreenAd CreateAd()
    {
        var format = adType == AdType.Rewarded ? AdFormat.Rewarded : AdFormat.Interstitial;
        var ad = IronSourceAdapter.Mediation.CreateFullScreenAd(format, adUnitId);
        ad.Loaded += OnMainThread(() => OnLoaded(ad.Info));
        ad.LoadFailed += OnMainThread<string>(_ => OnLoadFailed());
        ad.InfoChanged += OnMainThread(() => _didUpdateAdInfo = true);
        ListenToShow(ad);
        return ad;
    }

    private void OnLoaded(MediationAdInfo? info)
    {
        _adInfo = info;
        _retryAttempt = 0;
        if (info?.Revenue is > 0 and var revenue)
            StartAuction(revenue);
    }

    private void OnLoadFailed()
    {
        // With the last ad's price still on record, a cheaper post-bid ad would be offered and then refused.
        _adInfo = null;
        PostBidManager.I?.UpdateAdInfo(adType, null);
        StartRetryRequestAd();
        StartAuction(0);
    }
}
