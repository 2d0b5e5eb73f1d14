/*
 * Supplies the rewarded ad's side of MediatedAdHandler. The callback is kept on the adapter during
 * a show, the Rewarded event sets mHaveRewarded, and the close waits for a late reward before
 * AwardRewardToUser reports. Every ending goes through EndShow, which takes the callback off the
 * adapter, so a second ending finds null there.
 */
using PvkSDK.PostBidSDK;
using static ZEdidaruvo.Ads.SdkThread;

namespace ZEdidaruvo.Ads;

/// <summary>Shows a rewarded ad, the mediation's or the auction's, and tells the game exactly once whether it earned its reward.</summary>
public sealed class AdRewardedHandler(BaseAdsAdapter adapter, APSAdapter? apsAdapter)
    : MediatedAdHandler(adapter, AdType.Rewarded, AdAccounts.Current.AdUnits.Rewarded)
{
    /// <summary>
    /// Cleared when an ad appears and again in EndShow, so that one ad's reward cannot count for
    /// the next.
    /// </summary>
    private bool mHaveRewarded;

    protected override bool IsPostBidAvailable => PostBidManager.I?.IsRewardedAdsAvailable() == true;

    public bool IsRewardedVideoAvailable() => IsAvailable;

    /// <summary>True when a show was started.</summary>
    public bool ShowAdsReward(Action<bool>? callback, string reason) => Show(callback, reason);

    public void RequestRewardAdsManual() => RequestAfresh();

    public void LoadRewardedAd() => Load();

    public void AwardRewardToUser()
    {
        // Read before EndShow, which resets the flag; the other way round, the result would always
        // be false.
        var rewarded = mHaveRewarded;
        if (EndShow() is not { } callbacks)
            return;
        AdsListener.AdRewarded.OnAdClosed?.Invoke(rewarded, Adapter.RewardReason);
        callbacks(rewarded);
    }

    protected override bool TryRequestPreBid()
    {
        if (apsAdapter is not { IsEnable: true, IsRvEnable: true })
            return false;
        apsAdapter.RequestRewardedAd();
        return true;
    }

    protected override void StartAuction(double price) => PostBidManager.I?.RequestRewardedAds(price);

    protected override void ShowPostBid(Action<bool>? callback, string reason)
    {
        Adapter.ShowAdsReward(callback, reason);
        PostBidManager.I?.ShowRewardedAds(rewarded =>
        {
            AdsManager.ResumeGame();
            // The returned callback is dropped and the one passed to this method is called
            // instead. Callbacks added to the adapter's after the show started, such as the count
            // of viewed ads, therefore do not run for a partner's ad.
            EndShow();
            callback?.Invoke(rewarded);
            RequestAfresh();
        }, reason);
    }

    protected override void BeforeMediationShow(Action<bool>? callback, string reason) => Adapter.ShowAdsReward(callback, reason);

    protected override void ListenToShow(IFullScreenAd ad)
    {
        ad.Displayed += OnMainThread(OnDisplayed);
        ad.DisplayFailed += OnMainThread(OnDisplayFailed);
        ad.Rewarded += OnMainThread(() => mHaveRewarded = true);
        ad.Clicked += OnMainThread(() => AdsListener.AdRewarded.OnAdClicked?.Invoke());
        ad.Closed += () => MainThreadDispatcher.Enqueue(OnClosed());
    }

    private void OnDisplayed()
    {
        AdsListener.AdRewarded.OnAdDisplayed?.Invoke();
        // InterstitialShowing is set as well, so an interstitial time-out that arrives during a
        // rewarded ad does not end anything.
        Adapter.InterstitialShowing = Adapter.RewardedVideoShowing = true;
        mHaveRewarded = false;
    }

    private void OnDisplayFailed()
    {
        CrashLog.LogI("ADS_REWARD_SHOW_FAIL");
        AdsManager.ResumeGame();
        // EndShow has cleared the flags by the time the callback runs with false. If the show was
        // already ended, it returns null and nothing is called.
        EndShow()?.Invoke(false);
        RequestAfresh();
    }

    // The service may report the reward after the close.
    private IEnumerator<Wait> OnClosed()
    {
        // The game resumes at the close; only the result waits for the late reward.
        AdsManager.ResumeGame();
        yield return Wait.For(LateReward.Await(() => mHaveRewarded));
        CrashLog.LogI("ADS_REWARD_CLOSE");
        AwardRewardToUser();
        RequestAfresh();
    }

    /// <summary>Forgets the show and hands back who was waiting for it.</summary>
    private Action<bool>? EndShow()
    {
        var callbacks = Adapter.VideoRewardCallback;
        Adapter.VideoRewardCallback = null;
        Adapter.InterstitialShowing = Adapter.RewardedVideoShowing = mHaveRewarded = false;
        return callbacks;
    }
}
