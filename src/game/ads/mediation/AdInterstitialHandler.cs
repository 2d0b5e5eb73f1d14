/*
 * Supplies the interstitial's side of MediatedAdHandler: pre-bid, auction calls and show events.
 * For a mediation ad, the callback and reason are first handed to the adapter. A close, a failed
 * display or a time-out without a display then leads to End, which reports the result at once and
 * resumes and reloads shortly after. A partner's ad does not pass through End; its own answer
 * resumes, reports and reloads.
 */
using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>Shows an interstitial, the mediation's or the auction's, and resumes the game when it has ended.</summary>
public sealed class AdInterstitialHandler(BaseAdsAdapter adapter, APSAdapter? apsAdapter)
    : MediatedAdHandler(adapter, AdType.Interstitial, AdAccounts.Current.AdUnits.Interstitial)
{
    /// <summary>
    /// Counted in real time, because pausing sets Time.Scale to 0 and a scaled delay would not
    /// advance.
    /// </summary>
    private const float ResumeDelay = 0.2f;

    protected override bool IsPostBidAvailable => PostBidManager.I?.IsInterstitialAvailable() == true;

    public bool IsInterstitialAvailable() => IsAvailable;

    /// <summary>True when a show was started.</summary>
    public bool ShowAdsInterstitial(Action<bool>? callback, string reason) => Show(callback, reason);

    public void RequestLevelPlayInterstitialEvent() => Request();

    public void RequestInterstitialAdsManual() => RequestAfresh();

    public void LoadInterstitialAd() => Load();

    /// <summary>Gives up on an ad that was asked to show and never appeared.</summary>
    public void OnTimeOutShowInter() => MainThreadDispatcher.Enqueue(() =>
    {
        // OnDisplayed sets this flag, so a time-out that comes late does not end an ad already on
        // screen. It is read inside the queued action, when the action runs, not when the time-out
        // is reported.
        if (!Adapter.InterstitialShowing)
            End(shown: false);
    });

    /// <summary>
    /// Needs both the general switch and the interstitial one. True means Amazon was asked and its
    /// answer starts the load.
    /// </summary>
    protected override bool TryRequestPreBid()
    {
        if (apsAdapter is not { IsEnable: true, IsInterEnable: true })
            return false;
        apsAdapter.RequestInterstitialAdsWithApsVideo();
        return true;
    }

    protected override void StartAuction(double price) => PostBidManager.I?.RequestInterstitialAds(price);

    protected override void ShowPostBid(Action<bool>? callback, string reason) => PostBidManager.I?.ShowInterstitialAds(shown =>
    {
        AdsManager.ResumeGame();
        callback?.Invoke(shown);
        ClearAndReload();
    }, reason);

    protected override void BeforeMediationShow(Action<bool>? callback, string reason)
    {
        // Comes before the show because End finds the callback and the reason on the adapter. The
        // wait started next is stopped by Displayed or DisplayFailed.
        Adapter.ShowAdsInterstitial(callback, reason);
        AppResumeManager.I.StartWaitForAutoResume();
    }

    protected override void ListenToShow(IFullScreenAd ad)
    {
        ad.Displayed += OnMainThread(OnDisplayed);
        ad.DisplayFailed += OnMainThread(OnDisplayFailed);
        ad.Clicked += OnMainThread(() => AdsListener.AdInterstitial.OnAdClicked?.Invoke());
        ad.Closed += OnMainThread(() => End(shown: true));
    }

    private void OnDisplayed()
    {
        AppResumeManager.I.StopWaitForAutoResume();
        CrashLog.LogI("ADS_INTERSTITIAL_SHOW_SUCCESS");
        AdsListener.AdInterstitial.OnAdDisplayed?.Invoke();
        Adapter.InterstitialShowing = true;
    }

    private void OnDisplayFailed()
    {
        AppResumeManager.I.StopWaitForAutoResume();
        CrashLog.LogI("ADS_INTERSTITIAL_SHOW_FAIL");
        AdsListener.AdInterstitial.OnAdDisplayFailed?.Invoke();
        End(shown: false);
    }

    private void End(bool shown)
    {
        // Scheduled first, so that a caller who throws cannot leave the game paused.
        Adapter.AfterRealTime(ResumeDelay, () =>
        {
            AdsManager.ResumeGame();
            if (shown)
                AdsListener.AdInterstitial.OnAdClosed?.Invoke(Adapter.IntersReason);
            ClearAndReload();
        });
        // The caller hears the result now, while the game is still paused. The scheduled action
        // clears the callback 0.2 seconds later.
        Adapter.InterstitialEndCallback?.Invoke(shown);
    }

    private void ClearAndReload()
    {
        Adapter.InterstitialEndCallback = null;
        Adapter.InterstitialShowing = false;
        RequestAfresh();
    }
}
