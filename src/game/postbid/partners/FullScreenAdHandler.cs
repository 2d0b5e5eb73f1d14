using static PvkSDK.PostBidSDK.Listener.PostBidListener.AdsListener;

namespace PvkSDK.PostBidSDK;

/// <summary>
/// The show of a partner's interstitial or rewarded ad. The game stands still until it is told the outcome, exactly once.
/// </summary>
public abstract class FullScreenAdHandler<TAd>(PostBidPartner owner, AdType adType) : IAdHandler where TAd : class, IFullScreenAd
{
    private Action<bool>? _endCallback;
    private bool _isClosing;

    public AdType AdType => adType;

    public string LocationShowAd { get; private set; } = "";

    public double MediationPrice { get; protected set; }

    protected TAd? Ad { get; set; }

    protected AdFormat Format => IsRewarded ? AdFormat.Rewarded : AdFormat.Interstitial;

    /// <summary>While set, the ad must not be replaced: its close would never be heard.</summary>
    protected bool IsShowing { get; private set; }

    private bool HaveRewarded { get; set; }

    private bool IsRewarded => adType == AdType.Rewarded;

    public abstract void RequestAds(Action<PostBidPartner?>? callback, double bidValue, bool modifyBid, string partner);

    public virtual bool IsAvailable() => Ad is { IsReady: true };

    public bool ShowAds(Action<bool>? callback, string reason)
    {
        if (Ad is not { IsReady: true })
        {
            callback?.Invoke(false);
            return false;
        }
        (LocationShowAd, _endCallback, IsShowing, HaveRewarded, _isClosing) = (reason, callback, true, false, false);
        Ad.Show();
        return true;
    }

    internal void ReportDisplayed() => (IsRewarded ? AdRewarded.OnAdDisplayed : AdInterstitial.OnAdDisplayed)?.Invoke();

    internal void ReportClicked() => (IsRewarded ? AdRewarded.OnAdClicked : AdInterstitial.OnAdClicked)?.Invoke();

    internal void ReportRewarded() => HaveRewarded = true;

    internal void ReportShowFailed() => EndShow(false);

    internal void ReportClosed()
    {
        if (!IsShowing || _isClosing)
            return;
        if (IsRewarded)
        {
            _isClosing = true;
            owner.Run(AnswerReward());
        }
        else
        {
            EndShow(true);
            AdInterstitial.OnAdClosed?.Invoke(LocationShowAd);
        }
    }

    // A network may report the reward after the close. The ad still counts as showing meanwhile, so that no request replaces it.
    private IEnumerator<Wait> AnswerReward()
    {
        if (AdRewarded.AwaitLateReward is { } awaitLateReward)
            yield return Wait.For(awaitLateReward(() => HaveRewarded));
        AdRewarded.OnAdClosed?.Invoke(HaveRewarded, LocationShowAd);
        EndShow(HaveRewarded);
    }

    private void EndShow(bool outcome)
    {
        var callback = _endCallback;
        (_endCallback, IsShowing, _isClosing) = (null, false, false);
        callback?.Invoke(outcome);
    }
}
